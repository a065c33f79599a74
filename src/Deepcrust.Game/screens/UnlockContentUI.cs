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
/// The level-up list of what the new level opens: one entry at a time bounces in at the centre with
/// its description; the next button moves it to its place in the row and brings the next one; a tap
/// after the last closes the list, lets time run again and runs the end action. Its cells and their
/// places are made on demand, one per entry.
/// </summary>
public sealed class UnlockContentUI : TovanPanel
{
    public const string TEMPLATE = "UnlockContentUI";

    /// <summary>Milliseconds (real time): before the first entry, before the next button, and of the last tap's close.</summary>
    public const int FIRST_ENTRY_DELAY_MS = 200, NEXT_BUTTON_DELAY_MS = 500, CLOSE_DELAY_MS = 200;

    /// <summary>Where an entry bounces in, and the row its places line up on (interface units).</summary>
    public static readonly Vector3 ENTRY_START = new(0f, 125f, 0f);
    public const float PLACES_Y = -160f, PLACE_SPACING = 190f;

    public readonly List<UnlockableOneItem> itemsToShow = new();
    public readonly List<Node> itemsPositions = new();
    public UILabel? lDescription;
    public Node? btnNext;
    public List<UnlockableDiggerContent>? contentToShow;
    public int currentShowingPos;
    public bool isAlreadyClosing;
    public Action? endDelegate;

    /// <summary>The node the cells and their places are made under (set in the template).</summary>
    public Node? itemsParent;

    /// <summary>The popup of this run, found or built (its template registered on first use); null when it cannot be built.</summary>
    public static UnlockContentUI? create() => createFromTemplate<UnlockContentUI>(PHONES_PATH + TEMPLATE, TEMPLATE, UnlockTemplates.buildContent);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickNext)] = onClickNext;
    }

    /// <summary>
    /// Shows what the player's level opens, then runs <paramref name="end"/> when the list closes; with
    /// nothing to show (or no panel) <paramref name="end"/> runs at once.
    /// </summary>
    public static void showContentUI(Action end)
    {
        var list = UnlockNewContentUtils.getUnlockableContentForCurrentLvl();
        if (list == null || list.Count == 0)
        {
            end();
            return;
        }
        var panel = create();
        if (panel == null)
        {
            end();
            return;
        }
        TAVUtils.updateTime(0);
        panel.resetAll();
        panel.endDelegate = end;
        panel.onShow();
        panel.postOnPanel(FIRST_ENTRY_DELAY_MS, () => panel.prepareForShowing(list));
    }

    public void prepareForShowing(List<UnlockableDiggerContent>? list)
    {
        currentShowingPos = 0;
        contentToShow = list;
        if (list == null || list.Count == 0)
        {
            onClickClose();
            return;
        }
        ensureCells(list.Count);
        _playShow(0);
        postOnPanel(NEXT_BUTTON_DELAY_MS, () => btnNext?.SetActive(true));
    }

    /// <summary>Makes cells and their places until there is one of each per entry, the places centred in a row.</summary>
    private void ensureCells(int count)
    {
        var parent = itemsParent ?? mainUIPanel ?? Node;
        while (itemsToShow.Count < count) itemsToShow.Add(UnlockTemplates.contentCell(parent, itemsToShow.Count));
        while (itemsPositions.Count < count) itemsPositions.Add(new Node(Runtime, "Place" + itemsPositions.Count, parent));
        for (var i = 0; i < count; i++)
            itemsPositions[i].LocalPosition = new Vector3((i - (count - 1) * 0.5f) * PLACE_SPACING, PLACES_Y, 0f);
    }

    private void _playShow(int n)
    {
        if (contentToShow == null || n < 0 || n >= contentToShow.Count || n >= itemsToShow.Count)
        {
            onClickClose();
            return;
        }
        var entry = contentToShow[n];
        if (lDescription != null) lDescription.Text = entry.getDescription();
        var cell = itemsToShow[n];
        cell.Node.SetActive(true);
        cell.Node.LocalPosition = ENTRY_START;
        cell.playNewItem(entry.getContentSprite(), entry.getTitle());
    }

    public void onClickNext()
    {
        if (isAlreadyClosing || btnNext == null || !btnNext.ActiveSelf) return;
        var n = currentShowingPos;
        var count = contentToShow?.Count ?? 0;
        if (n >= count)
        {
            isAlreadyClosing = true;
            btnNext.SetActive(false);
            postOnPanel(CLOSE_DELAY_MS, onClickClose);
            return;
        }
        if (n < itemsToShow.Count && n < itemsPositions.Count)
        {
            // A cell and its place share their parent, so the place's position is where the cell goes.
            var place = itemsPositions[n].LocalPosition;
            itemsToShow[n].playMoveItem(new Vector3(place.X, place.Y, 0f));
        }
        currentShowingPos = n + 1;
        if (currentShowingPos < count) _playShow(currentShowingPos);
        else if (lDescription != null) lDescription.Text = "";
    }

    /// <summary>While the next button shows, closing (also the back key) moves the entry on instead.</summary>
    public override void onClickClose()
    {
        if (btnNext != null && btnNext.ActiveSelf)
        {
            onClickNext();
            return;
        }
        btnNext?.SetActive(false);
        var end = endDelegate;
        endDelegate = null;
        base.onClickClose();
        TAVUtils.updateTime(1);
        end?.Invoke();
    }

    private void resetAll()
    {
        if (exists) Node.StopTweens(includeChildren: true);
        cancelHostedActions();
        foreach (var cell in itemsToShow)
        {
            cell.reset();
            cell.Node.SetActive(false);
        }
        isAlreadyClosing = false;
        endDelegate = null;
        btnNext?.SetActive(false);
        if (lDescription != null) lDescription.Text = "";
    }
}
