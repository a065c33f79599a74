using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// A small display of the digger the player drives now: its name, picture, tier and upgrades, with its
/// badge. No window holds it yet; a screen that places it refreshes it when it shows.
/// </summary>
public class ActiveDiggerScript : Component, INamedActionSource
{
    public UILabel? tvName, tvLevel, tvUpgrade;
    public UISprite? spriteDigger;
    public BadgeScript? badgeScript;

    /// <summary>Fills the display from the active world's digger; without an active world (or its digger) the display is switched off.</summary>
    public void refreshDigger()
    {
        var game = GC.game;
        var record = game?.savedWorld == null ? null : game.getActiveDigger();
        if (record == null)
        {
            Node.SetActive(false);
            return;
        }
        var id = record.diggerID;
        if (tvName != null) tvName.Text = TextsUtils.getDiggerName(id);
        if (spriteDigger != null) spriteDigger.Frame = UIUtils.getDiggerIco(id);
        if (tvLevel != null) tvLevel.Text = TAVLoc.Get("global_tier") + " " + record.getCurrentLevel().ToString(CultureInfo.InvariantCulture);
        if (tvUpgrade != null)
            tvUpgrade.Text = record.getCurrentUpgrades().ToString(CultureInfo.InvariantCulture) + " / "
                             + record.getMaxUpgrades().ToString(CultureInfo.InvariantCulture);
        badgeScript?.checkBadge();
    }

    /// <summary>A tap on the display opens nothing: the garage is reached from the base shop.</summary>
    public void onClickedOpenActiveDigger() { }

    public Action? namedAction(string name) => name switch
    {
        "onClickedOpenActiveDigger" => onClickedOpenActiveDigger,
        "refreshDigger" => refreshDigger,
        _ => null,
    };
}
