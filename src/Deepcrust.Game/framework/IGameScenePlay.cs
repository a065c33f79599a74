using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>What the game scene's interface controller asks of the play: the game-scene root, the world's sprite factory, the digger's input and the display's feedback.</summary>
public interface IGameScenePlay
{
    /// <summary>Makes the game-scene root under the controller's scene.</summary>
    IGameSceneRoot? createGameSceneRoot(UIController controller);

    /// <summary>Initialises the world's sprite factory made from the world's content.</summary>
    void initWorldFactory(Node worldFactory);

    /// <summary>Releases the on-screen arrows of the digger.</summary>
    void releaseDiggerInput();

    /// <summary>The heads-up display's feedback runs its hide step.</summary>
    void hideInGameFeedback();
}
