using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The settings of a run composed without the application object (the rules alone, as tests run them): none.</summary>
public sealed class NoGlobalSettings : IGlobalSettings
{
    public TAVInterfaceData? data => null;
}
