/*
 * Holds lookup keys as constants, not wording to show: a text changes in the language data, while
 * a key changed here must change there too. The prefix splits them into shopui_ for the shop and
 * playercardui_ for the card.
 */
namespace Deepcrust.Game.Menus;

/// <summary>The text keys of the base shop and the digger card.</summary>
public static class MenuTexts
{
    /// <summary>
    /// Being const, the value is copied into calling assemblies, which must be rebuilt after a
    /// change.
    /// </summary>
    public const string TAB_UPGRADES = "shopui_tab_upgrades";
    public const string TAB_GARAGE = "shopui_tab_garage";
    public const string TAB_CHANGE = "shopui_tab_change_digger";
    public const string NO_MORE_DIGGERS = "shopui_no_more_diggers";
    public const string BUY_NEW_DIGGER = "shopui_buy_new_digger";
    public const string USE_DIGGER = "shopui_use_digger";
    public const string UNLOCK = "shopui_unlock_digger";
    public const string OWNED = "shopui_digger_owned";
    public const string FULL = "shopui_upgrade_full";
    public const string TOO_MUCH = "shopui_too_much";
    public const string CARD_TITLE = "playercardui_title";
    public const string CURRENT = "playercardui_current";
    public const string MAX = "playercardui_max";
    public const string CHOOSE = "playercardui_choose";
    public const string RESET = "playercardui_reset";
}
