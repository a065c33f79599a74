namespace Deepcrust.Game.UI;

/// <summary>The language chooser reports the chosen language id.</summary>
public delegate void OnChoosedNewLanguage(string newLangID);
