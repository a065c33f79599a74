/*
 * Checks the hazard components in two settings: on a live tile, where they share the tile's
 * animator, and in a map preview, where only ground and an unknown mark are recorded. The live
 * tests show a hazard through setAndShow, step the game and compare the frames on hazardSprite
 * with those the sprite factory lists for that kind. The preview tests need no tiles, so their
 * scope is opened with build off.
 */
using Deepcrust.Engine.Art;

namespace Deepcrust.Game.Tests.Play.Underground;

public class HazardComponentTests
{
    /// <summary>
    /// Both lava kinds use the one state, Lawa, though their pictures differ. A null state marks a
    /// hazard with a still picture, for which the speeds are not read.
    /// </summary>
    [Theory]
    [InlineData(MineralType.MineralLawa_0, typeof(LawaComponent), "Lawa", 0.8f, 1.0f)]
    [InlineData(MineralType.MineralLawa_1, typeof(LawaComponent), "Lawa", 0.8f, 1.0f)]
    [InlineData(MineralType.MineralGas_1, typeof(GasComponent), "Gas", 0.8f, 1.1f)]
    [InlineData(MineralType.MineralWater_0, typeof(WaterComponent), "Water", 0.8f, 1.1f)]
    [InlineData(MineralType.MineralThunder, typeof(ThunderComponent), "Thunder", 0.8f, 1.2f)]
    [InlineData(MineralType.MineralSpikes, typeof(SpikesComponent), null, 0f, 0f)]
    public void A_hazard_shows_over_ground_and_plays_its_own_pictures_on_the_tile_animator(MineralType kind, Type component,
        string? state, float minSpeed, float maxSpeed)
    {
        using var scope = new TileWindowScope(pictures: true);
        scope.setAndShow((30, -101, kind));
        var tile = scope.tile(30, -101);
        var hazard = Assert.IsAssignableFrom<HazardComponent>(tile.activeComponent);
        Assert.IsType(component, hazard);
        Assert.True(tile.mInsideMineral!.isGroundVisible);
        Assert.True(tile.mInsideMineral.isMineralSpriteVisible);
        var animator = tile.mInsideMineral.fieldScript!.animator!;
        var art = FactoryWorldEarthSprite.factory()!;

        var seen = new HashSet<SpriteFrame?>();
        // 120 steps of 1/60 s make 2 s. At the slowest allowed speed, 0.8, that is 1.6 s of
        // animation, which must still cover the whole loop.
        for (var i = 0; i < 120; i++)
        {
            scope.game.Step(1f / 60f);
            seen.Add(hazard.hazardSprite!.Frame);
        }
        if (state == null)
        {
            Assert.False(animator.IsPlaying);
            // The set has one member, so the picture never changed during the run.
            Assert.Equal(new SpriteFrame?[] { art.getCellLook((int)kind) }, seen);
        }
        else
        {
            Assert.True(animator.Enabled);
            Assert.Equal(state, animator.CurrentState());
            Assert.InRange(animator.Speed, minSpeed, maxSpeed);
            // Two seconds of play go through every picture of the kind's own loop, and nothing else.
            Assert.Equal(art.getCellFrames((int)kind).ToHashSet(), seen);
        }

        // The next kind the tile shows starts with the animator off.
        Assert.True(GameWorldHelper.updateWorld(MineralType.MineralGroundOnly_2, 30, -101));
        // The animator belongs to the tile, not to the hazard, so it has to be switched off when
        // the kind changes or it would go on driving pictures.
        Assert.False(animator.Enabled);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void Lava_and_gas_keep_their_own_pictures_under_the_one_state()
    {
        using var scope = new TileWindowScope(pictures: true);
        scope.setAndShow((30, -101, MineralType.MineralLawa_0), (31, -101, MineralType.MineralLawa_1));
        scope.run(1f);
        var art = FactoryWorldEarthSprite.factory()!;
        var first = ((HazardComponent)scope.tile(30, -101).activeComponent!).hazardSprite!.Frame;
        var second = ((HazardComponent)scope.tile(31, -101).activeComponent!).hazardSprite!.Frame;
        // Playing the state by name must not give both tiles the same frames, so each is checked
        // against its own kind's list.
        Assert.Contains(first, art.getCellFrames((int)MineralType.MineralLawa_0));
        Assert.Contains(second, art.getCellFrames((int)MineralType.MineralLawa_1));
    }

    /// <summary>
    /// Levels 0 and 1 hide which hazard it is and level 2 reveals it; the ground is drawn either
    /// way.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void A_hazard_preview_shows_ground_and_is_unknown_at_low_detail(int level, bool unknown)
    {
        using var scope = new TileWindowScope(build: false);
        foreach (var preview in new[]
                 {
                     RecordingMapPreview.of<LawaComponent>(scope, MineralType.MineralLawa_0, level),
                     RecordingMapPreview.of<GasComponent>(scope, MineralType.MineralGas_0, level),
                     RecordingMapPreview.of<WaterComponent>(scope, MineralType.MineralWater_0, level),
                     RecordingMapPreview.of<ThunderComponent>(scope, MineralType.MineralThunder, level),
                     RecordingMapPreview.of<SpikesComponent>(scope, MineralType.MineralSpikes, level),
                 })
        {
            Assert.True(preview.ground);
            Assert.Equal(unknown, preview.unknown);
        }
    }
}
