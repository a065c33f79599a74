using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

// The found-item animations and the icons that fly from the world origin to the display element that
// counts them. An icon flies on real time, so it lands while the game is paused; its landing punches
// the target. The flight never credits anything: the rules credited the gain before asking for it.
public sealed partial class InGameAnimControllerScript
{
    /// <summary>Side of a flying icon in virtual pixels of the interface.</summary>
    public const float FLYING_ICON_SIZE = 52f;

    /// <summary>How far (virtual pixels) a flight bulges sideways from the straight line, drawn per icon.</summary>
    public static readonly Vector2 FLIGHT_BULGE = new(60f, 260f);

    /// <summary>The punch of the target on landing: a single icon, and the stronger custom and last-of-many punches.</summary>
    public static readonly Vector3 PUNCH = new(0.3f, 0.4f, 0f), PUNCH_STRONG = new(0.4f, 0.4f, 0f);

    public const float PUNCH_SECONDS = 0.6f;
    public const string PUNCH_TWEEN = "landingPunch";

    /// <summary>Where several icons start: in front of the interface.</summary>
    public static readonly Vector3 MULTIPLE_START = new(0f, 0f, 10f);


    // ------------------------------------------------------------------ found items

    /// <summary>A mineral found: the popup "+1" and the sender's text, and the mineral flies to the backpack icon.</summary>
    public void playMineralAnim(int mineralID, string txt, Action? endDelegate)
    {
        var sprite = FeedbackIcons.world()?.getMineral(mineralID);
        _playWithIcon(sprite, "+1\n" + txt, ConsoleUtils.WHITE);
        playEffect(sprite, Vector3.Zero, target(EconomyNames.TARGET_BACKPACK), endDelegate);
    }

    /// <summary>A diamond (46, 51), wood (48, 52) or coin (50) found flies to its counter, then "+1"; any other id does nothing.</summary>
    public void playGemsAnim(int gemID, Action? endDelegate)
    {
        var icons = GlobalSprites.factory();
        (SpriteFrame? icon, string targetName) = gemID switch
        {
            46 or 51 => (icons?.diamondIcon, EconomyNames.TARGET_DIAMONDS),
            48 or 52 => (icons?.woodIcon, EconomyNames.TARGET_WOOD),
            50 => (icons?.moneyIcon, EconomyNames.TARGET_MONEY),
            _ => (null, ""),
        };
        if (targetName.Length == 0) return;
        playEffect(icon, Vector3.Zero, target(targetName), endDelegate);
        _playWithIcon(icon, "+1", ConsoleUtils.WHITE);
    }

    /// <summary>
    /// A treasure (cell type 31..45) flies to the coin counter with the popup "console_found_treasure";
    /// its price, taken now, shows as a coins popup 400 ms later while the display is open.
    /// </summary>
    public void playTreasureAnim(int treasureType, Action? endDelegate)
    {
        var sprite = FeedbackIcons.world()?.getTreasure(treasureType - 31);
        playEffect(sprite, Vector3.Zero, target(EconomyNames.TARGET_MONEY), endDelegate);
        _playWithIcon(sprite, TAVLoc.Get("console_found_treasure"), ConsoleUtils.WHITE);
        var world = (int)(PlayerController.get().world()?.world ?? World.ice);
        var price = GameData.getMineralCostFor(world, treasureType);
        TAVThread.onPostStart(this, DELAY_SHOW_SECOND_TIME, () => ConsoleUtils.onPlayAddMoneyText(price));
    }

    private static Node? target(string name) => InGameDisplayHost.flightTarget(name);

    // ------------------------------------------------------------------ flying icons

    /// <summary>One icon flies from the world origin to where <paramref name="endObj"/> is now; <paramref name="startPos"/> is not used.</summary>
    public static void playEffect(SpriteFrame? spriteToShow, Vector3 startPos, Node? endObj, Action? endDelegate) =>
        flyOne(spriteToShow, endObj, PUNCH, endDelegate);

    /// <summary>The same with the stronger punch.</summary>
    public static void playCustomEffect(SpriteFrame? spriteToShow, Vector3 startPos, Node? endObj, Action? endDelegate) =>
        flyOne(spriteToShow, endObj, PUNCH_STRONG, endDelegate);

    /// <summary>Coin icons (the count rule of <see cref="iconCount"/>) to the coin counter; the last emitted punches it and plays the coins sound.</summary>
    public static void playCoinEffect(long toAdd, Vector3 startPos, Action? endDelegate) =>
        flyMany(iconCount(toAdd), GlobalSprites.factory()?.moneyIcon, target(EconomyNames.TARGET_MONEY), Vector3.Zero, true, endDelegate);

    /// <summary>Several icons to <paramref name="endObj"/>, starting in front of the interface; the last emitted punches it.</summary>
    public static void playMultipleCustomEffect(long numberToAdd, SpriteFrame? spriteToShow, Vector3 startPos, Node? endObj, Action? endDelegate) =>
        flyMany(iconCount(numberToAdd), spriteToShow, endObj, MULTIPLE_START, false, endDelegate);

    /// <summary>Icons shown for an amount: 1 to 5 as many, 6 to 999 seven, 1000 or more ten, none for 0 or less.</summary>
    public static int iconCount(long amount) => amount switch
    {
        <= 0 => 0,
        <= 5 => (int)amount,
        < 1000 => 7,
        _ => 10,
    };

    private static void flyOne(SpriteFrame? sprite, Node? endObj, Vector3 punch, Action? endDelegate)
    {
        var effect = endObj == null ? null : emitIcon(sprite, endObj, Vector3.Zero);
        if (effect == null)
        {
            // Nothing can fly: whoever waits for the landing still hears of it.
            postEnd(endDelegate);
            return;
        }
        effect.onReach = () =>
        {
            punchTarget(endObj!, punch);
            postEnd(endDelegate);
        };
        effect.Play();
    }

    private static void flyMany(int count, SpriteFrame? sprite, Node? endObj, Vector3 start, bool coinSound, Action? endDelegate)
    {
        if (count <= 0 || endObj == null)
        {
            postEnd(endDelegate);
            return;
        }
        CollectionEffect? last = null;
        for (var i = 0; i < count; i++)
        {
            var effect = emitIcon(sprite, endObj, start);
            if (effect == null) continue;
            last?.Play();
            last = effect;
        }
        if (last == null)
        {
            postEnd(endDelegate);
            return;
        }
        last.onReach = () =>
        {
            punchTarget(endObj, PUNCH_STRONG);
            if (coinSound) FactorySound.factory()?.playAddCoins();
            postEnd(endDelegate);
        };
        last.Play();
    }

    /// <summary>A flying icon at <paramref name="start"/> (world space of the interface), aimed at where the target is now; none without the template.</summary>
    private static CollectionEffect? emitIcon(SpriteFrame? sprite, Node endObj, Vector3 start)
    {
        var template = GCEffectMgr.GetPrefab<CollectionEffect>(EffectTemplates.STAR_COLLECTION_EFFECT);
        if (template == null)
        {
            var run = GameplayContext.current;
            if (!run.warnedNoFlightTemplate) TAVBaseAbstract.w("No " + EffectTemplates.STAR_COLLECTION_EFFECT + " template: icons do not fly");
            run.warnedNoFlightTemplate = true;
            return null;
        }
        var effect = GCEffectMgr.Emit(template, flightLayer());
        if (effect == null) return null;
        var node = effect.Node;
        node.LocalScale = new Vector3(1f, 1f, 0f);
        node.WorldPosition = start;
        // The template is sized for the world; under the interface a unit is a virtual pixel.
        if (effect.iconSprite is SpriteRenderer icon && node.Parent != null) icon.Size = new Vector2(FLYING_ICON_SIZE, FLYING_ICON_SIZE);
        if (node.Parent != null)
        {
            effect.offsetDistaceMinMax = FLIGHT_BULGE;
            effect.Initialize();
        }
        effect.SetIcon(sprite);
        effect.SetTarget(endObj.WorldPosition);
        effect.killAfterLifetime = true;
        return effect;
    }

    /// <summary>The parent of flying icons: the interface root made last (its origin is the world origin of the flights).</summary>
    private static Node? flightLayer() => EngineRuntime.Current is { } runtime ? InterfaceRoot.Latest(runtime)?.Node : null;

    private static void punchTarget(Node endObj, Vector3 amount)
    {
        if (endObj.IsDestroyed) return;
        // A punch still running jumps to its end first, so the target comes back to its own scale.
        endObj.StopTween(PUNCH_TWEEN, complete: true);
        endObj.PunchScale(amount, PUNCH_SECONDS).SetRealTime().SetName(PUNCH_TWEEN);
    }

    private static void postEnd(Action? endDelegate)
    {
        if (endDelegate != null) TAV.runOnMain(endDelegate);
    }
}
