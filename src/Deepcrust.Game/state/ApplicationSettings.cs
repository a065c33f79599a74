using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>The application object's settings bag.</summary>
public sealed class ApplicationSettings : IGlobalSettings
{
    public TAVInterfaceData? data => TAV.data;
}
