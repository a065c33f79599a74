using System.Globalization;
using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Game.Gameplay;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The built-in digger templates "Players/digger_" + id: the game scene's digger tree with the model of
/// that digger under it, one per digger row. A digger whose pictures are missing gets the built-in
/// digger's model, as in the game scene.
/// </summary>
public static class PlayerTemplates
{
    public const string PATH_PREFIX = "Players/digger_";

    public static string pathFor(int diggerID) => PATH_PREFIX + diggerID.ToString(CultureInfo.InvariantCulture);

    /// <summary>Registers the template of a digger row once; an id without a row has no template.</summary>
    public static void ensureRegistered(EngineRuntime runtime, int diggerID)
    {
        if (diggerID < 0 || diggerID >= GameData.diggersArray.Count) return;
        var path = pathFor(diggerID);
        if (!runtime.Templates.Exists(path)) runtime.Templates.Register(path, rt => build(rt, diggerID));
    }

    /// <summary>The digger's tree, inactive, its model named "digger" under its "model" holder.</summary>
    public static Node build(EngineRuntime runtime, int diggerID)
    {
        var root = DiggerTemplate.build(runtime, null, "digger_" + diggerID.ToString(CultureInfo.InvariantCulture));
        Player.loadAndCreatePlayerFrom(diggerID, null, root.Find("model"));
        return root;
    }
}
