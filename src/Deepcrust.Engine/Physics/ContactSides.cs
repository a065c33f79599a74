namespace Deepcrust.Engine.Physics;

/// <summary>The sides of a body that touch something, as of the last physics step.</summary>
[Flags]
public enum ContactSides
{
    None = 0,
    Below = 1,
    Above = 2,
    Left = 4,
    Right = 8,
}
