using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>Sizes a title label to its panel: the panel background's width less an offset, each time it is enabled.</summary>
public class WidthAndHeightForLabelTop : Component
{
    public int offset = 60;
    public int height = 45;
    public int leftOffset;
    public UISprite? panelResizable;
    public ToolkitLabel? lText;

    protected override void Awake()
    {
        lText = GetComponent<ToolkitLabel>();
        if (leftOffset != 0) Node.LocalPosition = new Vector3(leftOffset, Node.LocalPosition.Y, 0f);
    }

    protected override void OnEnable()
    {
        if (lText == null || panelResizable == null) return;
        var width = panelResizable.Width - offset;
        if (lText.Width == width) return;
        lText.Width = width;
        lText.Height = height;
    }
}
