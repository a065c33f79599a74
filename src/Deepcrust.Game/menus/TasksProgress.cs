using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>What the tasks window's opening asks: whether a mission can be claimed, so it opens on the missions.</summary>
public sealed class TasksProgress : IMissionsProgress
{
    public bool missionsAvailable() => MissionsGUI.checkAvability();
}
