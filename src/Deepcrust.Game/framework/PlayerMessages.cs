namespace Deepcrust.Game.Framework;

/// <summary>What the saves tell the player: a key of the language tables, or a text as it stands.</summary>
public static class PlayerMessages
{
    /// <summary>
    /// The message in the player's language when it is a key of the tables; otherwise the text itself.
    /// A message of several lines is several messages in one, each line turned into text on its own.
    /// Messages are told as keys and turned into text only when shown, since some are told before the
    /// player's language is loaded.
    /// </summary>
    public static string textOf(string message)
    {
        if (message.Contains('\n')) return string.Join("\n\n", message.Split('\n').Select(textOf));
        var text = TAVLoc.Get(message);
        return string.IsNullOrEmpty(text) ? message : text;
    }
}
