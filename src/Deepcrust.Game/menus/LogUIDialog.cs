using Deepcrust.Engine.Platform;
using Deepcrust.Game.Framework;
using Deepcrust.Game.UI;

namespace Deepcrust.Game.Menus;

/// <summary>
/// The developer's log viewer: the game's text log ("log.log" in the data folder), one row a line, the
/// newest line first. Every showing first writes what the log still gathers (with a " | Sending logs...."
/// line), then reads the whole file again and splits it at each line feed, so a log that ends with a line
/// feed shows an empty first row. The viewer changes nothing of the log but that flush. Its list is the
/// recycling list the other menus use.
/// </summary>
public sealed class LogUIDialog : TovanInfinityGridPanel
{
    public const string PATH = "Panels/DialogLogs", NAME = "LogUIDialog";

    public const string READ_ERROR = "loadLOGS error";

    /// <summary>The log's lines in the order shown: newest first.</summary>
    public List<string> idsList = new();

    /// <summary>The viewer of this run, found or built (inactive); null when it cannot be built. The opener shows it.</summary>
    public static LogUIDialog? create() => createFromTemplate<LogUIDialog>(PATH, NAME, LogTemplate.build);

    public override void onAwake(TAVData? data) => MenuKit.createList(this);

    public override void onShowLateUpdate()
    {
        refreshGrid();
        recreateListAfterUpdate();
        MenuKit.toStart(this);
    }

    /// <summary>The log read again: the gathered lines written first, then every line of the file, newest first.</summary>
    public void recreateListAfterUpdate()
    {
        idsList = new List<string>();
        try
        {
            TAVFilesUtils.addBeforeSending();
            var text = DataFile.ReadAllText(TAVConst.gameSavePath + TAVFilesUtils.LOG_NAME);
            idsList.AddRange(text.Split('\n'));
            idsList.Reverse();
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, READ_ERROR);
        }
        refreshGrid();
    }

    /// <summary>The number of lines shown.</summary>
    public int getCountOfGrid() => idsList.Count;

    public override int getCount() => getCountOfGrid();

    public override void OnCreateButton(TAVButtonBaseScript newButton, int position)
    {
        if (position < 0 || position >= idsList.Count || newButton is not BtnLabelConsole row)
        {
            newButton.Node.SetActive(false);
            return;
        }
        newButton.Node.SetActive(true);
        row.dataConsole = idsList[position];
        row.initAs(position, this);
    }
}
