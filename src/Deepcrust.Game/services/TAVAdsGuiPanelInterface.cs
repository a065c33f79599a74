using Deepcrust.Engine.UI;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Services;

/// <summary>
/// The cross-promotion window: one game's picture over the whole screen. Tapping the picture reports
/// <see cref="TAVDialogButtonType.DialogOK"/>; the close button reports <see cref="TAVDialogButtonType.DialogClose"/>.
/// </summary>
public class TAVAdsGuiPanelInterface : TovanPanel
{
    /// <summary>The widget that shows the picture (set in the template).</summary>
    public UISprite? spriteWithTexture;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedAds)] = onClickedAds;
    }

    /// <summary>The picture was tapped: the callback hears it, and the window hides.</summary>
    public void onClickedAds()
    {
        var callback = delegateDialog;
        delegateDialog = null;
        callback?.Invoke(TAVDialogButtonType.DialogOK);
        onHide();
    }

    public override void onHide()
    {
        destroyOnHide = false;
        base.onHide();
    }
}
