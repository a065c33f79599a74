using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// Base of the framework services that live across scenes: the first object created becomes the
/// one instance and survives scene loads; a later copy destroys its own object.
/// </summary>
public abstract class TAVSingletonComponent : Component
{
    /// <summary>One instance shared by all derived classes, within one run.</summary>
    public static TAVSingletonComponent? sharedInstance
    {
        get => FrameworkContext.current.sharedSingleton;
        private set => FrameworkContext.current.sharedSingleton = value;
    }

    protected override void Awake()
    {
        TAVBaseAbstract.d("====== Creating " + GetType().Name + " instance =====");
        if (sharedInstance != null && !ReferenceEquals(sharedInstance, this) && !sharedInstance.IsDestroyed)
        {
            Node.Destroy();
            return;
        }
        sharedInstance = this;
        Node.SurvivesSceneLoad = true;
        onAwake();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(sharedInstance, this)) sharedInstance = null;
    }

    protected virtual void onAwake() { }

    /// <summary>
    /// The single-instance rule for a service with its own static instance: true when this object
    /// became the instance; otherwise its object is destroyed and false comes back.
    /// </summary>
    public static bool claimSingleInstance<T>(ref T? slot, T candidate) where T : Component
    {
        if (slot != null && !slot.IsDestroyed && !ReferenceEquals(slot, candidate))
        {
            candidate.Node.Destroy();
            return false;
        }
        slot = candidate;
        candidate.Node.SurvivesSceneLoad = true;
        TAVBaseAbstract.d("====== Creating " + typeof(T).Name + " instance =====");
        return true;
    }
}
