using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The device's country as the application object keeps it (taken from the system language when none is set).</summary>
public sealed class ApplicationCountry : IDeviceCountry
{
    public string getCountry() => TAV.getCountry();
    public bool isCountrySet() => TAV.isCountrySet();
}
