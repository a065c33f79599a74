using System.Text.Json;
using Deepcrust.Game.Framework;

namespace Deepcrust.Game.State;

/// <summary>
/// The table step of the game's initialisation: loads the four built-in data tables, in the order
/// "mainInfo", "rewardsInfo", "actionsInfo", "diggersInfo". A table is a JSON array of row texts.
/// The built-in text always wins; the remote copy is read only when no built-in text is given.
/// </summary>
public static class DataTablesLoader
{
    /// <summary>Loads the four tables into the global settings bag and the lists of <see cref="GameData"/>.</summary>
    public static void loadRemoteSettingsInfo(TAVInterfaceData globalData)
    {
        try
        {
            var loader = new CSVDataLoader(globalData);
            TAVBaseAbstract.i("Loading main info");
            loadRemoteJSONtoSettings(loader, "mainInfo", CSVData.Global, DefaultValues.DEFAULT_mainInfo);
            TAVBaseAbstract.i("Loading rewards info");
            loadRemoteJSONtoSettings(loader, "rewardsInfo", CSVData.Rewards, DefaultValues.DEFAULT_rewardsInfo);
            TAVBaseAbstract.i("Loading actions info");
            loadRemoteJSONtoSettings(loader, "actionsInfo", CSVData.Actions, DefaultValues.DEFAULT_actionsInfo);
            TAVBaseAbstract.i("Loading diggers info");
            loadRemoteJSONtoSettings(loader, "diggersInfo", CSVData.Diggers, DefaultValues.DEFAULT_diggersInfo);
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in loadRemoteSettingsInfo");
        }
    }

    /// <summary>
    /// Loads one table. A row that cannot be read is logged with the table and its row number (from 1)
    /// and skipped; the other rows still load. A text that is not a JSON array loads nothing and is logged.
    /// True when the table's rows were read.
    /// </summary>
    public static bool loadRemoteJSONtoSettings(CSVDataLoader loader, string valueName, CSVData dataType, string? defaultJSON)
    {
        try
        {
            string? text;
            if (!string.IsNullOrEmpty(defaultJSON))
            {
                TAVBaseAbstract.i("Trying to load default info for " + dataType);
                text = defaultJSON;
            }
            else
            {
                text = StateContext.current.remoteConfig.getString(valueName);
            }
            if (string.IsNullOrEmpty(text))
            {
                TAVBaseAbstract.e("No text for the table " + valueName);
                return false;
            }

            JsonDocument document;
            try
            {
                document = JsonDocument.Parse(text);
            }
            catch (JsonException ex)
            {
                TAVBaseAbstract.e("The table " + valueName + " is not JSON: " + ex.Message);
                return false;
            }
            using (document)
            {
                if (document.RootElement.ValueKind != JsonValueKind.Array)
                {
                    TAVBaseAbstract.e("The table " + valueName + " is not a JSON array");
                    return false;
                }
                var rowNumber = 0;
                foreach (var element in document.RootElement.EnumerateArray())
                {
                    rowNumber++;
                    try
                    {
                        if (element.ValueKind != JsonValueKind.String)
                            throw new FormatException("the row is a JSON " + element.ValueKind + ", not a text");
                        loader.loadFromRemoveConfigData(element.GetString(), dataType, '#');
                    }
                    catch (Exception ex)
                    {
                        TAVBaseAbstract.exc(ex, "Error in loadRemoteJSONtoSettings > " + valueName + " (row " + rowNumber + " skipped)");
                    }
                }
            }
            return true;
        }
        catch (Exception ex)
        {
            TAVBaseAbstract.exc(ex, "Error in loadRemoteJSONtoSettings > " + valueName);
            return false;
        }
    }
}
