using Deepcrust.Engine.Art;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.UI;

/// <summary>
/// The icons of the game's icon table once the start scene has made it; before that the currencies and
/// the tab pictures come from the interface's house kit, so panels shown early still have them.
/// </summary>
public sealed class GameIconTable : IIconTable
{
    public bool exists() => GlobalSprites.factory() != null;

    public SpriteFrame? iconById(int id) => GlobalSprites.factory()?.getSprite(id) ?? kitIconById(id);

    public SpriteFrame? namedIcon(string name) => (GlobalSprites.factory() is { } icons
        ? name switch
        {
            "moneyIcon" => icons.moneyIcon,
            "diamondIcon" => icons.diamondIcon,
            "woodIcon" => icons.woodIcon,
            "spriteSelectedTab" => icons.spriteSelectedTab,
            "spriteNormalTab" => icons.spriteNormalTab,
            _ => null,
        }
        : null) ?? kitIcon(name);

    public SpriteFrame? diggerIcon(int id) => GlobalSprites.factory()?.getDiggerIcon(id);
    public SpriteFrame? diggerFullIcon(int id) => GlobalSprites.factory()?.getDiggerFullIcon(id);

    /// <summary>The house kit's pictures of the icons the toolkit itself shows.</summary>
    public static SpriteFrame? kitIcon(string name) => name switch
    {
        "moneyIcon" => PanelKit.sprite("icon_coin"),
        "diamondIcon" => PanelKit.sprite("icon_diamond"),
        "woodIcon" => PanelKit.sprite("icon_wood"),
        "spriteSelectedTab" => PanelKit.sprite("tab_on"),
        "spriteNormalTab" => PanelKit.sprite("tab_off"),
        _ => null,
    };

    public static SpriteFrame? kitIconById(int id) => id switch
    {
        (int)GameIds.Ico_Coins => kitIcon("moneyIcon"),
        (int)GameIds.Ico_Diamonds => kitIcon("diamondIcon"),
        (int)GameIds.Ico_Wood => kitIcon("woodIcon"),
        _ => null,
    };
}
