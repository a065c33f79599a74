using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The world's part of a world's content: the tile object ("Field") and the base building ("base")
/// of one world, as builders for the world's content pack, and as a pack of their own under the
/// world's template paths ("Fields/field_" and "Bases/base_" followed by the world id).
/// </summary>
public static class WorldFieldContent
{
    public const string FIELD_ASSET = "Field";
    public const string BASE_ASSET = "base";

    /// <summary>The tile object of a world: one tile, which also knows how to make more of itself.</summary>
    public static Func<EngineRuntime, Node> fieldAsset(World world) => runtime =>
    {
        var node = FieldTemplate.build(runtime, world);
        node.AddComponent(new FieldTemplateSource { builder = () => FieldTemplate.build(runtime, world) });
        return node;
    };

    /// <summary>The base building of a world.</summary>
    public static Func<EngineRuntime, Node> baseAsset(World world) => runtime => BaseTemplate.build(runtime, world);

    public static string packNameFor(World world) => "world_fields_" + (int)world;

    public static ContentPack create(World world) => new ContentPack(packNameFor(world))
        .Add(FieldTemplate.pathFor(world), fieldAsset(world))
        .Add(BaseControllerScript.templatePathFor(world), baseAsset(world));

    /// <summary>Loads the world's pack into the runtime's templates (once) and answers a builder of one tile.</summary>
    public static Func<Node?> loadFieldTemplate(EngineRuntime runtime, World world)
    {
        if (!runtime.Templates.IsPackLoaded(packNameFor(world))) runtime.Templates.LoadPack(create(world));
        return () => FieldTemplate.build(runtime, world);
    }
}
