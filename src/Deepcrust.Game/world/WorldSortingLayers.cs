using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Underground;

/// <summary>
/// The sorting layers of the game world, back to front. The scenery and the digger pick theirs from
/// here too, so the world's drawing order is read in one place.
/// </summary>
public static class WorldSortingLayers
{
    /// <summary>Sky, hills and the far wall behind everything.</summary>
    public const int SCENERY = 0;

    /// <summary>The wall behind dug-out cells, and the base layer of a cell being dug.</summary>
    public const int FIELD_BACKGROUND = 10;

    /// <summary>Decorations at the top and bottom edges of solid cells; drawn under the ground, so only the part in an open cell shows.</summary>
    public const int FIELD_DECORATION = 15;

    /// <summary>The base buildings standing in their hollows.</summary>
    public const int BASE_BUILDING = 18;

    /// <summary>The ground of solid cells.</summary>
    public const int FIELD_GROUND = 20;

    /// <summary>Minerals, treasures, objects and hazards of the cells.</summary>
    public const int FIELD_OBJECT = 30;

    /// <summary>Crack stages of a dig over the cell.</summary>
    public const int FIELD_CRACK = 40;

    /// <summary>
    /// The effect pool's effects (the GPS trail, explosions and their smoke, sparks, the dust of a dig,
    /// hazards going off): over every cell, solid or dug, and under the boss and the digger. They change
    /// every frame, so the kept picture of the still world ends below them.
    /// </summary>
    public const int EFFECTS = EffectTemplates.SORTING_LAYER;

    /// <summary>The digger.</summary>
    public const int DIGGER = 50;

    /// <summary>The dust the digger's own drill throws up in front of it.</summary>
    public const int DIGGER_DUST = 60;

    /// <summary>The foreground parallax layer.</summary>
    public const int FOREGROUND = 70;
}
