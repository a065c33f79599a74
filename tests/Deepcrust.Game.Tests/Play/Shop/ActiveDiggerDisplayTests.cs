/*
 * Checks the small digger views against a started game supplied by PlayHost: each test builds
 * nodes and labels by hand on the host's runtime, calls the component's refresh, init or load
 * method, and reads back texts, sprites and active flags. Expected names and icons come from the
 * game's own helpers, so a test fails on wrong wiring and not on changed wording. xUnit constructs
 * the class anew for each test, so each has its own host, which Dispose ends. The model holder
 * tests share no model; where failed loads matter, the log is read through logged().
 */
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Tests.Play.Digger;

namespace Deepcrust.Game.Tests.Play.Shop;

/// <summary>The small displays of a digger outside the shop: the active digger's summary, a digger button, and the tappable model holder.</summary>
public sealed class ActiveDiggerDisplayTests : IDisposable
{
    private readonly PlayHost host = new();

    public void Dispose() => host.Dispose();

    private Node node(string name) => new(host.Runtime, name);

    /// <summary>What this run logged: the log file the started game writes, then what is still gathered.</summary>
    private static string logged()
    {
        // A log file that does not exist yet counts as empty text, so an early call gives just the
        // buffer instead of an exception.
        var path = TAVConst.gameSavePath + TAVFilesUtils.LOG_NAME;
        return (File.Exists(path) ? File.ReadAllText(path) : "") + TAVFilesUtils.bufferedLog;
    }

    private static UILabel label(Node parent, string name) => new Node(parent.Runtime, name, parent).AddComponent(new UILabel());

    [Fact]
    public void The_active_digger_display_shows_name_icon_tier_and_upgrades_and_switches_off_without_an_active_world()
    {
        var record = host.Config.getActiveDigger()!;
        // Levels are raised type by type until the total is 11. The inner loop also ends when a
        // type reaches its maximum, so the next type takes over; the assert below confirms that
        // the four types had enough levels between them.
        foreach (var type in new[] { GameIds.Ico_Fuel_Max, GameIds.Ico_Capacity_Minerals, GameIds.Ico_Life_Max, GameIds.Ico_Capacity_Items })
            while (record.getCurrentUpgrades() < 11 && !record.isMaxUpgradeLevelFor((int)type)) record.upgradeLevelFor((int)type);
        Assert.Equal(11, record.getCurrentUpgrades());
        var holder = node("ActiveDiggerDisplay");
        var display = holder.AddComponent(new ActiveDiggerScript
        {
            tvName = label(holder, "name"), tvLevel = label(holder, "level"), tvUpgrade = label(holder, "upgrades"),
            spriteDigger = new Node(host.Runtime, "icon", holder).AddComponent(new UISprite()),
        });

        display.refreshDigger();

        Assert.Equal(TextsUtils.getDiggerName(record.diggerID), display.tvName!.Text);
        // The label must read tier 2 at 11 upgrades, which is why the loop above stops at exactly
        // that total.
        Assert.Equal(TAVLoc.Get("global_tier") + " 2", display.tvLevel!.Text);
        Assert.Equal("11 / " + record.getMaxUpgrades(), display.tvUpgrade!.Text);
        Assert.Same(UIUtils.getDiggerIco(record.diggerID), display.spriteDigger!.Frame);
        Assert.True(holder.ActiveSelf);

        // Without a saved world the refresh hides the whole node but leaves the upgrade label as
        // it was, so the label alone does not tell that the display is off.
        host.Config.savedWorld = null;
        display.refreshDigger();
        Assert.False(holder.ActiveSelf);
        Assert.Equal("11 / " + record.getMaxUpgrades(), display.tvUpgrade.Text);
    }

    [Fact]
    public void A_digger_button_shows_the_digger_of_its_id_and_hides_its_stars()
    {
        var holder = node("BtnActiveDigger");
        var stars = new Node(host.Runtime, "stars", holder);
        var button = holder.AddComponent(new BtnActiveDiggerScript
        {
            lName = label(holder, "name"), diggerSprite = new Node(host.Runtime, "icon", holder).AddComponent(new UISprite()), starsGrid = stars,
        });

        button.initAs(0, null);

        Assert.Equal(TextsUtils.getDiggerName(0), button.lName!.Text);
        // Digger 4 is the active one in a fresh host, so a name different from its name proves
        // that the button follows the id it was given.
        Assert.NotEqual(TextsUtils.getDiggerName(4), button.lName.Text);
        Assert.Same(UIUtils.getDiggerIco(0), button.diggerSprite!.Frame);
        Assert.False(stars.ActiveSelf);
    }

    [Fact]
    public void The_model_holder_shows_the_digger_without_its_gameplay_parts_reloads_only_for_another_id_and_takes_taps()
    {
        var holder = node("Holder").AddComponent<ClicablePlayerScript>();

        holder.loadPlayer(4);
        var model = holder.playerForUI!;
        Assert.Same(holder.Node, model.Parent);
        Assert.Equal(ClicablePlayerScript.MODEL_NAME, model.Name);
        Assert.Equal(ClicablePlayerScript.SHOW_SCALE, model.LocalScale.X);
        Assert.True(model.ActiveInHierarchy);
        // The shown model keeps its sprites and its Animator, but none of the components that
        // control, move or collide the played digger may remain anywhere below it.
        Assert.Empty(model.GetComponentsInChildren<Player>(true));
        Assert.Empty(model.GetComponentsInChildren<DiggerMove>(true));
        Assert.Empty(model.GetComponentsInChildren<PlayerActionChecker>(true));
        Assert.Empty(model.GetComponentsInChildren<PlayerCheckCollision>(true));
        Assert.Empty(model.GetComponentsInChildren<DiggerAnimations>(true));
        Assert.Empty(model.GetComponentsInChildren<PhysicsBox>(true));
        var pictures = model.GetComponentsInChildren<SpriteRenderer>(true);
        Assert.NotEmpty(pictures);
        // The depth has a lower bound instead of one fixed value, so the model's parts can keep
        // different depths among themselves.
        Assert.All(pictures, p => Assert.True(p.SortingLayer == 0 && p.Depth >= ClicablePlayerScript.MODEL_DEPTH));
        Assert.Same(model.FindDeep("digger")!.GetComponent<Animator>(), holder.playerAnimator!.diggerAnimation);

        holder.onClickedPlayer();
        Assert.True(holder.playerAnimator.isDigging);
        host.Step(3);

        holder.loadPlayer(4);
        Assert.Same(model, holder.playerForUI);

        holder.loadPlayer(0);
        Assert.True(model.IsDestroyed);
        Assert.NotSame(model, holder.playerForUI);
        // A single child shows that the old model did not stay under the holder beside the new
        // one.
        Assert.Single(holder.Node.Children);
    }

    [Fact]
    public void An_id_without_a_template_shows_nothing_and_a_template_that_fails_leaves_no_model_and_logs_the_id()
    {
        var holder = node("Holder").AddComponent<ClicablePlayerScript>();
        holder.loadPlayer(4);

        // Digger 4 was loaded first so that there is a model to lose: an id without a template
        // must remove it, put nothing in its place and log no error.
        holder.loadPlayer(999);
        Assert.Null(holder.playerForUI);
        Assert.Empty(holder.Node.Children);
        Assert.DoesNotContain("Player doesn't exist", logged());

        // A template whose model is missing: the half-built object goes with the references.
        host.Runtime.Templates.Register(PlayerTemplates.pathFor(1), rt => new Node(rt, "broken"));
        holder.loadPlayer(1);
        Assert.Null(holder.playerForUI);
        Assert.Null(holder.playerAnimator);
        Assert.Empty(holder.Node.Children);
        Assert.Contains("E: ClicablePlayerScript - Player doesn't exist! - 1", logged());
        // With playerAnimator null the tap must still return without an exception. prevPlayerID
        // holds the failed id 1, not 4, the last id that showed a model.
        holder.onClickedPlayer();
        Assert.Equal(1, holder.prevPlayerID);
    }
}
