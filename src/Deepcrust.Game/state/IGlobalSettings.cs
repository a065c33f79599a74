using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>Where the rules find the global settings bag (the "mainInfo" values and the other tables' settings).</summary>
public interface IGlobalSettings
{
    /// <summary>The bag; null without one.</summary>
    TAVInterfaceData? data { get; }
}
