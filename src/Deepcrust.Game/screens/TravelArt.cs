using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The pictures of the screens that move the digger or choose where it digs (the compass chooser, the
/// teleport list, the world choice) and of the pause and finish panels, drawn once per process. The
/// interface kit's own pictures come from <see cref="Deepcrust.Game.UI.PanelKit"/>.
/// </summary>
public static class TravelArt
{
    public static readonly IReadOnlyList<string> NAMES = new[]
    {
        "icons/compass", "icons/lock", "icons/item_station_teleport", "icons/base_ice", "icons/base_cloud", "icons/base_jungle",
        "icons/pause", "icons/digger",
    };

    private static readonly Lazy<SpriteAtlas?> Atlas = new(load);

    public static SpriteFrame? get(string name) => Atlas.Value is { } atlas && atlas.TryGet(name, out var frame) ? frame : null;

    private static SpriteAtlas? load()
    {
        try
        {
            return GameArt.buildAtlas("travel", NAMES, GameArt.interfaceOptions);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while drawing the travel screens' pictures");
            return null;
        }
    }
}
