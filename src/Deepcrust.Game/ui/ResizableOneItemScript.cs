using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>One cell of a level strip: a plate sized to its share of the strip, with a mark when its level is reached and greyed out while locked.</summary>
public class ResizableOneItemScript : Component
{
    /// <summary>Plate colour of a locked level.</summary>
    public static readonly Color LOCKED = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The plate; the cell's own sprite when not set.</summary>
    public UISprite? insideSprite;

    /// <summary>The mark of a reached level; the cell's first child when not set.</summary>
    public Node? childSprite;

    private void findParts()
    {
        insideSprite ??= GetComponent<UISprite>();
        if (childSprite == null && Node.ChildCount > 0) childSprite = Node.GetChild(0);
    }

    /// <summary>The plate takes the width less 6 units of gap; the mark hides.</summary>
    public void setupAs(float width)
    {
        findParts();
        if (insideSprite != null) insideSprite.Width = (int)width - 6;
        childSprite?.SetActive(false);
    }

    public void updateState(bool isVisible)
    {
        findParts();
        childSprite?.SetActive(isVisible);
    }

    public void setAsLocked(bool isLocked)
    {
        findParts();
        if (insideSprite != null) insideSprite.Color = isLocked ? LOCKED : Color.White;
    }
}
