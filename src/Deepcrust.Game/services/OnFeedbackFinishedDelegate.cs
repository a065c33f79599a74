namespace Deepcrust.Game.Services;

/// <summary>The end of a feedback upload, on the main thread: every file sent, or not.</summary>
public delegate void OnFeedbackFinishedDelegate(bool wasSuccess);
