using Deepcrust.Engine.Art;

namespace Deepcrust.Game.State;

/// <summary>One reward to show and apply: its kind, amount and the icon the reward popup shows with it.</summary>
public partial class GlobalRewardItems
{
    /// <summary>The kind; a reward built without one keeps 0.</summary>
    public GameIds rewardType;
    public long toAdd;

    /// <summary>The picture shown with it; none shows an empty icon.</summary>
    public SpriteFrame? icoToShow;
}
