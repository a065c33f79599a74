/*
 * Drives the map screen through a headless play host and checks where its view centre, tile layer,
 * depth label and tutorial end up. Tests that need the screen go through openMap, which builds and
 * shows it and steps one frame, then act on the returned screen and map or feed pointer input
 * through the host. Positions are in map units with y negative below ground, so expected values
 * come from field coordinates times the cell size. Config, tutorial state and time scale live
 * outside the screen, which is why the closing tests look there too.
 */
using Deepcrust.Game.Tests.Play.Digger;
using Deepcrust.Game.Tests.Support;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Underground;

public class MapScreenTests
{
    /// <summary>
    /// Map units per field. Field (x, y) lies at (x * 58, y * 58), so row -400 is at -23200.
    /// </summary>
    private const float CELL = 58f;

    /// <summary>The map screen of a running game scene, its map built from the ice world's map tile.</summary>
    private static (MapsAndNavigationUI screen, MapUI map) openMap(PlayHost host)
    {
        // The order matters: the map has to be built before onShow can centre it, and the step
        // lets one frame run on the shown screen before a test reads it.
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
        // The parent of the tiles sits at the negated view centre, so moving the view right slides
        // the tiles left.
        Assert.Equal(new Vector3(-map.viewCentre, 0), preview.worldParentObj!.LocalPosition);
        Assert.True(preview.tileShowing(x, -1)!.Node.ActiveSelf);
        // The reveal range is the active digger's entry for its map-range level.
        Assert.Equal(0, map.userMapLevel);
        Assert.Equal(host.Config.getActiveDigger()!.getData()!.level_map_range![0], map.mapMaxDistance, 3);

        // moveMapPosition takes an offset, not a target, so these huge steps overshoot the bounds
        // from any start and must end exactly on them.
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
        // prevX and prevY hold the centre of the last layout, not the current one; the 30 units
        // are measured from them.
        Assert.Equal((1030, -5000), (map.prevX, map.prevY));
        Assert.Equal(2, first.fieldX);

        // The centre is now 1055, only 25 from the last layout. Column 1055 / 58 → 18 would
        // already give 18 + 1 - 16 = 3, so the old 2 shows that nothing was laid out again.
        map.moveMapPosition(25, 0);
        Assert.Equal(1030, map.prevX);
        Assert.Equal(2, first.fieldX);

        // The two moves add up to 35, past the limit, although neither exceeds it alone.
        map.moveMapPosition(10, 0);
        Assert.Equal(1065, map.prevX);
        Assert.Equal(3, first.fieldX);
    }

    [Fact]
    public void The_mouse_drags_the_map_against_its_movement_by_0_8_and_a_pause_or_a_new_press_never_makes_it_jump()
    {
        using var host = new PlayHost();
        var (_, map) = openMap(host);
        map.setMapPositionTo(1030, -5000);
        var mouse = host.Game.Host.Input;
        void at(int x, int y) { mouse.PointerPosition = new Point(x, y); host.Step(); }

        // The pointer is placed before the press, and the first pressed frame only sets the
        // reference point. The next frame moves 20 pixels right, which takes 20 * 0.8 = 16 off the
        // centre.
        at(640, 400);
        mouse.PointerDown = true;
        at(640, 400);
        at(660, 400);
        Assert.Equal(new Vector2(1030 - 16, -5000), map.viewCentre);

        // The pointer stands a frame: the reference point starts again where it stood.
        at(660, 400);
        Assert.Equal(DragableAreaScript.NO_START_POINT, map.dragableAreaScript!.startPoint);
        // Window y grows downwards: a move down shows what lies above.
        at(700, 440);
        Assert.Equal(new Vector2(1030 - 16 - 32, -5000 + 32), map.viewCentre);

        mouse.PointerDown = false;
        at(700, 440);
        var centre = map.viewCentre;
        // With the button up, the long way to (300, 300) must not count. The new press starts
        // there, so only the last 20 pixels move the map.
        at(300, 300);
        mouse.PointerDown = true;
        at(300, 300);
        at(320, 300);
        Assert.Equal(centre + new Vector2(-16, 0), map.viewCentre);
        mouse.PointerDown = false;
        host.Step();

        // The wheel: a notch away from the player shows two fields further up.
        mouse.ScrollDelta = 120;
        host.Step();
        Assert.Equal(centre + new Vector2(-16, 2 * CELL), map.viewCentre);
    }

    /// <summary>
    /// Depth grows by 2.5 per field of 58 units: -120 gives about -5.2, shown as -5, and -208800 is
    /// field -3600, thus -9000. The third case lies 0.4 of a field deeper and gets dots.
    /// </summary>
    [Theory]
    [InlineData(-120f, "Depth: -5")]
    [InlineData(-208800f, "Depth: -9000")]
    [InlineData(-208823.2f, "...")]
    [InlineData(0f, "Depth: Unknown")]
    public void The_depth_label_shows_the_view_centres_depth_and_neither_the_surface_nor_the_deepest_ground_as_a_number(float mapY, string text)
    {
        TestRun.freshContext();
        TAVLocalization.loadLocalization();
        Assert.Equal(text, MapUI.depthText(mapY));
    }

    [Fact]
    public void The_depth_label_follows_the_view_and_the_find_digger_button_centres_it_on_the_digger_again()
    {
        using var host = new PlayHost();
        var (_, map) = openMap(host);
        Assert.Equal(MapUI.depthText(map.viewCentre.Y), map.lDeep!.Text);

        // Field -400 times 2.5 is -1000. The label is read without a step, so moving the map has
        // to update it at once.
        map.setMapPositionTo(2000, -58 * 400);
        Assert.Equal("Depth: -1000", map.lDeep.Text);
        map.onClickedShowPlayer();
        Assert.Equal(new Vector2(map.playerPos.X, MapUI.MAX_Y), map.viewCentre);
        Assert.Equal(MapUI.depthText(MapUI.MAX_Y), map.lDeep.Text);
        Assert.Same(map.diggerSprite!.Frame, map.showPlayerIcon!.Frame);
    }

    [Fact]
    public void Closing_the_map_saves_the_game_hides_the_screen_and_resumes_play()
    {
        using var host = new PlayHost();
        var (screen, _) = openMap(host);
        var saves = host.App.saves;

        screen.onClickClose();

        Assert.Equal(saves + 1, host.App.saves);
        // The save is counted right after the click, but hiding takes frames, so the test waits
        // for it and gives play one more step to resume.
        Assert.True(host.WaitUntil(() => !screen.isShowing), "the map screen did not hide");
        host.Step();
        Assert.Equal(1f, TAVUtils.getTimeScale());
        Assert.False(TutorialController.get().isTutorialOpen());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Closing_the_map_after_the_map_tutorial_starts_the_second_digger_gift_200_ms_after_the_screen_hid(bool mapTutorialPassed, bool starts)
    {
        using var host = new PlayHost();
        // The finish tutorial must count as not passed, or the gift would have nothing left to
        // start. The passed cache is cleared afterwards because the config was changed behind it.
        host.Config.passedTutorialLvls!.Remove(TutorialIds.FINISH);
        if (!mapTutorialPassed) host.Config.passedTutorialLvls.Remove(TutorialIds.MAP_DIGGER);
        TutorialController.get().clearPassedCache();
        var (screen, _) = openMap(host);

        screen.onClickClose();
        Assert.True(host.WaitUntil(() => !screen.isShowing), "the map screen did not hide");
        var tutorial = TutorialController.get();
        Assert.False(tutorial.isTutorialOpen());
        // Runs 100 ms past the delay, converted to seconds, so the negative case has also had its
        // full chance to start.
        host.Game.Host.RunFor((MapsAndNavigationUI.FINISH_TUTORIAL_DELAY_MS + 100) / 1000f);

        Assert.Equal(starts, tutorial.isTutorialOpen());
        if (starts) Assert.Equal("ftut step 1", tutorial.lastTutorial!.currentTutorial!.ToString());
        else Assert.Equal(1f, TAVUtils.getTimeScale());
    }
}
