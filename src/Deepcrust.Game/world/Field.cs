using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// One recyclable tile of the tile window, showing one world cell. Whenever it is told a cell or the
/// cell changes it re-reads the cell through the cell gate and switches its parts: ground, the
/// tile's ground picture, the special object with the cell's behaviour component, colliders, the wall
/// behind, decorations and the depth tint. It also plays the dig of its cell, the hazard at the start
/// of a dig and the sparkle of minerals.
/// </summary>
public sealed class Field : FieldInterface
{
    /// <summary>The cell last drawn before any was: no cell holds 999.</summary>
    public const int NO_CELL = 999;

    /// <summary>Chance that a dig raises dust (a uniform draw of 0.6 or more); never in the jungle world.</summary>
    public const float DIG_DUST_FROM = 0.6f;

    public const string DIG_DUST_EFFECT = "DigggingParticle";

    /// <summary>Content shown last time; 253 (which no cell holds) until the first refresh, so that one always redraws.</summary>
    public MineralType prevFieldType = MineralType.MineralUnknown;
    public MineralType fieldType = MineralType.MineralUnknown;

    public int fieldX;
    public int fieldY;
    public int prevFieldX = NO_CELL;
    public int prevFieldY = NO_CELL;

    public FieldInsideScript? mInsideMineral;

    /// <summary>The object of the tile's solid colliders: on while the cell blocks the digger.</summary>
    public Node? collisions;

    /// <summary>The object of the falling-check collider: on after every refresh.</summary>
    public Node? collisionsFallingChecker;

    /// <summary>A piece of the wall behind open cells, covering 2 × 2 cells from every other column of every other row.</summary>
    public Node? backgroundField;

    /// <summary>The wall piece of the first row under the surface.</summary>
    public Node? backgroundTopField;

    /// <summary>The base layer shown while the cell is being dug.</summary>
    public Node? baseLayerField;

    public BackgroundFieldSetScript? backgroundScript;

    /// <summary>Forces the next refresh to redraw.</summary>
    public bool oneMoreUpdate;

    /// <summary>Counts of full redraws and of refreshes, for tests and the benchmark.</summary>
    public int redrawCount { get; private set; }
    public int refreshCount { get; private set; }

    public override void clearObject()
    {
        prevFieldType = MineralType.MineralUnknown;
        oneMoreUpdate = true;
    }

    public override void initAsField(int x, int y, bool canFinish)
    {
        if (mInsideMineral != null) mInsideMineral.backgroundScript = backgroundScript;
        fieldX = x;
        fieldY = y;
        objectPositionX = x;
        objectPositionY = y;
        // A dig left half-done (the tile scrolled away in the middle of it) is finished as empty.
        if (canFinish && GameWorldHelper.getWorld(x, y) == MineralType.MineralDigging)
            GameWorldHelper.updateWorld(MineralType.MineralEmpty, x, y);
        oneMoreUpdate = false;
        refreshField();
    }

    public override void refreshField()
    {
        refreshCount++;
        collisionsFallingChecker?.SetActive(true);
        fieldType = GameWorldHelper.getWorld(fieldX, fieldY);
        if (oneMoreUpdate || fieldType != prevFieldType || fieldX != prevFieldX || fieldY != prevFieldY)
        {
            oneMoreUpdate = false;
            prevFieldType = fieldType;
            prevFieldX = fieldX;
            prevFieldY = fieldY;
            redrawCount++;
            mInsideMineral?.updateFieldColor(Math.Abs(fieldY), backgroundField);
            mInsideMineral?.updateGroundPicture(-fieldY);
            mInsideMineral?.updateFieldMineral(fieldType, this);
        }
        enableOrDisableField();
    }

    /// <summary>Switches the colliders, the base layer, the wall behind and the decorations for the content shown.</summary>
    private void enableOrDisableField()
    {
        backgroundScript?.setAs(fieldX, fieldY);
        backgroundTopField?.SetActive(fieldY == -1);
        var kind = (int)fieldType;
        bool colliders;
        switch (fieldType)
        {
            case MineralType.MineralDigging:
                colliders = false;
                baseLayerField?.SetActive(true);
                break;
            case MineralType.MineralEmpty:
            case MineralType.MineralBaseEmpty:
                colliders = false;
                baseLayerField?.SetActive(false);
                break;
            default:
                colliders = !(kind is >= 94 and <= 99 || fieldType is MineralType.MineralExplosion or MineralType.MineralExplosion2
                    or MineralType.MineralDeath);
                break;
        }
        Node.SetActive(true);
        collisions?.SetActive(colliders);
        backgroundField?.SetActive(showsBackgroundPiece(fieldX, fieldY));
    }

    /// <summary>One wall piece stands for every other column of every other row: below the surface, odd y, even x.</summary>
    public static bool showsBackgroundPiece(int x, int y) => y < 0 && (y & 1) != 0 && (x & 1) == 0;

    /// <summary>Whether the cell currently blocks the digger (its colliders are on).</summary>
    public bool hasColliders => collisions?.ActiveSelf == true;

    /// <summary>The per-tick behaviour check, from 0.1 s of game time on.</summary>
    public void updateFieldActions()
    {
        if (Runtime.Time.TimeSinceSceneLoad < GameWorld.BEHAVIOUR_START_SECONDS) return;
        mInsideMineral?.checkActions(fieldType, fieldX, fieldY);
    }

    /// <summary>Every 20th tick a mineral or treasure may sparkle (23 times in a hundred).</summary>
    public void updateFieldSpecialAnimations()
    {
        if (Runtime.Time.TimeSinceSceneLoad < GameWorld.BEHAVIOUR_START_SECONDS) return;
        if (WorldContext.current.random.Value < 0.77f) return;
        if ((int)fieldType > 51) return;
        mInsideMineral?.playShakeBlinkEffect();
    }

    // ------------------------------------------------------------ the digger's calls

    /// <summary>Plays the dig of this cell: the crack stages of the direction over the dig time 1 / speed, and maybe dust.</summary>
    public void digField(DigDirection direction, float speed)
    {
        mInsideMineral?.startDigAnimation(direction, speed);
        backgroundScript?.hideTop();
        var world = GameWorldHelper.activeWorld()?.world ?? World.ice;
        if (world != World.jungle && WorldContext.current.random.Value >= DIG_DUST_FROM)
        {
            var p = Node.WorldPosition;
            WorldContext.current.effects.emitEffect(DIG_DUST_EFFECT + ((int)world).ToString(System.Globalization.CultureInfo.InvariantCulture), p.X, p.Y);
        }
    }

    /// <summary>A dig abandoned: the cell is emptied and the dig look stops.</summary>
    public void stopDiggingField()
    {
        GameWorldHelper.updateWorld(MineralType.MineralEmpty, fieldX, fieldY);
        mInsideMineral?.fieldDigAnim?.SetTrigger("reset");
        mInsideMineral?.endDigLook();
    }

    /// <summary>The hazard of the cell at the start of a dig into it: its effect at the tile and its damage to the digger.</summary>
    public void checkEmiterForActions(IFieldHazardTarget? playerDigging)
    {
        var jungle = GameWorldHelper.activeWorld()?.world == World.jungle;
        string effect;
        Action<IFieldHazardTarget> hit;
        switch (fieldType)
        {
            case MineralType.MineralLawa_0:
            case MineralType.MineralLawa_1:
                effect = jungle ? "LawaExplosion2" : "LawaExplosion";
                hit = p => p.hitToLawa();
                break;
            case MineralType.MineralGas_0:
            case MineralType.MineralGas_1:
                effect = jungle ? "GasEffect2" : "GasEffect";
                hit = p => p.hitToGas();
                break;
            case MineralType.MineralWater_0:
                effect = jungle ? "WaterExplosion2" : "WaterExplosion";
                hit = p => p.hitToWater();
                break;
            case MineralType.MineralThunder:
                effect = "ThunderExplosion";
                hit = p => p.hitToElectricity();
                break;
            case MineralType.MineralSpikes:
                effect = "SpikesExplosion";
                hit = p => p.hitToSpikes();
                break;
            default:
                return;
        }
        var position = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(effect, position.X, position.Y);
        if (playerDigging != null) hit(playerDigging);
    }

    /// <summary>Shows this tile's top decoration (the cell above is being dug out).</summary>
    public void showTop() => backgroundScript?.showTop(fieldX, fieldY);

    /// <summary>Hides this tile's top decorations (a dig downwards chains into this cell).</summary>
    public void hideTop() => backgroundScript?.hideTop();

    /// <summary>Passes the end of the mine-disarming game on to the cell's behaviour.</summary>
    public void callSpecialAction() => mInsideMineral?.fieldScript?.callSpecialFunction();

    /// <summary>Shows or hides the base layer (a round stone shows it while it falls).</summary>
    public void updateVisibilityForGround(bool isVisible) => baseLayerField?.SetActive(isVisible);

    public Vector2 getFieldPos() => new(fieldX, fieldY);

    /// <summary>The behaviour component drawing the cell, if any.</summary>
    public BaseFieldComponent? activeComponent => mInsideMineral?.fieldScript?.activeComponent;
}
