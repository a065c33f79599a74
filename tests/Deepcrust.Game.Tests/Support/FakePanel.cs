using Deepcrust.Engine;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.Tests.Support;

/// <summary>A panel that records what the framework asks of it and keeps the stack as real panels do.</summary>
public class FakePanel : ITAVPanel
{
    private int _stackId = -1;

    public FakePanel(EngineRuntime runtime, string name = "Panel", ITAVPanel? tabParent = null)
    {
        panelNode = new Node(runtime, name);
        this.tabParent = tabParent;
    }

    public Node panelNode { get; }
    public bool isShowing { get; private set; }
    public bool destroyOnHide { get; set; }
    public ITAVPanel? tabParent { get; }
    public int showCount, closeCount, refreshCount;

    public ITAVPanel onShow()
    {
        showCount++;
        isShowing = true;
        _stackId = TAVBaseAbstract.generateUniqueID();
        TAVBaseAbstract.pushUI(_stackId, this);
        return this;
    }

    public void onHide()
    {
        isShowing = false;
        TAVBaseAbstract.popUI(_stackId);
        if (destroyOnHide) panelNode.Destroy();
    }

    public void onHideWithAnim(Action? callback, int milliseconds)
    {
        onHide();
        callback?.Invoke();
    }

    public void onClickClose()
    {
        closeCount++;
        onHide();
    }

    public void onShowUpdate() => refreshCount++;

    public bool exists => !panelNode.IsDestroyed;
    public bool IsActiveAndEnabled => exists && panelNode.ActiveInHierarchy;
    public ITAVPanel onShowNoAnim() => onShow();
    public ITAVPanel openTab(int position) => onShow();
    /// <summary>The callback its closing would run (kept, not run: a test runs it when it closes the panel).</summary>
    public Action? closedCallback;

    public void setClosedCallback(Action onClosed) => closedCallback = onClosed;
}
