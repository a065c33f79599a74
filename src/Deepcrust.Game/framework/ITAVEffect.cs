namespace Deepcrust.Game.Framework;

/// <summary>
/// A content object that plays once: it launches when played (or when its object starts), and when
/// <see cref="killAfterLifetime"/> is set it removes itself in the frame it reports completion.
/// </summary>
public abstract class ITAVEffect : ITAVContent
{
    public bool killAfterLifetime = true;
    public bool isStarted;

    protected override void Start() => Play();

    /// <summary>Plays the effect, at most once.</summary>
    public void Play()
    {
        if (isStarted || IsDestroyed) return;
        Node.SetActive(true);
        isStarted = true;
        Launch();
        if (IsDestroyed) return;
        // Parentless effects live under the manager, which survives scene loads; a scene change removes them with the rest.
        if (Node.Parent == null && GCEffectMgr.getEffectParent() is { } parent) Node.SetParent(parent, keepWorldPosition: true);
        if (killAfterLifetime)
            StartLook(() =>
            {
                if (!IsComplete()) return false;
                Kill();
                return true;
            });
    }

    /// <summary>Stops whatever the effect runs and removes it.</summary>
    public virtual void StopAndKill() => Kill();

    public abstract bool IsComplete();

    public abstract void Launch();
}
