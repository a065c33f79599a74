using System.Reflection;
using Deepcrust.Engine.Art;
using Deepcrust.Engine.Scene;

namespace Deepcrust.Game.UI;

/// <summary>
/// Where the toolkit's buttons, counters, badges and value widgets ask the game for what lives in
/// other places: the sound factory, the icon table, the windows that answer a badge, the heads-up
/// display's counters and the version text. The sound factory, the icon table and the later screens
/// fill these when the game is composed; the defaults keep a headless game whole: the sound factory
/// when there is one, the currency and tab icons from the house kit, and the badge answers read from
/// the saved game as it stands.
/// </summary>
public static class ToolkitHooks
{
    // --- sounds (the click and tab sounds are UIHooks') ---

    /// <summary>Stops every sound of the sound factory (the sound switch turned off).</summary>
    public static Action stopAllSounds = () => TAVFactorySound.instance?.stopAllSounds();

    /// <summary>Restarts the music of the scene with that build index (the music switch turned on).</summary>
    public static Action<int> updateMusic = scene => TAVFactorySound.instance?.updateMusic(scene);

    public static Action stopMusic = () => TAVFactorySound.instance?.stopMusic();

    // --- the icon table ---

    /// <summary>The icon table exists (the value widgets show no icon without it).</summary>
    public static Func<bool> iconTableExists = () => true;

    /// <summary>
    /// The icon of a countable id (50 coins, 51 diamonds, 52 wood, 53 fuel, 56 life, 57 experience, else
    /// the table entry); null for none. Until the icon table is composed, the currencies come from the house kit.
    /// </summary>
    public static Func<int, SpriteFrame?> iconById = kitIconById;

    /// <summary>A named single icon of the icon table ("moneyIcon", "diamondIcon", "woodIcon", "spriteSelectedTab", "spriteNormalTab").</summary>
    public static Func<string, SpriteFrame?> namedIcon = kitIcon;

    /// <summary>The plain and the full-picture icon of a digger; null outside the table.</summary>
    public static Func<int, SpriteFrame?> diggerIcon = _ => null;
    public static Func<int, SpriteFrame?> diggerFullIcon = _ => null;

    // --- the windows a badge asks ---

    /// <summary>An achievement is unlocked and not yet claimed.</summary>
    public static Func<bool> achievementsToClaim = BadgeConditions.achievementToClaim;

    /// <summary>The item-upgrade window offers something (it never does).</summary>
    public static Func<bool> itemUpgradesOffered = () => false;

    /// <summary>Daily tasks are unlocked and one is finished and not claimed.</summary>
    public static Func<bool> dailyTaskToClaim = BadgeConditions.dailyTaskToClaim;

    /// <summary>Missions are unlocked and one is finished.</summary>
    public static Func<bool> missionToClaim = BadgeConditions.missionToClaim;

    /// <summary>After the reward ladder is brought up to date, a step is unlocked and not claimed.</summary>
    public static Func<bool> dailyRewardToClaim = BadgeConditions.dailyRewardToClaim;

    // --- the heads-up display and the version ---

    /// <summary>The heads-up display is active and enabled.</summary>
    public static Func<bool> isHeadsUpDisplayActive = () => false;

    /// <summary>The heads-up display's top counter object of a currency; null outside the game scene.</summary>
    public static Func<CounterType, Node?> headsUpCounter = _ => null;

    /// <summary>"v" followed by the application's version.</summary>
    public static Func<string> gameVersion = () =>
        "v" + (Assembly.GetEntryAssembly()?.GetName().Version?.ToString(3) ?? typeof(ToolkitHooks).Assembly.GetName().Version?.ToString(3) ?? "1.0.0");

    /// <summary>Puts every hook back to its default and forgets the font manager and the last counters strip (a fresh game in tests).</summary>
    public static void reset()
    {
        if (TAVFontMgr.instance != null) SavedGameHooks.refreshFonts = () => { };
        TAVFontMgr.instance = null;
        GlobalCounters.activeCounter = null;
        stopAllSounds = () => TAVFactorySound.instance?.stopAllSounds();
        updateMusic = scene => TAVFactorySound.instance?.updateMusic(scene);
        stopMusic = () => TAVFactorySound.instance?.stopMusic();
        iconTableExists = () => true;
        iconById = kitIconById;
        namedIcon = kitIcon;
        diggerIcon = _ => null;
        diggerFullIcon = _ => null;
        achievementsToClaim = BadgeConditions.achievementToClaim;
        itemUpgradesOffered = () => false;
        dailyTaskToClaim = BadgeConditions.dailyTaskToClaim;
        missionToClaim = BadgeConditions.missionToClaim;
        dailyRewardToClaim = BadgeConditions.dailyRewardToClaim;
        isHeadsUpDisplayActive = () => false;
        headsUpCounter = _ => null;
    }

    /// <summary>The house kit's pictures of the icons the toolkit itself shows.</summary>
    private static SpriteFrame? kitIcon(string name) => name switch
    {
        "moneyIcon" => UIHooks.kitSprite("icon_coin"),
        "diamondIcon" => UIHooks.kitSprite("icon_diamond"),
        "woodIcon" => UIHooks.kitSprite("icon_wood"),
        "spriteSelectedTab" => UIHooks.kitSprite("tab_on"),
        "spriteNormalTab" => UIHooks.kitSprite("tab_off"),
        _ => null,
    };

    private static SpriteFrame? kitIconById(int id) => id switch
    {
        (int)GameIds.Ico_Coins => kitIcon("moneyIcon"),
        (int)GameIds.Ico_Diamonds => kitIcon("diamondIcon"),
        (int)GameIds.Ico_Wood => kitIcon("woodIcon"),
        _ => null,
    };
}
