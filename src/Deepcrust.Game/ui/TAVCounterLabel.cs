using System.Globalization;

namespace Deepcrust.Game.UI;

/// <summary>
/// A number label that rolls to a new value over a fixed number of frames. A change that comes during
/// a roll starts a new roll from the value shown at that moment; the target never goes below 0. The
/// frame after the last step shows the exact target.
/// </summary>
public class TAVCounterLabel : Deepcrust.Engine.Scene.Component
{
    /// <summary>Frames a change takes.</summary>
    public float needRefreshToEnd = 30f;

    public float actualValue;

    /// <summary>The change per frame.</summary>
    public float oneTimeUpdate;

    public ToolkitLabel? labelNormal;

    /// <summary>The change still being rolled; 0 when idle.</summary>
    public float toAdd;

    /// <summary>The target; never below 0.</summary>
    public float endValue;

    public bool isAdding = true;

    private volatile bool _canCount;

    /// <summary>The roll may run.</summary>
    public bool canCount
    {
        get => _canCount;
        set => _canCount = value;
    }

    protected override void Awake()
    {
        labelNormal = GetComponent<ToolkitLabel>();
        setNewValue();
        endValue = actualValue;
    }

    public virtual void updateValue(float difference)
    {
        canCount = false;
        endValue = MathF.Max(0f, endValue + difference);
        isAdding = !(actualValue > endValue);
        toAdd = endValue - actualValue;
        oneTimeUpdate = toAdd / needRefreshToEnd;
        canCount = true;
    }

    /// <summary>One frame of the roll, after the frame's updates.</summary>
    protected override void LateUpdate() => step();

    public void step()
    {
        if (!canCount || toAdd == 0) return;
        var reached = isAdding
            ? MathF.Abs(actualValue) >= MathF.Abs(endValue)
            : MathF.Abs(actualValue) <= MathF.Abs(endValue);
        if (actualValue < 0 || reached)
        {
            toAdd = 0;
            actualValue = endValue;
            oneTimeUpdate = 0;
        }
        else actualValue += oneTimeUpdate;
        setNewValue();
    }

    /// <summary>Shows the whole part of the value (a float of any size: no integer overflow).</summary>
    public virtual void setNewValue()
    {
        if (labelNormal != null) labelNormal.Text = wholeText(actualValue);
    }

    /// <summary>Ends any roll at once without redrawing.</summary>
    public void clear()
    {
        toAdd = 0;
        actualValue = endValue;
        oneTimeUpdate = 0;
    }

    public void testAdding() => updateValue(120);
    public void testRemoving() => updateValue(-300);

    internal static string wholeText(float value) => Math.Truncate((double)value).ToString("0", CultureInfo.InvariantCulture);
}
