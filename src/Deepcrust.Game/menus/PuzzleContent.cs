using System.Globalization;
using System.Text.RegularExpressions;
using Deepcrust.Engine;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The "dinosaurs" content pack: one template per puzzle animal ("puzzle_dino_" + its id), the
/// animal's skeleton made of one light sprite per part (Art/puzzle/dino_N/bone_MM, in part order),
/// each placed where its SVG's view box puts it in the skeleton's 600 by 340 picture.
/// </summary>
public static partial class PuzzleContent
{
    public const string TEMPLATE_PREFIX = "puzzle_dino_";

    /// <summary>The size of a skeleton's picture, in SVG units (interface pixels at scale 1).</summary>
    public static readonly Vector2 PICTURE = new(600, 340);

    public static string boneName(int animal, int part) =>
        "puzzle/dino_" + animal.ToString(CultureInfo.InvariantCulture) + "/bone_" + part.ToString("00", CultureInfo.InvariantCulture);

    private static IEnumerable<string> allBones() =>
        Enumerable.Range(0, GameData.NumberOfAvailableAnimals).SelectMany(a => Enumerable.Range(0, GameData.getNumberOfAnimalParts(a)).Select(p => boneName(a, p)));

    public static ContentPack build(string bundleName)
    {
        var pack = new ContentPack(bundleName);
        for (var animal = 0; animal < GameData.NumberOfAvailableAnimals; animal++)
        {
            var id = animal;
            pack.Add(TEMPLATE_PREFIX + id.ToString(CultureInfo.InvariantCulture), runtime => buildAnimal(runtime, id));
        }
        return pack;
    }

    private static Node buildAnimal(EngineRuntime runtime, int animal)
    {
        var names = allBones().ToList();
        var packs = GameArt.openPacksFor(names);
        var atlas = FrameworkContext.current.packAtlases.get("puzzle", names, GameArt.interfaceOptions);
        var root = new Node(runtime, TEMPLATE_PREFIX + animal.ToString(CultureInfo.InvariantCulture));
        root.AddComponent(new Widget { Size = PICTURE });
        var parts = GameData.getNumberOfAnimalParts(animal);
        var bones = new UISprite?[parts];
        for (var part = 0; part < parts; part++)
        {
            var name = boneName(animal, part);
            if (!atlas.TryGet(name, out var frame) || GameArt.svgOf(name, packs) is not { } svg || viewBoxOf(svg) is not { } box) continue;
            var node = new Node(runtime, "bone_" + part.ToString("00", CultureInfo.InvariantCulture), root)
            {
                LocalPosition = new Vector3(box.X + box.Z * 0.5f - PICTURE.X * 0.5f, PICTURE.Y * 0.5f - (box.Y + box.W * 0.5f), 0),
            };
            bones[part] = node.AddComponent(new UISprite { Frame = frame, Size = new Vector2(box.Z, box.W), Depth = 10 + part });
        }
        root.AddComponent(new BonesUpdaterScript { bonesSprites = bones, animalID = (PuzzleAnimalType)animal });
        return root;
    }

    /// <summary>The view box of an SVG's root (x, y, width, height), or none.</summary>
    public static Vector4? viewBoxOf(string svg)
    {
        var match = ViewBox().Match(svg);
        if (!match.Success) return null;
        var n = match.Groups.Cast<Group>().Skip(1).Select(g => float.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        return new Vector4(n[0], n[1], n[2], n[3]);
    }

    [GeneratedRegex(@"viewBox=""\s*(-?[\d.]+)[\s,]+(-?[\d.]+)[\s,]+([\d.]+)[\s,]+([\d.]+)\s*""")]
    private static partial Regex ViewBox();
}
