namespace Deepcrust.Engine.Animation;

public enum AnimatorConditionKind
{
    /// <summary>The trigger is set; firing the transition consumes it.</summary>
    Trigger,
    BoolIs,
    FloatGreater,
    FloatLess,
}
