using Deepcrust.Engine;
using Deepcrust.Engine.Scene;
using Deepcrust.Engine.UI;
using Deepcrust.Game.Framework;
using Deepcrust.Game.Gameplay;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The recorder's eyes, on an object of its own that lives through scene loads: while steps may be
/// recorded it notes each tap where it went down (a press moved further than a tap is a drag of the list
/// there, noted by how far it moved up), and each arrow of the digger pressed and let go; a press on an
/// on-screen arrow is the arrow's, not a tap. After a recording's reload it starts the replay once the
/// game plays again.
/// </summary>
public sealed class TestRecordModule : Component
{
    public const string NODE_NAME = "_TestRecorder";

    /// <summary>A press that moves further than this (window pixels) is a drag, not a tap.</summary>
    public const float DRAG_PIXELS = 8f;

    private static readonly (int keyCode, Func<DiggerInputManager, bool> held)[] ARROWS =
    {
        (RecordTestUIPoint.UP, i => i.isUserMovingUp()),
        (RecordTestUIPoint.DOWN, i => i.isUserMovingDown()),
        (RecordTestUIPoint.LEFT, i => i.isUserMovingLeft()),
        (RecordTestUIPoint.RIGHT, i => i.isUserMovingRight()),
    };

    private readonly bool[] arrowHeld = new bool[ARROWS.Length];
    private Vector2? pressedAt;
    private bool pressOnArrow;

    /// <summary>The run's module, made when first needed.</summary>
    public static TestRecordModule ensure()
    {
        var runtime = EngineRuntime.Current ?? throw new InvalidOperationException("No engine runtime exists");
        var existing = runtime.FindComponent<TestRecordModule>();
        if (existing != null) return existing;
        var node = new Node(runtime, NODE_NAME) { SurvivesSceneLoad = true };
        return node.AddComponent(new TestRecordModule());
    }

    protected override void Update()
    {
        startReplayWhenPlaying();
        if (!TestUtils.canAdd())
        {
            pressedAt = null;
            Array.Clear(arrowHeld);
            return;
        }
        recordArrows();
        recordPointer();
    }

    private void startReplayWhenPlaying()
    {
        var state = MenusContext.of(Runtime).testRecorder;
        if (!state.replayWhenPlaying || UIController.getUI() is not { isPlaying: true } || TAVUtils.getTimeScale() < DiggerInputManager.MIN_TIME_SCALE) return;
        state.replayWhenPlaying = false;
        TestUtils.run();
    }

    private void recordArrows()
    {
        if (DiggerInputManager.input is not { } input) return;
        for (var i = 0; i < ARROWS.Length; i++)
        {
            var held = ARROWS[i].held(input);
            if (held == arrowHeld[i]) continue;
            arrowHeld[i] = held;
            if (held) TestUtils.addRecordMoveStart(ARROWS[i].keyCode);
            else TestUtils.addRecordMoveEnd(ARROWS[i].keyCode);
        }
    }

    private void recordPointer()
    {
        var input = Runtime.Input;
        var pixel = new Vector2(input.PointerPosition.X, input.PointerPosition.Y);
        if (input.PointerPressed)
        {
            pressedAt = pixel;
            pressOnArrow = UIEventSystem.For(Runtime).HitTest(pixel)?.Node.GetComponent<ArrowMoveController>() != null;
            return;
        }
        if (!input.PointerReleased || pressedAt is not { } start) return;
        pressedAt = null;
        if (pressOnArrow) return;
        var from = TestUtils.interfacePointOf(start);
        var to = TestUtils.interfacePointOf(pixel);
        if (Vector2.Distance(start, pixel) <= DRAG_PIXELS) TestUtils.addRecordItem(from);
        else TestUtils.addMovewItem(from, to.Y - from.Y);
    }
}
