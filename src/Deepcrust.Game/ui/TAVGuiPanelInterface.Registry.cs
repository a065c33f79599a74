using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

public partial class TAVGuiPanelInterface
{
    /// <summary>The folder of the phone layouts' panel templates.</summary>
    public const string PHONES_PATH = "Panels/Phones/";

    /// <summary>The registry of panels by name of the run's application object; null without one.</summary>
    public static OrderedDictionary<string, TAVGuiPanelInterface>? createdInstance()
    {
        var app = TAVBaseAbstract._instance;
        return app == null ? null : UIContext.current.panelRegistryOf(app);
    }

    /// <summary>The registered panel of that name; null without an application object or an entry, or when its object is gone (with its scene).</summary>
    public static TAVGuiPanelInterface? findUI(string nameOfUI)
    {
        var registry = createdInstance();
        if (registry == null) return null;
        return registry.TryGetValue(nameOfUI, out var panel) && panel.exists ? panel : null;
    }

    public static void removeUI(string nameOfUI) => createdInstance()?.Remove(nameOfUI);

    public static void hideIfExist(string nameOfUI) => findUI(nameOfUI)?.onHide();

    /// <summary>Hides every registered panel in registry order; the walk stops silently at the first error.</summary>
    public static void hideAllIfExist()
    {
        var registry = createdInstance();
        if (registry == null) return;
        try
        {
            foreach (var panel in registry.Values.ToArray())
                if (panel.exists) panel.onHide();
        }
        catch (Exception)
        {
            // A panel torn down mid-walk ends the walk, as a hide-all never blocks what comes after it.
        }
    }

    /// <summary>Empties the registry (a scene load); the panel objects go with their scene.</summary>
    public static void destroyAllIfExist() => createdInstance()?.Clear();

    /// <summary>The interface root that new panels are parented under: the one created last.</summary>
    public static Node? interfaceRoot() => Deepcrust.Engine.UI.InterfaceRoot.Last?.Node;

    /// <summary>
    /// The panel of class T built from a template made in code: the builder is registered in the
    /// current runtime on first use, then the panel is found or built as <see cref="create{T}(string, string?)"/> does.
    /// </summary>
    public static T? createFromTemplate<T>(string pathForObject, string name, Action<Node> buildTemplate) where T : TAVGuiPanelInterface
    {
        if (EngineRuntime.Current is { } runtime && !runtime.Templates.Exists(pathForObject))
            Deepcrust.Engine.UI.UITemplates.register(runtime, pathForObject, buildTemplate);
        return create<T>(pathForObject, name);
    }

    /// <summary>
    /// The registered live panel of class T under the name (the path when no name is given), or a new
    /// one built from the template at the path, registered and left inactive. Null, logged, when the
    /// template or its panel class is missing, or on any other error.
    /// </summary>
    public static T? create<T>(string pathForObject, string? customName = null) where T : TAVGuiPanelInterface
    {
        try
        {
            var name = customName ?? pathForObject;
            var registry = createdInstance();
            if (registry != null && registry.TryGetValue(name, out var found) && found.exists && found is T known)
                return known;

            var runtime = EngineRuntime.Current;
            var node = runtime?.Templates.Instantiate(pathForObject);
            if (node == null)
            {
                TAVBaseAbstract.e("Panel UI doesn't exist for " + pathForObject);
                return null;
            }
            var panel = node.GetComponent<T>();
            if (panel == null)
            {
                TAVBaseAbstract.e("Did you forget to add specyfic main class for object? - " + pathForObject);
                node.Destroy();
                return null;
            }
            node.Name = name;
            var root = interfaceRoot();
            if (root != null) node.SetParent(root);
            node.LocalScale = Vector3.One;

            TAVGuiPanelInterface? kept = null;
            if (registry != null)
            {
                lock (registry)
                {
                    if (registry.TryGetValue(name, out var entry) && entry.exists) kept = entry;
                    else registry[name] = panel;
                }
            }
            node.SetActive(false);
            if (kept is T keptPanel)
            {
                // Another copy registered first: it serves, and the new one stays unused.
                node.Destroy();
                return keptPanel;
            }
            return panel;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error while creating the panel " + pathForObject);
            return null;
        }
    }

    /// <summary>
    /// A panel built from its template under the interface root, left inactive and kept in neither
    /// the registry nor the dialog cache (the framework's waiting panels); null when the template or
    /// its panel is missing.
    /// </summary>
    public static TAVGuiPanelInterface? instantiateDetached(string path)
    {
        var node = EngineRuntime.Current?.Templates.Instantiate(path);
        if (node == null) return null;
        var panel = node.GetComponent<TAVGuiPanelInterface>();
        if (panel == null)
        {
            node.Destroy();
            return null;
        }
        var root = interfaceRoot();
        if (root != null) node.SetParent(root);
        node.LocalScale = Vector3.One;
        node.SetActive(false);
        return panel;
    }

    /// <summary>The panel of the phone layout's template of that name, prepared off screen once.</summary>
    public static T? createDifferent<T>(string panelName) where T : TAVGuiPanelInterface
    {
        var panel = create<T>(PHONES_PATH + panelName, panelName);
        panel?.prepareMain();
        return panel;
    }
}
