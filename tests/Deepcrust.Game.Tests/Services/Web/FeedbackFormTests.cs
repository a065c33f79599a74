namespace Deepcrust.Game.Tests.Services.Web;

public class FeedbackFormTests
{
    private static FeedbackGUI openForm(WebTestScope web, string email, string text)
    {
        web.uploader();
        var form = FeedbackGUI.create()!;
        form.inputEmail!.Value = email;
        form.inputFeedback!.Value = text;
        return form;
    }

    [Theory]
    [InlineData("not an address", "Long enough to send", FeedbackGUI.WRONG_EMAIL_KEY)]
    [InlineData("not an address", "abc", FeedbackGUI.WRONG_EMAIL_KEY)] // the address is looked at before the text
    [InlineData("me@example.org", "abcd", FeedbackGUI.ADD_FEEDBACK_KEY)]
    [InlineData("me@example.org", "", FeedbackGUI.ADD_FEEDBACK_KEY)]
    [InlineData("me@example.org", "HINT", FeedbackGUI.ADD_FEEDBACK_KEY)]
    public void A_form_that_cannot_be_sent_says_why_and_sends_nothing(string email, string text, string key)
    {
        using var web = new WebTestScope();
        var form = openForm(web, email, text == "HINT" ? TAVLoc.Get(FeedbackGUI.HINT_FEEDBACK_KEY) : text);

        form.onClickedSend();

        Assert.NotEmpty(TAVLoc.Get(key));
        Assert.Equal(TAVLoc.Get(key), web.dialogText());
        Assert.Empty(web.Server!.received);
    }

    [Fact]
    public void Five_characters_are_sent_with_the_log_and_every_inserted_value_escaped_for_its_place()
    {
        using var web = new WebTestScope();
        web.Game.App!.gameName = "Deep crust&co";
        TAVBaseAbstract.userUniqueID = "id 7/8?x=1";
        TAVBaseAbstract.i("a line of the log");
        var form = openForm(web, "a.b+c@example.org", "<i>x</i>&");

        form.onClickedSend();

        Assert.Equal(TAVLoc.Get(FeedbackGUI.SUCCESS_KEY), web.dialogText());
        var request = web.Server!.received.Single();
        Assert.Equal("POST", request.method);
        Assert.Equal("/api/FEEDBACK/uploadLogV2.php?game=Deep%20crust%26co&id=id%207%2F8%3Fx%3D1&version=" + Uri.EscapeDataString(TAV.getGameVersion()),
            request.target);
        var parts = WebTestScope.formParts(request);
        var description = WebTestScope.description(request);
        Assert.StartsWith("<b>AUTO FEEDBACK INFORMATIONS:</b><br><br>Android Game Version\n<br>Device Model: desktop", description);
        Assert.Contains("<br>Unique ID: id 7/8?x=1<br>Language: English", description);
        Assert.EndsWith("<br><b>USER FEEDBACK:</b><br><b>USER EMAIL:</b> a.b+c@example.org<br><b>FEEDBACK:</b> &lt;i&gt;x&lt;/i&gt;&amp;<br><br>", description);
        Assert.Contains("filename=log.log", parts["file"].headers);
        Assert.Contains("Content-Type: text/xml", parts["file"].headers);
        Assert.Contains("a line of the log", parts["file"].text);
        Assert.Contains("| Sending logs....", parts["file"].text);

        // Sent: the unsent texts are gone, the fields show their hints and the log starts anew.
        Assert.Equal("", TAVBaseAbstract.settingsGetS(FeedbackGUI.LATEST_FEEDBACK, "?"));
        Assert.Equal("", form.inputFeedback!.Value);
        Assert.DoesNotContain("a line of the log", File.ReadAllText(Path.Combine(web.Game.DataFolder, TAVFilesUtils.LOG_NAME)));
    }

    [Fact]
    public void A_failed_upload_says_so_and_keeps_what_was_typed_for_the_next_opening()
    {
        using var web = new WebTestScope();
        web.Server!.status = 500;
        var form = openForm(web, "me@example.org", "The drill sticks");

        form.onClickedSend();

        Assert.Equal(TAVLoc.Get(FeedbackGUI.FAILED_KEY), web.dialogText());
        Assert.Contains("Send feedback failed", web.Game.LogBuffer);
        web.closeDialog();
        form.onClickClose();
        Assert.True(web.Game.StepUntil(() => !form.exists));
        web.Game.Step();

        var again = FeedbackGUI.create()!;
        Assert.Equal("The drill sticks", again.inputFeedback!.Value);
        Assert.Equal("me@example.org", again.inputEmail!.Value);
    }

    [Fact]
    public void Offline_the_no_internet_notice_shows_and_without_a_web_address_feedback_is_unavailable()
    {
        using (var web = new WebTestScope())
        {
            TAVConst.isGameStarted = true;
            TAVConst.isInternetConnection = false;
            openForm(web, "me@example.org", "Long enough").onClickedSend();
            Assert.Equal(TAVLoc.Get("global_dialog_no_internet"), web.dialogText());
            Assert.Empty(web.Server!.received);
        }

        using var none = new WebTestScope(withServer: false);
        openForm(none, "me@example.org", "Long enough").onClickedSend();
        Assert.Equal(TAVLoc.Get(FeedbackGUI.UNAVAILABLE_KEY), none.dialogText());
    }

    [Theory]
    [InlineData("me@example.org", true)]
    [InlineData("First.Last+tag@sub.example.co.uk", true)]
    [InlineData("\"quoted name\"@example.org", true)]
    [InlineData("o'brien@example.org", true)]
    [InlineData(".me@example.org", false)]
    [InlineData("me.@example.org", false)]
    [InlineData("m..e@example.org", false)]
    [InlineData("me@example", false)]
    [InlineData("me@-example.org", false)]
    [InlineData("me@example.o", false)]
    [InlineData("me@example.org1", false)]
    [InlineData("me example@example.org", false)]
    [InlineData("", false)]
    public void An_email_address_is_checked_by_its_form(string email, bool valid) =>
        Assert.Equal(valid, FeedbackGUI.isValidEmail(email));
}
