using Deepcrust.Engine.Animation;
using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The base building: its finished and unfinished looks, its blinking lights, and the trigger that
/// tells the digger it is inside a built base and offers the enter or build button.
/// </summary>
public sealed class BaseScript : Component, ITriggerListener
{
    public const string PLAYER_TAG = "Player";
    public const string IDLE_ANIMATION = "IdleBlink";
    public const string INSIDE_ANIMATION = "LightBlink";
    public const string BUILD_EFFECT = "BuildingBase";

    /// <summary>The digger's tag, compared by its hash.</summary>
    public readonly int playerTag = PLAYER_TAG.GetHashCode();

    public Node? fullBase;
    public Node? destroyedBase;
    public bool isBuild;
    public int baseId = -1;

    /// <summary>The looks' animations, looked up on this object when first needed.</summary>
    public Animator? baseAnimations;

    /// <summary>Shown while the digger is inside a built base, and while it is not.</summary>
    public List<Node> objectWhenBaseIsActive = new();
    public List<Node> objectWhenBaseIsInactive = new();

    private Animator? animations => baseAnimations ??= Node.GetComponentInChildren<Animator>(true);

    public int getBaseId() => baseId;

    /// <summary>Sets the object up as base <paramref name="id"/>: finished look and idle lights, or the unfinished look, still.</summary>
    public void buildBaseIn(int id, bool isBuilded)
    {
        isBuild = isBuilded;
        baseId = id;
        if (isBuilded) setBaseAsFinish();
        else
        {
            setBaseAsUnfinish();
            stopAllAnimations();
        }
    }

    public void setBaseAsFinish()
    {
        fullBase?.SetActive(true);
        destroyedBase?.SetActive(false);
        playIdleAnimation();
    }

    public void setBaseAsUnfinish()
    {
        fullBase?.SetActive(false);
        destroyedBase?.SetActive(true);
    }

    /// <summary>The base has just been built: finished look, idle lights, and the building effect either side.</summary>
    public void firstTimeBuild()
    {
        isBuild = true;
        setBaseAsFinish();
        var p = Node.WorldPosition;
        WorldContext.current.effects.emitEffect(BUILD_EFFECT, p.X - 1f, p.Y + 1f);
        WorldContext.current.effects.emitEffect(BUILD_EFFECT, p.X + 1f, p.Y + 1f);
    }

    public void playIdleAnimation()
    {
        setStateForObjects(false);
        play(IDLE_ANIMATION);
    }

    public void playInsideAnimation()
    {
        setStateForObjects(true);
        play(INSIDE_ANIMATION);
    }

    public void stopAllAnimations()
    {
        setStateForObjects(false);
        animations?.Stop();
    }

    private void play(string state)
    {
        var anim = animations;
        if (anim == null || !anim.HasState(state)) return;
        if (anim.CurrentState() == state) return;
        anim.Play(state);
    }

    /// <summary>Switches the inside objects of a built base.</summary>
    public void setStateForObjects(bool isBaseActive)
    {
        if (!isBuild) return;
        foreach (var node in objectWhenBaseIsActive) node.SetActive(isBaseActive);
        foreach (var node in objectWhenBaseIsInactive) node.SetActive(!isBaseActive);
    }

    // ------------------------------------------------------------ the digger inside

    public void OnTriggerEnter(TriggerContact contact) => OnTriggerStay(contact);

    /// <summary>
    /// Every physics step the digger stays: only a built base counts as inside; once the trading
    /// tutorial step is passed the display offers entering (built) or building (unfinished).
    /// </summary>
    public void OnTriggerStay(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != playerTag) return;
        WorldContext.current.digger.setPlayerInsideBase(isBuild);
        if (StateContext.current.tutorial.isTutorialPassedFor(TUTORIAL_AUTO_SELL_AND_REPAIR))
            WorldContext.current.contextButtons.updateBottomBtnVisibility(isBuild ? ButtonShowType.ButtonEnterBase : ButtonShowType.ButtonBuildBase, true, -1, -1);
        playInsideAnimation();
    }

    public void OnTriggerExit(TriggerContact contact)
    {
        if (contact.OtherTag.GetHashCode() != playerTag) return;
        WorldContext.current.digger.setPlayerInsideBase(false);
        WorldContext.current.contextButtons.updateBottomBtnVisibility(ButtonShowType.ButtonEnterBase, false, -1, -1);
        WorldContext.current.contextButtons.updateBottomBtnVisibility(ButtonShowType.ButtonBuildBase, false, -1, -1);
        playIdleAnimation();
    }

    /// <summary>The tutorial step after which the base buttons show ("asr").</summary>
    public const string TUTORIAL_AUTO_SELL_AND_REPAIR = "asr";
}
