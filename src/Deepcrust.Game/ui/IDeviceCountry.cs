namespace Deepcrust.Game.UI;

/// <summary>The device's country, which picks the first language on a first open.</summary>
public interface IDeviceCountry
{
    /// <summary>The device's country code.</summary>
    string getCountry();

    /// <summary>The device's country is known (neither empty nor "N/A").</summary>
    bool isCountrySet();
}
