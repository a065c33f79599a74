namespace Deepcrust.Game.Gameplay;

/// <summary>The panel results the digger reads (the toolkit's dialog results).</summary>
public static class PanelResult
{
    public const int DIALOG_OK = 0, DIALOG_CANCEL = 1, DIALOG_CLOSE = 2;
}
