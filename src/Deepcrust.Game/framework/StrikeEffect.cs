using System.Collections;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Framework;

/// <summary>
/// An effect that moves from where it starts to a target, one step per frame (the first in the frame
/// it launches), and completes on arrival. A child named "OnAwake" stays behind where it started; a
/// child named "OnDeath" is left where it arrives.
/// </summary>
public abstract class StrikeEffect : ITAVEffect
{
    /// <summary>Closer than 0.00001 counts as arrived.</summary>
    public const float ARRIVAL_DISTANCE_SQUARED = 1e-10f;

    public bool isComplete;
    public Action onReach = () => { };

    /// <summary>When set, run on arrival (one step a frame) and waited for before the effect completes.</summary>
    public IEnumerator? onReachCoroutine;

    public Node? target;
    public Vector3 targetPosition;
    public Vector3 startPosition;

    private bool _firstStep = true;

    public override bool IsComplete() => isComplete;

    public override void Launch()
    {
        var arrived = false;
        StartLook(() =>
        {
            if (!arrived)
            {
                if (!step()) return false;
                arrived = true;
            }
            if (onReachCoroutine != null && onReachCoroutine.MoveNext()) return false;
            isComplete = true;
            return true;
        });
    }

    /// <summary>One frame of the motion; true on arrival.</summary>
    private bool step()
    {
        if (_firstStep)
        {
            _firstStep = false;
            leaveChildBehind("OnAwake");
            startPosition = Node.WorldPosition;
        }
        if (target is { IsDestroyed: false }) targetPosition = target.WorldPosition;
        setWorldPosition(GetNewPosition(targetPosition));
        if (Vector3.DistanceSquared(Node.WorldPosition, targetPosition) >= ARRIVAL_DISTANCE_SQUARED) return false;
        leaveChildBehind("OnDeath");
        onReach();
        return true;
    }

    private void leaveChildBehind(string name)
    {
        var child = Node.Find(name);
        if (child == null) return;
        child.SetParent(Node.Parent, keepWorldPosition: true);
        child.SetActive(true);
    }

    protected void setWorldPosition(Vector3 world)
    {
        var parent = Node.Parent;
        Node.LocalPosition = parent == null ? world : Vector3.Transform(world, Matrix.Invert(parent.WorldMatrix));
    }

    public void SetTarget(Node newTarget) => target = newTarget;

    public void SetTarget(Vector3 position) => targetPosition = position;

    /// <summary>Where the effect is after this frame's step towards the target.</summary>
    public abstract Vector3 GetNewPosition(Vector3 targetPosition);
}
