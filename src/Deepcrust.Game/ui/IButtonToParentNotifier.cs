namespace Deepcrust.Game.UI;

/// <summary>The owner of list items and buttons: an item reports a click or an action of entry <c>btnID</c> here.</summary>
public interface IButtonToParentNotifier
{
    void onNotifyFromButton(int btnID, int actionID);
}
