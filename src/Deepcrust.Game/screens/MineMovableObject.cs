using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Screens;

/// <summary>The mine game's handle: its press starts the game and its release puts it back at the start.</summary>
public sealed class MineMovableObject : Component, IUIPointerHandler
{
    public TouchableAreaScript? touchableArea;

    public void onStartPress() => touchableArea?.onStartMiniGame();

    public void onEndRelease() => touchableArea?.onUserReleaseMovableObject();

    void IUIPointerHandler.OnPress(bool isPressed)
    {
        if (isPressed) onStartPress();
        else onEndRelease();
    }
}
