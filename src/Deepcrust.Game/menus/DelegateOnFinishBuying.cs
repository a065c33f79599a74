namespace Deepcrust.Game.Menus;

/// <summary>How a purchase the exchange dialog was asked to complete ended: true when it was paid.</summary>
public delegate void DelegateOnFinishBuying(bool success);
