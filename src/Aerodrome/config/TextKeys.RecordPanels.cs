/*
 * Adds the keys of the record panels to the partial class TextKeys, together with a list of their
 * own. The constants share one class with those in the main part, so a name used there cannot be
 * declared again here. The RecordPanels list is separate from All and shares no key with it, so a
 * check of all texts has to walk both. A new key needs two edits, the constant and its entry in
 * the list; without the entry the code still compiles, but the configuration check does not ask
 * for the text.
 */
using System.Collections.Immutable;

namespace Aerodrome.Config;

/// <summary>Text keys of the ranking board, the statistics page and the save transfer.</summary>
public static partial class TextKeys
{
    public const string UiRankingTitle = "ui_ranking_title";
    /// <summary>
    /// Belongs by its prefix to the "ui_main_" keys, whose other constants stand in the main part
    /// of the class and in its All list.
    /// </summary>
    public const string UiMainRanking = "ui_main_ranking";
    public const string UiRankingYou = "ui_ranking_you";
    public const string UiRankingBeyond = "ui_ranking_beyond";
    public const string UiRankingOpen = "ui_ranking_open";
    /// <summary>
    /// The third "ui_userinfo_tab_" key; the info and settings tabs are declared in the main part,
    /// so a change to the tabs touches both.
    /// </summary>
    public const string UiUserinfoTabStats = "ui_userinfo_tab_stats";
    public const string UiStatsChart = "ui_stats_chart";
    /// <summary>
    /// Not the same text as UiUserinfoIncome, and UiStatsTotal likewise differs from
    /// UiUserinfoTotal: rewording one leaves the other unchanged.
    /// </summary>
    public const string UiStatsIncome = "ui_stats_income";
    public const string UiStatsTotal = "ui_stats_total";
    public const string UiStatsNoData = "ui_stats_no_data";
    public const string UiStatsGoldEarned = "ui_stats_gold_earned";
    public const string UiStatsGoldAway = "ui_stats_gold_away";
    /// <summary>
    /// Three keys split the bought count by gold, diamond and video; a further way of buying would
    /// need a key of its own.
    /// </summary>
    public const string UiStatsBoughtGold = "ui_stats_bought_gold";
    public const string UiStatsBoughtDiamond = "ui_stats_bought_diamond";
    public const string UiStatsBoughtVideo = "ui_stats_bought_video";
    public const string UiStatsMerges = "ui_stats_merges";
    /// <summary>
    /// This value is also the start of the next key, "ui_stats_max_level_time", so a search or
    /// replace by prefix hits both.
    /// </summary>
    public const string UiStatsMaxLevel = "ui_stats_max_level";
    public const string UiStatsMaxLevelTime = "ui_stats_max_level_time";
    public const string UiStatsLaps = "ui_stats_laps";
    public const string UiStatsBoxes = "ui_stats_boxes";
    public const string UiStatsVideos = "ui_stats_videos";
    public const string UiStatsDiamondsEarned = "ui_stats_diamonds_earned";
    public const string UiStatsDiamondsSpent = "ui_stats_diamonds_spent";
    public const string UiStatsPlayTime = "ui_stats_play_time";
    public const string UiStatsDays = "ui_stats_days";
    public const string UiStatsFirstStart = "ui_stats_first_start";
    public const string UiStatsUnknown = "ui_stats_unknown";
    public const string UiSaveCopy = "ui_save_copy";
    public const string UiSaveToFile = "ui_save_to_file";
    public const string UiSavePaste = "ui_save_paste";
    public const string UiSaveFromFile = "ui_save_from_file";
    /// <summary>
    /// The copy and the file each have a pair of result keys, one for success and one for failure.
    /// </summary>
    public const string UiSaveCopied = "ui_save_copied";
    public const string UiSaveCopyFailed = "ui_save_copy_failed";
    public const string UiSaveWritten = "ui_save_written";
    public const string UiSaveWriteFailed = "ui_save_write_failed";
    public const string UiImportTitle = "ui_import_title";
    public const string UiImportSummary = "ui_import_summary";
    public const string UiImportLevel = "ui_import_level";
    public const string UiImportGold = "ui_import_gold";
    public const string UiImportLastPlayed = "ui_import_last_played";
    public const string UiImportWarning = "ui_import_warning";
    public const string UiImportConfirm = "ui_import_confirm";
    /// <summary>
    /// Separate from the general UiCancel, so this button can be worded for the import alone.
    /// </summary>
    public const string UiImportCancel = "ui_import_cancel";
    public const string UiImportDone = "ui_import_done";
    /// <summary>
    /// From here on, each way an import can be turned down has its own key, so the message can name
    /// the cause rather than report a general failure.
    /// </summary>
    public const string UiImportEmpty = "ui_import_empty";
    public const string UiImportDamaged = "ui_import_damaged";
    public const string UiImportOtherKey = "ui_import_other_key";
    public const string UiImportNotASave = "ui_import_not_a_save";
    public const string UiImportImpossible = "ui_import_impossible";
    public const string UiImportBackupFailed = "ui_import_backup_failed";

    /// <summary>Every key above; the configuration check asks the document for each.</summary>
    public static readonly ImmutableArray<string> RecordPanels =
    [
        UiRankingTitle,
        UiMainRanking,
        UiRankingYou,
        UiRankingBeyond,
        UiRankingOpen,
        UiUserinfoTabStats,
        UiStatsChart,
        UiStatsIncome,
        UiStatsTotal,
        UiStatsNoData,
        UiStatsGoldEarned,
        UiStatsGoldAway,
        UiStatsBoughtGold,
        UiStatsBoughtDiamond,
        UiStatsBoughtVideo,
        UiStatsMerges,
        UiStatsMaxLevel,
        UiStatsMaxLevelTime,
        UiStatsLaps,
        UiStatsBoxes,
        UiStatsVideos,
        UiStatsDiamondsEarned,
        UiStatsDiamondsSpent,
        UiStatsPlayTime,
        UiStatsDays,
        UiStatsFirstStart,
        UiStatsUnknown,
        UiSaveCopy,
        UiSaveToFile,
        UiSavePaste,
        UiSaveFromFile,
        UiSaveCopied,
        UiSaveCopyFailed,
        UiSaveWritten,
        UiSaveWriteFailed,
        UiImportTitle,
        UiImportSummary,
        UiImportLevel,
        UiImportGold,
        UiImportLastPlayed,
        UiImportWarning,
        UiImportConfirm,
        UiImportCancel,
        UiImportDone,
        UiImportEmpty,
        UiImportDamaged,
        UiImportOtherKey,
        UiImportNotASave,
        UiImportImpossible,
        UiImportBackupFailed,
    ];
}
