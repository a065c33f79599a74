using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The shared reward popup: it tells the player what was gained, one cell after another, then offers
/// its close button. It credits nothing: whoever opens it has credited (and saved) the reward already,
/// or credits it when the popup closes. It animates on real time, so it plays over a paused game.
/// </summary>
public sealed class GlobalRewardAchieveGUI : TovanPanel
{
    public const string TEMPLATE = "GlobalRewardAchieveGUI";

    /// <summary>Seconds of real time before the first cell, and between cells.</summary>
    public const float ENTRY_WAIT_SECONDS = 0.6f, CELL_WAIT_SECONDS = 0.65f;

    /// <summary>Milliseconds of the closing animation before the popup hides and reports.</summary>
    public const int HIDE_MS = 100;

    public static readonly Vector3 CLOSE_BOUNCE_FROM = new(1f, 1f, 1f), CLOSE_BOUNCE_TO = new(0.9f, 0.9f, 1f);
    public const float CLOSE_BOUNCE_SECONDS = 2f;

    public UIGrid? mainGrid;
    public GlobalRewardBtnScript[] gridItems = Array.Empty<GlobalRewardBtnScript>();
    public TovanStartStopParticleScript? particleConfeti;
    public TAVShowScript? btnCloseShow;
    public Node? lSupportText;
    public Node? normalTitle, doubledTitle;
    public List<GlobalRewardItems> itemsToShow = new();
    public GlobalRewardBtnScript? currentAnimButton;

    /// <summary>The popup of this run, found or built (its template registered on first use); null when it cannot be built.</summary>
    public static GlobalRewardAchieveGUI? create() => createFromTemplate<GlobalRewardAchieveGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, GlobalRewardTemplate.build);

    public static GlobalRewardAchieveGUI? get() => create();

    /// <summary>Shows the popup with one item.</summary>
    public static GlobalRewardAchieveGUI? onShowWithItem(GlobalRewardItems item) => onShowWithItems(new[] { item });

    /// <summary>Shows the popup with a copy of the items (missing items show nothing).</summary>
    public static GlobalRewardAchieveGUI? onShowWithItems(IEnumerable<GlobalRewardItems?>? items)
    {
        var panel = create();
        if (panel == null) return null;
        panel.onShow();
        panel.itemsToShow = items?.Where(i => i != null).Select(i => i!).ToList() ?? new List<GlobalRewardItems>();
        panel.prepareView();
        return panel;
    }

    /// <summary>True while the popup is up.</summary>
    public static bool isActiveGlobalRewardUI() => findUI(TEMPLATE) is GlobalRewardAchieveGUI { IsActiveAndEnabled: true };

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(startPlayingItemsAnimations)] = startPlayingItemsAnimations;
        actions[nameof(completeBtnFunc)] = completeBtnFunc;
        actions[nameof(onClickMakeItFaster)] = onClickMakeItFaster;
        actions[nameof(onSaveAndHide)] = onSaveAndHide;
    }

    public GlobalRewardAchieveGUI showDoubleTitle()
    {
        doubledTitle?.SetActive(true);
        normalTitle?.SetActive(false);
        return this;
    }

    public GlobalRewardAchieveGUI showThankYouText()
    {
        lSupportText?.SetActive(true);
        return this;
    }

    /// <summary>Starts the entry: the first cell after 0.6 s, the next ones 0.65 s apart, then the close button.</summary>
    public GlobalRewardAchieveGUI startShowing()
    {
        onStartShowPanel();
        return this;
    }

    /// <summary>Every cell at scale zero and bound to its item, or hidden when it has none; the titles reset.</summary>
    public void prepareView()
    {
        TAVBaseAbstract._instance?.refreshCounters();
        lSupportText?.SetActive(false);
        normalTitle?.SetActive(true);
        doubledTitle?.SetActive(false);
        if (particleConfeti != null)
        {
            particleConfeti.Node.SetActive(true);
            particleConfeti.stopParticles();
        }
        currentAnimButton = null;
        for (var i = 0; i < gridItems.Length; i++)
        {
            var cell = gridItems[i];
            cell.Node.LocalScale = Vector3.Zero;
            cell.btnID = i;
            cell.Node.StopTweens(includeChildren: true);
            createButton(cell, i);
        }
        if (mainGrid != null)
        {
            mainGrid.Enabled = true;
            mainGrid.Reposition();
        }
    }

    private void createButton(GlobalRewardBtnScript cell, int i)
    {
        if (i < itemsToShow.Count)
        {
            cell.Node.SetActive(true);
            cell.initAs(i, this);
            var item = itemsToShow[i];
            cell.attachValues(item.toAdd, item.icoToShow);
            return;
        }
        cell.btnID = GlobalRewardBtnScript.EMPTY_CELL_ID;
        cell.Node.SetActive(false);
    }

    public void onStartShowPanel()
    {
        playAnimation(inAnimationName);
        particleConfeti?.playParticles(null);
        if (btnCloseShow != null)
        {
            btnCloseShow.Node.SetActive(false);
            btnCloseShow.reset();
        }
        tweenWait(ENTRY_WAIT_SECONDS, nameof(startPlayingItemsAnimations));
    }

    public void startPlayingItemsAnimations()
    {
        if (gridItems.Length == 0 || itemsToShow.Count == 0)
        {
            completeAllOfIt();
            return;
        }
        tweenWait(CELL_WAIT_SECONDS, nameof(completeBtnFunc));
        currentAnimButton = gridItems[0];
        currentAnimButton.Node.SetActive(true);
        currentAnimButton.showButton();
    }

    /// <summary>The current cell stands; the next one pops in, or the close button comes when it was the last.</summary>
    public void completeBtnFunc()
    {
        var current = currentAnimButton;
        if (current == null)
        {
            completeAllOfIt();
            return;
        }
        current.tweenCompleteShow();
        var n = current.btnID;
        if (n < 0 || n + 1 >= itemsToShow.Count || n + 1 >= gridItems.Length)
        {
            completeAllOfIt();
            return;
        }
        currentAnimButton = gridItems[n + 1];
        currentAnimButton.Node.SetActive(true);
        currentAnimButton.showButton();
        tweenWait(CELL_WAIT_SECONDS, nameof(completeBtnFunc));
    }

    private void completeAllOfIt()
    {
        var close = btnCloseShow;
        if (close == null) return;
        close.playFadeIn(() =>
        {
            if (!exists || !close.Node.ActiveInHierarchy) return;
            close.Node.SetActive(true);
            close.playBouncing(CLOSE_BOUNCE_FROM, CLOSE_BOUNCE_TO, CLOSE_BOUNCE_SECONDS);
        });
    }

    /// <summary>A tap on the popup: the wait running now ends and its step runs at once.</summary>
    public void onClickMakeItFaster() => closeTweenWait();

    /// <summary>Hide animation, then 100 ms later the popup hides and reports that it closed.</summary>
    public override void onClickClose() => onHideWithAnim(reportClosed, HIDE_MS);

    public void onSaveAndHide() => onClickClose();

    private void reportClosed()
    {
        var callback = delegateDialog;
        if (!dontRemoveDelegate) delegateDialog = null;
        try { callback?.Invoke(TAVDialogButtonType.DialogClose); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the close callback of the reward popup"); }
    }

    public override void onHide()
    {
        TAVBaseAbstract._instance?.refreshCounters();
        particleConfeti?.stopParticles();
        clearTweenWait();
        if (exists) Node.StopTweens(includeChildren: true);
        base.onHide();
    }
}
