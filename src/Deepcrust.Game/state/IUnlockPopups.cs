using Deepcrust.Engine.Art;

namespace Deepcrust.Game.State;

/// <summary>The popups of content the progression rules unlock: a new digger, the digger card, and the icon of an unlockable entry.</summary>
public interface IUnlockPopups
{
    /// <summary>The new-digger popup; <paramref name="closed"/> runs when it closes.</summary>
    void showUnlockNewDigger(int diggerID, Action closed);

    /// <summary>The digger card; <paramref name="closed"/> runs when it closes.</summary>
    void showDiggerCard(int diggerID, Action closed);

    /// <summary>The icon of an unlockable content entry; null when there is none.</summary>
    SpriteFrame? contentSprite(UnlockableDiggerContent content);
}
