using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// One reward balloon: the visible balloon with the reward's icon and the button on it. Its kind is
/// drawn by the controller; an item balloon draws its item among those the player may own.
/// </summary>
public sealed class BalloonObject : Component
{
    /// <summary>The visible balloon, shown and hidden.</summary>
    public Node? balloonObj;

    /// <summary>The reward's icon in the balloon.</summary>
    public UISprite? balloonItem;

    public UIButton? btnInside;

    public BalloonType currentBallonID = BalloonType.BalloonDiamonds;
    public GameIds randomItemAction = GameIds.None;

    protected override void Awake()
    {
        btnInside ??= Node.GetComponent<UIButton>() ?? Node.GetComponentInChildren<UIButton>(true);
        hideAllBalloons();
    }

    public void hideAllBalloons() => TAVUtils.disable(balloonObj);

    public void destroyBalloon() => TAVUtils.disable(balloonObj);

    public void showBalloon(BalloonType bID)
    {
        currentBallonID = bID;
        randomItemAction = GameIds.None;
        var icons = GlobalSprites.factory();
        var icon = bID switch
        {
            BalloonType.BalloonAction => icons?.getActionItem((int)(randomItemAction = randomAvailableActionItem())),
            BalloonType.BalloonWoods => icons?.woodIcon,
            _ => icons?.diamondIcon,
        };
        if (balloonItem != null) balloonItem.Frame = icon;
        TAVUtils.enable(balloonObj);
    }

    public void playBalloon(BalloonType balloonID)
    {
        hideAllBalloons();
        showBalloon(balloonID);
    }

    public BalloonType getType() => currentBallonID;
    public GameIds getRandomedActionItem() => randomItemAction;
    public UIButton? getBtnInside() => btnInside;

    /// <summary>One of the items 200..239 the player may own (premium, or its level reached), with equal chances; small repair kits when there is none.</summary>
    public static GameIds randomAvailableActionItem()
    {
        var config = GC.game;
        var available = new List<int>();
        if (config != null)
            for (var id = 200; id <= 239; id++)
                if (config.isCorrectUserLevel(id)) available.Add(id);
        if (available.Count == 0) return GameIds.ActionRepairTools;
        return (GameIds)available[TAVUtils.random(0, available.Count)];
    }
}
