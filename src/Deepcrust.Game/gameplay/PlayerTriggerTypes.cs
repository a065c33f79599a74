namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The digger's animation triggers, which also name the kind of a death: several kinds share one
/// animation. Compared by value.
/// </summary>
public static class PlayerTriggerTypes
{
    public const string? None = null;
    public const string Teleport = "teleport";
    public const string Parachute = "parachute";
    public const string Reset = "reset";
    public const string DeathFallHit = "death";
    public const string DeathExplosion = "death";
    public const string Death = "death";
    public const string DeathElectricity = "death";
    public const string DeathGas = "lawaDeath";
    public const string DeathLawa = "lawaDeath";
    public const string DeathWater = "iceDeath";
    public const string DeathStone = "stoneDeath";
    public const string HitGround = "hitGround";
    public const string Hit = "hit";
    public const string HitShield = "hit";
}
