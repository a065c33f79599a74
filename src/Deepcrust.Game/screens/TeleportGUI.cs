using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The teleport list: the built bases of the active world, then its built teleport stations, one row
/// each (<see cref="BtnTeleportScript"/>). Choosing a row moves the digger there, reports
/// <see cref="TAVDialogButtonType.DialogOK"/> and hides the list; closing it reports
/// <see cref="TAVDialogButtonType.DialogClose"/>. Opened by the display's teleport button and by the
/// carried teleport item from its second level on; built again for each opening.
/// </summary>
public sealed class TeleportGUI : TovanInfinityGridPanel
{
    public const string TEMPLATE = "DialogTeleportUI";

    /// <summary>Milliseconds between the rows' entry animations.</summary>
    public const int LIST_ANIMATION_STEP_MS = 50;

    /// <summary>The rows, in order: the built bases, then the built teleport stations.</summary>
    public List<BuildData> idsList = new();

    /// <summary>The id of the active world; 0 without one.</summary>
    public int activeWorld;

    public static void install(EngineRuntime runtime)
    {
        if (!runtime.Templates.Exists(PHONES_PATH + TEMPLATE)) UITemplates.register(runtime, PHONES_PATH + TEMPLATE, TeleportTemplate.build);
    }

    /// <summary>The list of this game scene, found or made (inactive); none when it cannot be built.</summary>
    public static TeleportGUI? create()
    {
        if (EngineRuntime.Current is { } runtime) install(runtime);
        return create<TeleportGUI>(PHONES_PATH + TEMPLATE, GameScenePanels.TELEPORT);
    }

    /// <summary>The list with the callback that hears how it ended; the caller shows it.</summary>
    public static TeleportGUI? create(DelegateOnDialogClicked? del) => create()?.setDelegate(del) as TeleportGUI;

    /// <summary>The built-base icon of the active world.</summary>
    public SpriteFrame? getActiveBase() => GlobalSprites.factory()?.getBouildedBases(activeWorld);

    /// <summary>The record of the row at that position; none outside the list.</summary>
    public BuildData? getDataFor(int position) => position >= 0 && position < idsList.Count ? idsList[position] : null;

    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        MenuKit.createList(this);
    }

    /// <summary>
    /// Each showing takes the world as it is now: teleport stations whose field no longer holds one are
    /// dropped from the world first, so no row leads to a station that is gone.
    /// </summary>
    public override void onShowUpdate()
    {
        var world = PlayerController.get().world();
        activeWorld = (int)(world?.world ?? World.ice);
        idsList.Clear();
        if (world != null)
        {
            world.checkIfWeCanBuildTeleport();
            idsList.AddRange(world.getBases().Where(b => b is { isBuild: true }));
            idsList.AddRange(world.getTeleports().Where(t => t is { isBuild: true, isTeleport: true }));
        }
        refreshGrid();
    }

    public override void onShowLateUpdate()
    {
        MenuKit.toStart(this);
        onShowListWithAnimation(LIST_ANIMATION_STEP_MS);
    }

    public override int getCount() => idsList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        var record = PlayerController.get().world() == null ? null : getDataFor(position);
        if (record == null || newButton is not BtnTeleportScript row)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        row.initAs(position, this);
        row.setupAs(record);
    }

    /// <summary>A row was chosen: the digger goes to its field, the caller hears OK, and the list hides.</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (getDataFor(btnID) is not { } record) return;
        InGameController.get()?.teleportPlayerTo(record.baseTeleportX, record.baseTeleportY);
        var callback = delegateDialog;
        delegateDialog = null;
        try { callback?.Invoke(TAVDialogButtonType.DialogOK); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the teleport list's callback"); }
        onHide();
    }
}
