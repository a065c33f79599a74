namespace Deepcrust.Game.State;

/// <summary>One row of the random reward table: a reward kind and the inclusive range of draws that give it.</summary>
public class RandomRewardsData
{
    public GameIds gameID;
    public int fromValue;
    public int toValue = 1001;

    public RandomRewardsData(GameIds gameID)
    {
        this.gameID = gameID;
    }

    public RandomRewardsData(GameIds gameID, int fromValue, int toValue)
    {
        this.gameID = gameID;
        this.fromValue = fromValue;
        this.toValue = toValue;
    }

    public bool isInRange(int randomValue) => fromValue <= randomValue && randomValue <= toValue;
}
