using Deepcrust.Engine.Scene;

namespace Deepcrust.Engine.UI;

/// <summary>
/// Interface templates built in code and registered by path ("Panels/Phones/PauseUI") in the
/// runtime's <see cref="TemplateRegistry"/>. A builder given the template's root node fills it while
/// the node is inactive, so every component exists before any of them wakes; the node is activated
/// when the builder returns (named after the last part of the path), as a loaded template would be.
/// </summary>
public static class UITemplates
{
    /// <summary>The folder of the panel templates.</summary>
    public const string PanelsFolder = "Panels/Phones/";

    /// <summary>Registers a builder that fills the template's root node, in the current runtime.</summary>
    public static void register(string path, Action<Node> build) => register(Runtime(), path, build);

    public static void register(EngineRuntime runtime, string path, Action<Node> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(build);
        var name = path[(path.LastIndexOf('/') + 1)..];
        runtime.Templates.Register(path, rt =>
        {
            var node = new Node(rt, name);
            node.SetActive(false);
            try { build(node); }
            catch
            {
                node.Destroy();
                throw;
            }
            node.SetActive(true);
            return node;
        });
    }

    /// <summary>Registers a builder that makes the whole tree itself, in the current runtime.</summary>
    public static void register(string path, Func<EngineRuntime, Node> build) => Runtime().Templates.Register(path, build);

    public static bool exists(string path) => Runtime().Templates.Exists(path);

    /// <summary>
    /// A new tree from the template at the path, under <paramref name="parent"/> or, when none is given,
    /// under the latest interface root; null for an unknown path.
    /// </summary>
    public static Node? instantiate(string path, Node? parent = null)
    {
        var runtime = Runtime();
        parent ??= InterfaceRoot.Latest(runtime)?.Node;
        var node = runtime.Templates.Instantiate(path, parent);
        if (node != null && parent != null) node.LocalScale = Microsoft.Xna.Framework.Vector3.One;
        return node;
    }

    private static EngineRuntime Runtime() => EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime exists");
}
