using Deepcrust.Game.Screens;

namespace Deepcrust.Game.Menus;

/// <summary>The garage's answers to the screens: the digger card opened to choose an owned digger, and the change of digger.</summary>
public sealed class DiggerChoice : IDiggerChoice
{
    public void showUnlockedDiggers(Action<int> chosen, bool allowAutoChoose) => PlayerCardGUI.showUnlockedDiggers(chosen, allowAutoChoose);

    public void changeDiggerInto(int diggerID, float x, float y) => ChangeDiggerUI.changeDiggerInto(diggerID, x, y);
}
