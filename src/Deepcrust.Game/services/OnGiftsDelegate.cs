using System.Text.Json.Nodes;

namespace Deepcrust.Game.Services;

/// <summary>A gift answer: the parsed JSON object and its text.</summary>
public delegate void OnGiftsDelegate(JsonObject jsonObj, string response);
