using System.Globalization;
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The icons the feedback shows, by the names the economy uses for them: a single icon of the icon
/// table ("moneyIcon", "lifeIcon"...), or "action_" and a carried item's bag index. Unknown names and a
/// missing icon table answer none (the popup or flight then shows no picture).
/// </summary>
public static class FeedbackIcons
{
    public const string ACTION_PREFIX = EconomyNames.ICON_ACTION_PREFIX;

    public static SpriteFrame? named(string? name)
    {
        var icons = GlobalSprites.factory();
        if (icons == null || string.IsNullOrEmpty(name)) return null;
        if (name.StartsWith(ACTION_PREFIX, StringComparison.Ordinal))
            return int.TryParse(name.AsSpan(ACTION_PREFIX.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
                ? icons.getActionItem(index)
                : null;
        return name switch
        {
            EconomyNames.ICON_BACKPACK => icons.backpackIcon,
            EconomyNames.ICON_LIFE => icons.lifeIcon,
            EconomyNames.ICON_FUEL => icons.fuelIcon,
            EconomyNames.ICON_COIN => icons.moneyIcon,
            EconomyNames.ICON_DIAMOND => icons.diamondIcon,
            EconomyNames.ICON_WOOD => icons.woodIcon,
            EconomyNames.ICON_ITEMS => icons.actionCollection,
            EconomyNames.ICON_MINERALS => icons.mineralsCollection,
            "expIcon" => icons.expIcon,
            "puzzleIcon" => icons.puzzleIcon,
            "treasureIcon" => icons.treasureIcon,
            _ => null,
        };
    }

    /// <summary>The world's sprite factory (minerals, treasures and the world's own coin and puzzle pictures); none outside the game scene.</summary>
    public static FactoryWorldEarthSprite? world() => FactoryWorldEarthSprite.factory();
}
