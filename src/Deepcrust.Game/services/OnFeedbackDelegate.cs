namespace Deepcrust.Game.Services;

/// <summary>Answers the player's part of a feedback report's description (markup with escaped values).</summary>
public delegate string OnFeedbackDelegate();
