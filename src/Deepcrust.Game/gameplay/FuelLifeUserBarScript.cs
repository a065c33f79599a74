using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The display's hull and fuel bars with their numbers and low warnings, the backpack count, the depth
/// and the active digger's icon, redrawn every 0.3 s of game time (not while a tutorial is open, and
/// not at all while the game is paused, since the display does not tick then).
/// </summary>
public sealed class FuelLifeUserBarScript : UpdateScriptBase
{
    public const float REFRESH_TIME = 0.3f;

    /// <summary>A bar at this fill or less warns.</summary>
    public const float LOW_VALUE = 0.15f;

    /// <summary>Metres of one row of fields.</summary>
    public const float METRES_PER_ROW = 2.5f;

    public UISprite? icoPlayer;
    public UIProgressBar? lifeBar, fuelBar;

    /// <summary>Not updated here.</summary>
    public UIProgressBar? userXPBar;

    public UILabel? tvDistance, tvBackpack, lLife, lFuel;

    /// <summary>Not updated here.</summary>
    public UILabel? tvActions;

    public WarningTweener? lifeAnim, fuelAnim;

    /// <summary>The display's icons the warnings pulse; their scale comes back to 1 when a warning stops.</summary>
    public Node? topLifeIcon, topFuelIcon;

    public override void onShowUpdate()
    {
        var world = PlayerController.get().world();
        if (icoPlayer != null && world != null) icoPlayer.Frame = GlobalSprites.factory()?.getDiggerIcon(world.diggerSettingsId);
        normalUpdate();
        deltaTimerValue = REFRESH_TIME;
    }

    public override void onUpdate(float uValue)
    {
        if (FrameworkContext.current.tutorial.isTutorialOpen()) return;
        if (tickInterval(uValue, REFRESH_TIME)) normalUpdate();
    }

    /// <summary>Redraws everything from the player state; nothing without the digger.</summary>
    public void normalUpdate()
    {
        if (!StateContext.current.digger.diggerExists()) return;
        var player = PlayerController.get();
        var world = player.world();
        var life = player.getCurrentLifeValue();
        var fuel = player.getCurrentFuelValue();
        if (lifeBar != null) lifeBar.Value = life;
        if (fuelBar != null) fuelBar.Value = fuel;
        if (lLife != null) lLife.Text = amountText(world?.activeLife ?? 0f);
        if (lFuel != null) lFuel.Text = amountText(world?.activeFuel ?? 0f);
        if (tvBackpack != null)
            tvBackpack.Text = player.getCurrentMineralCapacity().ToString(CultureInfo.InvariantCulture) + "/" +
                              player.getMaxMineralCapacity().ToString(CultureInfo.InvariantCulture);
        warn(lifeBar?.Value ?? life, lifeAnim, topLifeIcon);
        warn(fuelBar?.Value ?? fuel, fuelAnim, topFuelIcon);
        if (tvDistance != null) tvDistance.Text = depthText(StateContext.current.digger.diggerField().y);
    }

    /// <summary>Above 1 the whole part; at 1 or less one decimal, written the device's way.</summary>
    public static string amountText(float value) =>
        value > 1f
            ? ((long)value).ToString(CultureInfo.InvariantCulture)
            : string.Format(CultureInfo.CurrentCulture, "{0:0.0}", value);

    /// <summary>
    /// The depth of a row (0 at the surface, negative below) in metres, cut toward zero: "+++" at the
    /// surface (-1 or more), "..." from -9001 down, otherwise two metres less than the depth.
    /// </summary>
    public static string depthText(int fieldRow)
    {
        var metres = (int)(fieldRow * METRES_PER_ROW);
        if (metres <= -9001) return "...";
        if (metres >= -1) return "+++";
        return (metres - 2).ToString(CultureInfo.InvariantCulture);
    }

    private static void warn(float value, WarningTweener? anim, Node? icon)
    {
        if (anim == null) return;
        if (value <= LOW_VALUE)
        {
            if (!anim.isRunning) anim.playForward();
        }
        else if (anim.isRunning)
        {
            anim.switchOff();
            if (icon != null) icon.LocalScale = Vector3.One;
        }
    }
}
