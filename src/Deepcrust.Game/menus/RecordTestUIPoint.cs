using Deepcrust.Game.Framework;
using Microsoft.Xna.Framework;

namespace Deepcrust.Game.Menus;

/// <summary>
/// One step of an interface test recording: a tap at a point, a drag of the list under a point, an arrow
/// of the digger pressed or let go, or a screenshot mark, with the time waited since the step before.
/// Points are interface pixels from the bottom-left corner as the recording's interface measured them.
/// </summary>
public sealed class RecordTestUIPoint : JsonSerializableBase
{
    /// <summary>The step kinds, by the key codes the recording files carry.</summary>
    public const int TAP = -1, DRAG = 329, SCREENSHOT = 112, UP = 273, DOWN = 274, RIGHT = 275, LEFT = 276;

    /// <summary>The point of a screenshot mark: out of view.</summary>
    public static readonly Vector2 OUT_OF_VIEW = new(10000f, 10000f);

    /// <summary>The step's index in the recording, from 0.</summary>
    public long testID = -1;

    public Vector2 pointToClick;

    /// <summary>How far a drag moves its list up (interface pixels; negative moves it down).</summary>
    public float moveValue;

    /// <summary>Milliseconds since the step before; the replay waits this long first.</summary>
    public long timeToWaitAfter = -1;

    public int keyCode = TAP;

    /// <summary>For an arrow: pressed (true) or let go.</summary>
    public bool toState;

    public RecordTestUIPoint() { }

    /// <summary>A tap at the point.</summary>
    public RecordTestUIPoint(long id, long wait, Vector2 point)
    {
        testID = id;
        timeToWaitAfter = wait;
        pointToClick = point;
    }

    /// <summary>An arrow pressed or let go.</summary>
    public RecordTestUIPoint(long id, long wait, bool pressed, int arrowKeyCode)
    {
        testID = id;
        timeToWaitAfter = wait;
        toState = pressed;
        keyCode = arrowKeyCode;
    }

    /// <summary>A drag of the list under the point.</summary>
    public RecordTestUIPoint(long id, long wait, Vector2 point, float move)
    {
        testID = id;
        timeToWaitAfter = wait;
        pointToClick = point;
        moveValue = move;
        keyCode = DRAG;
    }

    public RecordTestUIPoint setAsScreenshot()
    {
        keyCode = SCREENSHOT;
        pointToClick = OUT_OF_VIEW;
        moveValue = 0f;
        return this;
    }

    /// <summary>The name of the step's key, as the log shows it.</summary>
    public static string keyName(int keyCode) => keyCode switch
    {
        DRAG => "Mouse0",
        SCREENSHOT => "P",
        UP => "UpArrow",
        DOWN => "DownArrow",
        RIGHT => "RightArrow",
        LEFT => "LeftArrow",
        _ => keyCode.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    public override Dictionary<string, object?> getJSON() => new(StringComparer.Ordinal)
    {
        ["testID"] = testID,
        ["x"] = pointToClick.X,
        ["y"] = pointToClick.Y,
        ["timeToWaitAfter"] = timeToWaitAfter,
        ["toState"] = toState,
        ["keyCode"] = keyCode,
        ["moveValue"] = moveValue,
    };

    public override void fromJSON(Dictionary<string, object?> jsonData)
    {
        testID = TAVSavable.readLong("testID", jsonData, -1);
        pointToClick = new Vector2(TAVSavable.readFloat("x", jsonData, -1f), TAVSavable.readFloat("y", jsonData, -1f));
        timeToWaitAfter = TAVSavable.readLong("timeToWaitAfter", jsonData, -1);
        toState = TAVSavable.readBool("toState", jsonData, false);
        keyCode = TAVSavable.readInt("keyCode", jsonData, TAP);
        moveValue = TAVSavable.readFloat("moveValue", jsonData, 0f);
    }
}
