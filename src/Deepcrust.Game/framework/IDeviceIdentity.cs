namespace Deepcrust.Game.Framework;

/// <summary>What stands for the device in a new player id; empty when there is nothing to go by.</summary>
public interface IDeviceIdentity
{
    string identifier();
}
