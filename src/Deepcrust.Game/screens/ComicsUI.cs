using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Screens;

/// <summary>
/// The comic panel: over a dark background the comic's parts appear one tap at a time, each fading in
/// while the strip scrolls to it; a tap after the last part fades the whole panel out and closes it,
/// reporting <see cref="TAVDialogButtonType.DialogClose"/>. Every animation and delay runs on real time
/// (the callers keep game time stopped). A comic that cannot be loaded closes the panel at once, so the
/// caller's continuation still runs. Built from "Panels/ComicsUI" and destroyed when it hides.
/// </summary>
public sealed class ComicsUI : TovanPanel
{
    public const string TEMPLATE = "Panels/ComicsUI", PANEL_NAME = "ComicsUI";

    public const int FIRST_PART_DELAY_MS = 600, EMPTY_CLOSE_DELAY_MS = 1000, FINISH_DELAY_MS = 500;
    public const float FADE_OUT_SECONDS = 0.3f, COMIC_SCALE = 1.2f;

    public Node? parentForComics;
    public UISprite? mainBackgroundToFadeOut;
    public ComicsInsideScript? currentComics;
    public bool isFinishing;

    public static void install(EngineRuntime runtime) => UITemplates.register(runtime, TEMPLATE, ComicsTemplate.build);

    /// <summary>Builds the panel, prepares the comic and shows it; the caller sets the close callback. None when the panel cannot be built.</summary>
    public static ComicsUI? showComicsWithID(ComicsTypes comicsID)
    {
        var panel = prepareComicsWithID(comicsID);
        if (panel == null) return null;
        panel.onShow();
        panel.destroyOnHide = true;
        return panel;
    }

    /// <summary>Builds the panel and prepares the comic without showing it.</summary>
    public static ComicsUI? prepareComicsWithID(ComicsTypes comicsID)
    {
        var panel = create<ComicsUI>(TEMPLATE, PANEL_NAME);
        if (panel == null) return null;
        panel.destroyOnHide = true;
        panel.prepare(comicsID);
        return panel;
    }

    public void prepare(ComicsTypes comicsID)
    {
        currentComics?.destroy();
        currentComics = parentForComics == null ? null : ComicsInsideScript.loadComicsWithID(comicsID, parentForComics);
        isFinishing = false;
        if (currentComics == null)
        {
            TAVBaseAbstract.e("Can't load comics!!! " + comicsID);
            // Closed on the next frame, once the caller has set its callback and shown the panel.
            TAVThread.onPostStart(null, 0, () =>
            {
                if (exists) onClickClose();
            });
            return;
        }
        currentComics.prepare();
        currentComics.Node.LocalScale = new Vector3(COMIC_SCALE, COMIC_SCALE, 1f);
        TAVThread.onPostStart(null, FIRST_PART_DELAY_MS, () =>
        {
            if (exists && currentComics is { IsDestroyed: false } comic && comic.active < 0 && !isFinishing) comic.playNextAndTrueIfLast();
        });
    }

    /// <summary>A tap: the next part, or after the last one the finish; without a comic the panel closes a second later.</summary>
    public void onClickedGoNext()
    {
        if (isFinishing) return;
        if (currentComics == null)
        {
            isFinishing = true;
            TAVThread.onPostStart(null, EMPTY_CLOSE_DELAY_MS, () =>
            {
                if (exists) onClickClose();
            });
            return;
        }
        if (currentComics.playNextAndTrueIfLast()) onFinish();
    }

    /// <summary>Half a second after the last tap the panel fades out, then closes.</summary>
    public void onFinish()
    {
        if (isFinishing) return;
        isFinishing = true;
        TAVThread.onPostStart(null, FINISH_DELAY_MS, () =>
        {
            if (!exists) return;
            if (mainBackgroundToFadeOut == null)
            {
                tweenCompleted();
                return;
            }
            mainBackgroundToFadeOut.Node.TweenAlpha(1f, 0f, FADE_OUT_SECONDS).SetRealTime().OnComplete(tweenCompleted);
        });
    }

    public void tweenUpdateAlpha(float newAlpha)
    {
        if (mainBackgroundToFadeOut != null) mainBackgroundToFadeOut.Alpha = newAlpha;
    }

    public void tweenCompleted()
    {
        if (!exists) return;
        mainBackgroundToFadeOut?.Node.SetActive(false);
        onClickClose();
    }

    protected override void registerNamedActions(Dictionary<string, Action> actions)
    {
        base.registerNamedActions(actions);
        actions[nameof(onClickedGoNext)] = onClickedGoNext;
    }
}
