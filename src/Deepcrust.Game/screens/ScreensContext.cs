using Deepcrust.Engine;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Screens;

/// <summary>
/// What the in-game screens keep for one run, and what they ask of the layers above them. One per engine runtime, made by the composition root.
/// </summary>
public sealed class ScreensContext
{
    /// <summary>This flow's context: the one of the engine runtime that runs it.</summary>
    public static ScreensContext current =>
        RunParts.current<ScreensContext>();

    /// <summary>The game scene's heads-up display, made once per game scene.</summary>
    public GameGUI? display;

    /// <summary>The rewarded adverts the display offers.</summary>
    public IDisplayAdverts adverts = null!;

    /// <summary>The garage's choice and change of digger.</summary>
    public IDiggerChoice diggerChoice = null!;

    /// <summary>The windows that claim what the display's reward notices offer.</summary>
    public IRewardNoticeClaims noticeClaims = null!;

    /// <summary>The digger's stats page the backpack shows on its first tab.</summary>
    public IDiggerStatsPage diggerStats = null!;

    /// <summary>The city's holder of its scene objects, once one was made.</summary>
    public CityHudObject? cityHud;

    /// <summary>What the tutorial tells the services.</summary>
    public ITutorialEvents tutorialEvents = null!;

    /// <summary>The tutorial's controller of the run.</summary>
    public readonly TutorialController tutorial = new();
}
