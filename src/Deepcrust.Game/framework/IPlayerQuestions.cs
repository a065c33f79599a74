namespace Deepcrust.Game.Framework;

/// <summary>What the saving rules ask the player, and what they tell the player, about the saves.</summary>
public interface IPlayerQuestions
{
    /// <summary>Tells the player something about the saves (a damaged save restored, a new game started).</summary>
    void tellPlayer(string message);

    /// <summary>A Yes/No question start-up waits on, over whatever start-up shows; <paramref name="answer"/> hears true for yes.</summary>
    void askYesNo(string text, string title, Action<bool> answer);
}
