/*
 * Checks that texts already built or on screen follow a change of language. One test shows windows
 * in English, closes them without destroying them, switches to French and shows them again,
 * looking for labels left in English. The other switches while a notice is visible. Both run on a
 * play host whose runtime has the toolkit installed.
 */
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.UI.Labels;

/// <summary>
/// Windows that are kept once built, and the display's notices, speak the language the player changes
/// to in the settings: none of their fixed texts stays in the language they were built in.
/// </summary>
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly PlayHost host = new();

    // The composed game's toolkit: the font manager that hands the language to the labels.
    public LanguageSwitchTests() => ToolkitInstall.install(host.Runtime);

    public void Dispose()
    {
        // The language is switched through static calls, so English is put back to keep French
        // from carrying over into later tests.
        TAVLocalization.updateLanguage(TAVLocalization.ENGLISH);
        host.Dispose();
    }

    /// <summary>Every key's text in the language now loaded.</summary>
    private static Dictionary<string, string> texts() =>
        File.ReadAllLines(Path.Combine(TAVLocalization.defaultResourceFolder, "keys.txt"))
            .Where(k => k.Length > 0)
            .ToDictionary(k => k, k => TAVLoc.Get(k));


    [Fact]
    public void The_kept_windows_and_the_notices_change_their_fixed_texts_with_the_language()
    {
        var windows = new Func<TAVGuiPanelInterface?>[]
        {
            () => GemsGUI.create(), () => RewardGUI.create(), () => DailyRewardGUI.create(), () => GlobalRewardAchieveGUI.create(),
            () => GameBackpackUI.create(), () => RepairRefuelDialog.create(), () => CongratsUI.create(),
        }.Select(create => create()).OfType<TAVGuiPanelInterface>().ToList();
        // OfType drops windows that could not be created, so the count makes sure that none was
        // skipped unnoticed.
        Assert.Equal(7, windows.Count);
        // Notices are looked up with inactive ones included, since they are hidden until needed;
        // they are switched on below and stay on through the language change.
        var notices = InGameRoot().GetComponentsInChildren<Deepcrust.Game.Screens.TopPanelScript>(includeInactive: true);
        Assert.NotEmpty(notices);
        // Showing each window once in English lets it fill its labels, so that a text set only on
        // first showing would be caught later.
        foreach (var window in windows) window.onShowNoAnim();
        foreach (var notice in notices) notice.Node.SetActive(true);
        host.Run(0.5f);
        var english = texts();
        foreach (var window in windows) window.onHideWithoutDestroy();
        host.Run(0.5f);
        // A window rebuilt from scratch would pick up French anyway, so the test means something
        // only if these survive closing.
        Assert.All(windows, w => Assert.True(w.exists, w.Node.Name + " is kept once closed"));

        TAVLocalization.updateLanguage(TAVLocalization.FRENCH);
        var french = texts();
        // Only texts that differ in French can reveal a stale label. Words spelled the same in
        // both languages are left out, and so are texts of a single character.
        var englishOnly = english.Where(t => t.Value.Length > 1 && french[t.Key] != t.Value).Select(t => t.Value).ToHashSet();
        foreach (var window in windows) window.onShowNoAnim();
        host.Run(0.5f);

        // Collects the labels still showing one of those English texts, with parent and node names
        // so that a failure points to the place.
        var stale = windows.Select(w => w.Node).Concat(notices.Select(n => n.Node))
            .SelectMany(n => n.GetComponentsInChildren<UILabel>())
            .Where(label => englishOnly.Contains(label.Text))
            .Select(label => label.Node.Parent?.Name + "/" + label.Node.Name + ": " + label.Text)
            .ToList();
        Assert.True(stale.Count == 0, "still in English: " + string.Join(", ", stale));
    }

    [Fact]
    public void A_notice_shown_while_the_language_changes_says_its_text_in_the_new_language()
    {
        GlobalSprites.create(host.Runtime);
        ProgressionAtStart.run(host.Config);
        host.Config.userLevel = 2;
        DailyTaskUtils.clearDailyTask();
        var task = GameData.getDailyTaskForID(3)!;
        // Raising the value to the needed amount completes the task, which brings up the notice
        // during the 1.1 seconds run next.
        task.taskCurrentValue = task.taskNeedValue;
        host.Run(1.1f);
        var notice = GameGUI._GUI!.unlockTopPanelScript!.rewardClaimTopPanel!;
        Assert.True(notice.isCurrentlyVisible);
        Assert.Equal(TAVLoc.Get(TopPanelScript.KEY_DAILY), notice.lDesc2Line!.Text);

        TAVLocalization.updateLanguage(TAVLocalization.FRENCH);
        // A single frame must be enough for the visible notice to take the new text.
        host.Step();

        // Still being visible shows that the text changed in place, not through hiding and showing
        // the notice again.
        Assert.True(notice.isCurrentlyVisible);
        Assert.Equal("Tâche du jour accomplie !", notice.lDesc2Line.Text);
    }

    private Deepcrust.Engine.Scene.Node InGameRoot() => InterfaceRoot.Latest(host.Runtime)!.Node;
}
