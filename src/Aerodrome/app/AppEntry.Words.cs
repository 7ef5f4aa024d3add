/*
 * Supplies the string pieces that the report methods of this class join with underscores,
 * unchanged, into event names. A placement id and a callback tag go out through ShowAds, and the
 * ad handlers take both as arguments and put them around an action word when they call ReportUpad.
 * Editing a value therefore renames the events built from it, while renaming a field leaves them
 * as they are. The fields are static readonly and not const, so they can't serve as case labels or
 * default arguments.
 */
namespace Aerodrome.App;

// The fixed words of analytics event names and rewarded-video routing: action words, then object words
// (which double as the callback tags of rewarded videos), then the two ad placements.
public sealed partial class AppEntry
{
    /// <summary>
    /// Becomes the first part of an ad event: placement "reward_page", action "show" and tag
    /// "slots" give "ga_upad_reward_page_show_slots". The id has an underscore of its own, so
    /// splitting a name on underscores gives no fixed positions.
    /// </summary>
    public static readonly string ADS_REWARD_PLACEMENTID = "reward_page";
    public static readonly string ADS_X_PLACEMENTID = "x_page";

    public static readonly string PELLUX_Int = "int";
    public static readonly string PELLUX_Reward = "reward";
    public static readonly string PELLUX_Show = "show";
    public static readonly string PELLUX_Chance = "chance";
    public static readonly string PELLUX_Nocache = "nocache";
    public static readonly string PELLUX_Havecache = "havecache";
    public static readonly string PELLUX_Click = "click";
    public static readonly string PELLUX_Confirm = "confirm";
    /// <summary>
    /// OnRewardedEvent reports this word; "reward" above is a separate value, so swapping the two
    /// changes the event name.
    /// </summary>
    public static readonly string PELLUX_Rewarded = "rewarded";
    public static readonly string PELLUX_Closeshop = "closeshop";
    public static readonly string PELLUX_Move = "move";
    public static readonly string PELLUX_ClickDiamond = "clickdiamond";
    public static readonly string PELLUX_ClickFree = "clickfree";
    public static readonly string PELLUX_Start = "start";
    public static readonly string PELLUX_End = "end";
    public static readonly string PELLUX_ClickClose = "clickclose";
    public static readonly string PELLUX_Failed = "failed";
    /// <summary>
    /// The capitals reach the event name, since the report methods join words without changing
    /// case.
    /// </summary>
    public static readonly string PELLUX_TouchBegin = "touchBegin";
    public static readonly string PELLUX_TouchPlaneDrop = "touchPlaneDrop";
    public static readonly string PELLUX_TouchAirportDrop = "touchAirportDrop";
    public static readonly string PELLUX_TouchPlaneEnd = "touchPlaneEnd";
    public static readonly string PELLUX_TouchStartDrop = "touchStartDrop";

    public static readonly string PELLUX_Type_Freeupplane = "freeupplane";
    public static readonly string PELLUX_Type_Slots = "slots";
    public static readonly string PELLUX_Type_DayReward = "dayreward";
    public static readonly string PELLUX_Type_Ufo = "ufo";
    public static readonly string PELLUX_Type_Offline = "offline";
    public static readonly string PELLUX_Type_Freebuy = "freebuy";
    public static readonly string PELLUX_Type_Speed = "speed";
    public static readonly string PELLUX_Type_Shop = "shop";
    /// <summary>
    /// The value is "newguide", so look for that in event names, not "guide".
    /// </summary>
    public static readonly string PELLUX_Type_Guide = "newguide";
    public static readonly string PELLUX_Type_GuideUfo = "guideufo";
    public static readonly string PELLUX_Type_GuideSlots = "guideslots";
    public static readonly string PELLUX_Type_GuideSpeed = "guidespeed";
    public static readonly string PELLUX_Type_GuideDayReward = "guidesdayreward";
    public static readonly string PELLUX_Type_QuickFreebuy = "quickfreebuy";
    public static readonly string PELLUX_Type_Mergeplane = "mergeplane";
    public static readonly string PELLUX_Type_Flyplane = "flyplane";
    public static readonly string PELLUX_Type_Quickbuy = "quickbuy";
    public static readonly string PELLUX_Type_Buyplane = "buyplane";
    public static readonly string PELLUX_Type_GoldBuyplane = "goldbuyplane";
    public static readonly string PELLUX_Type_PlaneUpLevel = "planeuplevel";
    public static readonly string PELLUX_Type_AdsLoading = "adsloading";
    public static readonly string PELLUX_Type_DayMission = "daymission";
    public static readonly string PELLUX_Type_RewardVideo = "rewardvideo";
}
