namespace Deepcrust.Game.Framework;

/// <summary>The standard dialogs the application object opens.</summary>
public interface IStandardDialogs
{
    /// <summary>Shows the rate question and calls back when it is answered or skipped.</summary>
    void showRateAppDialog(Action end);

    /// <summary>Shows the standard no-internet dialog.</summary>
    void showNoInternetDialog();
}
