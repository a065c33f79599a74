using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// A picture pinned to the camera whose texture scrolls with its target (a slower layer near the
/// surface): switched off once the target is at or above <see cref="replacementStartY"/>. The
/// texture is a row of tiles under this object; its offset (target x times <see cref="xScale"/>,
/// target y times <see cref="yScale"/>, in tiles) slides them sideways, and they wrap around.
/// </summary>
public sealed class MovableBackgroundPinnedToCamera : Component
{
    public Color textureColor = Color.White;

    /// <summary>Nothing reads it.</summary>
    public SpriteRenderer? skyObj;

    public float replacementStartY = 6.4f;
    public Node? movableObject;
    public float xScale, yScale;

    /// <summary>The texture's tiles, side by side, each <see cref="tileSize"/> wide (found on creation when not set).</summary>
    public List<SpriteRenderer> spriteRend = new();
    public Vector2 tileSize = Vector2.One;

    /// <summary>The offset last applied, in tiles.</summary>
    public Vector2 textureOffset { get; private set; }

    protected override void Awake()
    {
        if (spriteRend.Count == 0) spriteRend.AddRange(Node.GetComponentsInChildren<SpriteRenderer>(includeInactive: true));
    }

    protected override void Start() => refresh();

    protected override void LateUpdate() => refresh();

    public bool isShown => spriteRend.Count > 0 && spriteRend[0].Enabled;

    public void refresh()
    {
        if (movableObject == null || movableObject.IsDestroyed) return;
        var t = movableObject.WorldPosition;
        var show = t.Y < replacementStartY;
        foreach (var r in spriteRend) r.Enabled = show;
        if (!show) return;
        textureOffset = new Vector2(t.X * xScale, t.Y * yScale);
        // The tiles slide left by the offset's fraction and wrap, so the row always covers its span.
        var count = spriteRend.Count;
        var fx = textureOffset.X - MathF.Floor(textureOffset.X);
        for (var i = 0; i < count; i++)
        {
            var r = spriteRend[i];
            var x = (i - (count - 1) / 2f - fx) * tileSize.X;
            r.Node.LocalPosition = new Vector3(x, r.Node.LocalPosition.Y, r.Node.LocalPosition.Z);
            r.Color = textureColor;
        }
    }
}
