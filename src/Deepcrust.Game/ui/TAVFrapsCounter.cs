/*
 * Counts frames in Update and, at the first frame past each deadline, writes the rate to the label
 * beside it, if any.
 */
using System.Globalization;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>Frames per second, measured over half-second periods of real time.</summary>
public class TAVFrapsCounter : Component
{
    public const float fpsMeasurePeriod = 0.5f;
    public const string display = "{0} FPS";

    public int m_FpsAccumulator;

    /// <summary>Real seconds since start-up when the current period ends.</summary>
    public float m_FpsNextPeriod;

    public int m_CurrentFps;
    public ToolkitLabel? m_GuiText;

    protected override void Start()
    {
        // Left at zero, the deadline would already be past and early periods would end after a
        // single frame.
        m_FpsNextPeriod = (float)Runtime.Time.RealtimeSinceStartup + fpsMeasurePeriod;
        m_GuiText = GetComponent<ToolkitLabel>();
    }

    protected override void Update()
    {
        m_FpsAccumulator++;
        if (Runtime.Time.RealtimeSinceStartup <= m_FpsNextPeriod) return;
        // Dividing by 0.5 doubles the count: 30 frames give 60.
        m_CurrentFps = (int)(m_FpsAccumulator / fpsMeasurePeriod);
        m_FpsAccumulator = 0;
        // Stepping from the old deadline keeps a frame's lateness from accumulating.
        m_FpsNextPeriod += fpsMeasurePeriod;
        if (m_GuiText != null) m_GuiText.Text = string.Format(CultureInfo.InvariantCulture, display, m_CurrentFps);
    }
}
