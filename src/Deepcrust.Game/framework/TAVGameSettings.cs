using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>The build settings of the start scene; copied into the framework flags when the object is created.</summary>
public class TAVGameSettings : Component
{
    public bool isRelease;
    public short saveVersion = 1;

    protected override void Awake()
    {
        TAVConst.isRelease = isRelease;
        TAVConst.saveVersion = saveVersion;
        onAwake();
    }

    protected virtual void onAwake() { }
}
