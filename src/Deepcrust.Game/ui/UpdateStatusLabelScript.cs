using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>
/// Shows the framework's start-up status on its label, every frame. After the label was once hidden
/// the status becomes "please wait" until the framework sets a new one.
/// </summary>
public class UpdateStatusLabelScript : Component
{
    public const string PLEASE_WAIT_KEY = "global_please_wait";

    public ToolkitLabel? tvState;

    protected override void Awake() => tvState ??= GetComponent<ToolkitLabel>();

    protected override void Start() => updateStatus();

    protected override void Update() => updateStatus();

    protected override void OnDisable()
    {
        TAVConst.TAVStatus = TAVLoc.Get(PLEASE_WAIT_KEY);
        updateStatus();
    }

    public void updateStatus()
    {
        if (tvState == null) return;
        tvState.Text = TAVConst.TAVStatus ?? TAVLoc.Get(PLEASE_WAIT_KEY);
    }
}
