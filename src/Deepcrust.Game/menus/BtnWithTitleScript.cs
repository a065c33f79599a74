using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// One tile of the city's hub: its picture, its title (the world choice's tile a small title and the
/// active world's name), and the badge of what waits behind it. A tap reports the tile's number.
/// </summary>
public class BtnWithTitleScript : TAVButtonBaseScript
{
    /// <summary>The badge of each tile, by tile number.</summary>
    public static readonly IReadOnlyList<BadgeType> TILE_BADGES = new[]
    {
        BadgeType.BadgeTeleportNewLevel, BadgeType.BadgeDisable, BadgeType.BadgeDisable,
        BadgeType.BadgeRewardsAndTaskCity, BadgeType.BadgeAchievementsAndBonesCity, BadgeType.BadgeDisable,
    };

    /// <summary>The title of tiles 1 to 5, by tile number.</summary>
    public static readonly IReadOnlyList<string> TILE_TITLES = new[]
    {
        "", CityTexts.LEADERBOARDS, CityTexts.DIAMOND_SHOP, CityTexts.TASKS, CityTexts.ACHIEVEMENTS, CityTexts.STATISTICS,
    };

    public UISprite? icoSprite;
    public UILabel? lTitle, lTitleBig, lSecDesc;
    public BadgeScript? badgeInside;

    /// <summary>
    /// Shows the tile its number stands for. The grid's tiles are reused for whichever tiles are on
    /// show, so the badge takes its kind here rather than once.
    /// </summary>
    public override void initButton(object? dataObj)
    {
        if (icoSprite != null) icoSprite.Frame = dataObj as SpriteFrame;
        if (btnID < 0 || btnID >= TILE_BADGES.Count) return;
        if (badgeInside != null)
        {
            badgeInside.badgeType = TILE_BADGES[btnID];
            badgeInside.checkBadge();
        }
        if (btnID == UserCityPreviewUI.TILE_WORLDS)
        {
            set(lTitleBig, "");
            set(lTitle, TAVLoc.Get(CityTexts.WORLD_CHOICE));
            var world = PlayerController.get().world();
            set(lSecDesc, world == null ? "" : TextsUtils.getWordName((int)world.world));
            return;
        }
        set(lTitleBig, TAVLoc.Get(TILE_TITLES[btnID]));
        set(lSecDesc, "");
        set(lTitle, "");
    }

    private static void set(UILabel? label, string text)
    {
        if (label != null) label.Text = text;
    }

    public override void onClickedButton() => notifyParentWithId(btnID);
}
