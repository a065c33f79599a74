using Deepcrust.Game.State;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>A digger shown on a screen without being played: creating, starting, initialising and restarting it do nothing.</summary>
public class PlayerInMap : Player
{
    public override void createPlayerAs(int playerIDNew, int dID) { }

    public override void startPlayerWithParticle() { }

    public override void initializePlayer() { }

    public override void restartPlayer(SaveWorldV2? worldSave, Vector2 playerNewPosition) { }
}
