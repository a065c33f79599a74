using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Moves a group of on-screen arrows in from the screen's side on long screens (a long to short side
/// ratio of 1.4 or more): 30 virtual pixels below a ratio of 1.8, 60 from it on; the left group moves
/// right, the right group left. Below 1.4 the anchors stay as they were made.
/// </summary>
public sealed class ArrowsOffsetScript : Component
{
    public const float LONG_SCREEN = 1.4f, VERY_LONG_SCREEN = 1.8f;

    public bool isLeft;
    public Widget? mainWidget;
    public int startLeft, startRight;
    public int MarginOffset = 80;

    private bool _created;

    protected override void Awake() => create();

    protected override void OnEnable()
    {
        create();
        if (mainWidget == null || TAVUtils.getRatio() < LONG_SCREEN) return;
        var shift = isLeft ? MarginOffset : -MarginOffset;
        if (mainWidget.LeftAnchor is { } left) mainWidget.LeftAnchor = left with { Absolute = startLeft + shift };
        if (mainWidget.RightAnchor is { } right) mainWidget.RightAnchor = right with { Absolute = startRight + shift };
    }

    /// <summary>Takes the widget and its anchor offsets once, and the margin for this screen.</summary>
    private void create()
    {
        if (_created) return;
        _created = true;
        mainWidget ??= Node.GetComponent<Widget>();
        startLeft = (int)(mainWidget?.LeftAnchor?.Absolute ?? 0f);
        startRight = (int)(mainWidget?.RightAnchor?.Absolute ?? 0f);
        var ratio = TAVUtils.getRatio();
        if (ratio >= LONG_SCREEN) MarginOffset = ratio < VERY_LONG_SCREEN ? 30 : 60;
    }
}
