using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>Stands in for the digger card until the digger garage is built: it is only logged, and its close callback never runs, so nothing waits on it.</summary>
public sealed class DiggerCardPlaceholder : IDiggerCard
{
    public void showDiggerCard(int diggerID, Action closed)
    {
        NotBuiltYet.log("the digger card");
        TAVBaseAbstract.i("No digger card to show for " + diggerID);
    }
}
