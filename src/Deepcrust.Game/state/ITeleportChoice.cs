namespace Deepcrust.Game.State;

/// <summary>The teleport choice window the teleport item opens; <paramref name="done"/> hears whether a teleport was made.</summary>
public interface ITeleportChoice
{
    void open(Action<bool> done);
}
