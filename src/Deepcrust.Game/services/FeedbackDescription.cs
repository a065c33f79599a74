using System.Net;
using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Services;

/// <summary>
/// The description sent with a feedback report: the device, the player's state and the player's own
/// part, as markup the report's reader shows. Every value put into the markup is HTML-escaped, so
/// nothing a player types (or a saved name) can add markup of its own.
/// </summary>
public static class FeedbackDescription
{
    /// <summary>A value as text safe inside the markup.</summary>
    public static string escape(string? value) => WebUtility.HtmlEncode(value ?? "");

    private static string escape(bool value) => value ? "True" : "False";

    /// <summary>The player's part of a report from the feedback form: the address and the text.</summary>
    public static string feedbackUserPart(string? email, string? text) =>
        "<b>USER EMAIL:</b> " + escape(email) + "<br><b>FEEDBACK:</b> " + escape(text) + "<br><br>";

    /// <summary>The player's part of a start-up problem report: the address and the chosen reason.</summary>
    public static string errorIssueUserPart(string? email, string? reason) =>
        "<b>USER EMAIL:</b> " + escape(email) + "<br><b>ERROR ISSUE:</b> " + escape(reason) + "<br><br>";

    /// <summary>The whole description, built now, with the player's part when one is given.</summary>
    public static string build(string uniqueID, OnFeedbackDelegate? userPart)
    {
        var game = GC.game;
        var text = new System.Text.StringBuilder();
        text.Append("<b>AUTO FEEDBACK INFORMATIONS:</b><br>");
        text.Append("<br>Android Game Version\n");
        text.Append("<br>Device Model: ").Append(escape("desktop"));
        text.Append("<br>System: ").Append(escape(System.Runtime.InteropServices.RuntimeInformation.OSDescription));
        text.Append("<br>Unique ID: ").Append(escape(uniqueID));
        text.Append("<br>Language: ").Append(escape(game?.language));
        text.Append("<br>First Open: ").Append(escape(TAVUtils.formatDate(game?.firstAppOpenInMin ?? 0)));
        text.Append("<br>Was Game Rated: ").Append(escape(game?.wasRateClicked ?? false));
        if (ServicesContext.current.gameCenter is { } services)
        {
            text.Append("<br>Username: ").Append(escape(services.getUsername()));
            text.Append("<br>Connected: ").Append(escape(services.isPlayerConnected()));
        }
        text.Append("<br>Sessions: ").Append(game?.sessionCounter ?? 0);
        text.Append("<br>Diamonds: ").Append(game?.diamonds ?? 0);
        text.Append("<br>Money: ").Append(game?.money ?? 0);
        text.Append("<br>Woods: ").Append(game?.wood ?? 0);
        if (EngineRuntime.Current is { Screen: { Width: > 0, Height: > 0 } screen })
            text.Append("<br>Resolution: ").Append(screen.Width).Append('x').Append(screen.Height);
        text.Append("<br><br>").Append(GC.getFeedbackInfo());
        text.Append("<br><br>Auto added information.<br><br>");
        text.Append("<br><b>USER FEEDBACK:</b><br>");
        if (userPart != null) text.Append(userPart());
        return text.ToString();
    }
}
