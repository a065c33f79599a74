namespace Deepcrust.Game.Services;

/// <summary>
/// The leaderboard's document store: one document per player, keyed by the player's id, each written
/// whole. Every answer arrives on the main thread, in a later pass of its queue; a store that failed
/// answers with the error.
/// </summary>
public interface ILeaderboardDocuments
{
    /// <summary>The player's document, or none when there is no such document.</summary>
    void read(string id, Action<LeaderboardDocumentAnswer> answered);

    /// <summary>Replaces the player's document whole; <paramref name="answered"/> hears the error, if any.</summary>
    void write(string id, Dictionary<string, object?> document, Action<Exception?> answered);

    /// <summary>The documents with the most fields dug, most first, at most <paramref name="limit"/>.</summary>
    void queryTop(int limit, Action<LeaderboardQueryAnswer> answered);
}

/// <summary>A read of one document: the document (none when missing) or the error.</summary>
public sealed record LeaderboardDocumentAnswer(Dictionary<string, object?>? document, Exception? error);

/// <summary>A query: the documents by their ids, in order, or the error.</summary>
public sealed record LeaderboardQueryAnswer(IReadOnlyList<(string id, Dictionary<string, object?> document)> documents, Exception? error);
