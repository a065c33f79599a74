/*
 * Checks the icons that fly to a counter on the display: how many fly for an amount, where they
 * aim, and when the end callback runs. The tests launch icons through static methods of
 * InGameAnimControllerScript or through an economy credit, read the live ones back with
 * FeedbackHost.flying(), and step frames until the landing is heard. xUnit builds a new instance,
 * and so a new host, for each test case, and Dispose ends it because the host changes process-wide
 * state. The second class builds its host without the effect templates to show that callbacks
 * still arrive when no icon can be made.
 */
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Play.Feedback;

public sealed class FlyingIconTests : IDisposable
{
    private readonly FeedbackHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The rows sit on the edges of the count rule: 3 and 5 coins fly one icon each, 6 and 999 both
    /// fly 7, 1000 flies 10, and 0 or -5 fly none.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    [InlineData(6, 7)]
    [InlineData(999, 7)]
    [InlineData(1000, 10)]
    [InlineData(0, 0)]
    [InlineData(-5, 0)]
    public void Coins_fly_as_a_few_icons_for_any_amount_and_the_end_runs_even_when_none_fly(long coins, int icons)
    {
        var ended = 0;
        InGameAnimControllerScript.playCoinEffect(coins, new Vector3(300, 300, 0), () => ended++);

        Assert.Equal(icons, FeedbackHost.flying().Count);
        Assert.All(FeedbackHost.flying(), f => Assert.Equal(host.target(EconomyNames.TARGET_MONEY).WorldPosition, f.targetPosition));
        // The end must not run inside the call itself, even with no icon to wait for, so the
        // counter is still 0 here.
        Assert.Equal(0, ended);
        Assert.True(host.StepUntil(() => ended == 1));
        // Extra frames after the first end would show a callback that runs once per icon instead
        // of once per batch.
        host.Step(3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_paused_game_still_lands_icons_from_the_world_origin_and_punches_the_target_on_real_time()
    {
        var target = host.target(EconomyNames.TARGET_DIAMONDS);
        var diamonds = host.Config.diamonds;
        var landed = false;
        FeedbackHost.pause();

        InGameAnimControllerScript.playCustomEffect(host.icons.diamondIcon, new Vector3(500, 500, 0), target, () => landed = true);
        var icon = FeedbackHost.flying().Single();
        // The call passed (500, 500) as the start, yet on a paused game the icon is expected at
        // the origin. Only X and Y are compared.
        Assert.Equal(Vector2.Zero, new Vector2(icon.Node.WorldPosition.X, icon.Node.WorldPosition.Y));

        var scales = new List<float>();
        // At most 120 frames of 1/30 s, so 4 seconds. The scale is sampled after each step and the
        // loop stops at the landing, so the punch above 1.05 must show by that frame at the
        // latest.
        for (var i = 0; i < 120 && !landed; i++)
        {
            host.Step(1, 1f / 30f);
            scales.Add(target.LocalScale.X);
        }
        Assert.True(landed);
        Assert.Contains(scales, s => s > 1.05f);
        host.Run(1f);
        Assert.Equal(Vector3.One, target.LocalScale);
        Assert.Empty(FeedbackHost.flying());
        // The flight is only a picture: the diamond balance stays as it was before the launch.
        Assert.Equal(diamonds, host.Config.diamonds);
    }

    [Fact]
    public void An_icon_lands_where_its_target_was_when_it_started()
    {
        var target = host.target(EconomyNames.TARGET_FUEL);
        var aim = target.WorldPosition;
        InGameAnimControllerScript.playEffect(host.icons.fuelIcon, Vector3.Zero, target, null);
        var icon = FeedbackHost.flying().Single();
        Vector3? landedAt = null;
        var land = icon.onReach;
        // Wraps the landing callback to note the icon's position at that moment, then runs the
        // former one so the usual landing still happens.
        icon.onReach = () =>
        {
            landedAt = icon.Node.WorldPosition;
            land();
        };
        // Moves the target after the launch. An icon that followed it would land 200 to the right
        // and 200 lower than the position kept in aim.
        target.LocalPosition += new Vector3(200, -200, 0);

        for (var i = 0; i < 60 && landedAt == null; i++) host.Step(1, 1f / 30f);
        Assert.Equal(aim, landedAt);
    }

    [Fact]
    public void Several_custom_icons_fly_by_the_count_rule_and_a_negative_count_only_runs_the_end()
    {
        var ended = 0;
        var backpack = host.target(EconomyNames.TARGET_BACKPACK);
        InGameAnimControllerScript.playMultipleCustomEffect(-5, host.icons.actionCollection, Vector3.Zero, backpack, () => ended++);
        Assert.Empty(FeedbackHost.flying());
        Assert.True(host.StepUntil(() => ended == 1));

        // 40 lies between 6 and 999, so 7 icons fly. The counter already stands at 1 from the call
        // above, which is why the wait below is for 2.
        InGameAnimControllerScript.playMultipleCustomEffect(40, host.icons.actionCollection, Vector3.Zero, backpack, () => ended++);
        Assert.Equal(7, FeedbackHost.flying().Count);
        Assert.All(FeedbackHost.flying(), f => Assert.Same(host.icons.actionCollection, f.iconSprite is Deepcrust.Engine.Rendering.SpriteRenderer r ? r.Frame : null));
        Assert.True(host.StepUntil(() => ended == 2));
    }

    [Fact]
    public void A_reward_credited_by_the_economy_is_shown_by_icons_that_add_nothing_when_they_land()
    {
        var wood = host.Config.wood;
        GUtils.onAddIfWood(new GlobalRewardItems { rewardType = GameIds.Ico_Wood, toAdd = 12 }, "test");

        // The full 12 is credited before any icon lands. The same check after the last icon has
        // gone would catch a landing that pays again.
        Assert.Equal(wood + 12, host.Config.wood);
        Assert.Equal(7, FeedbackHost.flying().Count);
        Assert.True(host.StepUntil(() => FeedbackHost.flying().Count == 0));
        Assert.Equal(wood + 12, host.Config.wood);
    }
}

public sealed class FlyingIconWithoutTemplateTests : IDisposable
{
    private readonly FeedbackHost host = new(withEffects: false);

    public void Dispose() => host.Dispose();

    [Fact]
    public void Without_the_flying_icon_template_nothing_flies_but_whoever_waits_for_the_landing_hears_of_it()
    {
        var ended = 0;
        InGameAnimControllerScript.playEffect(host.icons.lifeIcon, Vector3.Zero, host.target(EconomyNames.TARGET_LIFE), () => ended++);
        InGameAnimControllerScript.playMultipleCustomEffect(3, host.icons.lifeIcon, Vector3.Zero, host.target(EconomyNames.TARGET_LIFE), () => ended++);

        Assert.Empty(FeedbackHost.flying());
        // Both calls add to one counter, so reaching 2 takes one end from the single icon and one
        // from the batch of 3.
        Assert.True(host.StepUntil(() => ended == 2));
    }
}
