using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Deepcrust.Game.Underground;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The base-building panel: what building the base takes (coins, wood and diamonds, dearer deep down)
/// and the build button once the player has all of it. It takes nothing itself: a confirmation reports
/// <see cref="TAVDialogButtonType.DialogOK"/> and its opener builds the base and pays. The requirements
/// are what that build pays where the digger stands, read again at every show, so the panel never
/// lists one price while the build charges another.
/// </summary>
public sealed class BuildBaseGUI : TovanGridPanel
{
    public const string TEMPLATE = "DialogBuildBaseUI";

    /// <summary>The base the panel is for; -1 for any base but the free surface one.</summary>
    public const int ANY_BASE = -1;

    /// <summary>The line that says something is missing, and the build button: one of them shows.</summary>
    public Node? lNotEnoughtItems, btnBuildBase;

    public List<TypeValueData> requiredToBuildBase = new();

    public int baseToBuild = ANY_BASE;

    /// <summary>The panel of this run, found or built (inactive); null when it cannot be built.</summary>
    public static BuildBaseGUI? create() =>
        createFromTemplate<BuildBaseGUI>(PHONES_PATH + TEMPLATE, TEMPLATE, BuildBaseTemplate.build);

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedBuild)] = onClickedBuild;
    }

    /// <summary>Closed with its close button the panel is discarded; the counters strip opens the currency window.</summary>
    public override void onAwake(TAVData? data)
    {
        destroyOnHide = true;
        enableGlobalCounters(useDefaultDiamondOpening, useDefaultMoneyOpening, useDefaultPacksOpening);
    }

    /// <summary>What building the base takes where the digger is now; nothing without an active world.</summary>
    public static List<TypeValueData> requirementsFor(int baseID)
    {
        var world = PlayerController.get().world();
        if (world == null) return new List<TypeValueData>();
        return BaseControllerScript.buildCostHere(world, baseID).Select(c => TypeValueData.create(c.currency, c.amount)).ToList();
    }

    public override void onShowUpdate()
    {
        requiredToBuildBase = requirementsFor(baseToBuild);
        updateGridToCount(requiredToBuildBase.Count);
        TAVUtils.disable(lNotEnoughtItems);
        TAVUtils.disable(btnBuildBase);
        checkIfEverythingIsDone();
    }

    // The rows do not play entry animations.
    public override void onShowListWithAnimation(int delayBetweenItems) { }
    public override void onHideGridAnim() { }

    public override void OnCreateButton(Node newButton, int position) => bindRow(newButton, position);
    public override void OnUpdateButton(Node newButton, int position) => bindRow(newButton, position);

    private void bindRow(Node row, int position)
    {
        var need = row.GetComponent<BtnNeedItemScript>();
        if (need == null) return;
        if (position >= requiredToBuildBase.Count)
        {
            row.SetActive(false);
            return;
        }
        row.SetActive(true);
        need.initAs(requiredToBuildBase[position], position, this);
    }

    /// <summary>Shows the build button when every requirement is met, else the not-enough line; true when met.</summary>
    public bool checkIfEverythingIsDone()
    {
        var met = true;
        for (var k = 0; k < requiredToBuildBase.Count && met; k++)
            met = getObjectAt(k)?.GetComponent<BtnNeedItemScript>() is { } row && row.isEnoughItems();
        if (met) TAVUtils.enable(btnBuildBase);
        else TAVUtils.enable(lNotEnoughtItems);
        return met;
    }

    /// <summary>The build button: the building sound, the confirmation to the opener (told once), and the panel hides.</summary>
    public void onClickedBuild()
    {
        FactorySound.factory()?.playBuildBase();
        var callback = delegateDialog;
        delegateDialog = null;
        try { callback?.Invoke(TAVDialogButtonType.DialogOK); }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in the callback of the base-building panel"); }
        onHide();
    }
}
