using System.Globalization;
using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The digger panel of the digger card: the digger's model in the skin of its upgrades (or of the
/// fully upgraded digger), its name, tier, upgrades, fuel and mineral capacity; it slides in from the left.
/// </summary>
public class LevelPanelScript : Component
{
    public const float SLIDE_FROM_X = -800f, SLIDE_SECONDS = 0.35f;

    /// <summary>Where the model stands under its parent, and its scale per unit of the digger's size (a digger 0.2 wide is drawn 230 units to a scene unit).</summary>
    public static readonly Vector3 MODEL_AT = new(20f, -140f, 0f);
    public const float MODEL_SCALE = 1150f;

    /// <summary>The sort depth of the model's pictures, above the panel's board.</summary>
    public const int MODEL_DEPTH = 50;

    public Node? goDiggerParent;
    public UISprite? diggerIco;
    public UILabel? lDiggerName;
    public ValueScript? levelIco, updatesIco, valueFuel, valueMineral;
    public int showingDiggerID = -1;
    public bool isAsMax;
    public Node? playerModel;
    public Animator? dAnimation;
    public PlayerForUI? playerAnimator;

    public void showCurrentDigger(int diggID, bool isMaxPreview)
    {
        isAsMax = isMaxPreview;
        showingDiggerID = diggID;
        var loaded = createPlayerAs(diggID);
        if (diggerIco != null) diggerIco.Enabled = !loaded;
        updateLayerForRealDigger(diggID, isMaxPreview);
        updateVisibleDigger();
        onShowWithAnimation();
    }

    public int getCurrentDiggerID() => showingDiggerID;

    public void onClicked() => playerAnimator?.onClicked();

    /// <summary>Builds the digger's model under the panel, its gameplay parts off; false when there is none.</summary>
    public bool createPlayerAs(int diggerID)
    {
        var id = diggerID.ToString(CultureInfo.InvariantCulture);
        try
        {
            if (playerModel is { IsDestroyed: false }) playerModel.Destroy();
            playerModel = null;
            dAnimation = null;
            playerAnimator = null;
            if (goDiggerParent == null) return false;
            var model = Player.loadAndCreatePlayerFrom(diggerID, null, goDiggerParent);
            if (model == null)
            {
                TAVBaseAbstract.i("Player doesn't exist! createPlayerAs - with ID: " + id);
                return false;
            }
            var animator = model.GetComponent<Animator>();
            if (animator == null)
            {
                TAVBaseAbstract.i("Loaded player is wrong - no Animator! createPlayerAs - with ID: " + id);
                model.Destroy();
                return false;
            }
            // The gameplay animation stays only for its skin changes; it does not run here.
            if (model.GetComponent<DiggerAnimations>() is { } gameplay) gameplay.Enabled = false;
            playerModel = model;
            dAnimation = animator;
            playerAnimator = model.AddComponent<PlayerForUI>();
            playerAnimator.createPlayer(animator);
            foreach (var renderer in model.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            {
                renderer.SortingLayer = 0;
                renderer.Depth = MODEL_DEPTH + renderer.Depth;
            }
            var (w, h) = GameData.DiggerSizeList.Count > diggerID && diggerID >= 0 ? GameData.DiggerSizeList[diggerID] : (0.2f, 0.2f);
            model.LocalPosition = MODEL_AT;
            model.LocalScale = new Vector3(w * MODEL_SCALE, h * MODEL_SCALE, 1f);
            TAVBaseAbstract.i("createPlayerAs loadAndCreatePlayerFrom - with ID: " + id);
            model.SetActive(true);
            return true;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Level Panel  Script: Exception while creating player - createPlayerAs " + id);
            playerModel = null;
            return false;
        }
    }

    /// <summary>The skin the panel shows: the last one when previewing the maximum, the upgrades' own for an owned digger, skin 1 for a locked one.</summary>
    public static int skinFor(int diggID, bool isMaxPreview)
    {
        if (isMaxPreview) return GameData.getNumberOfSkinsForDigger(diggID);
        var record = GC.game?.getDigger(diggID);
        if (record == null) return -1;
        return record.isUnlocked() ? record.getCurrentSkin() : 1;
    }

    public void updateLayerForRealDigger(int diggID, bool isMaxPreview)
    {
        if (playerModel == null) return;
        var skin = skinFor(diggID, isMaxPreview);
        if (skin > 0) setSkinForLevel(playerModel, skin);
    }

    /// <summary>The skin "lvl" + number, else the one below it, else "default" (the model's own fallback).</summary>
    public static void setSkinForLevel(Node? model, int lvl) => model?.GetComponent<DiggerAnimations>()?.setSkinForLevel(lvl);

    public void updateVisibleDigger()
    {
        var record = GC.game?.getDigger(showingDiggerID);
        var row = record?.getData();
        if (record == null || row == null) return;
        var tier = TAVLoc.Get("global_tier") + " ";
        if (isAsMax)
        {
            levelIco?.initAsText(GameIds.Ico_Digger, tier + (record.getMaxLevel() + 1).ToString(CultureInfo.InvariantCulture));
            updatesIco?.initAsText(GameIds.Ico_Upgrades, record.getMaxUpgrades().ToString(CultureInfo.InvariantCulture) + "/" + record.getMaxUpgrades().ToString(CultureInfo.InvariantCulture));
            valueFuel?.initAsText(GameIds.Ico_Fuel_Max, GameData.getInt(row.level_fuel, record.getMaxLevelFor((int)GameIds.Ico_Fuel_Max) - 1).ToString(CultureInfo.InvariantCulture));
            valueMineral?.initAsText(GameIds.Ico_Capacity_Minerals, GameData.getInt(row.level_capacity_minerals, record.getMaxLevelFor((int)GameIds.Ico_Capacity_Minerals) - 1).ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            levelIco?.initAsText(GameIds.Ico_Digger, tier + record.getCurrentLevel().ToString(CultureInfo.InvariantCulture));
            updatesIco?.initAsText(GameIds.Ico_Upgrades, record.getCurrentUpgrades().ToString(CultureInfo.InvariantCulture) + "/" + record.getMaxUpgrades().ToString(CultureInfo.InvariantCulture));
            valueFuel?.initAsText(GameIds.Ico_Fuel_Max, DiggerRows.valueAtLevel(record, row.level_fuel, GameIds.Ico_Fuel_Max).ToString(CultureInfo.InvariantCulture));
            valueMineral?.initAsText(GameIds.Ico_Capacity_Minerals, DiggerRows.valueAtLevel(record, row.level_capacity_minerals, GameIds.Ico_Capacity_Minerals).ToString(CultureInfo.InvariantCulture));
        }
        if (lDiggerName != null) lDiggerName.Text = TextsUtils.getDiggerName(showingDiggerID);
        if (diggerIco != null) diggerIco.Frame = isAsMax ? GlobalSprites.factory()?.getDiggerFullIcon(showingDiggerID) : UIUtils.getDiggerIco(showingDiggerID);
    }

    public void onShowWithAnimation()
    {
        Node.StopTweens();
        Node.LocalPosition = new Vector3(SLIDE_FROM_X, 0f, 0f);
        Node.TweenValue(SLIDE_FROM_X, 0f, SLIDE_SECONDS, tweenUpdatePosition).SetEase(Ease.OutExpo).SetRealTime();
    }

    public void tweenUpdatePosition(float x)
    {
        var at = Node.LocalPosition;
        Node.LocalPosition = new Vector3(x, at.Y, at.Z);
    }

    public void onHideWithAnimation()
    {
        Node.StopTweens();
        Node.LocalPosition = new Vector3(SLIDE_FROM_X, 0f, 0f);
    }
}
