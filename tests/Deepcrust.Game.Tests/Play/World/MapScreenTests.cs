using Deepcrust.Game.Tests.Play.Digger;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

public class MapScreenTests
{
    private const float CELL = 58f;

    /// <summary>The map screen of a running game scene, its map built from the ice world's map tile.</summary>
    private static (MapsAndNavigationUI screen, MapUI map) openMap(PlayHost host)
    {
        var screen = MapsAndNavigationUI.create()!;
        screen.createMapUIWorldWith(MapFieldTemplate.build(host.Runtime, Deepcrust.Game.State.World.ice));
        screen.onShow();
        host.Step();
        return (screen, screen.mapTab!);
    }

    [Fact]
    public void Showing_the_map_centres_it_on_the_digger_within_the_limits_with_the_tile_layer_opposite()
    {
        using var host = new PlayHost();
        var (screen, map) = openMap(host);
        var preview = map.mapPreview!;

        Assert.True(screen.isShowing);
        Assert.Equal(640, preview.objectArray.Count);
        var (x, y) = host.Field;
        Assert.Equal(new Vector3(x * CELL, y * CELL, 1), map.playerPos);
        // The digger stands on the surface, so the centre is held at the lowest allowed height.
        Assert.Equal(new Vector2(x * CELL, MapUI.MAX_Y), map.viewCentre);
        Assert.Equal(new Vector3(-map.viewCentre, 0), preview.worldParentObj!.LocalPosition);
        Assert.True(preview.tileShowing(x, -1)!.Node.ActiveSelf);
        // The reveal range is the active digger's entry for its map-range level.
        Assert.Equal(0, map.userMapLevel);
        Assert.Equal(host.Config.getActiveDigger()!.getData()!.level_map_range![0], map.mapMaxDistance, 3);

        map.moveMapPosition(-100000, -1e7f);
        Assert.Equal(new Vector2(MapUI.MIN_X, MapUI.MIN_Y), map.viewCentre);
        map.moveMapPosition(1e6f, 1e6f);
        Assert.Equal(new Vector2(MapUI.MAX_X, MapUI.MAX_Y), map.viewCentre);
        Assert.Equal(new Vector3(-map.viewCentre, 0), preview.worldParentObj.LocalPosition);
    }

    [Fact]
    public void The_map_is_laid_out_again_only_after_the_centre_moved_more_than_30_units_and_drags_move_it()
    {
        using var host = new PlayHost();
        var (_, map) = openMap(host);
        var first = map.mapPreview!.objectArray[0];

        // At 1030 the first tile shows column 1030 / 58 → 17, + 1 - 16 = 2.
        map.setMapPositionTo(1030, -5000);
        Assert.Equal((1030, -5000), (map.prevX, map.prevY));
        Assert.Equal(2, first.fieldX);

        map.moveMapPosition(25, 0);
        Assert.Equal(1030, map.prevX);
        Assert.Equal(2, first.fieldX);

        map.moveMapPosition(10, 0);
        Assert.Equal(1065, map.prevX);
        Assert.Equal(3, first.fieldX);

        // A drag moves the centre against the pointer, by 0.8 of its movement (window y grows downwards).
        map.dragableArea!.Dragged!(new Vector2(50, 50));
        Assert.Equal(new Vector2(1025, -4960), map.viewCentre);
    }

    [Fact]
    public void Closing_the_map_saves_the_game_and_hides_the_screen()
    {
        using var host = new PlayHost();
        var (screen, _) = openMap(host);
        var saves = host.App.saves;

        screen.onClickClose();

        Assert.Equal(saves + 1, host.App.saves);
        Assert.True(host.WaitUntil(() => !screen.isShowing), "the map screen did not hide");
    }
}
