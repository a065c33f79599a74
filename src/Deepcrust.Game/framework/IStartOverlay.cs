using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Framework;

/// <summary>What start-up asks of its overlay: the logo with its status line and, on a first open, the language choice.</summary>
public interface IStartOverlay
{
    /// <summary>Shows the overlay of the scene object; <paramref name="onLanguageSettled"/> runs once the language is settled. False when the object has no overlay.</summary>
    bool show(Node overlay, bool isFirstOpen, Action onLanguageSettled);

    /// <summary>Fades the overlay out and lets the sound play; false when the object has no overlay.</summary>
    bool dismiss(Node overlay);
}
