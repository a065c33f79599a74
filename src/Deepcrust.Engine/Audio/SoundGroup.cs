using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Audio;

/// <summary>A registered sound group: its settings, its clip variations and the bus it plays on.</summary>
public sealed class SoundGroup
{
    private int _lastClip = -1;

    internal SoundGroup(SoundGroupSettings settings, IReadOnlyList<PcmClip> clips, SoundBus bus)
    {
        Settings = settings;
        Clips = clips;
        Bus = bus;
    }

    public string Name => Settings.Name;
    public SoundGroupSettings Settings { get; }
    public IReadOnlyList<PcmClip> Clips { get; }
    public SoundBus Bus { get; }

    /// <summary>A variation at random, never the one played just before when there are several.</summary>
    internal PcmClip ChooseClip(RandomSource random)
    {
        var count = Clips.Count;
        int index;
        if (count == 1) index = 0;
        else if (_lastClip < 0) index = random.Range(0, count);
        else
        {
            index = random.Range(0, count - 1);
            if (index >= _lastClip) index++;
        }
        _lastClip = index;
        return Clips[index];
    }
}
