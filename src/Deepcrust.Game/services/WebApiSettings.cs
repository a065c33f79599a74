using System.Text.Json;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// Where the game's web requests go, and the addresses its reports and links name. An install sets
/// them in the file "webApi.json" in the data folder:
/// <code>{ "baseAddress": "https://api.example.org/", "connectivityPage": "https://example.org/",
///   "developerEmail": "dev@example.org", "privacyPolicyHost": "https://example.org/" }</code>
/// Every member may be left out. Only https addresses are taken; anything else is reported (without its
/// value) and left unset. Without a base address nothing leaves the machine: the connectivity check is
/// skipped and feedback says it is unavailable. The connectivity check opens the connectivity page, the
/// base address when none is given.
/// </summary>
public sealed class WebApiSettings
{
    public const string CONFIG_FILE_NAME = "webApi.json";

    /// <summary>The web API's base address (ends with "/"); null when none is set.</summary>
    public Uri? baseAddress { get; init; }

    /// <summary>The page the connectivity check opens; null when there is no base address either.</summary>
    public Uri? connectivityPage { get; init; }

    /// <summary>The sender named by the automatic error report and the test report.</summary>
    public string developerEmail { get; init; } = DialogUtils.supportAddress;

    /// <summary>The publisher's web host of the privacy-policy page; null when none is set.</summary>
    public Uri? privacyPolicyHost { get; init; }

    /// <summary>Nothing set: the game stays on this machine.</summary>
    public static readonly WebApiSettings none = new();

    /// <summary>The privacy-policy page, "privacy-policy/" on the publisher's host; null without a host.</summary>
    public Uri? privacyPolicyPage => privacyPolicyHost == null ? null : new Uri(privacyPolicyHost, "privacy-policy/");

    /// <summary>The address of a path of the web API; null without a base address.</summary>
    public Uri? apiAddress(string pathAndQuery) => baseAddress == null ? null : new Uri(baseAddress, pathAndQuery);

    /// <summary>The settings of the data folder (its path, with or without the trailing "/"); none without a file.</summary>
    public static WebApiSettings read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, CONFIG_FILE_NAME);
        try
        {
            if (!File.Exists(path)) return none;
            using var doc = JsonDocument.Parse(DataFile.ReadAllBytes(path));
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                EngineConsole.Error(CONFIG_FILE_NAME + " is not a JSON object; no web address is set");
                return none;
            }
            var baseAddress = https(root, "baseAddress", folder: true);
            var email = root.TryGetProperty("developerEmail", out var e) && e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } text
                ? text
                : DialogUtils.supportAddress;
            return new WebApiSettings
            {
                baseAddress = baseAddress,
                connectivityPage = https(root, "connectivityPage", folder: false) ?? baseAddress,
                developerEmail = email,
                privacyPolicyHost = https(root, "privacyPolicyHost", folder: true),
            };
        }
        catch (Exception ex)
        {
            EngineConsole.Error(CONFIG_FILE_NAME + " could not be read (" + ex.GetType().Name + "); no web address is set");
            return none;
        }
    }

    /// <summary>An absolute https address of the member; a folder address gets its closing "/", so paths go beneath it.</summary>
    private static Uri? https(JsonElement root, string member, bool folder)
    {
        if (!root.TryGetProperty(member, out var value)) return null;
        var text = value.ValueKind == JsonValueKind.String ? value.GetString() : null;
        if (folder && text != null && !text.EndsWith('/')) text += "/";
        if (text != null && Uri.TryCreate(text, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps
            && string.IsNullOrEmpty(uri.UserInfo))
            return uri;
        EngineConsole.Error(CONFIG_FILE_NAME + ": \"" + member + "\" must be an https address; it is left unset");
        return null;
    }
}
