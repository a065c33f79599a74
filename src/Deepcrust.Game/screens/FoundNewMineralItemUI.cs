using System.Globalization;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The unlock popup's new-mineral part: the found mineral's or treasure's picture, a title saying
/// which of the two it is, its name, and the experience a new find gives.
/// </summary>
public sealed class FoundNewMineralItemUI : IUnlockBasePanelUI
{
    public const string EXP_SETTING = "expPerFoundNewMineral";
    public const string TITLE_MINERAL = "console_found_new_mineral", TITLE_TREASURE = "console_found_new_treasure";

    public UILabel? lFoundNewTitle, lMinName, lExpToAdd;

    public override void showPanel(UISprite? mainSprite, int showID)
    {
        if (mainSprite != null) mainSprite.Frame = AchievementsUtils.getCorrectMineralSprite(showID);
        if (lExpToAdd != null)
            lExpToAdd.Text = (TAVBaseAbstract.data?.getInt(EXP_SETTING, 0) ?? 0).ToString(CultureInfo.InvariantCulture);

        // The cell value sits in the low byte; past the treasures (special cells) the texts stay as they are.
        var cell = showID & 0xFF;
        var world = (int)(StateContext.current.playerRecord.activeWorldId() ?? World.ice);
        if (cell <= AchievementsUtils.LAST_MINERAL)
            setTexts(TITLE_MINERAL, TextsUtils.getMineralName(showID, world));
        else if (cell <= AchievementsUtils.LAST_TREASURE)
            setTexts(TITLE_TREASURE, TextsUtils.getTreasureName(showID, world));
        _showPopup();
    }

    private void setTexts(string titleKey, string name)
    {
        if (lFoundNewTitle != null) lFoundNewTitle.Text = TAVLoc.Get(titleKey);
        if (lMinName != null) lMinName.Text = name;
    }

    public override void hidePanel() => _hidePopup();
}
