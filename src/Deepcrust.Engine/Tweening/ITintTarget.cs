using Microsoft.Xna.Framework;

namespace Deepcrust.Engine.Tweening;

/// <summary>
/// Something an alpha or colour tween can fade and tint: a sprite, a label, a widget.
/// <see cref="Color"/> is the straight (not premultiplied) tint; <see cref="Alpha"/> is the opacity 0..1
/// multiplied with it. Tweens find these among a node's components.
/// </summary>
public interface ITintTarget
{
    Color Color { get; set; }
    float Alpha { get; set; }
}
