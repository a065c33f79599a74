namespace Deepcrust.Game.UI;

/// <summary>The result callback of a panel or dialog; a panel holds at most one.</summary>
public delegate void DelegateOnDialogClicked(TAVDialogButtonType dialogReturnType);
