using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Lets a template object inside a panel (a list item, a language button) be copied: the builder
/// that made the object is kept on it, and a copy is that builder run again. Panel templates built
/// in code mark their item templates with <see cref="attach"/>.
/// </summary>
public sealed class TemplateClone : Component
{
    /// <summary>Builds a fresh copy of the object, wired as the original was built.</summary>
    public Func<EngineRuntime, Node>? builder;

    /// <summary>Builds the object with the builder and keeps the builder on it.</summary>
    public static Node build(EngineRuntime runtime, Func<EngineRuntime, Node> builder)
    {
        var node = builder(runtime);
        attach(node, builder);
        return node;
    }

    public static void attach(Node node, Func<EngineRuntime, Node> builder)
    {
        var mark = node.GetComponent<TemplateClone>() ?? node.AddComponent(new TemplateClone());
        mark.builder = builder;
    }

    /// <summary>A fresh copy of the object at the origin with no rotation, at the top of the scene; null (logged) for an object no builder made.</summary>
    public static Node? clone(Node? original)
    {
        var mark = original?.GetComponent<TemplateClone>();
        if (original == null || mark?.builder == null)
        {
            TAVBaseAbstract.e("The object " + original?.Name + " cannot be copied: it has no template builder");
            return null;
        }
        return build(original.Runtime, mark.builder);
    }
}
