namespace Deepcrust.Game.UI;

/// <summary>The end of a count-down.</summary>
public delegate void TAVDelegateOnFinishTimer();
