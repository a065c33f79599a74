using Deepcrust.Engine;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// What the interface toolkit keeps for one run, and what it asks of the layers above it. One per
/// engine runtime, made by the composition root, which also fills in who answers each question.
/// </summary>
public sealed class UIContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static UIContext current =>
        RunParts.current<UIContext>();

    /// <summary>The context of a component's runtime, whichever flow runs the component's callback.</summary>
    public static UIContext of(EngineRuntime runtime) =>
        RunParts.of<UIContext>(runtime);

    // --- what the interface asks of others ---
    public IInterfaceSounds sounds = null!;
    public IIconTable icons = null!;
    public IBadgeQuestions badges = null!;
    public IItemUpgradeOffers itemUpgrades = null!;
    public ICurrencyWindow currencyWindow = null!;
    public IInterfaceAnalytics analytics = null!;
    public IDeviceCountry country = null!;
    public IHeadsUpCounters headsUp = null!;
    public ILanguageDialog languageDialog = null!;
    public IGameSharing sharing = null!;

    // --- what the interface keeps for the run ---

    /// <summary>The font manager, kept across scene loads.</summary>
    public TAVFontMgr? fontManager;

    /// <summary>The counters strip enabled last; never cleared.</summary>
    public GlobalCounters? activeCounter;

    /// <summary>The counters strip's hidden and shown x (set for the screen when a strip is created).</summary>
    public float countersFrom = -300f, countersTo = 150f;

    // The application object owns the registry of its panels: a new application object (a fast reload) starts an empty one.
    private TAVBaseAbstract? registryOwner;
    private OrderedDictionary<string, TAVGuiPanelInterface>? panelRegistry;

    /// <summary>The registry of panels by name of that application object.</summary>
    public OrderedDictionary<string, TAVGuiPanelInterface> panelRegistryOf(TAVBaseAbstract app)
    {
        if (!ReferenceEquals(registryOwner, app) || panelRegistry == null)
        {
            registryOwner = app;
            panelRegistry = new OrderedDictionary<string, TAVGuiPanelInterface>(StringComparer.Ordinal);
        }
        return panelRegistry;
    }

    /// <summary>The standard dialogs waiting for their template's dialog to close.</summary>
    public readonly DialogQueue dialogQueue = new();
}
