using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The house kit's pictures that the heads-up display draws (bars, boards, the balloon, the advert
/// card, the compass, the arrows and the map button), rasterised into one small atlas the first time one is asked for. A picture that cannot be
/// drawn is logged and answers none, and its widget stays blank.
/// </summary>
public static class FeedbackArt
{
    public static readonly IReadOnlyList<string> NAMES = new[]
    {
        "ui/white", "ui/frame_dialog", "ui/frame_tooltip", "ui/button_close", "ui/progress_frame", "ui/progress_fill",
        "ui/progress_fill_white", "ui/counter_pill", "ui/button_round_red", "icons/deep", "icons/compass", "ui/nav_arrow",
        "ui/button_grey", "ui/button_blue", "icons/upgrade_map_range",
    };

    private static readonly Lazy<SpriteAtlas?> Atlas = new(load);

    public static SpriteFrame? get(string name) => Atlas.Value is { } atlas && atlas.TryGet(name, out var frame) ? frame : null;

    private static SpriteAtlas? load()
    {
        try
        {
            return GameArt.buildAtlas("feedback", NAMES, GameArt.interfaceOptions);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the feedback pictures");
            return null;
        }
    }
}
