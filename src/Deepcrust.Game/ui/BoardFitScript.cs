using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Keeps a panel's board inside the window. The interface is fitted to the window's height, so a
/// narrow window (4:3 is 1024 virtual pixels across) has less room than a board made for a wide one:
/// the board is scaled down, never up, until it and its close button fit with <see cref="MARGIN"/>
/// on every side. The panel's opening and closing animations scale it within that
/// (<see cref="setShown"/>); a scale the panel sets on the board itself (fully open, or nothing before
/// its animation) is taken as the open part too. A window resized while the panel shows refits it.
/// </summary>
public sealed class BoardFitScript : Component
{
    /// <summary>Room left between the board and the window's edges, in virtual pixels (the close button reaches 18 past the board's corner).</summary>
    public const float MARGIN = 20f;

    /// <summary>The board's size in virtual pixels, unscaled.</summary>
    public Vector2 board;

    /// <summary>The animations' part of the scale: 0 hidden, 1 open.</summary>
    public float shown = 1f;

    private InterfaceRoot? _root;
    private Vector2 _room;
    private float _fit = 1f;
    // The scale last written; any other found on the board was set by the panel.
    private Vector3 _written = new(float.NaN);

    /// <summary>The scale that fits a board into room of that size (at most 1).</summary>
    public static float fitFor(Vector2 board, Vector2 room)
    {
        if (board.X <= 0f || board.Y <= 0f) return 1f;
        var across = (room.X - 2f * MARGIN) / board.X;
        var up = (room.Y - 2f * MARGIN) / board.Y;
        return Math.Clamp(Math.Min(across, up), 0.1f, 1f);
    }

    /// <summary>The scale the board has when open.</summary>
    public float fit
    {
        get
        {
            refit();
            return _fit;
        }
    }

    /// <summary>Sets the animations' part of the scale and applies it.</summary>
    public void setShown(float value)
    {
        shown = value;
        apply();
    }

    protected override void OnEnable() => takeAndApply();

    protected override void LateUpdate() => takeAndApply();

    private void takeAndApply()
    {
        if (Node.LocalScale != _written) shown = Node.LocalScale.X;
        apply();
    }

    private void refit()
    {
        _root ??= Node.GetComponentInParent<InterfaceRoot>() ?? InterfaceRoot.Latest(Runtime);
        var room = _root?.VirtualSize ?? new Vector2(InterfaceCamera.DesignWidth, InterfaceCamera.DesignHeight);
        if (room == _room) return;
        _room = room;
        _fit = fitFor(board, room);
    }

    private void apply()
    {
        refit();
        var s = _fit * shown;
        var scale = new Vector3(s, s, 1f);
        _written = scale;
        if (Node.LocalScale != scale) Node.LocalScale = scale;
    }
}
