using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Keeps the active children of its node in one centred row, <see cref="spacing"/> apart centre to
/// centre: a dialog that hides one of its buttons shows the other in the middle.
/// </summary>
public sealed class ButtonRow : Component
{
    public float spacing = 300f;

    private int _laidOut = -1;

    protected override void OnEnable() => layOut();

    protected override void LateUpdate()
    {
        if (activeMask() != _laidOut) layOut();
    }

    public void layOut()
    {
        _laidOut = activeMask();
        var shown = Node.Children.Where(c => c.ActiveSelf && !c.IsDestroyed).ToList();
        for (var i = 0; i < shown.Count; i++)
        {
            var z = shown[i].LocalPosition.Z;
            shown[i].LocalPosition = new Vector3((i - (shown.Count - 1) * 0.5f) * spacing, 0f, z);
        }
    }

    private int activeMask()
    {
        var mask = 0;
        for (var i = 0; i < Node.ChildCount && i < 30; i++)
            if (Node.GetChild(i).ActiveSelf) mask |= 1 << i;
        return mask;
    }
}
