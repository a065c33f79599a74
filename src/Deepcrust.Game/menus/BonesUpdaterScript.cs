using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The skeleton picture of one puzzle animal: one sprite per part, in part order, drawn in full colour
/// when the part is found and as a black silhouette while it is missing.
/// </summary>
public sealed class BonesUpdaterScript : Component
{
    public UISprite?[] bonesSprites = Array.Empty<UISprite?>();
    public PuzzleAnimalType animalID;

    public void updateBonesAs(PuzzleAnimalType newType)
    {
        animalID = newType;
        for (var part = 0; part < bonesSprites.Length; part++)
            if (bonesSprites[part] is { } bone)
                bone.Color = GC.game?.isPuzzleAnimalPartUnlocked(part, (int)newType) == true ? Color.White : Color.Black;
    }

    public PuzzleAnimalType getAnimalID() => animalID;

    /// <summary>Every part found and the animal's reward not taken.</summary>
    public static bool isAwailableForClaim(int animalID) => GC.game?.isAvailableRewardForPuzzleAnimal(animalID) == true;

    public static bool isAvailableForUnlock(int animalID) => getNumberOfUnlockedParts(animalID) == GameData.getNumberOfAnimalParts(animalID);

    public static int getNumberOfUnlockedParts(int animalID) =>
        Enumerable.Range(0, GameData.getNumberOfAnimalParts(animalID)).Count(part => GC.game?.isPuzzleAnimalPartUnlocked(part, animalID) == true);
}
