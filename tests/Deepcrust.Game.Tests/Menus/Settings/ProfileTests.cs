/*
 * Checks the settings window's profile tab by calling its handlers directly on a GameTestHost.
 * Each test takes the host and the page from profile() and disposes the host itself. Recording or
 * fixed services are put into the static contexts after the host exists and before the handler
 * that reads them runs, so the asserts see just what the page asked for.
 */
using Deepcrust.Game.Tests.Support;
using Deepcrust.Game.Tests.State.SavedGame;

namespace Deepcrust.Game.Tests.Menus.Settings;

public class ProfileTests
{
    /// <summary>Developer tools that count the password dialogs opened and switch test mode on as the test says.</summary>
    private sealed class RecordingDeveloperTools : IDeveloperTools
    {
        public int passwordDialogs;
        public bool rightPassword;

        public void showPasswordDialog(Action closed)
        {
            passwordDialogs++;
            // Test mode is switched on before closed runs, so whatever the page does in that
            // callback already sees the outcome of the password.
            if (rightPassword) TAVConst.isTestVersion = true;
            closed();
        }

        public void showDeveloperMenu(Action closed) => closed();
    }

    private static (GameTestHost game, UserPlayerGUI profile) profile()
    {
        var game = new GameTestHost();
        game.App!.gameConfig = new GameConfig { userID = "player-9" };
        var settings = SettingsGUI.create()!;
        settings.openTab(SettingsGUI.TAB_PROFILE);
        return (game, (UserPlayerGUI)settings.getTab(SettingsGUI.TAB_PROFILE)!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_the_sixteenth_tap_on_the_hidden_entry_opens_the_password_dialog_and_a_right_password_shows_the_developer_button(bool right)
    {
        var (game, page) = profile();
        using var _ = game;
        var tools = new RecordingDeveloperTools { rightPassword = right };
        MenusContext.current.developerTools = tools;
        Assert.False(page.btnDevMode!.ActiveSelf);

        // Fifteen taps must leave the count at 0 and the sixteenth must raise it to 1, which pins
        // the threshold from both sides.
        for (var tap = 1; tap <= 15; tap++) page.onClickAskForPswd();
        Assert.Equal(0, tools.passwordDialogs);
        page.onClickAskForPswd();
        Assert.Equal(1, tools.passwordDialogs);
        Assert.Equal(right, page.btnDevMode.ActiveSelf);
        // Taps 17 to 60 go well past two further rounds of sixteen, so a counter that started over
        // after opening the dialog would show up here as a second one.
        for (var tap = 17; tap <= 60; tap++) page.onClickAskForPswd();
        Assert.Equal(1, tools.passwordDialogs);
    }

    [Theory]
    [InlineData(0ul, 0, 0f, "0 / 0")]
    [InlineData(5ul, 0, 1f, "5 / 0")]    // a level without an experience entry: full once anything is earned
    [InlineData(50ul, 200, 0.25f, "50 / 200")]
    [InlineData(0ul, 200, 0f, "0 / 200")]
    public void The_profile_shows_the_id_the_level_and_the_experience_towards_the_next_level(ulong exp, int needed, float bar, string text)
    {
        var (game, page) = profile();
        using var _ = game;
        GC.game!.userExp = exp;
        StateContext.current.settings = new FixedSettings(() => TestTables.Settings(bag =>
        {
            // For needed = 0 the key is left out altogether, which is the case of a level without
            // an entry. With 200 the array has one element, and 50 earned points give 50 / 200 =
            // 0.25 on the bar.
            if (needed > 0) bag.addIArray("userNeedExpPerLevel", new[] { needed });
        }));

        page.onShowUpdate();

        Assert.Equal("ID: player-9", page.lPlayerID!.Text);
        Assert.Equal(TAVLoc.Get("global_lvl") + ": 1", page.lPlayerLevel!.Text);
        Assert.Equal(text, page.lPlayerValueActualAndNeeded!.Text);
        Assert.Equal(bar, page.progressBarLevel!.Value, 3);
    }

    [Fact]
    public void The_share_buttons_go_to_their_targets_and_e_mail_to_the_general_share_and_nothing_else_changes()
    {
        var (game, page) = profile();
        using var _ = game;
        var shares = new RecordingSharing();
        UIContext.current.sharing = shares;
        // The whole saved game is compared as JSON before and after, so a share that paid out or
        // counted anything in it would fail the test.
        var saved = GC.game!.getJSON();

        page.onClickShareFacebook();
        page.onClickShareTwitter();
        page.onClickShareInstagram();
        page.onClickShareWhatsApp();
        page.onClickShareEmail();

        Assert.Equal(new[] { "facebook", "twitter", "instagram", "whatsapp", "all" }, shares.calls);
        Assert.Equal(saved, GC.game.getJSON());
    }

    private sealed class RecordingSharing : IGameSharing
    {
        public readonly List<string> calls = new();
        public void shareFacebook() => calls.Add("facebook");
        public void shareTwitter() => calls.Add("twitter");
        public void shareInstagram() => calls.Add("instagram");
        public void shareWhatsApp() => calls.Add("whatsapp");
        public void shareAll() => calls.Add("all");
    }
}
