using System.Text.Json;

namespace Deepcrust.Game.Services;

/// <summary>The description of a feedback report as it is posted: a JSON object with the one member "userDesc".</summary>
public sealed class SimpleFeedbackObject
{
    public string userDesc = "";

    public string toJSON() => JsonSerializer.Serialize(new Dictionary<string, string> { ["userDesc"] = userDesc });
}
