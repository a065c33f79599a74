namespace Deepcrust.Game.Framework;

/// <summary>The desktop has neither the native review library nor an activity, so every review request answers with its error callback.</summary>
public sealed class DesktopReviewLibrary : INativeReviewLibrary
{
    public object? getMainContext() => null;
    public object? geTAVLibUtilsContext() => null;
    public void callRateMethod(object library, object activity, Action success, Action cancel, Action error) => error();
}
