namespace Deepcrust.Engine.Audio;

// Bus operations. A bus name that no group uses and nothing made is unknown: operations on it do
// nothing (a fade of it completes at once, so its callback still runs).
public sealed partial class AudioSystem
{
    public void StopBus(string bus)
    {
        if (FindBus(bus) is { } b) StopVoices(v => v.Bus == b);
    }

    public void MuteBus(string bus) => SetMuted(bus, true);

    public void UnmuteBus(string bus) => SetMuted(bus, false);

    public void PauseBus(string bus)
    {
        if (FindBus(bus) is not { } b) return;
        foreach (var v in _voices.ToArray())
            if (v.Bus == b) PauseVoice(v);
    }

    public void UnpauseBus(string bus)
    {
        if (FindBus(bus) is not { } b) return;
        foreach (var v in _voices.ToArray())
            if (v.Bus == b) ResumeVoice(v);
    }

    /// <summary>Sets a bus's volume (0..1) at once; a fade running on it ends without its callback.</summary>
    public void SetBusVolume(string bus, float volume)
    {
        var b = GetBus(bus);
        b.Fade = null;
        SetBusLevel(b, volume);
    }

    /// <summary>
    /// Moves the bus's volume to <paramref name="targetVolume"/> over <paramref name="seconds"/> of
    /// real time. At the end its voices stop when <paramref name="stopAtEnd"/> is set, its volume goes
    /// back to where it was before the fade when <paramref name="restoreVolume"/> is set, and then
    /// <paramref name="onComplete"/> runs. A bus with no live voice has nothing to fade: it completes
    /// at once. A new fade replaces one still running (whose callback is dropped; the volume to return
    /// to is the one from before the first fade).
    /// </summary>
    public void FadeBus(string bus, float targetVolume, float seconds, Action? onComplete = null, bool stopAtEnd = false, bool restoreVolume = false)
    {
        if (FindBus(bus) is not { } b)
        {
            RunCallback(onComplete, bus);
            return;
        }
        var target = float.IsFinite(targetVolume) ? Math.Clamp(targetVolume, 0f, 1f) : 0f;
        float? restoreTo = restoreVolume ? b.Fade?.RestoreTo ?? b.Volume : null;
        b.Fade = new BusFade(b.Volume, target, float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f, onComplete, stopAtEnd, restoreTo);
        if (b.Fade.Seconds <= 0 || !_voices.Any(v => v.Bus == b)) CompleteFade(b);
    }

    private void CompleteFade(SoundBus bus)
    {
        var fade = bus.Fade;
        if (fade == null) return;
        bus.Fade = null;
        SetBusLevel(bus, fade.To);
        if (fade.StopAtEnd) StopBus(bus.Name);
        if (fade.RestoreTo is { } restore) SetBusLevel(bus, restore);
        RunCallback(fade.OnComplete, bus.Name);
    }

    private void SetMuted(string bus, bool muted)
    {
        if (FindBus(bus) is not { } b || b.IsMuted == muted) return;
        b.IsMuted = muted;
        foreach (var v in _voices)
            if (v.Bus == b) ApplyVolume(v);
    }

    private void SetBusLevel(SoundBus bus, float volume)
    {
        bus.Volume = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        foreach (var v in _voices)
            if (v.Bus == bus) ApplyVolume(v);
    }

    /// <summary>A failing completion is logged with its exception; the rest of the frame's sound work goes on.</summary>
    private void RunCallback(Action? callback, string bus)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception ex) { _log("The completion of a fade of bus '" + bus + "' failed: " + ex); }
    }
}
