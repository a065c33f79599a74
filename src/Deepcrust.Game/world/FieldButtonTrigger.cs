using Deepcrust.Engine.Physics;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A trigger on a world object that offers a context button of the heads-up display for its cell
/// while the digger touches it, and withdraws it when something leaves.
/// </summary>
public abstract class FieldButtonTrigger : Component, ITriggerListener
{
    public const string PLAYER_TAG = "Player";

    /// <summary>The digger's tag, compared by its hash.</summary>
    protected static readonly int playerTag = PLAYER_TAG.GetHashCode();

    public int fieldX = -1;
    public int fieldY = -1;

    /// <summary>The button this trigger offers.</summary>
    protected abstract ButtonShowType buttonType { get; }

    public void setField(int x, int y)
    {
        fieldX = x;
        fieldY = y;
    }

    protected static bool isDigger(TriggerContact contact) => contact.OtherTag.GetHashCode() == playerTag;

    public virtual void OnTriggerEnter(TriggerContact contact)
    {
        if (isDigger(contact)) diggerInside();
    }

    public virtual void OnTriggerStay(TriggerContact contact)
    {
        if (isDigger(contact)) diggerInside();
    }

    public virtual void OnTriggerExit(TriggerContact contact) =>
        WorldContext.current.contextButtons.updateBottomBtnVisibility(buttonType, false, fieldX, fieldY);

    protected virtual void diggerInside() => WorldContext.current.contextButtons.updateBottomBtnVisibility(buttonType, true, fieldX, fieldY);
}
