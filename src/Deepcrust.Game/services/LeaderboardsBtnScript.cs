using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// One row of the leaderboard (its id is the row's index): the place, green for the first three, the
/// player's digger icon and name, and the fields dug, minerals and treasures found; the player's own
/// row is lit.
/// </summary>
public sealed class LeaderboardsBtnScript : TAVButtonBaseScript
{
    public const int PODIUM = 3;

    public UILabel? lUserName, lDiggedFields, lDiggedMinerals, lDiggedTreasures, lPos;
    public UISprite? icoSprite, positionSprite;
    public Node? objOurCell;

    public override void initButton(object? dataObj)
    {
        if (dataObj is not LeaderboardRecord record) return;
        var podium = btnID < PODIUM;
        if (lPos != null)
        {
            lPos.Effect = podium ? UILabelEffect.Outline : UILabelEffect.None;
            lPos.Color = podium ? Color.White : DefaultValues.BLUE;
            lPos.Text = (btnID + 1).ToString(CultureInfo.InvariantCulture);
        }
        if (positionSprite != null) positionSprite.Color = podium ? DefaultValues.GREEN : Color.White;
        if (lUserName != null) lUserName.Text = record.displayName;
        if (lDiggedFields != null) lDiggedFields.Text = record.diggedFields.ToString(CultureInfo.InvariantCulture);
        if (lDiggedMinerals != null) lDiggedMinerals.Text = record.foundMinerals.ToString(CultureInfo.InvariantCulture);
        if (lDiggedTreasures != null) lDiggedTreasures.Text = record.foundTreasures.ToString(CultureInfo.InvariantCulture);
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.getDiggerIcon(record.avatarUrl);
        objOurCell?.SetActive(record.isOurRecord());
    }
}
