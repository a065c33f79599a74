using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Screens;

/// <summary>
/// A holder of the city's seven scene objects (blacksmith, mine, repair, gems, marketplace, teleport,
/// items): it registers itself as the run's instance when made, and is forgotten when destroyed.
/// </summary>
public sealed class CityHudObject : Component
{
    public Node? blacksmith, mine, repair, gems, marketplace, teleport, items;

    /// <summary>The run's holder, if one was made and still exists.</summary>
    public static CityHudObject? get() => ScreensContext.current.cityHud is { IsDestroyed: false } city ? city : null;

    protected override void Awake() => ScreensContext.current.cityHud = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ScreensContext.current.cityHud, this)) ScreensContext.current.cityHud = null;
    }
}
