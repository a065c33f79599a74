namespace Deepcrust.Engine.Rendering;

/// <summary>
/// A component that shapes how the renderables on its node and beneath it are drawn: it fades them by
/// <see cref="ChildAlpha"/> and may gather them into a sort group. The outermost group with a
/// <see cref="SortDepth"/> sets the group depth its renderables sort by (after the sorting layer, before
/// their own depth); every inner one adds its sort depth to their depth. A renderable that is itself a
/// group is not faded by its own <see cref="ChildAlpha"/>.
/// </summary>
public interface IDrawGroup
{
    /// <summary>Opacity multiplied into everything beneath, 0..1; read only while the component is active and enabled.</summary>
    float ChildAlpha { get; }

    /// <summary>The sort depth of the group, or null when the component does not sort what lies beneath.</summary>
    int? SortDepth { get; }
}
