namespace Deepcrust.Game.Menus;

/// <summary>One stored recording: its folder's name under "UI_Rec" and its recording file's name there, both bare names.</summary>
public sealed record TestingBasicFileInfo(string directory, string fileName);
