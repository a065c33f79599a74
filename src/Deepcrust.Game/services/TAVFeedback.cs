using System.Net.Http.Headers;
using System.Text;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The feedback uploader: posts the game's log file with a description of the device, the player's
/// state and the player's own part to the web API's "FEEDBACK/uploadLogV2.php", on a worker thread,
/// and tells the caller on the main thread how it went. The query's values are URI-escaped and the
/// description travels as the JSON of a <see cref="SimpleFeedbackObject"/>.
/// </summary>
public class TAVFeedback : Component
{
    public const string UPLOAD_PATH = "FEEDBACK/uploadLogV2.php";

    /// <summary>Milliseconds an upload may take.</summary>
    public const int UPLOAD_TIMEOUT_MS = 30000;

    /// <summary>The files sent, under the save folder, and their extensions (logged only).</summary>
    public string[] savesArrayPath = { TAVFilesUtils.LOG_NAME };
    public string[] extensionsArrayFiles = { "log" };

    public bool isWorking;

    /// <summary>The last file's upload failed.</summary>
    public bool isError;

    public string fullDescription = "";
    public string uniqueID = "";
    public OnFeedbackFinishedDelegate? finishDel;

    /// <summary>A web address is set, so a report can be sent at all.</summary>
    public static bool isAvailable => ServicesContext.current.webApi.baseAddress != null;

    /// <summary>
    /// Uploads the log with a description built now. Without the internet flag nothing is sent and
    /// the finish callback is not called (the forms ask the flag first).
    /// </summary>
    public void sendFeedback(OnFeedbackDelegate? feedbackDelegate, OnFeedbackFinishedDelegate? finishDelegate)
    {
        finishDel = finishDelegate;
        uniqueID = TAVUtils.getUniqueID();
        fullDescription = getText(feedbackDelegate);
        if (!TAVConst.isInternetConnection) return;
        isWorking = true;
        var description = fullDescription;
        var query = "?game=" + Uri.EscapeDataString(GC.get?.gameName ?? "your game") + "&id=" + Uri.EscapeDataString(uniqueID)
                    + "&version=" + Uri.EscapeDataString(TAV.getGameVersion());
        var files = savesArrayPath.ToArray();
        var extensions = extensionsArrayFiles.ToArray();
        var web = ServicesContext.current.web;
        var allSent = false;
        TAVThread.onStart(this, () => allSent = uploadAll(web, files, extensions, description, query), () => finish(allSent));
    }

    /// <summary>The description of a report with that player's part.</summary>
    public string getText(OnFeedbackDelegate? feedbackDelegate) => FeedbackDescription.build(uniqueID, feedbackDelegate);

    /// <summary>Clears the flags of a running upload; its answer is still delivered.</summary>
    public void stopWorking()
    {
        isWorking = false;
        isError = false;
    }

    private bool uploadAll(WebApiClient web, string[] files, string[] extensions, string description, string query)
    {
        for (var k = 0; k < files.Length; k++)
        {
            TAVBaseAbstract.i("UPLOADING: " + files[k] + " " + (k < extensions.Length ? extensions[k] : ""));
            TAVFilesUtils.addBeforeSending();
            var answer = web.post(UPLOAD_PATH + query, form(files[k], description), UPLOAD_TIMEOUT_MS);
            isError = !answer.ok;
            if (isError)
            {
                TAVBaseAbstract.e(string.IsNullOrEmpty(answer.error) ? "Error in feedback!!!" : answer.error);
                return false;
            }
            TAVBaseAbstract.i(answer.text ?? "");
        }
        return true;
    }

    /// <summary>The form of one file: the description's JSON and the file's text (empty when it cannot be read).</summary>
    private static MultipartFormDataContent form(string fileName, string description)
    {
        string text;
        try { text = DataFile.ReadAllText(TAVConst.gameSavePath + fileName); }
        catch (Exception) { text = ""; }
        var content = new MultipartFormDataContent();
        content.Add(new StringContent(new SimpleFeedbackObject { userDesc = description }.toJSON(), Encoding.UTF8, "application/json"), "userDesc");
        var file = new ByteArrayContent(Encoding.UTF8.GetBytes(text));
        file.Headers.ContentType = new MediaTypeHeaderValue("text/xml");
        content.Add(file, "file", fileName);
        return content;
    }

    private void finish(bool wasSuccess)
    {
        isWorking = false;
        isError = false;
        var callback = finishDel;
        try { callback?.Invoke(wasSuccess); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the end of a feedback upload"); }
    }
}
