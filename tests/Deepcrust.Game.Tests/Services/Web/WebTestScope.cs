using Deepcrust.Game.Tests.Support;

namespace Deepcrust.Game.Tests.Services.Web;

/// <summary>A headless game with a saved game whose web requests go to a loopback https server of its own.</summary>
public sealed class WebTestScope : IDisposable
{
    public WebTestScope(bool withServer = true)
    {
        Game = new GameTestHost();
        DialogTemplates.registerAll(Game.Runtime);
        WaitingPanelTemplates.registerAll(Game.Runtime);
        Game.App!.gameConfig = new GameConfig { userID = "player-1" };
        GC.useSavedLanguage();
        TAVLocalization.loadLocalization();
        TAVBaseAbstract.userUniqueID = "player-1";
        TAVFilesUtils.createNewLogFile();
        if (!withServer) return;
        Server = new LoopbackHttpsServer();
        useServer(Server);
    }

    public GameTestHost Game { get; }
    public LoopbackHttpsServer? Server { get; }

    /// <summary>Points the run's web requests at the server, trusting its certificate.</summary>
    public void useServer(LoopbackHttpsServer server)
    {
        var services = Game.Context.services;
        services.webHandler = server.trustingHandler;
        services.webApi = new WebApiSettings { baseAddress = server.address, connectivityPage = server.address };
    }

    /// <summary>The text of the OK dialog shown now; null when none shows (waiting up to a second of frames for one).</summary>
    public string? dialogText()
    {
        var path = DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO);
        Game.StepUntil(() => TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path) is TAVDialogBase { isShowing: true }, 1000);
        return TAVBaseAbstract.getDialogIfExist<ITAVPanel>(path) is TAVDialogBase { isShowing: true } dialog ? dialog.tvMessage?.Text : null;
    }

    /// <summary>Closes the OK dialog shown now.</summary>
    public void closeDialog()
    {
        if (TAVBaseAbstract.getDialogIfExist<ITAVPanel>(DialogUtils.pathWithDifference(DialogUtils.DIALOG_OK_NO)) is TAVDialogBase { isShowing: true } dialog)
            dialog.onClickOK();
        Game.Step();
    }

    /// <summary>The description a feedback upload sent, as the server reads it from the JSON of its "userDesc" field.</summary>
    public static string description(LoopbackHttpsServer.Request request) =>
        System.Text.Json.JsonDocument.Parse(formParts(request)["userDesc"].text).RootElement.GetProperty("userDesc").GetString()!;

    /// <summary>The parts of a multipart form by field name: their headers and their text.</summary>
    public static Dictionary<string, (string headers, string text)> formParts(LoopbackHttpsServer.Request request)
    {
        var type = request.headers["Content-Type"];
        var boundary = "--" + type[(type.IndexOf("boundary=", StringComparison.Ordinal) + 9)..].Trim('"');
        var parts = new Dictionary<string, (string, string)>();
        foreach (var chunk in request.bodyText.Split(boundary))
        {
            var split = chunk.IndexOf("\r\n\r\n", StringComparison.Ordinal);
            if (split < 0) continue;
            var headers = chunk[..split];
            var name = System.Text.RegularExpressions.Regex.Match(headers, "name=\"?([^\";]+)").Groups[1].Value;
            parts[name] = (headers, chunk[(split + 4)..^2]);
        }
        return parts;
    }

    public TovanFeedbackScript uploader() =>
        Game.App!.Node.GetComponent<TovanFeedbackScript>() ?? Game.App.Node.AddComponent(new TovanFeedbackScript());

    public void Dispose()
    {
        Game.Dispose();
        Server?.Dispose();
    }
}
