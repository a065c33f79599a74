using Deepcrust.Game.Gameplay;

namespace Deepcrust.Game.Screens;

/// <summary>The digger's play asks the display's notice panels whether it is stuck and offers to double a sale through here.</summary>
public sealed class DisplayNotices : IStuckNotice, IDoubleCoinOffer
{
    public void onShowStuckMessage() => GameGUI._GUI?.onShowStuckMessage();

    public void allowShowDoubleCoinDialog(long sum) => GameGUI._GUI?.allowShowDoubleCoinDialog(sum);
}
