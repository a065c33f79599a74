using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The level strip of icons: "Level N" and one icon per level, the reached ones selected.</summary>
public class LevelsGridScript : Component
{
    public List<Node>? lvlList = new();

    /// <summary>The grid of level icons (set in the template).</summary>
    public UIGrid? gridLvl;

    /// <summary>The level icon template.</summary>
    public Node? oneItem;

    public UILabel? lLevel;

    public void showLevel(int currentLvlId, int levelNumbers)
    {
        if (gridLvl == null) return;
        if (lLevel != null) lLevel.Text = TAVLoc.Get("global_lvl") + " " + (currentLvlId + 1);
        TAVGridGuiPanelInterface.createGridWith(gridLvl, oneItem, ref lvlList, levelNumbers, false, (icon, position) =>
        {
            icon.GetComponent<IcoOneLvlScript>()?.initAs(position, null);
            icon.SetActive(true);
        });
        TAVGridGuiPanelInterface.updateGridToCount(gridLvl, oneItem, ref lvlList, currentLvlId, (icon, position) =>
            icon.GetComponent<IcoOneLvlScript>()?.refreshAndSelect(position < currentLvlId));
    }
}
