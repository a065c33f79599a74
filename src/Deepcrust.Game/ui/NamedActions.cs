using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>A component whose handlers templates bind by method name ("onClickedButton", "onShowTooltip").</summary>
public interface INamedActionSource
{
    /// <summary>The handler of that name, or null when the component has none.</summary>
    Action? namedAction(string name);
}

/// <summary>
/// The one place where a handler named by a template is found on a component: panels, counters and
/// refresh scripts offer theirs through <see cref="TAVFunctionsBase"/>, items and buttons through
/// <see cref="INamedActionSource"/>.
/// </summary>
public static class NamedActions
{
    public static Action? resolve(Component? parent, string? name)
    {
        if (parent == null || string.IsNullOrEmpty(name)) return null;
        if (parent is INamedActionSource source && source.namedAction(name) is { } action) return action;
        if (parent is TAVFunctionsBase functions && functions.hasNamedAction(name)) return () => functions.invokeByName(name);
        TAVBaseAbstract.e("No handler " + name + " on " + parent.GetType().Name);
        return null;
    }
}
