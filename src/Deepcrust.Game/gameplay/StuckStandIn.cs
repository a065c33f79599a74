namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The stuck test until the compass's path search answers it: the digger is stuck when it can
/// neither move nor dig out of its cell: the cell above is closed, and the cells left, right and
/// below are each closed and not diggable. Reads cells only, so it may run on a worker.
/// </summary>
public static class StuckStandIn
{
    public static bool areWeStuck(int fieldX, int fieldY)
    {
        if (GameWorldHelper.isEmptyInWorld(fieldX, fieldY + 1)) return false;
        return closed(fieldX - 1, fieldY) && closed(fieldX + 1, fieldY) && closed(fieldX, fieldY - 1);
    }

    private static bool closed(int x, int y) =>
        !GameWorldHelper.isEmptyForDiggingDown(x, y) && !GUtils.userCanDig(GameWorldHelper.getWorld(x, y));
}
