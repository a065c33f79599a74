using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One row of the teleport list: a base ("Base" and its number from 1, with the world's base icon) or
/// a teleport station (its title and icon on its own background), its column and its row as the list
/// shows it, and the button that takes the digger there.
/// </summary>
public sealed class BtnTeleportScript : TAVButtonBaseScript
{
    public const string TELEPORT_TITLE_KEY = "dialogteleportu_teleport_title", BASE_TITLE_KEY = "dialogteleportui_user_base";

    public Node? rowTeleport;

    /// <summary>A title of the template; the code leaves it as it is.</summary>
    public UILabel? lTitle;

    public Node? icoTeleport;
    public UISprite? icoBase;
    public UILabel? lName, lPositionX, lPositionY;
    public DiggerButton? btnInside;
    public Node? backgroundTeleport;

    public override void onAwake() => btnInside?.addOnClickDelegate(onClickedButton);

    public override void initButton(object? dataObj) { }

    /// <summary>Fills the row from a base or teleport record; without one the row hides.</summary>
    public void setupAs(BuildData? record)
    {
        if (record == null)
        {
            rowTeleport?.SetActive(false);
            return;
        }
        rowTeleport?.SetActive(true);
        if (record.isTeleport)
        {
            if (lName != null) lName.Text = TAVLoc.Get(TELEPORT_TITLE_KEY);
            icoTeleport?.SetActive(true);
            icoBase?.Node.SetActive(false);
            backgroundTeleport?.SetActive(true);
        }
        else
        {
            if (lName != null) lName.Text = TAVLoc.Get(BASE_TITLE_KEY) + " " + (record.ID + 1).ToString(CultureInfo.InvariantCulture);
            icoTeleport?.SetActive(false);
            if (icoBase != null)
            {
                icoBase.Node.SetActive(true);
                if (parentUI is TeleportGUI list) icoBase.Frame = list.getActiveBase();
            }
            backgroundTeleport?.SetActive(false);
        }
        if (lPositionX != null) lPositionX.Text = "X: " + record.baseTeleportX.ToString(CultureInfo.InvariantCulture);
        if (lPositionY != null) lPositionY.Text = "Y: " + shownRow(record.baseTeleportY).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The row as the list labels it: the depth of the field's row (2.5 m a row) as a negative number, 2 less.</summary>
    public static int shownRow(int row) => (int)(-row * 2.5f - 2f);

    public override void onClickedButton() => notifyParentWithId(-1);
}
