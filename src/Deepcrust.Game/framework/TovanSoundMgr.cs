namespace Deepcrust.Game.Framework;

/// <summary>The game's sound manager: the framework's without additions.</summary>
public class TovanSoundMgr : TAVSoundManager
{
}
