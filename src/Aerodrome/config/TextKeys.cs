/*
 * Gives names to the keys under which the code looks up its texts, so that a misspelt name at a
 * call site fails to compile instead of missing at run time. The values themselves are plain
 * strings that the compiler cannot compare with the language table; that comparison is the
 * validator's work, through the lists. Being constants, the values are copied into the code that
 * uses them, so any other assembly that refers to them must be rebuilt after a change. The class
 * is partial: the record panels add their own constants and their own list, which All does not
 * include.
 */
namespace Aerodrome.Config;

/// <summary>
/// Text keys that the code asks <see cref="LanguageTable"/> for: the keys of the game's own logic and the static texts
/// of our screens (titles, buttons, tabs, settings). Keys named by table rows (plane names, daily rewards, missions)
/// are not listed here; the validator takes those from the tables. Every key here must exist in both languages.
/// </summary>
public static partial class TextKeys
{
    /// <summary>
    /// The numbers are part of the key and have a gap, with no constant for 102, so they cannot be
    /// walked as a range from 100 to 104.
    /// </summary>
    public const string Error100 = "error_100";
    public const string Error101 = "error_101";
    public const string Error103 = "error_103";
    public const string Error104 = "error_104";
    /// <summary>
    /// Unlike the numbered errors, these carry a word in the key, so a number cannot lead to them;
    /// the code has to name the constant.
    /// </summary>
    public const string ErrorGold = "error_gold";
    public const string ErrorSaveFailed = "error_save_failed";
    public const string ErrorSaveUnreadable = "error_save_unreadable";
    public const string ErrorSaveKey = "error_save_key";
    public const string ErrorScreenshot = "error_screenshot";
    /// <summary>
    /// The "mainmenu_" keys are a different family from the "ui_main_" keys further down; both
    /// prefixes are in use, so searching for one misses the other.
    /// </summary>
    public const string MainmenuSpeedup = "mainmenu_speedup";
    public const string MainmenuGold = "mainmenu_gold";
    public const string MainmenuSecGold = "mainmenu_sec_gold";
    /// <summary>
    /// This key is also the beginning of "shop_buff_map_name", and the discount keys nest in the
    /// same way. Renaming by prefix would change the longer keys too.
    /// </summary>
    public const string ShopBuffMap = "shop_buff_map";
    public const string ShopBuffMapName = "shop_buff_map_name";
    public const string ShopBuffDiscount = "shop_buff_discount";
    public const string ShopBuffDiscountName = "shop_buff_discount_name";
    /// <summary>
    /// Only the discount has an "_icon" key here; there is no map counterpart to derive by swapping
    /// the word.
    /// </summary>
    public const string ShopBuffDiscountIcon = "shop_buff_discount_icon";
    /// <summary>
    /// The "speedup_" and "slots_" keys have no "ui_" prefix, although titles for speed and slots
    /// exist below as UiSpeedTitle and UiSlotsTitle.
    /// </summary>
    public const string SpeedupTime = "speedup_time";
    public const string SlotsTime = "slots_time";
    public const string SlotsSpeedup = "slots_speedup";
    public const string SlotsGoldup = "slots_goldup";
    /// <summary>
    /// The value is spelled "guid_", not "guide_" as the constant's name suggests, and the same
    /// holds up to Guide7. The string has to equal the key in the language table, so changing the
    /// spelling only here would break the lookup.
    /// </summary>
    public const string Guide1 = "guid_1";
    public const string Guide2 = "guid_2";
    public const string Guide3 = "guid_3";
    public const string Guide4 = "guid_4";
    public const string Guide5 = "guid_5";
    public const string Guide6 = "guid_6";
    public const string Guide7 = "guid_7";
    /// <summary>
    /// The two merge keys do use the "guide_" spelling, so a search for "guid_" finds the seven
    /// numbered keys but not these.
    /// </summary>
    public const string GuideMergeHint = "guide_merge_hint";
    public const string GuideMergeRefused = "guide_merge_refused";
    /// <summary>
    /// No underscore stands before the digit, unlike "guid_1"; a key put together from a number
    /// must follow the pattern of its own family.
    /// </summary>
    public const string MissionTitle1 = "mission_title1";
    public const string MissionTitle2 = "mission_title2";
    /// <summary>
    /// User-level texts are spread over two prefixes, "userlevelup_" here and "ui_userup_" below.
    /// </summary>
    public const string UserlevelupHave = "userlevelup_have";
    /// <summary>
    /// Stands apart from the "ui_userinfo_" keys by its missing "ui_" prefix.
    /// </summary>
    public const string UserinfoVer = "userinfo_ver";
    /// <summary>
    /// The two notifications are named differently: the gold pair is "notification_gold_title" and
    /// "notification_gold", the slots pair ends in "_title" and "_text". Adding "_text" to the gold
    /// key gives a key that is not declared here.
    /// </summary>
    public const string NotificationGoldTitle = "notification_gold_title";
    public const string NotificationGold = "notification_gold";
    public const string NotificationSlotsTitle = "notification_slots_title";
    public const string NotificationSlotsText = "notification_slots_text";

    // Static texts of our screens; docs/text-keys.md lists them with their English text.
    public const string UiGameTitle = "ui_game_title";
    public const string UiLoading = "ui_loading";
    public const string UiTapContinue = "ui_tap_continue";
    public const string UiBuy = "ui_buy";
    /// <summary>
    /// Shared wording without a screen in its name; the advertisement has its own UiAdCollect, so
    /// changing this text does not change that one.
    /// </summary>
    public const string UiCollect = "ui_collect";
    public const string UiFree = "ui_free";
    public const string UiNew = "ui_new";
    public const string UiVideoWait = "ui_video_wait";
    public const string UiFly = "ui_fly";
    public const string UiSpin = "ui_spin";
    /// <summary>
    /// UiClaim and UiClaimed are two whole texts, not one text with an ending added, because a
    /// translation need not form the second from the first.
    /// </summary>
    public const string UiClaim = "ui_claim";
    public const string UiClaimed = "ui_claimed";
    public const string UiClose = "ui_close";
    public const string UiOk = "ui_ok";
    /// <summary>
    /// The import has its own UiImportCancel, so a new wording here does not reach that button.
    /// </summary>
    public const string UiCancel = "ui_cancel";
    public const string UiWatchVideo = "ui_watch_video";
    public const string UiLocked = "ui_locked";
    public const string UiOwned = "ui_owned";
    public const string UiMax = "ui_max";
    public const string UiRename = "ui_rename";
    /// <summary>
    /// Distinct from UiUserinfoTabSettings, which names the tab; a renamed settings screen means
    /// looking at both.
    /// </summary>
    public const string UiSettings = "ui_settings";
    /// <summary>
    /// The plain music and sound labels exist beside the volume labels UiSetMusicVolume and
    /// UiSetEffectsVolume; note that the latter says "effects" where this group says "sound".
    /// </summary>
    public const string UiMusic = "ui_music";
    public const string UiSound = "ui_sound";
    /// <summary>
    /// Only the label; the names of the two languages are UiSetLanguageEnglish and
    /// UiSetLanguageChinese.
    /// </summary>
    public const string UiLanguage = "ui_language";
    public const string UiOn = "ui_on";
    public const string UiOff = "ui_off";
    /// <summary>
    /// The "ui_main_" group continues in the record panels' part with UiMainRanking, which is
    /// listed there and not in All.
    /// </summary>
    public const string UiMainShop = "ui_main_shop";
    public const string UiMainSlots = "ui_main_slots";
    public const string UiMainDayreward = "ui_main_dayreward";
    public const string UiMainMissions = "ui_main_missions";
    public const string UiMainFreePlane = "ui_main_free_plane";
    public const string UiShopTitle = "ui_shop_title";
    /// <summary>
    /// A tab takes a key with "_tab_" in it, the pattern that the missions and user-info tabs
    /// follow as well.
    /// </summary>
    public const string UiShopTabPlanes = "ui_shop_tab_planes";
    public const string UiShopTabBuffs = "ui_shop_tab_buffs";
    public const string UiShopSpeed = "ui_shop_speed";
    public const string UiShopEarnings = "ui_shop_earnings";
    public const string UiShopDiscount = "ui_shop_discount";
    public const string UiSpeedTitle = "ui_speed_title";
    public const string UiSlotsTitle = "ui_slots_title";
    public const string UiSlotsFreeSpins = "ui_slots_free_spins";
    public const string UiOfflineTitle = "ui_offline_title";
    public const string UiOfflineDesc = "ui_offline_desc";
    public const string UiOfflineAway = "ui_offline_away";
    /// <summary>
    /// Double and triple are separate keys rather than one text with a number, so another multiple
    /// needs a new key in both languages.
    /// </summary>
    public const string UiOfflineDouble = "ui_offline_double";
    public const string UiOfflineTriple = "ui_offline_triple";
    public const string UiUfoTitle = "ui_ufo_title";
    /// <summary>
    /// Not to be confused with SlotsGoldup: the same word serves two sources of the bonus, and each
    /// has its own text.
    /// </summary>
    public const string UiUfoGoldup = "ui_ufo_goldup";
    public const string UiUfoBoxes = "ui_ufo_boxes";
    public const string UiUfoGoldupTime = "ui_ufo_goldup_time";
    /// <summary>
    /// The four time keys end in a single letter, so the value does not follow from the constant's
    /// name: UiTimeDays is "ui_time_d" and UiTimeHours is "ui_time_h".
    /// </summary>
    public const string UiTimeDays = "ui_time_d";
    public const string UiTimeHours = "ui_time_h";
    public const string UiTimeMinutes = "ui_time_m";
    public const string UiTimeSeconds = "ui_time_s";
    public const string UiDayrewardTitle = "ui_dayreward_title";
    public const string UiMissionsTitle = "ui_missions_title";
    public const string UiMissionsTabDaily = "ui_missions_tab_daily";
    public const string UiMissionsTabAchievements = "ui_missions_tab_achievements";
    /// <summary>
    /// "planeup", "userup" and "freeup" are three separate families that differ only in their first
    /// part; take care to pick the right one when copying a line.
    /// </summary>
    public const string UiPlaneupTitle = "ui_planeup_title";
    public const string UiPlaneupNext = "ui_planeup_next";
    public const string UiUserupTitle = "ui_userup_title";
    public const string UiUserupSlots = "ui_userup_slots";
    public const string UiUserupFlying = "ui_userup_flying";
    public const string UiFreeupTitle = "ui_freeup_title";
    public const string UiFreeupDesc = "ui_freeup_desc";
    public const string UiFreeupDecline = "ui_freeup_decline";
    public const string UiObtainTitle = "ui_obtain_title";
    public const string UiUserinfoTitle = "ui_userinfo_title";
    /// <summary>
    /// The statistics tab's key, UiUserinfoTabStats, is declared with the record panels and is
    /// checked through their list.
    /// </summary>
    public const string UiUserinfoTabInfo = "ui_userinfo_tab_info";
    public const string UiUserinfoTabSettings = "ui_userinfo_tab_settings";
    public const string UiUserinfoLevel = "ui_userinfo_level";
    public const string UiUserinfoIncome = "ui_userinfo_income";
    public const string UiUserinfoTotal = "ui_userinfo_total";
    public const string UiUserinfoBuffs = "ui_userinfo_buffs";
    public const string UiUserinfoRank = "ui_userinfo_rank";
    /// <summary>
    /// The title of the renaming, while UiRename above is a key of its own; both may read alike in
    /// one language and differ in the other.
    /// </summary>
    public const string UiRenameTitle = "ui_rename_title";
    public const string UiRenameHint = "ui_rename_hint";
    public const string UiRatingTitle = "ui_rating_title";
    public const string UiRatingDesc = "ui_rating_desc";
    public const string UiRatingStore = "ui_rating_store";
    public const string UiRatingFeedback = "ui_rating_feedback";
    public const string UiRatingThanks = "ui_rating_thanks";
    /// <summary>
    /// The "ui_ad_" group runs to UiAdCloseAnyway and repeats some general words, such as collect
    /// and title, under its own prefix so they can be reworded alone.
    /// </summary>
    public const string UiAdLabel = "ui_ad_label";
    public const string UiAdPresents = "ui_ad_presents";
    public const string UiAdTitle = "ui_ad_title";
    public const string UiAdSlogan = "ui_ad_slogan";
    public const string UiAdBook = "ui_ad_book";
    public const string UiAdRewardIn = "ui_ad_reward_in";
    public const string UiAdRewardEarned = "ui_ad_reward_earned";
    public const string UiAdCollect = "ui_ad_collect";
    public const string UiAdConfirmTitle = "ui_ad_confirm_title";
    public const string UiAdConfirmText = "ui_ad_confirm_text";
    /// <summary>
    /// The two answers to UiAdConfirmText have keys of their own instead of using UiOk and
    /// UiCancel, so they can say what each choice does.
    /// </summary>
    public const string UiAdKeepWatching = "ui_ad_keep_watching";
    public const string UiAdCloseAnyway = "ui_ad_close_anyway";
    public const string UiSetNotation = "ui_set_notation";
    /// <summary>
    /// Each of the four notation names has a key; a further notation needs its constant, its entry
    /// in All and a text in both languages.
    /// </summary>
    public const string UiSetNotationUnits = "ui_set_notation_units";
    public const string UiSetNotationScientific = "ui_set_notation_scientific";
    public const string UiSetNotationEngineering = "ui_set_notation_engineering";
    public const string UiSetNotationNames = "ui_set_notation_names";
    public const string UiSetNotationSample = "ui_set_notation_sample";
    public const string UiSetMusicVolume = "ui_set_music_volume";
    public const string UiSetEffectsVolume = "ui_set_effects_volume";
    /// <summary>
    /// The language names are looked up like any other text, so both language tables must hold a
    /// name for both languages.
    /// </summary>
    public const string UiSetLanguageEnglish = "ui_set_language_english";
    public const string UiSetLanguageChinese = "ui_set_language_chinese";
    public const string UiSetReducedMotion = "ui_set_reduced_motion";
    public const string UiSetLevelNumbers = "ui_set_level_numbers";
    /// <summary>
    /// Always and hover are the two choices that go with UiSetLevelNumbers, not settings in their
    /// own right.
    /// </summary>
    public const string UiSetLevelAlways = "ui_set_level_always";
    public const string UiSetLevelHover = "ui_set_level_hover";
    public const string UiSetHighContrast = "ui_set_high_contrast";
    /// <summary>
    /// The setting's label; the shortcut for the same thing is described by UiKeyFullScreen, so a
    /// change of wording concerns both.
    /// </summary>
    public const string UiSetFullScreen = "ui_set_full_screen";
    public const string UiSetPauseUnfocused = "ui_set_pause_unfocused";
    public const string UiSetReset = "ui_set_reset";
    /// <summary>
    /// The reset has its own title, text and confirm keys beside the plain UiSetReset, but no
    /// cancel key in this group.
    /// </summary>
    public const string UiSetResetTitle = "ui_set_reset_title";
    public const string UiSetResetText = "ui_set_reset_text";
    public const string UiSetResetConfirm = "ui_set_reset_confirm";
    public const string UiSetKeys = "ui_set_keys";
    /// <summary>
    /// The "ui_key_" constants are texts too: "key" here means a key on the keyboard, whereas
    /// elsewhere in this class it means the name of a text. They hold no key codes, so changing
    /// them does not change what a key does.
    /// </summary>
    public const string UiKeyEscape = "ui_key_escape";
    public const string UiKeyBuy = "ui_key_buy";
    public const string UiKeyConfirm = "ui_key_confirm";
    public const string UiKeyShop = "ui_key_shop";
    public const string UiKeyWheel = "ui_key_wheel";
    public const string UiKeyDaily = "ui_key_daily";
    public const string UiKeyMissions = "ui_key_missions";
    public const string UiKeySpeed = "ui_key_speed";
    public const string UiKeyRanking = "ui_key_ranking";
    public const string UiKeyFullScreen = "ui_key_full_screen";
    public const string UiKeyScreenshot = "ui_key_screenshot";
    public const string UiKeyFrameRate = "ui_key_frame_rate";

    /// <summary>Every key above, for the validator.</summary>
    public static readonly IReadOnlyList<string> All =
    [
        Error100,
        Error101,
        Error103,
        Error104,
        MainmenuSpeedup,
        MainmenuGold,
        MainmenuSecGold,
        ShopBuffMap,
        ShopBuffMapName,
        ShopBuffDiscount,
        ShopBuffDiscountName,
        ShopBuffDiscountIcon,
        SpeedupTime,
        SlotsTime,
        SlotsSpeedup,
        SlotsGoldup,
        Guide1,
        Guide2,
        Guide3,
        Guide4,
        Guide5,
        Guide6,
        Guide7,
        MissionTitle1,
        MissionTitle2,
        UserlevelupHave,
        UserinfoVer,
        NotificationGoldTitle,
        NotificationGold,
        NotificationSlotsTitle,
        NotificationSlotsText,
        UiGameTitle,
        UiLoading,
        UiTapContinue,
        UiBuy,
        UiCollect,
        UiFree,
        UiNew,
        UiVideoWait,
        UiFly,
        UiSpin,
        UiClaim,
        UiClaimed,
        UiClose,
        UiOk,
        UiCancel,
        UiWatchVideo,
        UiLocked,
        UiOwned,
        UiMax,
        UiRename,
        UiSettings,
        UiMusic,
        UiSound,
        UiLanguage,
        UiOn,
        UiOff,
        UiMainShop,
        UiMainSlots,
        UiMainDayreward,
        UiMainMissions,
        UiMainFreePlane,
        UiShopTitle,
        UiShopTabPlanes,
        UiShopTabBuffs,
        UiShopSpeed,
        UiShopEarnings,
        UiShopDiscount,
        UiSpeedTitle,
        UiSlotsTitle,
        UiSlotsFreeSpins,
        UiOfflineTitle,
        UiOfflineDesc,
        UiOfflineAway,
        UiOfflineDouble,
        UiOfflineTriple,
        UiUfoTitle,
        UiUfoGoldup,
        UiUfoBoxes,
        UiUfoGoldupTime,
        UiTimeDays,
        UiTimeHours,
        UiTimeMinutes,
        UiTimeSeconds,
        UiDayrewardTitle,
        UiMissionsTitle,
        UiMissionsTabDaily,
        UiMissionsTabAchievements,
        UiPlaneupTitle,
        UiPlaneupNext,
        UiUserupTitle,
        UiUserupSlots,
        UiUserupFlying,
        UiFreeupTitle,
        UiFreeupDesc,
        UiFreeupDecline,
        UiObtainTitle,
        UiUserinfoTitle,
        UiUserinfoTabInfo,
        UiUserinfoTabSettings,
        UiUserinfoLevel,
        UiUserinfoIncome,
        UiUserinfoTotal,
        UiUserinfoBuffs,
        UiUserinfoRank,
        UiRenameTitle,
        UiRenameHint,
        UiRatingTitle,
        UiRatingDesc,
        UiRatingStore,
        UiRatingFeedback,
        UiRatingThanks,
        UiAdLabel,
        UiAdPresents,
        UiAdTitle,
        UiAdSlogan,
        UiAdBook,
        UiAdRewardIn,
        UiAdRewardEarned,
        UiAdCollect,
        UiAdConfirmTitle,
        UiAdConfirmText,
        UiAdKeepWatching,
        UiAdCloseAnyway,
        UiSetNotation,
        UiSetNotationUnits,
        UiSetNotationScientific,
        UiSetNotationEngineering,
        UiSetNotationNames,
        UiSetNotationSample,
        UiSetMusicVolume,
        UiSetEffectsVolume,
        UiSetLanguageEnglish,
        UiSetLanguageChinese,
        UiSetReducedMotion,
        UiSetLevelNumbers,
        UiSetLevelAlways,
        UiSetLevelHover,
        UiSetHighContrast,
        UiSetFullScreen,
        UiSetPauseUnfocused,
        UiSetReset,
        UiSetResetTitle,
        UiSetResetText,
        UiSetResetConfirm,
        UiSetKeys,
        UiKeyEscape,
        UiKeyBuy,
        UiKeyConfirm,
        UiKeyShop,
        UiKeyWheel,
        UiKeyDaily,
        UiKeyMissions,
        UiKeySpeed,
        UiKeyRanking,
        UiKeyFullScreen,
        UiKeyScreenshot,
        UiKeyFrameRate,
    ];
}
