using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The one-item claim dialog a reward balloon and a tree open before their advert: the reward's icon
/// and amount, and the claim button. Claimed, the dialog closes and its caller hears
/// <see cref="TAVDialogButtonType.DialogOK"/> (and plays the advert); closed without a claim it hears
/// <see cref="TAVDialogButtonType.DialogClose"/>. It pays nothing itself, and is destroyed whenever it hides.
/// </summary>
public sealed class BalloonRewardUI : TovanPanel
{
    public const string TEMPLATE = "BalloonRewardUI";

    /// <summary>The icon and amount of the offered reward.</summary>
    public IcoValueScript? icoCurrentValue;

    /// <summary>The claim button's object.</summary>
    public Node? btnClaim;

    /// <summary>The dialog of this run, found or built; null when it cannot be built.</summary>
    public static BalloonRewardUI? create() => createFromTemplate<BalloonRewardUI>(PHONES_PATH + TEMPLATE, TEMPLATE, BalloonRewardTemplate.build);

    /// <summary>Shows the reward (its type and amount, with the reward's own icon when it has one); null when the dialog cannot be built.</summary>
    public static BalloonRewardUI? showDialog(GlobalRewardItems valueToAdd)
    {
        var panel = create();
        if (panel == null) return null;
        panel.destroyOnHide = true;
        if (panel.icoCurrentValue is { } value)
        {
            value.initAs(valueToAdd.rewardType, valueToAdd.toAdd);
            if (valueToAdd.icoToShow != null && value.icoSprite != null) value.icoSprite.Frame = valueToAdd.icoToShow;
        }
        panel.onShow();
        return panel;
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedYes)] = onClickedYes;
    }

    public override void onShowUpdate() => btnClaim?.SetActive(true);

    /// <summary>The claim: the button goes at once (a second tap finds none), the dialog closes and its caller hears OK.</summary>
    public void onClickedYes()
    {
        if (btnClaim is not { ActiveSelf: true }) return;
        btnClaim.SetActive(false);
        onHideWithAnim(() => finishWith(TAVDialogButtonType.DialogOK), CLOSE_ANIMATION_MS);
    }
}
