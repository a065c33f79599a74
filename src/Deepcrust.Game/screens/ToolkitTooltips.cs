/*
 * Makes tooltips from templates that wrap the caller's content in the shared frame; tooltip hands
 * back the content component, and show later finds the panel above it and opens that.
 */
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>The tooltips of play in the interface toolkit's tooltip panel, framed as the game's tooltips are.</summary>
public sealed class ToolkitTooltips : ITooltipPanels
{
    public T? tooltip<T>(string templatePath, Vector2 size, Func<Node, T> buildContent) where T : Component
    {
        if (EngineRuntime.Current is not { } runtime || TAVGuiPanelInterface.interfaceRoot() == null) return null;
        // Registration happens once per path, so a later call with the same path gets the first
        // call's size and content builder, not its own.
        if (!runtime.Templates.Exists(templatePath))
            UITemplates.register(runtime, templatePath, root => buildContent(TooltipTemplates.frame(root, size, new TovanTooltipPanel())));
        return TAVDialog.createNewViewAsDialog<TovanTooltipPanel>(templatePath)?.Node.GetComponentInChildren<T>(includeInactive: true);
    }

    public void show(Component content) => content.Node.GetComponentInParent<TovanTooltipPanel>()?.onShow();
}
