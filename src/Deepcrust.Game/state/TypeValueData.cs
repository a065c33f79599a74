namespace Deepcrust.Game.State;

/// <summary>A kind and an amount (a base's build cost, for one), with an optional text.</summary>
public class TypeValueData
{
    public GameIds type;
    public long needValue;
    public string desc = "";

    public static TypeValueData create(GameIds type, long needValue) => new() { type = type, needValue = needValue };

    /// <summary>
    /// One entry per group of "type,value[,text]|...": the text is taken only when the group has exactly
    /// three parts. A group with fewer than two parts has no kind or amount and is refused.
    /// </summary>
    public static TypeValueData[] create(string text)
    {
        var groups = text.Split('|');
        var result = new TypeValueData[groups.Length];
        for (var k = 0; k < groups.Length; k++)
        {
            var parts = groups[k].Split(',');
            if (parts.Length < 2)
                throw new FormatException("a type and amount group needs two parts: \"" + groups[k] + "\"");
            result[k] = new TypeValueData
            {
                type = (GameIds)CSVDataLoader.parseInt(parts[0]),
                needValue = CSVDataLoader.parseLong(parts[1]),
                desc = parts.Length == 3 ? parts[2] : "",
            };
        }
        return result;
    }

    public static TypeValueData createTest() => create(GameIds.Ico_Diamonds, 1);
}
