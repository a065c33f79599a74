namespace Deepcrust.Game.Framework;

/// <summary>The platform's native review library as the review bridge reaches it: the current activity, the library's object and its review method.</summary>
public interface INativeReviewLibrary
{
    /// <summary>The platform's current activity; none where there is no such platform.</summary>
    object? getMainContext();

    /// <summary>A new object of the review library's class; none where the library is missing.</summary>
    object? geTAVLibUtilsContext();

    /// <summary>Calls the library's review method with the activity and a runnable each for success, cancellation and error (on any thread).</summary>
    void callRateMethod(object library, object activity, Action success, Action cancel, Action error);
}
