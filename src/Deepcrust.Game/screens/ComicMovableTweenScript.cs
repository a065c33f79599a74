using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;

namespace Deepcrust.Game.Screens;

/// <summary>One part of a comic: hidden until its turn, then faded in over half a second of real time.</summary>
public sealed class ComicMovableTweenScript : Component
{
    public const float FADE_IN_SECONDS = 0.5f;

    public UISprite? alphaSprite;

    public void play()
    {
        alphaSprite ??= GetComponent<UISprite>();
        Node.SetActive(true);
        Node.TweenAlpha(0f, 1f, FADE_IN_SECONDS).SetRealTime();
    }

    public void hide()
    {
        alphaSprite ??= GetComponent<UISprite>();
        Node.SetActive(false);
    }
}
