using Deepcrust.Engine;

namespace Deepcrust.Game.UI;

/// <summary>
/// Composes the toolkit's widgets into the game: the counters strip's template and the font manager
/// (made once, kept across scenes).
/// </summary>
public static class ToolkitInstall
{
    public static void install(EngineRuntime runtime)
    {
        GlobalCountersTemplate.register(runtime);
        if (TAVFontMgr.mgr() == null) TAVFontMgr.createDefault(runtime);
    }
}
