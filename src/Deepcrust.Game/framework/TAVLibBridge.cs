namespace Deepcrust.Game.Framework;

/// <summary>
/// The one place that talks to the maker's native review library ("onRateApp" on the library's
/// class, with the current activity and a runnable each for success, cancellation and error). The
/// desktop has neither the library nor an activity, so every request answers with its error callback
/// and the game's own rate prompt shows. Callbacks are brought to the main thread before they run.
/// </summary>
public static class TAVLibBridge
{
    public const string TAVLibUtils = "com.lib.tovanwx.tavlib.TAVLibUtils";
    public const string UNITY_PLAYER_CLASS = "com.unity3d.player.UnityPlayer";
    public const string RATE_METHOD = "onRateApp";

    /// <summary>The platform's current activity; none on the desktop.</summary>
    public static object? getMainContext() => FrameworkContext.current.reviewLibrary.getMainContext();

    /// <summary>A new object of the review library's class; none on the desktop.</summary>
    public static object? geTAVLibUtilsContext() => FrameworkContext.current.reviewLibrary.geTAVLibUtilsContext();

    /// <summary>
    /// Asks for the in-app review: success reports true, cancellation false (each only when
    /// <paramref name="delegateEnd"/> is set), an error runs <paramref name="errorDelegate"/>. Without
    /// the library or an activity the error callback runs at once.
    /// </summary>
    public static void onRateApplication(Action<bool>? delegateEnd, Action? errorDelegate)
    {
        var activity = getMainContext();
        var library = geTAVLibUtilsContext();
        if (activity == null || library == null)
        {
            errorDelegate?.Invoke();
            return;
        }
        FrameworkContext.current.reviewLibrary.callRateMethod(library, activity,
            () => TAV.runOnMain(() => delegateEnd?.Invoke(true)),
            () => TAV.runOnMain(() => delegateEnd?.Invoke(false)),
            () => TAV.runOnMain(() => errorDelegate?.Invoke()));
    }

    /// <summary>Nothing in the game calls it; it answers at once.</summary>
    public static void checkAdvertisingAdmob(Action? delegateEnd) => delegateEnd?.Invoke();
}
