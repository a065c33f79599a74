namespace Deepcrust.Game.Framework;

/// <summary>The game's online-save component; everything it does is the framework's.</summary>
public class GCSaves : TAVSaves
{
}
