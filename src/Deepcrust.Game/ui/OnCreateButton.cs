using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>Fills or refreshes a grid item for its entry position.</summary>
public delegate void OnCreateButton(Node newButton, int position);
