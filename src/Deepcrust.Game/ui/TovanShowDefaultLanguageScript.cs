namespace Deepcrust.Game.UI;

/// <summary>The game's language button of the settings.</summary>
public class TovanShowDefaultLanguageScript : TAVButtonDefaultLanguageScript { }
