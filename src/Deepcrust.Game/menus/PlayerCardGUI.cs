using Deepcrust.Engine;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The digger card: one digger's model and stats (tab 0), and, when opened to choose among the owned
/// diggers, the buttons that browse them and pick the one shown.
/// </summary>
public class PlayerCardGUI : TovanPanel
{
    public const string TEMPLATE = "PlayerCardUI";

    public int previewDiggerID = PlayerDiggerSettings.FREE_DIGGER_ID;
    public int activePosition;
    public List<int> unlockedDiggersList = new();
    public DiggerButton? btnNext, btnPrev, btnChoose;
    public Action<int>? choosedDiggerDelegate;

    /// <summary>The run's digger card, found or built and prepared once; null when it cannot be built.</summary>
    public static PlayerCardGUI? create() =>
        createFromTemplate<PlayerCardGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, CardTemplates.buildCard)?.prepareMain() as PlayerCardGUI;

    public DiggerStatsGUI? statsTab => getTab(0) as DiggerStatsGUI;

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedNextPlayer)] = onClickedNextPlayer;
        actions[nameof(onClickedPrevPlayer)] = onClickedPrevPlayer;
        actions[nameof(onClickChangeIntoThisDigger)] = onClickChangeIntoThisDigger;
    }

    public override void onAwake(TAVData? data)
    {
        base.onAwake(data);
        disableGlobalCounters();
        bind(btnNext, nameof(onClickedNextPlayer));
        bind(btnPrev, nameof(onClickedPrevPlayer));
        bind(btnChoose, nameof(onClickChangeIntoThisDigger));
    }

    private void bind(DiggerButton? button, string handler)
    {
        if (button == null) return;
        button.clearOnClickDelegate();
        button.addOnClickDelegate(this, handler);
    }

    public override void onShowUpdate()
    {
        updateActivePlayer();
        updateNextPrevButtons();
    }

    /// <summary>The card of one digger, without the choose button; null when the card cannot be built.</summary>
    public static PlayerCardGUI? showPlayerTooltip(int diggerID)
    {
        Deepcrust.Game.Services.GCFirebase.get()?.downloadPlayerInTheMiddleOfTheGame();
        var card = create();
        if (card == null) return null;
        card.previewDiggerID = diggerID;
        card.activePosition = 0;
        card.updateVisibilityForBtn(false);
        card.unlockedDiggersList = new List<int> { diggerID };
        card.choosedDiggerDelegate = null;
        card.onShow();
        return card;
    }

    /// <summary>
    /// Lets the player pick one owned digger, which <paramref name="delegeteSelectDigger"/> receives.
    /// With <paramref name="allowAutoChoose"/> and only the free digger owned, no card shows: it is chosen at once.
    /// </summary>
    public static PlayerCardGUI? showUnlockedDiggers(Action<int>? delegeteSelectDigger, bool allowAutoChoose)
    {
        Deepcrust.Game.Services.GCFirebase.get()?.downloadPlayerInTheMiddleOfTheGame();
        var list = GameData.getAllUnlockedDiggers();
        if (allowAutoChoose && list.Count == 1)
        {
            delegeteSelectDigger?.Invoke(list[0]);
            return null;
        }
        var card = create();
        if (card == null) return null;
        card.choosedDiggerDelegate = delegeteSelectDigger;
        card.unlockedDiggersList = list;
        card.activePosition = 0;
        card.previewDiggerID = list.Count > 0 ? list[0] : PlayerDiggerSettings.FREE_DIGGER_ID;
        card.updateVisibilityForBtn(true);
        card.updateActivePlayer();
        card.setDelegate(result =>
        {
            if (result == TAVDialogButtonType.DialogOK) card.choosedDiggerDelegate?.Invoke(card.previewDiggerID);
        });
        card.onShow();
        return card;
    }

    public static int getCurrentPreviewDiggerID() =>
        findUI(TEMPLATE) is PlayerCardGUI card ? card.previewDiggerID : PlayerDiggerSettings.FREE_DIGGER_ID;

    /// <summary>Shows the choose button (and hides the stats' current/maximum switch, set back to current), or the other way round.</summary>
    public void updateVisibilityForBtn(bool isChooseVisible)
    {
        btnChoose?.Node.SetActive(isChooseVisible);
        statsTab?.updateVisibilityForMaxCurrentState(!isChooseVisible);
    }

    public void updateActivePlayer()
    {
        var stats = statsTab;
        if (stats == null) return;
        stats.diggerIDToShow = previewDiggerID;
        stats.onShowUpdate();
    }

    public void updateNextPrevButtons()
    {
        var many = unlockedDiggersList.Count > 1;
        btnChoose?.Node.SetActive(many);
        btnPrev?.Node.SetActive(many && activePosition > 0);
        btnNext?.Node.SetActive(many && activePosition < unlockedDiggersList.Count - 1);
    }

    public void onClickedNextPlayer() => browse(+1);

    public void onClickedPrevPlayer() => browse(-1);

    private void browse(int step)
    {
        if (unlockedDiggersList.Count == 0) return;
        activePosition = Math.Clamp(activePosition + step, 0, unlockedDiggersList.Count - 1);
        previewDiggerID = unlockedDiggersList[activePosition];
        UIContext.current.sounds.playClickButton();
        updateNextPrevButtons();
        updateActivePlayer();
    }

    /// <summary>Closes with its animation and hands the shown digger to the chooser 60 ms later.</summary>
    public void onClickChangeIntoThisDigger() => onHideWithAnim(() =>
    {
        var callback = delegateDialog;
        delegateDialog = null;
        callback?.Invoke(TAVDialogButtonType.DialogOK);
    }, CLOSE_ANIMATION_MS);

    public override void onHide()
    {
        btnChoose?.Node.SetActive(false);
        base.onHide();
    }
}
