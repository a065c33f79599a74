using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.UI;

/// <summary>Records the interface's sounds and switches in the order they were asked for.</summary>
public sealed class RecordingSounds : IInterfaceSounds
{
    public readonly List<string> calls = new();

    public int count(string call) => calls.Count(c => c == call);

    public void playClickButton() => calls.Add("click");
    public void playChangeTab() => calls.Add("tab");
    public void stopAllSounds() => calls.Add("stop all");
    public void updateMusic(int scene) => calls.Add("play " + scene);
    public void stopMusic() => calls.Add("stop");
    public void allowSoundAfterStart() => calls.Add("sound allowed");

    /// <summary>Puts a recorder in this run's interface.</summary>
    public static RecordingSounds install() => (RecordingSounds)(UIContext.current.sounds = new RecordingSounds());
}

/// <summary>A device in a given country.</summary>
public sealed class FixedCountry(string code) : IDeviceCountry
{
    public string getCountry() => code;
    public bool isCountrySet() => !string.IsNullOrEmpty(code) && !code.Contains("N/A", StringComparison.Ordinal);
}

/// <summary>Records the links opened; the review bridge answers with its error unless told otherwise.</summary>
public sealed class RecordingLinks : IPlatformLinks
{
    public readonly List<string> opened = new();
    public Action<Action<bool>, Action> rate = (_, error) => error();

    public void rateApplication(Action<bool> done, Action error) => rate(done, error);
    public void openUrl(string url) => opened.Add(url);
}

public sealed class RecordingAnalytics : IInterfaceAnalytics
{
    public readonly List<string> events = new();
    public void logEvent(string name) => events.Add(name);
}

/// <summary>Keeps the callbacks of the feedback panels asked for, for the test to close them.</summary>
public sealed class RecordingStartupFeedback : IStartupFeedback
{
    public readonly List<Action> opened = new();
    public int fastReports;
    public void show(Action closed) => opened.Add(closed);
    public void sendFastErrorFeedback() => fastReports++;
}

/// <summary>Badge answers the test sets.</summary>
public sealed class FixedBadges : IBadgeQuestions
{
    public bool achievement, dailyTask, mission, dailyReward;
    public bool achievementToClaim() => achievement;
    public bool dailyTaskToClaim() => dailyTask;
    public bool missionToClaim() => mission;
    public bool dailyRewardToClaim() => dailyReward;
}

/// <summary>An icon table of the test's own pictures by id.</summary>
public sealed class FixedIconTable(Func<int, SpriteFrame?> byId) : IIconTable
{
    public bool present = true;
    public bool exists() => present;
    public SpriteFrame? iconById(int id) => byId(id);
    public SpriteFrame? namedIcon(string name) => null;
    public SpriteFrame? diggerIcon(int id) => null;
    public SpriteFrame? diggerFullIcon(int id) => null;
}

/// <summary>A heads-up display the test switches on and off, with its own counter objects.</summary>
public sealed class FixedHeadsUp(Func<CounterType, Node?> counters) : IHeadsUpCounters
{
    public bool active;
    public bool isHeadsUpDisplayActive() => active;
    public Node? counter(CounterType type) => counters(type);
}
