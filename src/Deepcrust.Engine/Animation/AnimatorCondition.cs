namespace Deepcrust.Engine.Animation;

/// <summary>One test of an animator parameter; a transition fires when all of its conditions hold.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionKind Kind, float Threshold = 0f, bool Flag = true)
{
    internal bool Holds(Animator animator) => Kind switch
    {
        AnimatorConditionKind.Trigger => animator.IsTriggerSet(Parameter),
        AnimatorConditionKind.BoolIs => animator.GetBool(Parameter) == Flag,
        AnimatorConditionKind.FloatGreater => animator.GetFloat(Parameter) > Threshold,
        AnimatorConditionKind.FloatLess => animator.GetFloat(Parameter) < Threshold,
        _ => false,
    };
}
