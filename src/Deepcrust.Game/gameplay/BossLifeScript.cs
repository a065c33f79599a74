using Deepcrust.Engine.Scene;
using Deepcrust.Engine.Tweening;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Gameplay;

/// <summary>
/// The boss's life bar on the heads-up display. It shows only in boss mode: full at first, sliding
/// down from the top edge in 0.3 s of real time, then every 0.2 s (the first after 1 s) it follows the
/// boss's life. Outside boss mode, or without a boss, it hides.
/// </summary>
public sealed class BossLifeScript : UpdateScriptBase
{
    public const float REFRESH_TIME = 0.2f, FIRST_REFRESH = 1f;

    /// <summary>How far the bar slides down from its parent (virtual pixels) and in how many real seconds.</summary>
    public const float SLIDE_TO_Y = -105f, SLIDE_SECONDS = 0.3f;

    public const string TWEEN_NAME = "bossLifeSlide";

    public static readonly Color LIFE_FILL = new(214, 58, 70);

    public UIProgressBar? lifeBar;
    public Node? movableBar;
    public bool isBossLifeVisible;

    /// <summary>The bar under a display node: its parent sits at the top edge of the screen.</summary>
    public static BossLifeScript build(Node parent)
    {
        var anchor = UIBuild.Child(parent, "BossLife");
        var script = anchor.AddComponent(new BossLifeScript());
        var bar = UIBuild.Child(anchor, "MovableBar");
        var track = UIBuild.Sprite(bar, "Frame", BossContent.interfaceFrame(BossContent.LIFE_FRAME), new Vector2(420, 38), new Vector2(24, 0), depth: 30);
        var progress = UIBuild.Child(track.Node, "Progress").AddComponent(new UIProgressBar { Size = new Vector2(410, 28) });
        var fill = UIBuild.Sprite(progress.Node, "Fill", BossContent.interfaceFrame(BossContent.LIFE_FILL), new Vector2(410, 28), depth: 31);
        fill.Color = LIFE_FILL;
        progress.Foreground = fill;
        UIBuild.Sprite(bar, "Icon", BossContent.interfaceFrame(BossContent.LIFE_ICON), new Vector2(64, 64), new Vector2(-206, 0), depth: 32);
        script.lifeBar = progress;
        script.movableBar = bar;
        script.onAwake();
        return script;
    }

    public override void onAwake() => hideBar();

    public override void onHideUpdate() => hideBar();

    public override void onUpdate(float uValue)
    {
        if (!BossCageController.isBossMode())
        {
            if (isBossLifeVisible) hideBar();
            return;
        }
        if (!isBossLifeVisible)
        {
            showBar();
            return;
        }
        if (!tickInterval(uValue, REFRESH_TIME)) return;
        var boss = BossCageController.getBossController();
        if (boss == null)
        {
            hideBar();
            return;
        }
        if (lifeBar != null) lifeBar.Value = boss.getCurrentBossLifeValue();
    }

    private void showBar()
    {
        isBossLifeVisible = true;
        deltaTimerValue = FIRST_REFRESH;
        if (lifeBar != null) lifeBar.Value = 1f;
        if (movableBar == null) return;
        movableBar.StopTween(TWEEN_NAME);
        movableBar.LocalPosition = Vector3.Zero;
        movableBar.SetActive(true);
        movableBar.TweenValue(0f, SLIDE_TO_Y, SLIDE_SECONDS, tweenUpdatePosition).SetName(TWEEN_NAME).SetRealTime();
    }

    private void hideBar()
    {
        isBossLifeVisible = false;
        if (movableBar == null) return;
        movableBar.StopTween(TWEEN_NAME);
        movableBar.LocalPosition = Vector3.Zero;
        movableBar.SetActive(false);
    }

    /// <summary>The slide's value: the bar's local y.</summary>
    public void tweenUpdatePosition(float newVal)
    {
        if (movableBar == null) return;
        var p = movableBar.LocalPosition;
        movableBar.LocalPosition = new Vector3(p.X, newVal, p.Z);
    }
}
