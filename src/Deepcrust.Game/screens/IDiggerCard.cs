namespace Deepcrust.Game.Screens;

/// <summary>The card of one digger, opened after its unlock popup; <paramref name="closed"/> runs when it closes.</summary>
public interface IDiggerCard
{
    void showDiggerCard(int diggerID, Action closed);
}
