using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// One face-down card of the pick-one-of-three game: tapped, it turns over and shows its kind and
/// amount. Only the card the player chose may be taken, and only once.
/// </summary>
public sealed class DailyRewardButton : TAVButtonBaseScript
{
    /// <summary>Seconds of a turn at speed 1; the cards that turn by themselves go at 1.5.</summary>
    public const float FLIP_SECONDS = 0.5f, AUTO_FLIP_SPEED = 1.5f;

    public UISprite? icoSprite;
    public UILabel? lText;
    public Node? objDarker;
    public GameIds rewardsType = GameIds.Ico_Coins;
    public TovanButton? btnIndide;
    public bool allowTaking;
    public GlobalRewardItems? whatToAdd;

    /// <summary>The card's face, which the turn squeezes (the card's own object keeps its size for the grid).</summary>
    public Node? face;

    public override void onAwake() => reset();

    public override void initButton(object? dataObj)
    {
        setClickableState(true);
        reset();
    }

    public void setClickableState(bool clickable)
    {
        var button = GetComponent<UIButton>();
        if (button != null) button.IsEnabled = clickable;
    }

    /// <summary>Face down: no darkening, no turn, the unknown icon and no text.</summary>
    public void reset()
    {
        objDarker?.SetActive(false);
        var f = face ?? Node;
        f.StopTweens();
        f.LocalScale = Vector3.One;
        f.Rotation = 0f;
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.unknownIcon;
        if (lText != null) lText.Text = "";
    }

    /// <summary>Takes a new kind: its reward is forgotten and the card lies face down.</summary>
    public void refreshAs(GameIds type)
    {
        whatToAdd = null;
        rewardsType = type;
        reset();
    }

    /// <summary>The card's reward, drawn on its first reveal and kept on later ones, shown with its icon as "+amount".</summary>
    public void openReward()
    {
        whatToAdd ??= new GlobalRewardItems { rewardType = rewardsType, toAdd = RandomUtils.randomValueForType(rewardsType) };
        if (icoSprite != null) icoSprite.Frame = GlobalSprites.factory()?.rewardTypesToGlobalSprites((int)rewardsType);
        if (lText != null) lText.Text = "+" + GUtils.formatMoney(whatToAdd.toAdd);
    }

    public void onFlipImage() => openReward();

    /// <summary>A card the player did not choose turns by itself, darkened, and can never be taken.</summary>
    public void onAutoFlip()
    {
        objDarker?.SetActive(true);
        whatToAdd = null;
        allowTaking = false;
        playFlip(AUTO_FLIP_SPEED);
    }

    public override void onClickedButton()
    {
        allowTaking = true;
        playFlip(1f);
        notifyParentWithId(-1);
    }

    /// <summary>The reward to take: only the chosen card's, and only once; null otherwise.</summary>
    public GlobalRewardItems? getRewardToAdd()
    {
        if (!allowTaking || whatToAdd == null) return null;
        allowTaking = false;
        return whatToAdd;
    }

    /// <summary>The card turns about its upright axis on real time and shows its face half way.</summary>
    public void playFlip(float speed)
    {
        var f = face ?? Node;
        f.StopTweens();
        var revealed = false;
        f.TweenValue(0f, 1f, FLIP_SECONDS / speed, v =>
        {
            f.LocalScale = new Vector3(MathF.Abs(MathF.Cos(v * MathF.PI)), 1f, 1f);
            if (revealed || v < 0.5f) return;
            revealed = true;
            onFlipImage();
        }).SetEase(Ease.Linear).SetRealTime();
    }
}
