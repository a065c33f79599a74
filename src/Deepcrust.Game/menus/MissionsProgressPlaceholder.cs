using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>The missions' tab of the tasks screen is not built yet: it says so once, and the tasks open on their first tab.</summary>
public sealed class MissionsProgressPlaceholder : IMissionsProgress
{
    public bool missionsAvailable()
    {
        NotBuiltYet.log("the missions of the tasks screen");
        return false;
    }
}
