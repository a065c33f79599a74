using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The interface toolkit's tooltip panel, which the tooltips of play (the mineral tooltip) live in.</summary>
public interface ITooltipPanels
{
    /// <summary>
    /// The content of the tooltip made from the template at <paramref name="templatePath"/>: the open one,
    /// or a new one (the template registered on first use: a board of <paramref name="size"/> holding what
    /// <paramref name="buildContent"/> puts on it). Not shown yet; none where no interface can show it.
    /// </summary>
    T? tooltip<T>(string templatePath, Vector2 size, Func<Node, T> buildContent) where T : Component;

    /// <summary>Shows the tooltip that holds <paramref name="content"/>; a tap anywhere, its close button or the back key closes it.</summary>
    void show(Component content);
}
