/*
 * Drives the display's context button through the same world interface the game uses, then reads
 * the strip's buttons and its stored field. A show call names a button type and a field; the strip
 * keeps the field even when it refuses the button, and a later click acts on that field. Several
 * tests register a fake window or change the advert setting first, because these decide whether a
 * button may appear.
 */
using Deepcrust.Game.Tests.Support;

using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Display;

/// <summary>The display's context button: one at a time, only with its window, and the chest it opens.</summary>
public sealed class ContextStripTests : IDisposable
{
    private const int CHEST_X = 20, CHEST_Y = -3;

    /// <summary>
    /// The world array is indexed by column + width * row with row = -y, so the chest at y = -3
    /// lies in row 3. It is placed before the scene loads.
    /// </summary>
    private readonly PlayHost host = new(world => world.worldArray![CHEST_X + SaveWorldV2.MAX_WIDTH * -CHEST_Y] = (byte)MineralType.MineralChest);
    public void Dispose() => host.Dispose();

    private static GameGUI gui => GameGUI._GUI!;
    private static ShopButtonsScript strip => gui.showHideButtonScript!;
    private static IContextButtons world => WorldContext.current.contextButtons;

    /// <summary>
    /// The buttons are indexed by the number of their enum value, so the order of the array and the
    /// enum must agree.
    /// </summary>
    private static bool shown(ButtonShowType type) => strip.buttons[(int)type]!.ActiveSelf;

    [Fact]
    public void One_button_shows_at_a_time_and_hiding_clears_the_field_to_what_the_caller_passes()
    {
        world.updateBottomBtnVisibility(ButtonShowType.ButtonChest, true, CHEST_X, CHEST_Y);
        Assert.Equal((int)ButtonShowType.ButtonChest, strip.getVisibleButton());
        Assert.Equal((CHEST_X, CHEST_Y), (strip.getFieldX(), strip.getFieldY()));

        // Another button's call replaces it; a hide of any type hides all.
        strip.canShow = _ => true;
        world.updateBottomBtnVisibility(ButtonShowType.ButtonGrave, true, 5, -6);
        Assert.Single(strip.buttons, b => b!.ActiveSelf);
        Assert.True(shown(ButtonShowType.ButtonGrave));

        // The grave button is the one showing, yet hiding the tree type clears it. The field
        // becomes -1, -1 only because the caller passes those values.
        world.updateBottomBtnVisibility(ButtonShowType.ButtonTree, false, -1, -1);
        Assert.Equal(-1, strip.getVisibleButton());
        Assert.Equal((-1, -1), (strip.getFieldX(), strip.getFieldY()));
    }

    [Theory]
    [InlineData(ButtonShowType.ButtonEnterBase)]
    [InlineData(ButtonShowType.ButtonGrave)]
    [InlineData(ButtonShowType.ButtonBuildBase)]
    [InlineData(ButtonShowType.ButtonTeleport)]
    public void A_button_whose_window_is_not_built_stays_hidden_but_its_field_is_kept(ButtonShowType type)
    {
        // The chest button is shown first, so the test also proves that a refused button still
        // removes the one before it.
        world.updateBottomBtnVisibility(ButtonShowType.ButtonChest, true, CHEST_X, CHEST_Y);
        world.updateBottomBtnVisibility(type, true, 7, -8);

        Assert.Equal(-1, strip.getVisibleButton());
        // The field is the refused call's 7, -8, not the chest's.
        Assert.Equal((7, -8), (strip.getFieldX(), strip.getFieldY()));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("false", false)]
    public void A_trees_button_shows_while_adverts_are_on_since_only_an_advert_cuts_it(string? advertsSetting, bool tree)
    {
        // Null means that the setting is absent, which counts as adverts on; only the text "false"
        // turns them off here. Other keys also answer null.
        StateContext.current.remoteConfig = new FixedRemoteConfig(key => key == GameAds.ADVERTS_SETTING ? advertsSetting : null);
        world.updateBottomBtnVisibility(ButtonShowType.ButtonTree, true, 7, -8);

        Assert.Equal(tree, shown(ButtonShowType.ButtonTree));
        Assert.Equal((7, -8), (strip.getFieldX(), strip.getFieldY()));
    }

    [Fact]
    public void Entering_a_base_shows_its_button_once_the_base_shop_exists()
    {
        // Registering a panel for the base shop is enough to let the button show; the same call
        // without it is refused in the theory above.
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.BASE_SHOP, () => new FakePanel(host.Runtime, "GameShopUI"));
        world.updateBottomBtnVisibility(ButtonShowType.ButtonEnterBase, true, -1, -1);
        Assert.True(shown(ButtonShowType.ButtonEnterBase));
    }

    [Fact]
    public void The_shared_context_action_leaves_the_teleport_to_its_own_button()
    {
        var teleport = new FakePanel(host.Runtime, "TeleportMenu");
        host.Game.Context.framework.gameScenePanels.register(GameScenePanels.TELEPORT, () => teleport);
        world.updateBottomBtnVisibility(ButtonShowType.ButtonTeleport, true, 3, -4);
        Assert.True(shown(ButtonShowType.ButtonTeleport));

        gui.onClickedBottomVisibleButton();
        // Ten frames give a wrongly opened window time to appear. The time scale of 1 shows that
        // the game was not paused either.
        host.Step(10);
        Assert.Equal(0, teleport.showCount);
        Assert.Equal(1f, TAVUtils.getTimeScale());

        gui.onClickedTeleport();
        // The window opens some time after the click, so its show count is awaited, not read at
        // once.
        Assert.True(host.WaitUntil(() => teleport.showCount == 1, 2000), "the teleport's own button opens it");
    }

    [Fact]
    public void The_chest_button_opens_its_chest_over_the_paused_game_and_goes()
    {
        var diamonds = host.Config.diamonds;
        world.updateBottomBtnVisibility(ButtonShowType.ButtonChest, true, CHEST_X, CHEST_Y);

        // Clicks the real button, so its wiring to the chest action is tested along with the
        // action.
        strip.buttons[(int)ButtonShowType.ButtonChest]!.GetComponent<UIButton>()!.SimulateClick();

        Assert.Equal(MineralType.MineralOpenedChest, host.cell(CHEST_X, CHEST_Y));
        Assert.Equal(0f, TAVUtils.getTimeScale());
        Assert.Equal(-1, strip.getVisibleButton());
        Assert.True(DisplayPopups.reward() is { isShowing: true });
        // The reward varies, so only its range is fixed: 4 to 9 diamonds, both ends included.
        Assert.InRange(host.Config.diamonds - diamonds, 4, 9);

        // The strip still pointing at the opened chest gives nothing more.
        var paid = host.Config.diamonds;
        world.updateBottomBtnVisibility(ButtonShowType.ButtonChest, true, CHEST_X, CHEST_Y);
        gui.onClickedOpenChest();
        Assert.Equal(paid, host.Config.diamonds);
    }
}
