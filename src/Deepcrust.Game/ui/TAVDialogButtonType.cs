namespace Deepcrust.Game.UI;

/// <summary>What a panel or dialog reports to its caller when it closes.</summary>
public enum TAVDialogButtonType
{
    DialogOK = 0,
    DialogCancel = 1,
    DialogClose = 2,
    DialogCustom1 = 3,
    DialogCustom2 = 4,
    DialogCustom3 = 5,
}
