using System.Globalization;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.State;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// One animal of the puzzle (its id is the animal's): its skeleton picture from the puzzle's pack,
/// or the no-bones mark without one; its name, the parts found of its total and the done mark once
/// every part is found.
/// </summary>
public sealed class BtnSelectAnimal : TAVButtonBaseScript
{
    /// <summary>The skeleton's picture is drawn at this scale of the card's picture area.</summary>
    public const float BONES_SCALE = 0.9f;

    public const long REWARD_COINS = 10000, REWARD_DIAMONDS = 15;

    public Node? icoDone;
    public UILabel? lNumber, lDinoName;
    public ValueScript? rewardOne, rewardTwo;
    public Node? parentBones, icoNoBones;
    public BonesUpdaterScript? bonesInside;
    public PuzzleUI? parentPuzzleUI;

    public override void onAwake() => icoDone?.SetActive(false);

    public void setParentPuzzleUI(PuzzleUI puzzle) => parentPuzzleUI = puzzle;

    /// <summary>The animal's skeleton, made once per row; without the pack or its template, the no-bones mark.</summary>
    public void attachAnimalBones(int newBtnID)
    {
        btnID = newBtnID;
        if (bonesInside != null) return;
        var picture = loadDinoWithID(newBtnID);
        if (picture == null || parentBones == null)
        {
            icoNoBones?.SetActive(true);
            return;
        }
        picture.SetParent(parentBones);
        icoNoBones?.SetActive(false);
        parentBones.LocalScale = new Vector3(BONES_SCALE, BONES_SCALE, 1f);
        picture.SetActive(true);
        bonesInside = picture.GetComponent<BonesUpdaterScript>();
        bonesInside?.updateBonesAs((PuzzleAnimalType)newBtnID);
    }

    /// <summary>A new skeleton of the animal from the puzzle's loaded pack; none without the pack or the template.</summary>
    public Node? loadDinoWithID(int dinoID)
    {
        if (parentPuzzleUI?.getAssetBundle() == null) return null;
        return Runtime.Templates.Instantiate(PuzzleContent.TEMPLATE_PREFIX + dinoID.ToString(CultureInfo.InvariantCulture));
    }

    public override void initButton(object? dataObj)
    {
        var parts = GameData.getNumberOfAnimalParts(btnID);
        var found = BonesUpdaterScript.getNumberOfUnlockedParts(btnID);
        rewardOne?.initAs(GameIds.Ico_Coins, REWARD_COINS);
        rewardTwo?.initAs(GameIds.Ico_Diamonds, REWARD_DIAMONDS);
        rewardOne?.Node.SetActive(false);
        rewardTwo?.Node.SetActive(false);
        icoDone?.SetActive(found == parts);
        if (lNumber != null) lNumber.Text = found.ToString(CultureInfo.InvariantCulture) + " / " + parts.ToString(CultureInfo.InvariantCulture);
        if (lDinoName != null) lDinoName.Text = TextsUtils.getDinoName(btnID);
        bonesInside?.updateBonesAs((PuzzleAnimalType)btnID);
    }

    /// <summary>A tap on an animal does nothing.</summary>
    public override void onClickedButton() { }
}
