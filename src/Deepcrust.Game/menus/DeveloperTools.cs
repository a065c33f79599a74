namespace Deepcrust.Game.Menus;

/// <summary>The developer tools the profile opens: the password dialog and the developer menu, each telling the profile when it has closed.</summary>
public sealed class DeveloperTools : IDeveloperTools
{
    public void showPasswordDialog(Action closed)
    {
        var dialog = PswdUI.create();
        if (dialog == null)
        {
            closed();
            return;
        }
        dialog.setDelegate(_ => closed());
        dialog.onShow();
    }

    public void showDeveloperMenu(Action closed)
    {
        var menu = DeveloperUI.create();
        if (menu == null)
        {
            closed();
            return;
        }
        menu.setDelegate(_ => closed());
        menu.onShow();
    }
}
