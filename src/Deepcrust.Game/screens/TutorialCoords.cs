using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The leave action of a step: runs when the player leaves it.</summary>
public delegate void TutorialActionDelegateWithNextStep();

/// <summary>The pre-show action of a step: runs before the step shows and again 200 ms later (it may move the pointers).</summary>
public delegate void TutorialActionDelegatePrevShow(TutorialCoords step);

/// <summary>
/// One step of a tutorial: its number and the one shown after it, the suffix of its text key (the key
/// is the tutorial's id followed by it, "st_step_1"), what the overlay shows of it, where its hand
/// pointers point, and its two actions.
/// </summary>
public sealed class TutorialCoords
{
    public string tutTypes;
    public int tutID;
    public int nextID;
    public string textID;
    public bool hideDialogWithAText;
    public bool hideTapToHideText;
    public bool noBackground;
    public Vector2 handPointerPos = Vector2.Zero;
    public bool hideHorizontalPointer = true, hideVerticalPointer = true;
    public bool showJoystick;
    public TutorialActionDelegateWithNextStep? nextDelegate;
    public TutorialActionDelegatePrevShow? preShowDelegate;

    public TutorialCoords(string tutorial, int id)
    {
        tutTypes = tutorial;
        tutID = id;
        nextID = id + 1;
        textID = "_step_" + id;
    }

    /// <summary>The step shows no text dialog.</summary>
    public TutorialCoords noText()
    {
        hideDialogWithAText = true;
        return this;
    }

    /// <summary>The step shows no touch-blocking background.</summary>
    public TutorialCoords hideBackground()
    {
        noBackground = true;
        return this;
    }

    public TutorialCoords setNextStep(int nID)
    {
        nextID = nID;
        return this;
    }

    /// <summary>The step shows no continue label.</summary>
    public TutorialCoords noTapLabel()
    {
        hideTapToHideText = true;
        return this;
    }

    public TutorialCoords withVerticalPointer()
    {
        hideVerticalPointer = false;
        return this;
    }

    public TutorialCoords withHorizontalPointer()
    {
        hideHorizontalPointer = false;
        return this;
    }

    public TutorialCoords onLeave(TutorialActionDelegateWithNextStep action)
    {
        nextDelegate = action;
        return this;
    }

    public TutorialCoords beforeShow(TutorialActionDelegatePrevShow action)
    {
        preShowDelegate = action;
        return this;
    }

    /// <summary>The text key of this step in the tutorial whose texts are shown.</summary>
    public string textKeyIn(string tutorialTextName) => tutorialTextName + textID;

    public override string ToString() => tutTypes + " step " + tutID;
}
