/*
 * Lets a test observe or replace single answers that the game rules get through their interfaces.
 * The wrapping spies hold one delegate for each redirectable member, filled at construction from
 * the object they wrap; the interface methods only invoke the delegate, so assigning a field
 * changes the behaviour from the next call on. Their static current() methods install the spy in
 * StateContext.current on first use and return the same one afterwards. The smaller classes wrap
 * nothing and pass calls to a delegate given at construction; a test has to install those itself.
 */
using Deepcrust.Engine.Art;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Tests.Support;

// Stand-ins a test puts into this run's state context to watch or steer what the rules ask of the layers
// above them. Each member a test leaves alone answers as the one it replaced.

public sealed class ConsoleSpy : IInGameConsole
{
    /// <summary>
    /// A test that wants to watch without changing the outcome can save the old delegate and call
    /// it from its replacement.
    /// </summary>
    public Action<string, Color> onText;
    public Action<string, string, Color> onIcon;
    public Action<int, string, int> onActionText;
    public Action<long> onMoneyText;
    public Action<int, string> onMineralFound;
    public Action<int> onTreasureFound;
    public Action<int> onSpecialFound;

    public ConsoleSpy(IInGameConsole inner)
    {
        // Each delegate is bound to this particular inner object, so calls left alone keep going
        // to it whatever the context holds later.
        onText = inner.text;
        onIcon = inner.icon;
        onActionText = inner.actionText;
        onMoneyText = inner.moneyText;
        onMineralFound = inner.mineralFound;
        onTreasureFound = inner.treasureFound;
        onSpecialFound = inner.specialFound;
    }

    /// <summary>The spy of this run's console, put in place the first time.</summary>
    public static ConsoleSpy current()
    {
        var rules = StateContext.current;
        // The right side runs first, so the new spy wraps the console in place before taking its
        // slot. A second call finds the spy and returns it, keeping the delegates a test has set
        // and never wrapping a spy in another.
        if (rules.console is not ConsoleSpy spy) rules.console = spy = new ConsoleSpy(rules.console);
        return spy;
    }

    public void text(string text, Color color) => onText(text, color);
    public void icon(string iconName, string text, Color color) => onIcon(iconName, text, color);
    public void actionText(int actionID, string text, int valueToShow) => onActionText(actionID, text, valueToShow);
    public void moneyText(long amount) => onMoneyText(amount);
    public void mineralFound(int mineralID, string text) => onMineralFound(mineralID, text);
    public void treasureFound(int treasureID) => onTreasureFound(treasureID);
    public void specialFound(int specialID) => onSpecialFound(specialID);
}

/// <summary>
/// The delegates start as the wrapped display's own methods, so a test can, for example, force
/// onIsOpen to true while icons and gauges still reach that display.
/// </summary>
public sealed class DisplaySpy : IHeadsUpDisplay
{
    public Func<bool> onIsOpen;
    public Action<string, long, string> onFlyIcons;
    public Action onRefreshFuelAndLife;

    public DisplaySpy(IHeadsUpDisplay inner)
    {
        onIsOpen = inner.isOpen;
        onFlyIcons = inner.flyIcons;
        onRefreshFuelAndLife = inner.refreshFuelAndLife;
    }

    /// <summary>
    /// Works on the context current at the time of the call, so call it after the test's run has
    /// been made.
    /// </summary>
    public static DisplaySpy current()
    {
        var rules = StateContext.current;
        if (rules.display is not DisplaySpy spy) rules.display = spy = new DisplaySpy(rules.display);
        return spy;
    }

    public bool isOpen() => onIsOpen();
    public void flyIcons(string iconName, long count, string targetName) => onFlyIcons(iconName, count, targetName);
    public void refreshFuelAndLife() => onRefreshFuelAndLife();
}

/// <summary>
/// Nothing is passed on to another sound player: the delegate receives the name and is all that
/// happens.
/// </summary>
public sealed class SoundsSpy(Action<string> onPlay) : ISoundEffects
{
    public void play(string name) => onPlay(name);
}

/// <summary>
/// Gets the effect's name and position exactly as the rules gave them; no other emitter is called.
/// </summary>
public sealed class EffectsSpy(Action<string, float, float> onEmit) : IRuleEffects
{
    public void emit(string name, float x, float y) => onEmit(name, x, y);
}

/// <summary>
/// The closed callback is handed to the test, not run here. Whatever the rules do after the dialog
/// waits until the test invokes it, which it can do at once or later to imitate a player who takes
/// time.
/// </summary>
public sealed class DialogSpy(Action<string, Action> onShow) : IMessageDialog
{
    public void showOKDialog(string text, Action closed) => onShow(text, closed);
}

/// <summary>
/// The test plays the player's part by calling done with true or false; until then the choice stays
/// open for the rules.
/// </summary>
public sealed class TeleportChoiceSpy(Action<Action<bool>> onOpen) : ITeleportChoice
{
    public void open(Action<bool> done) => onOpen(done);
}

/// <summary>
/// The paid callback can be null, so a test answering for the exchange should invoke it with ?. and
/// not assume a listener.
/// </summary>
public sealed class CurrencyExchangeSpy(Action<long, Action<bool>?> onOpen) : ICurrencyExchange
{
    public void open(long cost, Action<bool>? paid) => onOpen(cost, paid);
}

/// <summary>
/// The question whether a panel is the currency window can be redirected apart from opening it, so
/// a test can make an ordinary panel count as that window.
/// </summary>
public sealed class CurrencyWindowSpy : ICurrencyTopUp
{
    public Func<ITAVPanel?, bool> onIsCurrencyWindow;
    public Action<int> onSelectTab;
    public Action<int, Action<int>> onOpen;

    public CurrencyWindowSpy(ICurrencyTopUp inner)
    {
        onIsCurrencyWindow = inner.isCurrencyWindow;
        onSelectTab = inner.selectTab;
        onOpen = inner.open;
    }

    /// <summary>
    /// Returns the spy already installed, if there is one, so several helpers in one test share the
    /// same delegates.
    /// </summary>
    public static CurrencyWindowSpy current()
    {
        var rules = StateContext.current;
        if (rules.currencyWindow is not CurrencyWindowSpy spy) rules.currencyWindow = spy = new CurrencyWindowSpy(rules.currencyWindow);
        return spy;
    }

    public bool isCurrencyWindow(ITAVPanel? panel) => onIsCurrencyWindow(panel);
    public void selectTab(int tab) => onSelectTab(tab);
    public void open(int tab, Action<int> closed) => onOpen(tab, closed);
}

/// <summary>
/// Redirects reading a panel's open tab and opening a panel on a tab separately. Replacing only one
/// leaves the other with the wrapped object, so the two agree only if the test makes them.
/// </summary>
public sealed class PanelTabsSpy : IPanelTabs
{
    public Func<ITAVPanel, int> onOpenedTabOf;
    public Action<ITAVPanel, int> onOpenOnTab;

    public PanelTabsSpy(IPanelTabs inner)
    {
        onOpenedTabOf = inner.openedTabOf;
        onOpenOnTab = inner.openOnTab;
    }

    public static PanelTabsSpy current()
    {
        var rules = StateContext.current;
        if (rules.panelTabs is not PanelTabsSpy spy) rules.panelTabs = spy = new PanelTabsSpy(rules.panelTabs);
        return spy;
    }

    public int openedTabOf(ITAVPanel panel) => onOpenedTabOf(panel);
    public void openOnTab(ITAVPanel panel, int tab) => onOpenOnTab(panel, tab);
}

/// <summary>
/// Lets a test mark single tutorials as passed by their ID and pass the remaining IDs to the
/// delegate it saved.
/// </summary>
public sealed class TutorialSpy : ITutorialProgress
{
    public Func<string, bool> onIsTutorialPassedFor;
    public Func<bool> onWaitForDiggingDown;

    public TutorialSpy(ITutorialProgress inner)
    {
        onIsTutorialPassedFor = inner.isTutorialPassedFor;
        onWaitForDiggingDown = inner.waitForDiggingDown;
    }

    public static TutorialSpy current()
    {
        var rules = StateContext.current;
        if (rules.tutorial is not TutorialSpy spy) rules.tutorial = spy = new TutorialSpy(rules.tutorial);
        return spy;
    }

    public bool isTutorialPassedFor(string tutorialID) => onIsTutorialPassedFor(tutorialID);
    public bool waitForDiggingDown() => onWaitForDiggingDown();
}

/// <summary>
/// The delegate takes the mineral ID first and the world ID second, the reverse of AchievementsSpy.
/// Both are ints, so swapped arguments would compile.
/// </summary>
public sealed class MineralIconsSpy(Func<int, int, bool> onExists) : IMineralIcons
{
    public bool isSpriteMineralOrTreasureExist(int mineralID, int worldID) => onExists(mineralID, worldID);
}

/// <summary>
/// The delegate takes the world ID first and the mineral ID second, the reverse of MineralIconsSpy.
/// </summary>
public sealed class AchievementsSpy(Func<int, int, bool> onUnlocked) : IAchievements
{
    public bool isAchievementUnlocked(int worldID, int mineralID) => onUnlocked(worldID, mineralID);
}

/// <summary>
/// The two popup delegates receive a closed callback. A replacement that does not invoke it leaves
/// the caller's continuation pending.
/// </summary>
public sealed class UnlockPopupsSpy : IUnlockPopups
{
    public Action<int, Action> onShowUnlockNewDigger;
    public Action<int, Action> onShowDiggerCard;
    public Func<UnlockableDiggerContent, SpriteFrame?> onContentSprite;

    public UnlockPopupsSpy(IUnlockPopups inner)
    {
        onShowUnlockNewDigger = inner.showUnlockNewDigger;
        onShowDiggerCard = inner.showDiggerCard;
        onContentSprite = inner.contentSprite;
    }

    public static UnlockPopupsSpy current()
    {
        var rules = StateContext.current;
        if (rules.unlockPopups is not UnlockPopupsSpy spy) rules.unlockPopups = spy = new UnlockPopupsSpy(rules.unlockPopups);
        return spy;
    }

    public void showUnlockNewDigger(int diggerID, Action closed) => onShowUnlockNewDigger(diggerID, closed);
    public void showDiggerCard(int diggerID, Action closed) => onShowDiggerCard(diggerID, closed);
    public SpriteFrame? contentSprite(UnlockableDiggerContent content) => onContentSprite(content);
}

public sealed class PlayerRecordSpy : IPlayerRecord
{
    /// <summary>
    /// Kept besides the delegates because rewardListID is a property, which cannot be bound as a
    /// method group.
    /// </summary>
    private readonly IPlayerRecord inner;
    public Func<int, bool> onIsDiggerUnlocked;
    public Func<World?> onActiveWorldId;
    public Func<bool> onIsPastFirstWorld;
    public Func<float> onUserLevelMultiplier;
    public Func<int, DiggerData?> onDiggerDataFor;

    public PlayerRecordSpy(IPlayerRecord inner)
    {
        this.inner = inner;
        onIsDiggerUnlocked = inner.isDiggerUnlocked;
        onActiveWorldId = inner.activeWorldId;
        onIsPastFirstWorld = inner.isPastFirstWorld;
        onUserLevelMultiplier = inner.userLevelMultiplier;
        onDiggerDataFor = inner.diggerDataFor;
    }

    public static PlayerRecordSpy current()
    {
        var rules = StateContext.current;
        if (rules.playerRecord is not PlayerRecordSpy spy) rules.playerRecord = spy = new PlayerRecordSpy(rules.playerRecord);
        return spy;
    }

    /// <summary>
    /// Reads and writes go straight to the wrapped record and cannot be redirected, so a value set
    /// through the spy lands there.
    /// </summary>
    public int rewardListID { get => inner.rewardListID; set => inner.rewardListID = value; }
    public bool isDiggerUnlocked(int diggerID) => onIsDiggerUnlocked(diggerID);
    public World? activeWorldId() => onActiveWorldId();
    public bool isPastFirstWorld() => onIsPastFirstWorld();
    public float userLevelMultiplier() => onUserLevelMultiplier();
    public DiggerData? diggerDataFor(int diggerID) => onDiggerDataFor(diggerID);
}

/// <summary>A settings bag a test gives the rules (null: none).</summary>
public sealed class FixedSettings(Func<TAVInterfaceData?> bag) : IGlobalSettings
{
    /// <summary>
    /// Answers the same object on every read, while the function form is asked anew each time and
    /// can change its answer during a test. A bare null fits both constructors, so it needs a cast.
    /// </summary>
    public FixedSettings(TAVInterfaceData? bag) : this(() => bag) { }
    public TAVInterfaceData? data => bag();
}

/// <summary>
/// The function is asked on every read, so values can change during a test; it answers null for a
/// key that has no value.
/// </summary>
public sealed class FixedRemoteConfig(Func<string, string?> texts) : IRemoteConfigValues
{
    public string? getString(string key) => texts(key);
}

/// <summary>
/// Passes on the parameter list itself, not a copy, and in the sender's order.
/// </summary>
public sealed class RecordingAnalytics(Action<string, IReadOnlyList<KeyValuePair<string, object?>>> onSend) : IAnalyticsSink
{
    public void send(string eventName, IReadOnlyList<KeyValuePair<string, object?>> parameters) => onSend(eventName, parameters);
}

/// <summary>A cell gate whose ground question a test answers; every other member answers as the one it replaced.</summary>
public sealed class GroundGate(ICellGate inner, Func<MineralType, bool> isGround) : ICellGate
{
    public MineralType getWorld(int x, int y) => inner.getWorld(x, y);
    public bool updateWorld(MineralType newValue, int x, int y) => inner.updateWorld(newValue, x, y);
    public bool updateWorldIfNotImmortal(MineralType newValue, int x, int y) => inner.updateWorldIfNotImmortal(newValue, x, y);
    public void updateActualStatus(int x, int y) => inner.updateActualStatus(x, y);
    public bool isForBombActions(MineralType kind) => inner.isForBombActions(kind);
    /// <summary>
    /// The inner gate is not asked here. Calls it makes to its own version of this method are not
    /// redirected either; only callers holding this object see the test's answer.
    /// </summary>
    public bool isGroundNormalField(MineralType kind) => isGround(kind);
    public MineralType randomGroundField() => inner.randomGroundField();
}
