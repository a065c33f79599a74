namespace Deepcrust.Engine.Animation;

/// <summary>
/// A way from one state (or from any state of the target's layer) to another, taken when every condition
/// holds and, when <see cref="WaitsForFinish"/> is set, the current state has finished.
/// Configure fluently: <c>animator.AddTransition("idle", "dig").WhenTrigger("digDown")</c>.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly List<AnimatorCondition> _conditions = new();

    internal AnimatorTransition(string? from, string to)
    {
        From = from;
        To = to;
        CanTransitionToSelf = from == null;
    }

    /// <summary>The state it leaves; none for an any-state transition.</summary>
    public string? From { get; }
    public string To { get; }
    public bool WaitsForFinish { get; private set; }

    /// <summary>Whether an any-state transition may restart the state it leads to (on by default).</summary>
    public bool CanTransitionToSelf { get; private set; }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    public AnimatorTransition WhenTrigger(string trigger) => Add(new AnimatorCondition(trigger, AnimatorConditionKind.Trigger));
    public AnimatorTransition WhenBool(string parameter, bool value = true) => Add(new AnimatorCondition(parameter, AnimatorConditionKind.BoolIs, Flag: value));
    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(new AnimatorCondition(parameter, AnimatorConditionKind.FloatGreater, threshold));
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(new AnimatorCondition(parameter, AnimatorConditionKind.FloatLess, threshold));

    /// <summary>Waits until the current state has finished (its clip ran out or its tweens completed).</summary>
    public AnimatorTransition AfterFinish()
    {
        WaitsForFinish = true;
        return this;
    }

    public AnimatorTransition AllowSelf(bool allow = true)
    {
        CanTransitionToSelf = allow;
        return this;
    }

    private AnimatorTransition Add(AnimatorCondition condition)
    {
        _conditions.Add(condition);
        return this;
    }

    internal bool Holds(Animator animator, bool stateFinished)
    {
        if (WaitsForFinish && !stateFinished) return false;
        foreach (var condition in _conditions)
            if (!condition.Holds(animator)) return false;
        return true;
    }

    internal void ConsumeTriggers(Animator animator)
    {
        foreach (var condition in _conditions)
            if (condition.Kind == AnimatorConditionKind.Trigger) animator.ResetTrigger(condition.Parameter);
    }
}
