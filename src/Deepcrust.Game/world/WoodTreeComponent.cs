/*
 * Sets up a tree's cell when its object is created: the button action gets the cell's coordinates,
 * and the column's parity picks one of two looks.
 */
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>A tree (94): odd columns show the second look, even columns the first; its trigger offers the tree button.</summary>
public sealed class WoodTreeComponent : ObjectFieldComponent
{
    public ShowButtonActivityAction? insideAction;
    public Node? objTree1;
    public Node? objTree2;

    protected override MineralType? collapsingKind => MineralType.MineralWoodenTree;
    protected override ButtonShowType collapseButton => ButtonShowType.ButtonTree;
    protected override int previewHiddenAbove => 5;
    protected override bool previewGroundWhenUnknown => false;

    protected override void onObjectCreated(MineralType minType)
    {
        insideAction ??= GetComponent<ShowButtonActivityAction>();
        insideAction?.setAs(ButtonShowType.ButtonTree, getFieldX(), getFieldY());
        // With no second look to switch to, the first one serves odd columns as well.
        if (objTree2 == null)
        {
            objTree1?.SetActive(true);
            return;
        }
        // The lowest bit is the parity: column 7 shows objTree2, column 8 shows objTree1.
        var odd = (getFieldX() & 1) != 0;
        objTree2.SetActive(odd);
        objTree1?.SetActive(!odd);
    }
}
