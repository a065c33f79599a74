using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Microsoft.Xna.Framework;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>The dimmed background behind a popup: it fades in to 0.75 when shown and out when hidden, on real time.</summary>
public class AnimBackgroundScript : Component
{
    public UISprite? backgroundSprite;
    public float FINAL_ALPHA = 0.75f;

    protected override void Awake() => initBackground();

    protected override void OnEnable()
    {
        initBackground();
        if (backgroundSprite == null) return;
        var sprite = backgroundSprite;
        sprite.Alpha = 0f;
        Node.StopTweens();
        Node.TweenValue(0f, FINAL_ALPHA, 0.4f, a => sprite.Alpha = a).SetEase(Ease.OutExpo).SetRealTime();
    }

    /// <summary>The fade out only runs while the object itself stays active.</summary>
    protected override void OnDisable()
    {
        if (backgroundSprite == null) return;
        var sprite = backgroundSprite;
        sprite.Alpha = FINAL_ALPHA;
        Node.StopTweens();
        Node.TweenValue(FINAL_ALPHA, 0f, 0.2f, a => sprite.Alpha = a).SetEase(Ease.OutExpo).SetRealTime();
    }

    public void initBackground()
    {
        if (backgroundSprite != null) return;
        backgroundSprite = GetComponent<UISprite>();
        // The touch area follows the sprite's size.
        if (GetComponent<UICollider>() is { } collider) collider.FollowWidget = true;
    }
}

/// <summary>
/// The dark full-screen background behind a popup: far larger than the interface (at least 3000 by
/// 1200), its touch area as large, so every touch behind the popup is caught.
/// </summary>
public class BackgroundDarkScript : Component
{
    public Color backgroundLightColor = new(0f, 0f, 0f, 0.5f);
    public Color backgroundVeryDarkColor = new(0f, 0f, 0f, 0.5f);
    public UISprite? backgroundSprite;
    public UICollider? boxCollider;
    public bool isVeryDark;

    protected override void Awake() => initBackground();

    protected override void OnEnable()
    {
        initBackground();
        setAsDark();
    }

    public void initBackground()
    {
        if (backgroundSprite == null)
        {
            backgroundSprite = GetComponent<UISprite>();
            boxCollider = GetComponent<UICollider>();
        }
        if (backgroundSprite == null) return;
        backgroundSprite.Width = Math.Max(3000, TAVUtils.getWidth() * 2);
        backgroundSprite.Height = Math.Max(1200, TAVUtils.getHeight() + 400);
        boxCollider?.SetBox(Vector2.Zero, backgroundSprite.Size);
        setAsDark();
    }

    public void setAsDark()
    {
        if (backgroundSprite != null) backgroundSprite.Color = isVeryDark ? backgroundVeryDarkColor : backgroundLightColor;
    }
}
