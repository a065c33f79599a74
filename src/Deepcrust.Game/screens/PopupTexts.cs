/*
 * Compile-time constants holding lookup keys rather than display text; other assemblies copy the
 * values when compiled, so they see a changed key only after a rebuild.
 */
namespace Deepcrust.Game.Screens;

/// <summary>The language keys of the reward and unlock popups' own texts.</summary>
public static class PopupTexts
{
    public const string REWARD_TITLE = "rewardui_title";
    public const string REWARD_DOUBLED_TITLE = "rewardui_doubled_title";
    public const string REWARD_THANK_YOU = "rewardui_thank_you";
    public const string NEW_DIGGER = "unlockui_new_digger";
    public const string NEW_WORLD = "unlockui_new_world";
    /// <summary>
    /// Prefixed unlockcontentui_, unlike the unlockui_ of the two keys above, so a key cannot be
    /// derived from its neighbours' prefix.
    /// </summary>
    public const string NEW_LEVEL = "unlockcontentui_title";
    public const string TAP_TO_CONTINUE = "global_tap_to_continue";
    public const string DAILY_REWARD_TITLE = "dailyrewardui_title";
}
