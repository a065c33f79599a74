using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The animal puzzle, the achievements window's second tab: the eight animals, each with its skeleton
/// drawn from the "dinosaurs" pack (found parts in colour, missing ones black), its count of parts
/// found and its done mark. The pack is loaded while the window shows; the puzzle never changes the
/// saved game (parts are found in play).
/// </summary>
public sealed class PuzzleUI : TovanGridPanel
{
    public const int ROWS_DELAY_MS = 50;

    /// <summary>The loaded pack of the skeletons; none while not loaded.</summary>
    public ContentPack? prevAssetBundle;

    private bool loading;

    public ContentPack? getAssetBundle() => prevAssetBundle;

    /// <summary>Loads the pack (once while it is loaded), then builds and fills the eight rows; without the pack the rows show the no-bones mark.</summary>
    public void loadBundle()
    {
        if (prevAssetBundle != null || loading || EngineRuntime.Current is not { } runtime) return;
        loading = true;
        TAVBundles.loadFromFileAsync(runtime, ContentPackCatalog.PUZZLE, pack =>
        {
            loading = false;
            if (!exists)
            {
                if (pack != null) TAVBundles.unload(runtime, pack.Name);
                return;
            }
            prevAssetBundle = pack;
            createGridWith(GameData.NumberOfAvailableAnimals, true);
            updateGrid();
            if (isShowing) onShowListWithAnimation(ROWS_DELAY_MS);
        });
    }

    /// <summary>The rows go, and the pack with everything made from it.</summary>
    public void removeBundle()
    {
        if (prevAssetBundle == null) return;
        removeAllObjects();
        if (EngineRuntime.Current is { } runtime) TAVBundles.unload(runtime, prevAssetBundle.Name);
        prevAssetBundle = null;
    }

    public override void OnCreateButton(Node newButton, int position)
    {
        if (newButton.GetComponent<BtnSelectAnimal>() is not { } animal) return;
        animal.setParentPuzzleUI(this);
        animal.attachAnimalBones(position);
        animal.initAs(position, this);
    }

    public override void OnUpdateButton(Node newButton, int position)
    {
        if (newButton.GetComponent<BtnSelectAnimal>() is not { } animal) return;
        animal.setParentPuzzleUI(this);
        animal.initAs(position, this);
    }

    public override void onShowUpdate() => updateGrid();

    public override void onShowLateUpdate()
    {
        updateGrid();
        onShowListWithAnimation(ROWS_DELAY_MS);
    }

    public override void onNotifyFromButton(int btnID, int actionID) => checkAllUIBadges();

    /// <summary>An animal has all its parts, counted from part 0 up to the first missing one.</summary>
    public static bool checkAvability()
    {
        for (var animal = 0; animal < GameData.NumberOfAvailableAnimals; animal++)
        {
            var parts = GameData.getNumberOfAnimalParts(animal);
            var part = 0;
            while (part < parts && GC.game?.isPuzzleAnimalPartUnlocked(part, animal) == true) part++;
            if (parts > 0 && part == parts) return true;
        }
        return false;
    }
}
