namespace Deepcrust.Game.State;

/// <summary>The sounds the rules play, by the sound factory's operation name (<see cref="EconomyNames"/>'s SOUND_ names).</summary>
public interface ISoundEffects
{
    void play(string name);
}
