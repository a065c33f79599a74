using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

// Three cell rules digging uses: which cells the digger can dig, the lightning of a dug thunder cell
// and the water that flows out of a dug water cell. Every read and write goes through the cell gate.
public static partial class GUtils
{
    public const int LIGHTNING_DISTANCE_X = 3;
    public const int LIGHTNING_DISTANCE_Y = 4;

    public const int LIGHTNING_STRIKES = 3;
    public const string LIGHTNING_EFFECT = "LightningStrike";

    /// <summary>
    /// Whether the digger can dig a cell of the type: minerals and treasures, lava and gas, mines and
    /// water, ground, thunder and spikes; stone, dynamite stone, hard ice and stone balls only with
    /// golden-drill charges left.
    /// </summary>
    public static bool userCanDig(MineralType t)
    {
        if ((player?.getAura((int)GameIds.ActionGoldenDrill) ?? 0) > 0 && t is MineralType.MineralStone_0
                or MineralType.MineralExplosionStone_0 or MineralType.MineralExplosionStone_1
                or >= MineralType.MineralHardToDestroy_1 and <= MineralType.MineralHardToDestroy_AlmostDestroyed_2
                or MineralType.MineralStone_Ball)
            return true;
        if ((byte)t < 52) return true;
        if (t is >= MineralType.MineralLawa_0 and <= MineralType.MineralGas_1) return true;
        if (t is >= MineralType.MineralMine_0 and <= MineralType.MineralWater_0) return true;
        return StateContext.current.cellGate.isGroundNormalField(t) || t is MineralType.MineralThunder or MineralType.MineralSpikes;
    }

    /// <summary>
    /// Three lightning strikes around a dug thunder cell, each in a cell within 3 columns and 4 rows of
    /// it but never in its own row or column (such a pick is drawn again and does not count).
    /// </summary>
    public static void updateFieldThunder(int fieldX, int fieldY)
    {
        for (var strikes = 0; strikes < LIGHTNING_STRIKES;)
        {
            var a = TAVUtils.random(fieldX - LIGHTNING_DISTANCE_X, fieldX + LIGHTNING_DISTANCE_X + 1);
            var b = TAVUtils.random(fieldY - LIGHTNING_DISTANCE_Y, fieldY + LIGHTNING_DISTANCE_Y + 1);
            if (a == fieldX || b == fieldY) continue;
            strikes++;
            StateContext.current.effects.emit(LIGHTNING_EFFECT, a * GC.worldBoxSize.x, b * GC.worldBoxSize.y);
            StateContext.current.cellGate.updateWorldIfNotImmortal(MineralType.MineralThunder, a, b);
        }
    }

    /// <summary>Water out of a cell dug downwards: the cells left, right and below are flooded.</summary>
    public static void updateFieldWater(int fieldX, int fieldY)
    {
        updateFieldAfterWater(fieldX - 1, fieldY);
        updateFieldAfterWater(fieldX + 1, fieldY);
        updateFieldAfterWater(fieldX, fieldY - 1);
    }

    /// <summary>Water out of a cell dug sideways: the next cell in the direction of the dig and the cell below.</summary>
    public static void updateFieldHorizontallyWater(int fieldX, int fieldY, bool isRight)
    {
        updateFieldAfterWater(fieldX + (isRight ? 1 : -1), fieldY);
        updateFieldAfterWater(fieldX, fieldY - 1);
    }

    /// <summary>
    /// Floods one cell: a mineral or treasure turns to ground, lava to stone, an empty or grave cell
    /// fills with water (the answer is then true); anything else stays.
    /// </summary>
    public static bool updateFieldAfterWater(int fieldX, int fieldY)
    {
        var t = StateContext.current.cellGate.getWorld(fieldX, fieldY);
        if ((byte)t <= 51)
        {
            StateContext.current.cellGate.updateWorld(StateContext.current.cellGate.randomGroundField(), fieldX, fieldY);
            return false;
        }
        if (t is MineralType.MineralLawa_0 or MineralType.MineralLawa_1)
        {
            StateContext.current.cellGate.updateWorld(MineralType.MineralStone_0, fieldX, fieldY);
            return false;
        }
        if (t is MineralType.MineralEmpty or MineralType.MineralDeath)
            return StateContext.current.cellGate.updateWorld(MineralType.MineralWater_0, fieldX, fieldY);
        return false;
    }
}
