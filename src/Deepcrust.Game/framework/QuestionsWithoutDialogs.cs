namespace Deepcrust.Game.Framework;

/// <summary>
/// The saves' questions in a run that has no dialogs (the rules alone): each message is logged and waits
/// in the run's messages (<see cref="FrameworkContext.takePlayerMessages"/>) for a game scene to show it; a question is
/// answered no at once, which keeps the saved game as it is.
/// </summary>
public sealed class QuestionsWithoutDialogs : IPlayerQuestions
{
    private readonly FrameworkContext framework;

    public QuestionsWithoutDialogs(FrameworkContext framework) => this.framework = framework;

    public void tellPlayer(string message)
    {
        TAVBaseAbstract.w("Told the player: " + message);
        framework.keepPlayerMessage(message);
    }

    public void askYesNo(string text, string title, Action<bool> answer)
    {
        TAVBaseAbstract.i("No dialog to ask \"" + text + "\" - answered no");
        answer(false);
    }
}
