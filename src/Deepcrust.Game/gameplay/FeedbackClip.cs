using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The default clip of a console line or an icon popup: its object drifts by <see cref="move"/> over
/// <see cref="seconds"/> of game time (so it stands still while the game is paused), fades out over
/// the last part, and deactivates its object at the end, which frees the slot it is.
/// </summary>
public sealed class FeedbackClip : Component
{
    public const string TWEEN_NAME = "feedbackClip";

    /// <summary>Drift over the whole clip, in the object's parent space (virtual pixels).</summary>
    public Vector3 move = new(0f, -90f, 0f);

    public float seconds = 1.5f;

    /// <summary>Share of the clip after which it fades out.</summary>
    public float fadeFrom = 0.6f;

    /// <summary>Grows from this scale to 1 over the first tenth of the clip (1: no pop).</summary>
    public float popFrom = 1f;

    private Vector3 _home;
    private bool _homeKnown;
    private Tween? _clip;

    public bool isPlaying => _clip is { IsActive: true };

    private Widget? fader => Node.GetComponent<Widget>();

    /// <summary>Plays the clip from its start (a clip still running starts again).</summary>
    public void play()
    {
        rememberHome();
        _clip?.Stop();
        Node.LocalPosition = _home;
        Node.LocalScale = new Vector3(popFrom, popFrom, 1f);
        if (fader is { } f) f.Alpha = 1f;
        _clip = Node.TweenValue(0f, 1f, seconds, apply).SetEase(Ease.Linear).SetName(TWEEN_NAME).OnComplete(finish);
    }

    /// <summary>Stops the clip where it is and deactivates the object.</summary>
    public void stop()
    {
        _clip?.Stop();
        _clip = null;
        if (_homeKnown) Node.LocalPosition = _home;
        Node.SetActive(false);
    }

    private void rememberHome()
    {
        if (_homeKnown) return;
        _home = Node.LocalPosition;
        _homeKnown = true;
    }

    private void apply(float t)
    {
        Node.LocalPosition = _home + move * t;
        var pop = popFrom + (1f - popFrom) * Math.Min(1f, t * 10f);
        Node.LocalScale = new Vector3(pop, pop, 1f);
        if (fader is { } f) f.Alpha = t <= fadeFrom ? 1f : Math.Max(0f, 1f - (t - fadeFrom) / (1f - fadeFrom));
    }

    private void finish()
    {
        _clip = null;
        Node.LocalPosition = _home;
        Node.SetActive(false);
    }
}
