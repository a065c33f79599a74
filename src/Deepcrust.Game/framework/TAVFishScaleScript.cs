using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Framework;

/// <summary>
/// An item of a clipped scrolling row that narrows with its distance from the middle of the view:
/// 300 wide in the middle, down to 180 from 300 interface pixels away on.
/// </summary>
public class TAVFishScaleScript : Component
{
    public UIPanel? myPanel;
    public Node? myTrans;
    public Widget? myWidget;
    public float cellWidth = 300f;
    public float downScale = 0.4f;
    public float pos;
    public float dist;

    protected override void Start()
    {
        myTrans = Node;
        myPanel = Node.Parent?.Parent?.GetComponent<UIPanel>();
        myWidget = Node.GetComponent<Widget>();
        cellWidth = 300f;
        downScale = 0.4f;
    }

    protected override void FixedUpdate()
    {
        if (myTrans == null || myWidget == null) return;
        pos = myTrans.LocalPosition.X - (myPanel?.ClipOffset.X ?? 0f);
        dist = Math.Min(Math.Abs(pos), cellWidth);
        myWidget.Width = widthAt(dist, cellWidth, downScale);
    }

    /// <summary>The width at a distance from the middle, rounded to the nearest whole number (halves to even).</summary>
    public static float widthAt(float distance, float cellWidth, float downScale) =>
        MathF.Round(cellWidth * (cellWidth - distance * downScale) / cellWidth, MidpointRounding.ToEven);
}
