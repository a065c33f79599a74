using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The interface's sounds from the game's sound factory and sound manager; silent while they do not exist.</summary>
public sealed class FactoryInterfaceSounds : IInterfaceSounds
{
    public void playClickButton() => TAVFactorySound.instance?.playClickButton();
    public void playChangeTab() => TAVFactorySound.instance?.playChangeTab();
    public void stopAllSounds() => TAVFactorySound.instance?.stopAllSounds();
    public void updateMusic(int scene) => TAVFactorySound.instance?.updateMusic(scene);
    public void stopMusic() => TAVFactorySound.instance?.stopMusic();

    public void allowSoundAfterStart()
    {
        if (TAVSoundManager.instance is { } sound) sound.offSoundOnStart = false;
    }
}
