using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>The saves' world file as the player state keeps it: the whole world record and the digger position.</summary>
public sealed class PlayerWorldFile : IWorldFile
{
    public void saveWorld(bool useThreads, bool backupSave) => PlayerController.get().save(useThreads, backupSave);
    public SavedGameReadState loadWorld() => PlayerController.get().load();
    public SavedGameReadState loadWorldBackup() => PlayerController.get().loadBckp();
    public void saveDiggerPos(bool isBackup) => PlayerController.get().saveDiggerPos(isBackup);
    public void loadDiggerPos(bool isBackup) => PlayerController.get().loadDiggerPos(isBackup);
    public bool isWorldCorrect() => PlayerController.isWorldCorrect();
}
