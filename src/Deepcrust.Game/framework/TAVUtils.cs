using System.Globalization;
using System.Text;
using Deepcrust.Engine;
using Deepcrust.Engine.Platform;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>
/// The framework's toolbox: the clocks every timer and daily rule is measured with, date texts,
/// the screen class that picks the phone or tablet scene, scene-object helpers and small operations.
/// </summary>
public static partial class TAVUtils
{
    public const long HOUR = 3600;
    public const long DAY = 86400;
    public const float EMPTY_OFFSET = 9999f;
    public static readonly string emptyString = "";

    // The clock, the random source and the screen measures belong to the run: views on its framework context.
    private static FrameworkContext run => FrameworkContext.current;

    public static bool IS_BIG_SCREEN { get => run.IS_BIG_SCREEN; set => run.IS_BIG_SCREEN = value; }

    /// <summary>Cached screen diagonal in inches; -1 until measured after the game started.</summary>
    public static double countedValue { get => run.countedValue; set => run.countedValue = value; }

    public static bool isTakingScreenshot { get => run.isTakingScreenshot; set => run.isTakingScreenshot = value; }

    /// <summary>The wall clock of the run (its engine runtime's); a test gives the runtime a clock of its own.</summary>
    public static TimeProvider clock { get => run.clock; set => run.clock = value; }

    /// <summary>The random source of generic draws; play seeds it from entropy, tests pass a seed.</summary>
    public static RandomSource randomSource { get => run.randomSource; set => run.randomSource = value; }

    /// <summary>The application object's cached interface size (-1: not measured).</summary>
    public static int MainWidth { get => run.MainWidth; set => run.MainWidth = value; }

    public static int MainHeight { get => run.MainHeight; set => run.MainHeight = value; }

    private static readonly DateTime Epoch1970 = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);
    private static readonly DateTime Epoch2010 = new(2010, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    private static DateTime utcNow => clock.GetUtcNow().UtcDateTime;
    private static DateTime localNow => TimeZoneInfo.ConvertTimeFromUtc(utcNow, clock.LocalTimeZone);

    // --- clocks: whole units from the epoch, truncated toward zero ---
    public static long getTimeInMiliseconds() => (long)(utcNow - Epoch1970).TotalMilliseconds;
    public static long getTimeInSeconds() => (long)(utcNow - Epoch1970).TotalSeconds;
    public static long getTimeInMinutes() => (long)(utcNow - Epoch1970).TotalMinutes;

    /// <summary>Milliseconds since 2010-01-01 UTC; 64-bit despite the name.</summary>
    public static long getTimeInMSAsInt() => (long)(utcNow - Epoch2010).TotalMilliseconds;
    public static int getTimeInSecondsAsInt() => (int)(utcNow - Epoch2010).TotalSeconds;
    public static int getTimeInMinutesAsInt() => (int)(utcNow - Epoch2010).TotalMinutes;

    // --- calendar and date texts ---

    /// <summary>Day of the year of the current UTC date, 1 to 366.</summary>
    public static int getTodaysDay() => utcNow.DayOfYear;

    /// <summary>Local time as "MM/dd/yyyy H:mm:ss", the time stamp of log lines.</summary>
    public static string getFormatedRightNowTime() =>
        localNow.ToString("MM/dd/yyyy H:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>1970-01-01 UTC plus the minutes, in local time, as "yyyy-MM-dd hh:mm:ss" (12-hour clock, no day half).</summary>
    public static string formatDate(long minutes) => formatLocal(Epoch1970.AddMinutes(minutes));

    public static string formatTimestamp(long milliseconds) => formatLocal(Epoch1970.AddMilliseconds(milliseconds));

    private static string formatLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(utc, clock.LocalTimeZone).ToString("yyyy-MM-dd hh:mm:ss", CultureInfo.InvariantCulture);

    public static string getFormatedNowAsFileName() =>
        localNow.ToString("MMddyyyy_HHmmss", CultureInfo.InvariantCulture);

    // --- screen and device class ---

    private static ScreenInfo screen => EngineRuntime.Current?.Screen ?? FallbackScreen;
    private static readonly ScreenInfo FallbackScreen = new();

    private static int longSide => Math.Max(screen.Width, screen.Height);
    private static int shortSide => Math.Max(1, Math.Min(screen.Width, screen.Height));

    public static float getRatio() => (float)longSide / shortSide;

    public static double DeviceDiagonalSizeInInches()
    {
        if (countedValue > 0) return countedValue;
        var dpi = screen.Dpi > 0 ? screen.Dpi : 96f;
        var w = screen.Width / dpi;
        var h = screen.Height / dpi;
        var inches = Math.Sqrt(w * w + h * h);
        if (TAVConst.isGameStarted)
        {
            countedValue = inches;
            TAVBaseAbstract.i("Getting device inches: " + inches.ToString(CultureInfo.InvariantCulture));
        }
        return inches;
    }

    public static bool isBigScreen() => longSide > 800 && getRatio() <= 2.0f && DeviceDiagonalSizeInInches() > 6.5;

    public static bool recalculateIfItIsBigScreen()
    {
        IS_BIG_SCREEN = isBigScreen();
        return IS_BIG_SCREEN;
    }

    /// <summary>Build index of the game scene: 2 (tablet) on a big screen, else 1 (phone).</summary>
    public static int getGameSceneTemplate() => isBigScreen() ? 2 : 1;

    public static bool isiPad()
    {
        var r = getRatio();
        return (r > 1.32f && r < 1.35f) || isBigScreen();
    }

    public static bool isiPhoneXFamily()
    {
        var v = (int)((double)shortSide / longSide * 1000);
        return v >= 459 && v <= 465;
    }

    /// <summary>Interface width in virtual pixels (the interface root is fitted to 768 by height).</summary>
    public static int getWidth()
    {
        if (!IS_BIG_SCREEN && MainWidth != -1 && cachedForThisWindow()) return MainWidth;
        MainWidth = (int)(screen.Width * UIRootScale());
        MainHeight = (int)(screen.Height * UIRootScale());
        run.MainSizeScreen = (screen.Width, screen.Height);
        return MainWidth;
    }

    public static int getHeight()
    {
        if (!IS_BIG_SCREEN && MainHeight != -1 && cachedForThisWindow()) return MainHeight;
        getWidth();
        return MainHeight;
    }

    // The cache holds for the window it was measured in; a desktop window can be resized.
    private static bool cachedForThisWindow() => run.MainSizeScreen == (screen.Width, screen.Height);

    /// <summary>Virtual pixels per window pixel of an interface root fitted to 768 pixels of height.</summary>
    private static float UIRootScale() => 768f / Math.Max(1, screen.Height);

    public static int getOrientationHeight() => Math.Max(getWidth(), getHeight());

    public static bool isAndroid() => true;
    public static bool isiOS() => false;
    public static bool isEditor() => false;
    public static bool isPortrait() => false;

    public static int getSceneID() => EngineRuntime.Current?.ActiveSceneIndex ?? -1;

    // --- scene objects ---

    public static void enable(Node? go)
    {
        if (go != null && !go.ActiveSelf) go.SetActive(true);
    }

    public static void disable(Node? go)
    {
        if (go != null && go.ActiveSelf) go.SetActive(false);
    }

    /// <summary>The children in order; with all, each followed at once by its own descendants.</summary>
    public static IEnumerable<Node> AllChild(Node transform, bool all)
    {
        foreach (var child in transform.Children.ToArray())
        {
            yield return child;
            if (all)
                foreach (var d in AllChild(child, true)) yield return d;
        }
    }

    public static IEnumerable<Node> AndAllChild(Node transform, bool all)
    {
        yield return transform;
        foreach (var c in AllChild(transform, all)) yield return c;
    }

    public static void checkAllChildren(Node go, Action<Node> callback)
    {
        foreach (var n in AllChild(go, true)) callback(n);
    }

    public static T? findComponentFromChild<T>(Node parent, string childName) where T : class =>
        parent.FindDeep(childName)?.GetComponent<T>();

    // --- generic and small operations ---

    public static int random(int min, int max) => randomSource.Range(min, max);

    /// <summary>Sets the global time scale: 0 stops the game world, 1 runs it.</summary>
    public static void updateTime(float scale)
    {
        var rt = EngineRuntime.Current;
        if (rt != null) rt.Time.TimeScale = scale;
    }

    public static float getTimeScale() => EngineRuntime.Current?.Time.TimeScale ?? 1f;

    public static string getUniqueID() => TAVBaseAbstract.userUniqueID;

    public static void ForEach<T>(IEnumerable<T>? collection, Action<T> action)
    {
        if (collection == null) return;
        foreach (var item in collection) action(item);
    }

    public static T[] populateArrayWithValue<T>(int size, T value)
    {
        var a = new T[size];
        Array.Fill(a, value);
        return a;
    }

    public static byte[] getByteArray(string text) => Encoding.UTF8.GetBytes(text);
    public static string getString(byte[] bytes) => Encoding.UTF8.GetString(bytes);
    public static string Base64Decode(string text) => Encoding.UTF8.GetString(Convert.FromBase64String(text));

    public static string getExtension(string path)
    {
        var ext = Path.GetExtension(path);
        return string.IsNullOrEmpty(ext) ? "" : ext[1..];
    }

    public static byte[] readAllBytes(BinaryReader reader)
    {
        using var ms = new MemoryStream();
        var buffer = new byte[1024];
        int count;
        while ((count = reader.Read(buffer, 0, buffer.Length)) != 0) ms.Write(buffer, 0, count);
        return ms.ToArray();
    }

    /// <summary>True when the value truncated toward zero is not 0, or it is positive infinity.</summary>
    public static bool diffThan0(float value) => float.IsPositiveInfinity(value) || (!float.IsNaN(value) && Math.Abs(value) >= 1f);

    public static void takeAScreenshot(Node? parent) { }
    public static void takeAScreenshotOfUI(Node? parent) { }
    public static void takeAScreenshotOfGame(Node? parent) { }

    // --- diagnostics ---

    public static string getDeviceInfoForLogString() =>
        "\nDevice Name: " + Environment.MachineName
        + "\nDevice Model: desktop"
        + "\nSystem: " + System.Runtime.InteropServices.RuntimeInformation.OSDescription
        + "\nLang: " + TAVBaseAbstract.countryCode
        + "\nVersion: " + TAVBaseAbstract.applicationVersion;

    public static void printSizeAndSaveArea()
    {
        TAVBaseAbstract.i("Screen: " + screen.Width + " " + screen.Height);
        TAVBaseAbstract.i("SaveArea: (x:0.00, y:0.00, width:" + screen.Width + ".00, height:" + screen.Height + ".00)");
    }

    public static void printFullInfo()
    {
        TAVBaseAbstract.i("DeviceModel: desktop");
        TAVBaseAbstract.i("DeviceType: Desktop");
        TAVBaseAbstract.i("OperatingSystem: " + System.Runtime.InteropServices.RuntimeInformation.OSDescription);
        TAVBaseAbstract.i("DeviceUniqueIdentifier: " + TAVBaseAbstract.userUniqueID);
        TAVBaseAbstract.i("ResolutionSize: " + screen.Width + "x" + screen.Height);
        TAVBaseAbstract.i("ResolutionSizeCorrected: " + getWidth() + "x" + getHeight());
        TAVBaseAbstract.i("IsIphoneXFamily: " + isiPhoneXFamily());
    }
}
