using System.Text.Json.Nodes;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The gift checker: asks the web API's "API_SAVES/gifts.php" whether gifts wait for the player and
/// hands a JSON object answer to the caller on the main thread. The game's gift hook never starts it.
/// </summary>
public class TAVGiftsScript : Component
{
    public const string GIFTS_PATH = "API_SAVES/gifts.php";
    public const int TIMEOUT_MS = 30000;

    public bool isWorking;
    public string uniqueID = "";
    public OnGiftsDelegate? finishDel;

    public void checkGifts(OnGiftsDelegate? giftResponse)
    {
        finishDel = giftResponse;
        uniqueID = TAVUtils.getUniqueID();
        if (!TAVConst.isInternetConnection || isWorking) return;
        isWorking = true;
        var query = "?id=" + Uri.EscapeDataString(uniqueID) + "&gameName=" + Uri.EscapeDataString((GC.get?.gameName ?? "your game").ToLowerInvariant());
        var web = ServicesContext.current.web;
        string? answer = null;
        TAVThread.onStart(this, () =>
        {
            var reply = web.getForm(GIFTS_PATH + query, TIMEOUT_MS);
            if (reply.status is >= 200 and <= 298) answer = reply.text;
            else if (reply.error != null) TAVBaseAbstract.e(reply.error);
        }, () =>
        {
            isWorking = false;
            if (finishDel == null || answer == null) return;
            JsonNode? parsed;
            try { parsed = JsonNode.Parse(answer); }
            catch (Exception) { return; }
            if (parsed is JsonObject gifts) finishDel(gifts, answer);
        });
    }
}
