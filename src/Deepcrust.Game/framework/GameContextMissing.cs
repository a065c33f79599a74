namespace Deepcrust.Game.Framework;

/// <summary>The error of code that reaches for the game's run state where no game was composed.</summary>
public static class GameContextMissing
{
    public static InvalidOperationException forPart(string part) =>
        new("No " + part + " on this flow of execution: the game's state lives in the context that GameComposition makes for an engine runtime");
}
