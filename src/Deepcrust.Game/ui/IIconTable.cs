using Deepcrust.Engine.Art;

namespace Deepcrust.Game.UI;

/// <summary>The icons the toolkit's widgets show, by countable id, by name and by digger.</summary>
public interface IIconTable
{
    /// <summary>The icon table exists (the value widgets show no icon without it).</summary>
    bool exists();

    /// <summary>The icon of a countable id (50 coins, 51 diamonds, 52 wood, 53 fuel, 56 life, 57 experience, else the table entry); null for none.</summary>
    SpriteFrame? iconById(int id);

    /// <summary>A named single icon ("moneyIcon", "diamondIcon", "woodIcon", "spriteSelectedTab", "spriteNormalTab").</summary>
    SpriteFrame? namedIcon(string name);

    /// <summary>The plain and the full-picture icon of a digger; null outside the table.</summary>
    SpriteFrame? diggerIcon(int id);
    SpriteFrame? diggerFullIcon(int id);
}
