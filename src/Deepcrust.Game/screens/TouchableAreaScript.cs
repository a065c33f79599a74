using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The rules of the mine game. The area's local space runs from its bottom-left corner (0, 0) to
/// (<see cref="sizeX"/>, <see cref="sizeY"/>); the path texture is laid over it, stretched. While the
/// handle is dragged, the texture pixel under its centre decides each frame: a strong red wins, a weak
/// red (outside the path) loses, and so does leaving the area; anything between lets the game go on.
/// Letting go puts the handle back at the start and keeps the time left for the next try.
/// </summary>
public sealed class TouchableAreaScript : Component
{
    /// <summary>Red (0..1) above which a pixel is the goal, and below which it is outside the path.</summary>
    public const float WIN_COLOR = 0.8f, END_COLOR = 0.2f;

    /// <summary>The path's start as a share of an 820 by 520 reference area.</summary>
    public const float START_X = 746f / 820f, START_Y = 66f / 520f;

    /// <summary>The play area is the background less these margins.</summary>
    public const float MARGIN_X = 100f, MARGIN_Y = 63f;

    public MineTimerScript? mineTimer;

    /// <summary>The path texture, read on the CPU (rows top first, as the picture is drawn).</summary>
    public RasterImage? mainSprite;

    /// <summary>The widget that shows the path over the area.</summary>
    public UISprite? pathSprite;

    public Node? movableObject;
    public Node? startHand, startHandInPanel;
    public UIDragObject? dragableObject;
    public MineGUI? parentUI;
    public float timeInSeconds = 5f, maxTimeInSeconds = 5f;
    public Vector2 scaleTexture;
    public bool isStarted;
    public float sizeX, sizeY;
    public float texSizeX = 512f, texSizeY = 324f;
    public bool wasEnded;

    protected override void Awake() => dragableObject ??= movableObject?.GetComponent<UIDragObject>();

    public void setParentUI(MineGUI parent) => parentUI = parent;

    /// <summary>A new try over the background: the area sized to it, the hints shown, the handle free at the start, the timer stopped.</summary>
    public void restart(Widget? mainBack)
    {
        if (mainBack != null)
        {
            sizeX = mainBack.Width - MARGIN_X;
            sizeY = mainBack.Height - MARGIN_Y;
        }
        if (mainSprite != null)
        {
            texSizeX = mainSprite.Width;
            texSizeY = mainSprite.Height;
        }
        scaleTexture = new Vector2(texSizeX / sizeX, texSizeY / sizeY);
        layOutPath(mainBack);
        startHand?.SetActive(true);
        startHandInPanel?.SetActive(true);
        dragableObject ??= movableObject?.GetComponent<UIDragObject>();
        if (dragableObject != null) dragableObject.Enabled = true;
        isStarted = false;
        wasEnded = false;
        if (mineTimer != null)
        {
            mineTimer.parentUI = this;
            mineTimer.stopWorkingTimer();
        }
        resetPositionOnly();
    }

    /// <summary>The handle back at the path's start.</summary>
    public void resetPositionOnly()
    {
        if (movableObject != null) movableObject.LocalPosition = new Vector3(sizeX * START_X, sizeY * START_Y, 0f);
    }

    /// <summary>The handle is pressed: the countdown runs on from the time left.</summary>
    public void onStartMiniGame()
    {
        // A game that ended is over: its panel is closing.
        if (wasEnded) return;
        startHand?.SetActive(false);
        startHandInPanel?.SetActive(false);
        mineTimer?.startTimerFrom(timeInSeconds, maxTimeInSeconds);
        isStarted = true;
        TAVBaseAbstract.i("Start mine mini game!");
    }

    /// <summary>The handle is let go: back to the start with the time left kept; nothing once the game ended.</summary>
    public void onUserReleaseMovableObject()
    {
        if (wasEnded) return;
        if (mineTimer != null) timeInSeconds = mineTimer.startTimeInSeconds;
        if (dragableObject != null) dragableObject.Enabled = true;
        isStarted = false;
        resetPositionOnly();
        mineTimer?.stopWorkingTimer();
    }

    protected override void Update()
    {
        if (!isStarted || movableObject == null) return;
        var at = movableObject.LocalPosition;
        float x = at.X, y = at.Y;
        if (x < 0 || y < 0 || x >= sizeX || y >= sizeY)
        {
            onEnd();
            return;
        }
        var px = x * scaleTexture.X;
        var py = y * scaleTexture.Y;
        if (px >= texSizeX || py >= texSizeY)
        {
            onEnd();
            return;
        }
        var red = redAt((int)px, (int)py);
        if (red > WIN_COLOR) onWin();
        else if (red < END_COLOR) onEnd();
    }

    /// <summary>The red (0..1) of the texture pixel (x, y), y counted from the bottom as the area's is; 0 without a texture.</summary>
    public float redAt(int x, int y)
    {
        var image = mainSprite;
        if (image == null || x < 0 || y < 0 || x >= image.Width || y >= image.Height) return 0f;
        return (image.GetPixel(x, image.Height - 1 - y) & 0xFF) / 255f;
    }

    /// <summary>Lost: reported once, only while a try runs.</summary>
    public void onEnd()
    {
        if (!isStarted || !IsActiveAndEnabled || wasEnded) return;
        endTry();
        parentUI?.onShowEnd();
    }

    /// <summary>Won: the mine is disarmed.</summary>
    public void onWin()
    {
        if (wasEnded) return;
        endTry();
        parentUI?.onShowWin();
    }

    private void endTry()
    {
        wasEnded = true;
        if (dragableObject != null) dragableObject.Enabled = false;
        isStarted = false;
        mineTimer?.stopWorkingTimer();
    }

    /// <summary>The area's origin at the bottom-left of the play area, which sits at the background's bottom, centred; the path over all of it.</summary>
    private void layOutPath(Widget? mainBack)
    {
        var bottom = mainBack == null ? -sizeY * 0.5f : -mainBack.Height * 0.5f + MineTemplate.AREA_BOTTOM_MARGIN;
        Node.LocalPosition = new Vector3(-sizeX * 0.5f, bottom, 0f);
        if (pathSprite == null) return;
        pathSprite.Node.LocalPosition = new Vector3(sizeX * 0.5f, sizeY * 0.5f, 0f);
        pathSprite.Size = new Vector2(sizeX, sizeY);
    }
}
