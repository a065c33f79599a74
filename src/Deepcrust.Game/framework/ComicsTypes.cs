namespace Deepcrust.Game.Framework;

/// <summary>The comic the game scene opens after it loads.</summary>
public enum ComicsTypes
{
    None = -1,
    Comics_Start = 1,
    Comics_IceCity = 2,
    Comics_NewWorld = 3,
    Comics_IceCityFight = 4,
}
