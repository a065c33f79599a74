namespace Deepcrust.Game.Underground;

/// <summary>The digger as the tiles and bases see it: how fast it moves vertically, and whether it is inside a base.</summary>
public interface IDiggerView
{
    /// <summary>The digger's last vertical speed (scene units a second); 0 without a digger. Tiles skip their checks while it is fast.</summary>
    float playerSpeedY();

    /// <summary>The digger entered (true) or left (false) a built base; nothing without a digger.</summary>
    void setPlayerInsideBase(bool inside);
}
