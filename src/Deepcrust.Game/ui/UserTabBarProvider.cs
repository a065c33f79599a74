namespace Deepcrust.Game.UI;

/// <summary>
/// The tab bar of the game's tabbed windows (the city, the base shop, the tasks window, the backpack):
/// its buttons write their captions again whenever the bar comes into view, so a language chosen
/// since shows at once.
/// </summary>
public class UserTabBarProvider : TAVTabBarProvider
{
    protected override void OnEnable() => refreshTabTexts();

    /// <summary>Every tab button writes its caption again.</summary>
    public void refreshTabTexts()
    {
        foreach (var button in tabButtons)
            button?.refreshText();
    }

    /// <summary>Every tab button goes back to its hidden position.</summary>
    public void onHideTabs() => initTabBars();
}
