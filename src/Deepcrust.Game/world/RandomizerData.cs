using System.Globalization;
using Deepcrust.Game.Framework;
using Deepcrust.Game.State;

namespace Deepcrust.Game.Underground;

/// <summary>
/// A placement rule of world generation: a cell kind allowed from one row to another (both ends
/// included) with a chance in percent. Made from metres: the depths are divided by 2.5 m per row and
/// cut toward zero, and a special-mineral id (1000 and above) becomes its cell value.
/// </summary>
public sealed class RandomizerData
{
    public bool isMineral;
    public int typeOfDataForMap = (int)MineralType.MineralEmpty;

    /// <summary>First row of the rule.</summary>
    public int fromDepth;

    /// <summary>Last row of the rule.</summary>
    public int toDepth = 1000;

    /// <summary>Chance of the rule in percent, 0..100.</summary>
    public int avabilityPercent = 100;

    public RandomizerData() { }

    /// <summary>A rule of the kind between two depths in metres.</summary>
    public RandomizerData(int type, float fromMetres, float toMetres, int percent)
    {
        typeOfDataForMap = type >= 1000 ? type - 1000 : type;
        isMineral = typeOfDataForMap <= (int)MineralType.Mineral_30;
        fromDepth = (int)(fromMetres / SaveWorldV2.SCALLER_DEEP);
        toDepth = (int)(toMetres / SaveWorldV2.SCALLER_DEEP);
        avabilityPercent = percent;
    }

    /// <summary>Whether the rule allows its kind at the row.</summary>
    public bool containsRow(int row) => row >= fromDepth && row <= toDepth;

    /// <summary>The one-field rule of a kind: rows 0 to 400 at full chance (the test world's rules).</summary>
    public static RandomizerData createTest(int mType) => fromRows(mType, 0, 400, 100);

    /// <summary>
    /// The rules of a table text: entries separated by '|', fields by ','. One field is a kind over
    /// rows 0..400; two add a start depth in metres (to row 400); three a start and an end depth in
    /// metres; four also a chance in percent. An entry that does not read as numbers is logged and left out.
    /// </summary>
    public static RandomizerData[] create(string? text)
    {
        var rules = new List<RandomizerData>();
        if (string.IsNullOrEmpty(text)) return rules.ToArray();
        foreach (var entry in text.Split('|'))
        {
            if (entry.Trim().Length == 0) continue;
            var fields = entry.Split(',');
            var numbers = new float[fields.Length];
            var ok = fields.Length <= 4;
            for (var i = 0; ok && i < fields.Length; i++)
                ok = float.TryParse(fields[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out numbers[i]);
            if (!ok)
            {
                TAVBaseAbstract.w("Placement rule \"" + entry + "\" is not understood and is left out");
                continue;
            }
            var type = (int)numbers[0];
            rules.Add(fields.Length switch
            {
                1 => fromRows(type, 0, 400, 100),
                2 => fromRows(type, (int)(numbers[1] / SaveWorldV2.SCALLER_DEEP), 400, 100),
                3 => new RandomizerData(type, numbers[1], numbers[2], 100),
                _ => new RandomizerData(type, numbers[1], numbers[2], (int)numbers[3]),
            });
        }
        return rules.ToArray();
    }

    private static RandomizerData fromRows(int type, int fromRow, int toRow, int percent)
    {
        var t = type >= 1000 ? type - 1000 : type;
        return new RandomizerData
        {
            typeOfDataForMap = t,
            isMineral = t <= (int)MineralType.Mineral_30,
            fromDepth = fromRow,
            toDepth = toRow,
            avabilityPercent = percent,
        };
    }
}
