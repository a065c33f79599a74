using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>An icon holder showing an upgrade's icon or a carried item's.</summary>
public class ShowPlayerLevel : Component
{
    public UISprite? mainSprite;

    public void initAs(int type)
    {
        if (mainSprite != null) mainSprite.Frame = GlobalSprites.factory()?.getUpgrade(type);
    }

    public void initAsAction(int type)
    {
        if (mainSprite != null) mainSprite.Frame = GlobalSprites.factory()?.getActionItem(type);
    }
}
