using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Moves an anchored widget in from the sides on long screens: by 30 interface pixels up to a 1.8
/// side ratio, 45 beyond, 60 on the notched family, none below 1.4. <see cref="isTop"/> shifts both
/// anchors right, otherwise left.
/// </summary>
public class ScaleCameraiPhoneX : Component
{
    public Widget? iphoneAnchor;
    public int left, right;
    public int offset = 120;
    public bool isTop;

    protected override void Awake() => updateMarginForAndroid();

    protected override void OnEnable() => updateValues();

    protected override void Start() => updateValues();

    /// <summary>The margin for this screen; the widget's side offsets are kept when it has both side anchors.</summary>
    public void updateMarginForAndroid()
    {
        offset = marginFor(TAVUtils.getRatio(), TAVUtils.isiPhoneXFamily());
        iphoneAnchor ??= Node.GetComponent<Widget>();
        if (iphoneAnchor is { LeftAnchor: { } l, RightAnchor: { } r })
        {
            left = (int)Math.Abs(l.Absolute);
            right = (int)Math.Abs(r.Absolute);
        }
    }

    /// <summary>The side margin for a ratio of the long to the short screen side.</summary>
    public static int marginFor(float ratio, bool notchedFamily)
    {
        if (ratio < 1.4f) return 0;
        var margin = ratio < 1.8f ? 30 : 45;
        return notchedFamily ? 60 : margin;
    }

    public void updateValues()
    {
        if (iphoneAnchor == null || offset <= 0) return;
        if (iphoneAnchor.LeftAnchor is not { } l || iphoneAnchor.RightAnchor is not { } r) return;
        var shift = isTop ? offset : -offset;
        iphoneAnchor.LeftAnchor = l with { Absolute = left + shift };
        iphoneAnchor.RightAnchor = r with { Absolute = right + shift };
        iphoneAnchor.UpdateAnchors();
    }
}

/// <summary>The tutorial's copy of the side-margin component; it only carries its direction.</summary>
public class ScaleCameraiPhoneXForTutorial : Component
{
    public bool isTop;
}
