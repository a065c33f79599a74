using Deepcrust.Engine.Art;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>One cell of the reward popup: the reward's icon and amount; it pops in when its turn comes.</summary>
public sealed class GlobalRewardBtnScript : TAVButtonBaseScript
{
    /// <summary>The id of a cell that has no item to show.</summary>
    public const int EMPTY_CELL_ID = 100;

    /// <summary>Longest amount text that fits a cell; a longer one is shortened.</summary>
    public const int MAX_AMOUNT_CHARS = 4;

    public const float PUNCH_SECONDS = 0.6f;
    public static readonly Vector3 PUNCH = new(0.5f, 0.5f, 0f);

    public UISprite? icoSprite;
    public UILabel? tvCount;

    public override void onAwake() => Node.LocalScale = Vector3.Zero;

    public override void initButton(object? dataObj) => Node.LocalScale = Vector3.Zero;

    public override void onShowTooltip() { }

    /// <summary>The amount as the short money text, shortened further when it would not fit, and the icon.</summary>
    public void attachValues(long amount, SpriteFrame? icon)
    {
        var text = GUtils.formatMoney(amount);
        if (text.Length > MAX_AMOUNT_CHARS) text = GUtils.formatMoneyShort(amount);
        if (tvCount != null) tvCount.Text = text;
        if (icoSprite != null) icoSprite.Frame = icon;
    }

    /// <summary>Full size at once, then a punch of its scale on real time.</summary>
    public void showButton()
    {
        Node.LocalScale = new Vector3(1f, 1f, 0f);
        Node.PunchScale(PUNCH, PUNCH_SECONDS).SetRealTime();
    }

    /// <summary>The pop is over (or cut short): the cell stands at full size.</summary>
    public void tweenCompleteShow()
    {
        Node.StopTweens();
        Node.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
