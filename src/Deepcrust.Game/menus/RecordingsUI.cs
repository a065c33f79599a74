using System.Globalization;
using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer's list of interface test recordings, one row each with its name and the time it was
/// saved: run replays it (the list closes and the game reloads with the recording's saved game), delete
/// removes its folder. Every showing lists the folder again.
/// </summary>
public sealed class RecordingsUI : TovanInfinityGridPanel
{
    public const string PATH = "Panels/RecordingsUI", NAME = "RecordingsUI";

    /// <summary>The recordings listed, in order.</summary>
    public List<TestingBasicFileInfo> idsList = new();

    /// <summary>The list of this run, found or built (inactive); null when it cannot be built. The opener shows it.</summary>
    public static RecordingsUI? create() => createFromTemplate<RecordingsUI>(PATH, NAME, RecordingsTemplate.build);

    public override void onAwake(TAVData? data) => MenuKit.createList(this);

    public override void onShowUpdate()
    {
        idsList = TestUtils.getAvailableRecords();
        refreshGrid();
    }

    public override void onShowLateUpdate() => MenuKit.toStart(this);

    public override int getCount() => idsList.Count;

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= idsList.Count || newButton is not BtnTestingLog row)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        var info = idsList[position];
        if (row.lName != null) row.lName.Text = info.directory;
        if (row.lDate != null) row.lDate.Text = savedAt(info);
        row.initAs(position, this);
    }

    /// <summary>When the recording file was last written (UTC).</summary>
    private static string savedAt(TestingBasicFileInfo info)
    {
        var path = TestUtils.pathOf(info.directory, info.fileName);
        return path != null && DataFile.IsRegular(path)
            ? File.GetLastWriteTimeUtc(path).ToString("yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture) + " UTC"
            : "";
    }

    /// <summary>A row's run (its own id) or delete (<see cref="BtnTestingLog.DELETE"/>).</summary>
    public override void onNotifyFromButton(int btnID, int actionID)
    {
        if (btnID < 0 || btnID >= idsList.Count) return;
        var info = idsList[btnID];
        UIContext.current.sounds.playClickButton();
        if (actionID == BtnTestingLog.DELETE)
        {
            TestUtils.delete(info);
            onShowUpdate();
            return;
        }
        delegateDialog = null;
        onHide();
        if (!TestUtils.loadAndReplay(info)) DeveloperUI.showAgain();
    }
}
