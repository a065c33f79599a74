using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Sizes a panel's background sprite to the screen: as wide as the interface less a top and a bottom
/// margin (the panels lie on their side of the screen, so the interface width is the room there is),
/// at least 700 on a phone and at most the interface's larger side on a big screen. The panels read
/// the result to place their scroll views.
/// </summary>
public class SpriteMaxSizeScript : Component
{
    public TAVGuiPanelInterface? mainPanel;

    /// <summary>The panel's background.</summary>
    public UISprite? sprite;

    /// <summary>The interface width, taken as the room available.</summary>
    public int height;

    public int maxAllowedHeight = 1000;
    public int marginTop = 130;
    public int marginBottom = 60;

    /// <summary>Kept for the templates; not used.</summary>
    public int prevOrientation = -1;

    /// <summary>An upper limit of the width; -1 for none.</summary>
    public int maxWidthForPanel = -1;

    protected override void Awake()
    {
        setStartValues();
        onAwakeInit();
    }

    protected override void Start()
    {
        setStartValues();
        refreshAnchors();
    }

    protected override void OnEnable()
    {
        setStartValues();
        refreshAnchors();
    }

    public virtual void setStartValues()
    {
        marginTop = 300;
        marginBottom = 80;
    }

    public void updateStartValues() => setStartValues();

    public virtual float getXPos() => 110f;
    public virtual float getYPos() => sprite?.Node.LocalPosition.Y ?? 0f;

    public virtual void onAwakeInit()
    {
        if (mainPanel != null) return;
        mainPanel = GetComponent<TAVGuiPanelInterface>();
        refreshMaxHeight();
    }

    public virtual void refreshMaxHeight()
    {
        height = TAVUtils.getWidth();
        maxAllowedHeight = height - marginTop - marginBottom;
        if (TAVUtils.isBigScreen())
        {
            var larger = TAVUtils.getOrientationHeight();
            if (larger < maxAllowedHeight) maxAllowedHeight = larger;
        }
        else if (maxAllowedHeight < 700) maxAllowedHeight = 700;
        if (maxWidthForPanel > 0 && maxWidthForPanel < maxAllowedHeight) maxAllowedHeight = maxWidthForPanel;
    }

    /// <summary>Places the sprite and gives it the allowed width; a width up to 2 below it is left alone.</summary>
    public void refreshAnchors()
    {
        if (height == 0) onAwakeInit();
        if (sprite == null) return;
        sprite.Node.LocalPosition = new Vector3(getXPos(), getYPos(), 0f);
        if (sprite.Width < maxAllowedHeight - 2 || sprite.Width > maxAllowedHeight)
        {
            sprite.Width = maxAllowedHeight;
            sprite.UpdateAnchors();
        }
    }

    public int getHeight() => sprite == null ? 0 : (int)sprite.Height;
    public int getWidth() => sprite == null ? 0 : (int)sprite.Width;
}

/// <summary>A full-screen panel: small margins (larger on a big screen), not moved aside.</summary>
public class FullScreenSpriteMaxSizeScript : SpriteMaxSizeScript
{
    public override void setStartValues()
    {
        var big = TAVUtils.isBigScreen();
        marginTop = big ? 100 : 60;
        marginBottom = big ? 100 : 60;
    }

    public override float getXPos() => 0f;
}

/// <summary>A full-screen panel that leaves room for the counters strip at its top.</summary>
public class FullScreenSpriteWithoutTopScript : SpriteMaxSizeScript
{
    public override void setStartValues()
    {
        marginTop = TAVUtils.isBigScreen() ? 150 : 130;
        marginBottom = 50;
    }
}
