/*
 * Feeds cell values to the new-mineral part of UnlockUI and checks the title, name and picture it
 * chooses. The values sit on both sides of each limit: up to 30 is a mineral, 31 to 45 a treasure,
 * and anything higher leaves what was there. The picture goes to the popup's shared main sprite,
 * while the texts belong to the part itself.
 */
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Rewards;

/// <summary>The unlock popup's new-mineral part: picture, title and name by cell value, and the experience line.</summary>
public sealed class FoundNewMineralTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Kept means that the texts and the picture stay as they were before the call.
    /// </summary>
    public enum Kind { Mineral, Treasure, Kept }

    [Theory]
    [InlineData(0, Kind.Mineral)]
    [InlineData(30, Kind.Mineral)]
    [InlineData(31, Kind.Treasure)]
    [InlineData(45, Kind.Treasure)]
    [InlineData(46, Kind.Kept)]
    [InlineData(200, Kind.Kept)]
    public void The_cell_value_picks_the_title_name_and_picture(int showID, Kind kind)
    {
        var popup = UnlockUI.create()!;
        var part = (FoundNewMineralItemUI)popup.newMineralPanelUI!;
        // Known texts put in beforehand make an untouched label recognisable.
        part.lFoundNewTitle!.Text = "before";
        part.lMinName!.Text = "before";
        var art = FactoryWorldEarthSprite.factory()!;

        part.showPanel(popup.mainSprite, showID);

        Assert.True(part.Node.ActiveSelf);
        Assert.Equal(TAVBaseAbstract.data!.getInt(FoundNewMineralItemUI.EXP_SETTING, 0).ToString(), part.lExpToAdd!.Text);
        var world = (int)Deepcrust.Game.State.World.ice;
        // Treasure pictures are indexed from zero, so 31 gives 0 and 45 gives 14, while the name
        // lookup takes the unshifted cell value.
        var (title, name, picture) = kind switch
        {
            Kind.Mineral => (TAVLoc.Get(FoundNewMineralItemUI.TITLE_MINERAL), TextsUtils.getMineralName(showID, world), art.getMineral(showID)),
            Kind.Treasure => (TAVLoc.Get(FoundNewMineralItemUI.TITLE_TREASURE), TextsUtils.getTreasureName(showID, world), art.getTreasure(showID - 31)),
            _ => ("before", "before", null),
        };
        Assert.Equal(title, part.lFoundNewTitle.Text);
        Assert.Equal(name, part.lMinName.Text);
        Assert.Same(picture, popup.mainSprite!.Frame);
        // Two nulls would also count as the same picture, so a real one is required here.
        if (kind != Kind.Kept) Assert.NotNull(picture);
    }

    [Fact]
    public void Only_the_low_byte_is_the_cell_value_and_the_part_hides_with_the_others()
    {
        var popup = UnlockUI.create()!;
        var part = (FoundNewMineralItemUI)popup.newMineralPanelUI!;

        // 0x100 + 33 is 289, whose low byte is 33, a treasure.
        part.showPanel(popup.mainSprite, 0x100 + 33);
        Assert.Equal(TAVLoc.Get(FoundNewMineralItemUI.TITLE_TREASURE), part.lFoundNewTitle!.Text);
        Assert.NotEqual(TAVLoc.Get(FoundNewMineralItemUI.TITLE_TREASURE), TAVLoc.Get(FoundNewMineralItemUI.TITLE_MINERAL));

        popup.showAsUnlockNewDigger(7);
        Assert.False(part.Node.ActiveSelf);
        Assert.True(popup.newDiggerPanelUI!.Node.ActiveSelf);
    }
}
