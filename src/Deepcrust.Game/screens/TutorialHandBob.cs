using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>Restarts a hand's (or the hint's) looping bob from its start each time the object appears, on real time.</summary>
public sealed class TutorialHandBob : Component
{
    public Node? animated;
    public Vector3 from, to;

    protected override void OnEnable()
    {
        if (animated is { IsDestroyed: false } node) TutorialUI.restartTweens(node, from, to, TutorialTemplate.HAND_SECONDS);
    }
}
