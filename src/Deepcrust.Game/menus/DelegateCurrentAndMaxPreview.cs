namespace Deepcrust.Game.Menus;

/// <summary>Called with true when the stats switch to the fully upgraded digger, false when back to the current one.</summary>
public delegate void DelegateCurrentAndMaxPreview(bool isMaxPreview);
