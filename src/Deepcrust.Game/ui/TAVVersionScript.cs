using Deepcrust.Engine.Scene;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.UI;

/// <summary>Shows the application's version ("v" and the version) on the label of its object.</summary>
public class TAVVersionScript : Component
{
    public ToolkitLabel? tvVersion;

    protected override void Awake() => tvVersion = GetComponent<ToolkitLabel>();

    protected override void Start() => refreshVersion();

    public void refreshVersion()
    {
        if (tvVersion == null || TAVBaseAbstract._instance == null) return;
        tvVersion.Text = gameVersion();
    }

    /// <summary>"v" followed by the application's version.</summary>
    public static string gameVersion() =>
        "v" + (System.Reflection.Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3)
               ?? typeof(TAVVersionScript).Assembly.GetName().Version?.ToString(3) ?? "1.0.0");
}

/// <summary>The game's version label.</summary>
public class TovanVersionScript : TAVVersionScript { }
