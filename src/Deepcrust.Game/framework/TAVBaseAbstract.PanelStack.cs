namespace Deepcrust.Game.Framework;

public abstract partial class TAVBaseAbstract
{
    /// <summary>What the stack answers for its top id when it is empty.</summary>
    public const int EMPTY_STACK_ID = -1984512;

    protected Stack<int> stackUI = new();
    protected Stack<ITAVPanel> stackPanelUI = new();
    protected int uniqueID;

    public static void pushUI(int uiID, ITAVPanel newUI)
    {
        var app = _instance;
        if (app == null) return;
        app.stackUI.Push(uiID);
        app.stackPanelUI.Push(newUI);
    }

    /// <summary>Pops the top panel when its id is the one given; -1 when nothing was popped.</summary>
    public static int popUI(int toRemoveID)
    {
        var app = _instance;
        if (app == null || app.stackUI.Count == 0 || app.stackUI.Peek() != toRemoveID) return -1;
        app.stackPanelUI.Pop();
        return app.stackUI.Pop();
    }

    /// <summary>
    /// Removes the entry of a panel that hides while another panel is above it, so the back key
    /// and the pause rule never stick on a hidden panel. True when an entry was removed.
    /// </summary>
    public static bool removeFromStack(int uiID)
    {
        var app = _instance;
        if (app == null || !app.stackUI.Contains(uiID)) return false;
        var ids = app.stackUI.ToArray();
        var panels = app.stackPanelUI.ToArray();
        app.stackUI = new Stack<int>();
        app.stackPanelUI = new Stack<ITAVPanel>();
        for (var k = ids.Length - 1; k >= 0; k--)
        {
            if (ids[k] == uiID) continue;
            app.stackUI.Push(ids[k]);
            app.stackPanelUI.Push(panels[k]);
        }
        return true;
    }

    public static void clearUI()
    {
        var app = _instance;
        if (app == null) return;
        app.stackUI.Clear();
        app.stackPanelUI.Clear();
        app.stackUI = new Stack<int>();
        app.stackPanelUI = new Stack<ITAVPanel>();
    }

    public static int getActiveUIID()
    {
        var app = _instance;
        return app == null || app.stackUI.Count == 0 ? EMPTY_STACK_ID : app.stackUI.Peek();
    }

    public static ITAVPanel? getActivePanel()
    {
        var app = _instance;
        return app == null || app.stackPanelUI.Count == 0 ? null : app.stackPanelUI.Peek();
    }

    public static int stackSize => _instance?.stackUI.Count ?? 0;

    /// <summary>A new id for a shown panel: 1 first; -1 without an application object.</summary>
    public static int generateUniqueID()
    {
        var app = _instance;
        if (app == null) return -1;
        app.uniqueID++;
        return app.uniqueID;
    }

    public static void printStackUI() { }
}
