using Deepcrust.Engine.Art;
using Deepcrust.Engine.Rendering;
using Deepcrust.Engine.Scene;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A tile of the small world preview: shows the cell under it as ground, nothing, or the look its
/// behaviour component gives it on the map. Cells far from the digger are not shown at all; for low
/// map levels a few kinds are disguised as plain ground or as nothing.
/// </summary>
public sealed class MapField : IReplacebleXYObject, IMapFieldPreview
{
    /// <summary>Map units from the digger within which every cell shows in full detail.</summary>
    public const float FULL_DETAIL_DISTANCE = 350f;

    /// <summary>The map level used within <see cref="FULL_DETAIL_DISTANCE"/>.</summary>
    public const int FULL_DETAIL_LEVEL = 99;

    /// <summary>A cell shows while its distance is below (map distance + margin) × scale map units.</summary>
    public const float DISTANCE_MARGIN = 5f, DISTANCE_SCALE = 20f;

    /// <summary>Map levels up to which special treasures, teleports and base floors are disguised.</summary>
    public const int TREASURE_DISGUISE_LEVEL = 5, TELEPORT_DISGUISE_LEVEL = 4, BASE_FLOOR_DISGUISE_LEVEL = 3;

    public MineralType prevFieldType = MineralType.MineralUnknown;
    public MineralType fieldType = MineralType.MineralUnknown;
    public int fieldX, fieldY;

    /// <summary>The tile's looks: plain ground, the not-yet-known mark, and the special look with its slots.</summary>
    public Node? groundObj, unknownObj, specialObj;

    /// <summary>The picture of the previewed kind, drawn over the ground.</summary>
    public SpriteRenderer? fieldSprite;

    // Whether the component being set up gave the tile a picture.
    private bool _pictureGiven;

    public MapFieldSpecial? specialMapField;

    public int getFieldX() => fieldX;
    public int getFieldY() => fieldY;
    public (int x, int y) getFieldPos() => (fieldX, fieldY);

    public override void clearObject() => prevFieldType = MineralType.MineralUnknown;

    /// <summary>
    /// Gets the tile ready for the map once: its pictures are drawn only inside the map's clip (they
    /// live beneath it), and every special component prepares itself.
    /// </summary>
    public void prepareAllForMapPreview() => specialMapField?.prepareAllForMapPreview();

    /// <summary>Makes the tile show cell (x, y) and refreshes it.</summary>
    public void initAsField(int x, int y, float maxAvailableDistance, int userMapLvl, Vector2 playerPos)
    {
        fieldX = x;
        fieldY = y;
        objectPositionX = x;
        objectPositionY = y;
        refreshField(maxAvailableDistance, userMapLvl, playerPos);
    }

    /// <summary>
    /// Reads and shows the cell when the tile lies below the surface and near enough to the digger's
    /// map position; full detail within <see cref="FULL_DETAIL_DISTANCE"/>, else by the map level.
    /// Otherwise every look is hidden.
    /// </summary>
    public void refreshField(float maxAvailableDistance, int userMapLvl, Vector2 playerPos)
    {
        if (fieldY < 0)
        {
            var p = Node.LocalPosition;
            var d = (int)Math.Abs(Vector2.Distance(playerPos, new Vector2(p.X, p.Y)));
            if (d < (maxAvailableDistance + DISTANCE_MARGIN) * DISTANCE_SCALE)
            {
                fieldType = GameWorldHelper.getMapWorldField(fieldX, fieldY);
                prevFieldType = fieldType;
                specialMapField?.resetSlots();
                showAs(fieldType, d < FULL_DETAIL_DISTANCE ? FULL_DETAIL_LEVEL : userMapLvl);
                return;
            }
        }
        prevFieldType = MineralType.MineralUnknown;
        setGroundVisible(false);
        setSpecialVisible(false);
        setUnknownVisible(false);
    }

    /// <summary>The kind a cell is shown as at a map level: at low levels some kinds pass for ground or for nothing.</summary>
    public static MineralType disguised(MineralType type, int mapLvl)
    {
        if (mapLvl > TREASURE_DISGUISE_LEVEL) return type;
        var k = (int)type;
        if (k is >= 46 and <= 51) return MineralType.MineralGroundOnly_2;
        if (type == MineralType.MineralTeleport && mapLvl <= TELEPORT_DISGUISE_LEVEL) return MineralType.MineralEmpty;
        if (type == MineralType.MineralImmortal_Base && mapLvl <= BASE_FLOOR_DISGUISE_LEVEL) return MineralType.MineralGroundOnly_2;
        return type;
    }

    private void showAs(MineralType type, int mapLvl)
    {
        var shown = disguised(type, mapLvl);
        setUnknownVisible(false);
        setPreviewSprite(null);
        switch (shown)
        {
            case MineralType.MineralDigging:
            case MineralType.MineralEmpty:
            case MineralType.MineralBaseEmpty:
                setGroundVisible(false);
                setSpecialVisible(false);
                return;
            case MineralType.MineralGroundOnly_2:
            case MineralType.MineralUnknown:
                setGroundVisible(true);
                setSpecialVisible(false);
                return;
        }
        setGroundVisible(true);
        setSpecialVisible(true);
        var component = specialMapField?.showSlotFor(shown);
        if (component == null)
        {
            setGroundVisible(false);
            setSpecialVisible(false);
            return;
        }
        _pictureGiven = false;
        component.setupForMapPreview(this, shown, mapLvl);
        dressOwnPicture(component, shown);
    }

    // A component that gave the tile neither a picture nor the unknown mark shows as itself: its own
    // sprite takes the kind's look. Otherwise its sprite stays blank, so a hidden kind cannot show through.
    private void dressOwnPicture(BaseFieldComponent component, MineralType kind)
    {
        var own = component.insideMapSprite;
        if (own == null) return;
        own.Frame = _pictureGiven || isUnknownVisible ? null : FactoryWorldEarthSprite.factory()?.getCellLook((int)kind, fieldX);
    }

    // ------------------------------------------------------------ what the behaviour components see

    public void setGroundVisible(bool visible) => setActive(groundObj, visible);

    public void markUnknown() => setUnknownVisible(true);

    public void setPreviewSprite(SpriteFrame? sprite)
    {
        _pictureGiven |= sprite != null;
        if (fieldSprite == null) return;
        fieldSprite.Frame = sprite;
        fieldSprite.Enabled = sprite != null;
    }

    // ------------------------------------------------------------ the looks

    public bool isGroundVisible => groundObj?.ActiveSelf == true;
    public bool isSpecialVisible => specialObj?.ActiveSelf == true;
    public bool isUnknownVisible => unknownObj?.ActiveSelf == true;

    private void setSpecialVisible(bool visible) => setActive(specialObj, visible);
    private void setUnknownVisible(bool visible) => setActive(unknownObj, visible);

    private static void setActive(Node? node, bool active)
    {
        if (node != null && node.ActiveSelf != active) node.SetActive(active);
    }
}
