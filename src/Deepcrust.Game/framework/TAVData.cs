namespace Deepcrust.Game.Framework;

/// <summary>The global settings bag of the application object, filled from the "mainInfo" table.</summary>
public class TAVData : TAVInterfaceData
{
}
