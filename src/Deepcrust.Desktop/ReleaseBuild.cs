namespace Deepcrust.Desktop;

/// <summary>
/// Whether this program is a release build: the Release configuration defines RELEASE_BUILD (see the
/// project file), every other configuration leaves it out. A release build writes nothing to the
/// console and sends its analytics events to the data folder's file; the others log everything to
/// standard error as well and send no analytics.
/// </summary>
internal static class ReleaseBuild
{
    // Not a constant, so the code that reads it is compiled (and checked) in every configuration.
#if RELEASE_BUILD
    public static readonly bool IsRelease = true;
#else
    public static readonly bool IsRelease = false;
#endif
}
