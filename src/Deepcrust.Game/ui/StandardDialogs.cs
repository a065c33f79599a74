namespace Deepcrust.Game.UI;

/// <summary>The application object's standard dialogs, as the dialog helpers show them.</summary>
public sealed class StandardDialogs : IStandardDialogs
{
    public void showRateAppDialog(Action end) => DialogUtils.showRateAppDialog(() => end());
    public void showNoInternetDialog() => DialogUtils.showNoInternetDialog();
}
