/*
 * Turns a sound name from EconomyNames into the matching call on the sound factory, so callers
 * need only the name.
 */
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The rules' sounds, played by the game's sound factory; nothing while there is none.</summary>
public sealed class FactorySoundEffects : ISoundEffects
{
    public void play(string name)
    {
        // Fetched on each call and not kept, so a factory that appears later is used from the next
        // sound on.
        var sounds = FactorySound.factory();
        // Leaves before the switch, so without a factory even an unknown name logs no warning.
        if (sounds == null) return;
        switch (name)
        {
            case EconomyNames.SOUND_CLICK: sounds.playClickButton(); break;
            case EconomyNames.SOUND_BOMB: sounds.playBombDynamiteExplosion(); break;
            case EconomyNames.SOUND_BUILD_BASE: sounds.playBuildBase(); break;
            case EconomyNames.SOUND_BUILD_TELEPORT: sounds.playBuildTeleport(); break;
            case EconomyNames.SOUND_REPAIR: sounds.playShopRepair(); break;
            case EconomyNames.SOUND_REFILL: sounds.playShopRefill(); break;
            case EconomyNames.SOUND_SHIELD: sounds.playAddShield(); break;
            case EconomyNames.SOUND_TAKE_MINERAL: sounds.playTakeMineral(); break;
            case EconomyNames.SOUND_DIGGER_HIT: sounds.playDiggerHit(); break;
            // Matching is case-sensitive: "playclickbutton" ends here with a warning and no
            // exception.
            default: TAVBaseAbstract.w("No sound " + name); break;
        }
    }
}
