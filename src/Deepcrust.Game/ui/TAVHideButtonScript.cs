using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Hides its object in some builds: in release builds when <see cref="hideInRelease"/> is set, and
/// always when <see cref="hideInAndroid"/> is set (the game runs as the Android build does).
/// <see cref="hideInIOS"/> and <see cref="hideInEditor"/> never apply to this build.
/// </summary>
public class TAVHideButtonScript : Component
{
    public bool hideInRelease;
    public bool hideInIOS;
    public bool hideInAndroid;
    public bool hideInEditor;

    protected override void Awake()
    {
        if ((hideInRelease && TAVConst.isRelease) || (hideInAndroid && TAVUtils.isAndroid())) Node.SetActive(false);
    }
}

/// <summary>The game's build-dependent hider.</summary>
public class TovanHideButtonScript : TAVHideButtonScript { }
