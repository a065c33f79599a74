namespace Deepcrust.Game.State;

/// <summary>One reward to show and apply: its kind and amount. The icon shown with it is added by the icon table's side.</summary>
public partial class GlobalRewardItems
{
    /// <summary>The kind; a reward built without one keeps 0.</summary>
    public GameIds rewardType;
    public long toAdd;
}
