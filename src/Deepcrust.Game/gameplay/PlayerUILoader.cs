using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The picture of a digger for lists: its full-skin icon once its record may show it, else its plain icon.</summary>
public static class PlayerUILoader
{
    public static SpriteFrame? loadPlayerSprite(int playerID)
    {
        var sprites = GlobalSprites.factory();
        if (sprites == null) return null;
        var record = GC.game?.getDigger(playerID);
        if (record != null && record.canShowFullSkin()) return sprites.getDiggerFullIcon(playerID) ?? sprites.getDiggerIcon(playerID);
        return sprites.getDiggerIcon(playerID);
    }
}
