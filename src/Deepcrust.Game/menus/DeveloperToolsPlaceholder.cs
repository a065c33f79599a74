using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// Stands in for the developer password dialog and the developer menu until they are built: says so
/// once, and each counts as closed at once (test mode stays as it was).
/// </summary>
public sealed class DeveloperToolsPlaceholder : IDeveloperTools
{
    public void showPasswordDialog(Action closed)
    {
        NotBuiltYet.log("the developer password dialog");
        closed();
    }

    public void showDeveloperMenu(Action closed)
    {
        NotBuiltYet.log("the developer menu");
        closed();
    }
}
