/*
 * Pairs captions with actions for the developer menu, as one static table whose lambdas do nothing
 * until invoked. Each action receives the open menu; entries that act on the menu itself use it,
 * the others discard it and call the static helpers for saved-game changes or screens. Screen
 * entries pass DeveloperUI.showAgain as the callback that brings the menu back. The analytics
 * check is the one action implemented here, and it reports through a dialog or the log.
 */
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.Screens;
using Deepcrust.Game.Services;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer menu's generated buttons, in the order they appear, each with the caption the tester
/// reads and what it does. A screen opened for inspection brings the menu back when it closes.
/// </summary>
public static class DeveloperButtons
{
    /// <summary>
    /// Shown only when both analytics checks return true, so it says nothing about the game
    /// services connection.
    /// </summary>
    public const string EVERYTHING_OK = "Everything is ok!!!";

    /// <summary>
    /// The array order is the button order, so moving an entry moves its button. "open finish a
    /// map" takes no callback, because its flow ends without returning to the menu.
    /// </summary>
    public static readonly IReadOnlyList<(string title, Action<DeveloperUI> action)> ALL = new (string, Action<DeveloperUI>)[]
    {
        ("Test Events", _ => testEvents()),
        ("add coins", _ => DeveloperGameChanges.addCurrency(GameIds.Ico_Coins, DeveloperGameChanges.ADD_COINS)),
        ("reset coins", _ => DeveloperGameChanges.resetCurrency(GameIds.Ico_Coins)),
        ("add diamonds", _ => DeveloperGameChanges.addCurrency(GameIds.Ico_Diamonds, DeveloperGameChanges.ADD_DIAMONDS)),
        ("reset diamonds", _ => DeveloperGameChanges.resetCurrency(GameIds.Ico_Diamonds)),
        ("add wood", _ => DeveloperGameChanges.addCurrency(GameIds.Ico_Wood, DeveloperGameChanges.ADD_WOOD)),
        ("reset wood", _ => DeveloperGameChanges.resetCurrency(GameIds.Ico_Wood)),
        ("add exp", _ => DeveloperGameChanges.addExperience()),
        ("reset exp and lvl", _ => DeveloperGameChanges.resetExperienceAndLevel()),
        ("add user level", _ => DeveloperGameChanges.changeLevelBy(1)),
        ("sub user level", _ => DeveloperGameChanges.changeLevelBy(-1)),
        ("add actions", _ => DeveloperGameChanges.addItems()),
        ("reset actions", _ => DeveloperGameChanges.removeItems()),
        ("set as tablet", menu => menu.onClickedUseAsTablet()),
        ("set as phone", menu => menu.onClickedUseAsPhone()),
        ("force crash", menu => menu.onClickedForceCrash()),
        ("clear tutorial", menu => menu.onClickedRemoveAllTutorials()),
        ("add tutorial", menu => menu.onClickedAddAllTutorials()),
        ("open base", _ => DeveloperScreens.openBase(DeveloperUI.showAgain)),
        ("open base building", _ => DeveloperScreens.openBaseBuilding(DeveloperUI.showAgain)),
        ("open teleport", _ => DeveloperScreens.openTeleport(DeveloperUI.showAgain)),
        ("open grave", _ => DeveloperScreens.openGrave(DeveloperUI.showAgain)),
        ("open respawn", _ => DeveloperScreens.openRespawn(DeveloperUI.showAgain)),
        ("open finish a map", _ => DeveloperScreens.openFinishAMap()),
        ("open rate dialog", _ => DeveloperScreens.openRateDialog(DeveloperUI.showAgain)),
        ("open convert dialog", _ => DeveloperScreens.openConvertDialog(DeveloperUI.showAgain)),
        ("open baloon", _ => DeveloperScreens.openBalloon(DeveloperUI.showAgain)),
        ("open global reward achieve", _ => DeveloperScreens.openGlobalReward(DeveloperUI.showAgain)),
        ("open daily reward", _ => DeveloperScreens.openDailyReward(DeveloperUI.showAgain)),
        ("open unlock content", _ => DeveloperScreens.openUnlockContent(DeveloperUI.showAgain)),
        ("unnlock and reveal random achievement", _ => DeveloperGameChanges.unlockRandomAchievement()),
        ("open start comics", _ => DeveloperScreens.openStartComics(DeveloperUI.showAgain)),
        ("open reward list dialog", _ => DeveloperScreens.openRewardList(DeveloperUI.showAgain)),
    };

    /// <summary>The checks of both analytics channels and of the game services; a dialog says so when both analytics checks pass.</summary>
    public static void testEvents()
    {
        // Both results are stored before they are combined: calling the checks inside the && would
        // skip the second one whenever the first returned false.
        var firebase = FirebaseUtils.current.check();
        var second = FacebookUtils.check();
        // A missing connection is only reported as an error; it neither stops the method nor holds
        // back the success dialog below.
        if (!GCGameCenter.get().isPlayerConnected()) TAVBaseAbstract.e("GCGameCenter is not connected!");
        // With one check true and the other false, no dialog opens from here.
        if (firebase && second) DialogUtils.showDialogYes(null, EVERYTHING_OK);
    }
}
