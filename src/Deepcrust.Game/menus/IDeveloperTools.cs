namespace Deepcrust.Game.Menus;

/// <summary>What the profile asks of the developer tools: the password dialog and the developer menu.</summary>
public interface IDeveloperTools
{
    /// <summary>Opens the developer password dialog; <paramref name="closed"/> runs when it has closed, whatever its result.</summary>
    void showPasswordDialog(Action closed);

    /// <summary>Opens the developer menu; <paramref name="closed"/> runs when it has closed.</summary>
    void showDeveloperMenu(Action closed);
}
