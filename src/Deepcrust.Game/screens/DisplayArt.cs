/*
 * Builds one atlas from a fixed list of names on the first lookup, then hands out its frames by
 * name; callers must accept null, both for a name the atlas lacks and after a failed build.
 */
using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The pictures of the display's own buttons (context buttons and the top-left grid), drawn once per process.</summary>
public static class DisplayArt
{
    /// <summary>
    /// The atlas is built from this list, so a new button picture needs its name here before get
    /// can find it.
    /// </summary>
    public static readonly IReadOnlyList<string> NAMES = new[]
    {
        "ui/button_green", "ui/button_blue", "ui/frame_tooltip",
        "icons/base", "icons/grave", "icons/tree", "icons/chest", "icons/base_build", "icons/item_station_teleport",
        "icons/pause", "icons/backpack", "icons/daily_tasks", "icons/treasure", "ui/icon_star", "icons/shop",
        "icons/follow", "icons/ads", "icons/items", "ui/icon_plus", "ui/white",
    };

    private static readonly Lazy<SpriteAtlas?> Atlas = new(load);

    public static SpriteFrame? get(string name) => Atlas.Value is { } atlas && atlas.TryGet(name, out var frame) ? frame : null;

    private static SpriteAtlas? load()
    {
        try
        {
            return GameArt.buildAtlas("display", NAMES, GameArt.interfaceOptions);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the display's buttons");
            // The Lazy keeps this null as its value, so a failed build is logged once and not
            // tried again.
            return null;
        }
    }
}
