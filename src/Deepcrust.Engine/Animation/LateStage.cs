using System.Runtime.CompilerServices;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.Animation;

/// <summary>
/// Steps enabled components of one kind once a frame after LateUpdate (the frame's tweens-and-animators
/// stage), in the order they were enabled. Animators and particle emitters join it while enabled.
/// </summary>
internal sealed class LateStage<T> where T : Component
{
    private static readonly ConditionalWeakTable<EngineRuntime, LateStage<T>> Stages = new();

    private readonly EngineRuntime _runtime;
    private readonly Action<T> _step;
    private readonly List<T?> _members = new();
    private bool _hasHoles;

    private LateStage(EngineRuntime runtime, Action<T> step)
    {
        _runtime = runtime;
        _step = step;
        runtime.AfterLateUpdate += Run;
    }

    public static LateStage<T> For(EngineRuntime runtime, Action<T> step) =>
        Stages.GetValue(runtime, r => new LateStage<T>(r, step));

    public void Join(T member)
    {
        if (!_members.Contains(member)) _members.Add(member);
    }

    public void Leave(T member)
    {
        var i = _members.IndexOf(member);
        if (i < 0) return;
        _members[i] = null;
        _hasHoles = true;
    }

    private void Run()
    {
        var count = _members.Count;
        for (var i = 0; i < count; i++)
        {
            var member = _members[i];
            if (member == null || !member.IsActiveAndEnabled) continue;
            try { _step(member); }
            catch (Exception ex) { _runtime.ErrorSink(ex, typeof(T).Name + " on " + member.Node.Name); }
        }
        if (!_hasHoles) return;
        _members.RemoveAll(m => m == null);
        _hasHoles = false;
    }
}
