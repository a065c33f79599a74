using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A tile of the map screens' small world preview as the behaviour components see it: whether its
/// ground shows, whether the cell is marked as not yet known, and the picture of its special look.
/// </summary>
public interface IMapFieldPreview
{
    void setGroundVisible(bool visible);

    /// <summary>Marks the previewed cell as not yet known (the unknown icon).</summary>
    void markUnknown();

    /// <summary>The picture of the previewed kind; null shows none.</summary>
    void setPreviewSprite(SpriteFrame? sprite);
}
