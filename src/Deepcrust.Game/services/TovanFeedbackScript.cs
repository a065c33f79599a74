namespace Deepcrust.Game.Services;

/// <summary>The game's feedback uploader, on the application object's scene object.</summary>
public class TovanFeedbackScript : TAVFeedback { }
