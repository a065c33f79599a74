using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// Drives the display scripts of the heads-up display and names its landing targets. It sits on the
/// display's object: when the object first wakes it looks its scripts up (their onAwake runs), each
/// time the object is enabled it calls their onShowUpdate, and every frame in which the time scale is
/// at least 0.1 it ticks them with the frame's game time in their fixed order. When the display hides
/// only the boss life bar and the action buttons hear it. The display that is open is the one
/// carrying the host that woke last and is active and enabled.
/// </summary>
public sealed class InGameDisplayHost : Component
{
    /// <summary>Tick order of the display's scripts.</summary>
    public const int ORDER_BALLOONS = 0, ORDER_SHOP_BUTTONS = 1, ORDER_FEEDBACK = 2, ORDER_COMPASS = 3, ORDER_BARS = 4,
        ORDER_AURAS = 5, ORDER_TOP_PANEL = 6, ORDER_TRADING = 7, ORDER_BOSS_BAR = 8, ORDER_ACTION_BUTTONS = 9;

    /// <summary>Below this time scale (a paused game) no script is ticked.</summary>
    public const float MIN_TICK_TIME_SCALE = 0.1f;


    private readonly List<(int order, UpdateScriptBase script)> scripts = new();
    private readonly Dictionary<string, Node> targets = new(StringComparer.Ordinal);
    private bool awake;

    public InGameAnimControllerScript? inGameAnimations { get; private set; }
    public FuelLifeUserBarScript? fuelLifeUserBarScript { get; private set; }
    public AuraControllerScript? auraController { get; private set; }
    public BalloonController? balloonController { get; private set; }

    /// <summary>The run's display host, open or not; none outside the game scene.</summary>
    public static InGameDisplayHost? find() => GameplayContext.current.display is { IsDestroyed: false } host ? host : null;

    /// <summary>The object a flying icon lands on, by the target's name ("topMoneyCounter", "topBackpackIcon"...).</summary>
    public static Node? flightTarget(string name) => find()?.getTarget(name);

    /// <summary>The display is shown: its object is active and the host enabled.</summary>
    public bool isOpen => IsActiveAndEnabled;

    public InGameAnimControllerScript? getInGameAnimController() => inGameAnimations;

    /// <summary>Adds a display script at its place in the tick order (scripts of the same order tick in the order added).</summary>
    public void addScript(int order, UpdateScriptBase script)
    {
        var at = scripts.FindLastIndex(s => s.order <= order) + 1;
        scripts.Insert(at, (order, script));
        switch (script)
        {
            case InGameAnimControllerScript feedback: inGameAnimations = feedback; break;
            case FuelLifeUserBarScript bars: fuelLifeUserBarScript = bars; break;
            case AuraControllerScript auras: auraController = auras; break;
            case BalloonController balloons: balloonController = balloons; break;
        }
        if (awake) run(script, Slot.Awake, 0f);
    }

    /// <summary>Names a landing target of flying icons ("topMoneyCounter", "topBackpackIcon"...).</summary>
    public void setTarget(string name, Node node) => targets[name] = node;

    public Node? getTarget(string name) => targets.TryGetValue(name, out var node) && !node.IsDestroyed ? node : null;

    /// <summary>Runs every script's show hook again, for a display that stayed up.</summary>
    public void showScripts() => runAll(Slot.Show, 0f);

    /// <summary>Redraws the fuel and hull bars now.</summary>
    public void refreshFuelAndLife() => fuelLifeUserBarScript?.normalUpdate();

    protected override void Awake()
    {
        GameplayContext.of(Runtime).display = this;
        awake = true;
        runAll(Slot.Awake, 0f);
    }

    protected override void OnEnable()
    {
        GameplayContext.of(Runtime).display = this;
        runAll(Slot.Show, 0f);
    }

    protected override void OnDisable() => runAll(Slot.Hide, 0f);

    protected override void OnDestroy()
    {
        if (Runtime.Services.Find<GameplayContext>() is { } run && ReferenceEquals(run.display, this)) run.display = null;
    }

    protected override void Update()
    {
        if (Runtime.Time.TimeScale < MIN_TICK_TIME_SCALE) return;
        runAll(Slot.Update, Runtime.Time.DeltaTime);
    }

    private enum Slot { Awake, Show, Update, Hide }

    private void runAll(Slot slot, float dt)
    {
        // By index: a script may add another while it runs (it joins from the next call on).
        for (var i = 0; i < scripts.Count; i++)
        {
            var (order, script) = scripts[i];
            if (slot == Slot.Hide && order is not (ORDER_BOSS_BAR or ORDER_ACTION_BUTTONS)) continue;
            run(script, slot, dt);
        }
    }

    /// <summary>One failing script is logged and the others still run.</summary>
    private static void run(UpdateScriptBase script, Slot slot, float dt)
    {
        if (script.IsDestroyed) return;
        try
        {
            switch (slot)
            {
                case Slot.Awake: script.onAwake(); break;
                case Slot.Show: script.onShowUpdate(); break;
                case Slot.Update: script.onUpdate(dt); break;
                default: script.onHideUpdate(); break;
            }
        }
        catch (Exception ex) { TAVBaseAbstract.exc(ex, "Error in " + script.GetType().Name + " (" + slot + ")"); }
    }
}
