/*
 * Keeps the game's simple settings in the preferences store, with no copy in memory: a getter
 * hands its key and a default to Read, and a setter hands the same key to Write. The type of the
 * default or value picks the overload, so a bool goes through NEncoder as text, a DateTime is
 * stored as text, and a null string is stored as empty. The setters here don't clamp, check or
 * announce a value, so callers must pass a valid one and apply its effect themselves. Reading a
 * default doesn't store it, so a changed default also reaches players who never set the key.
 */
using static Quilbrook.Data.NConfigVarName;

namespace Quilbrook.App;

// The settings that only store a value: type, name, key and default.
// csharpier-ignore
public partial class NConfigManager
{
    // Graphics
    public static int ScreenResolutionIndex
    {
        // An unset key reads as -1, which is no list position, so a caller can tell "never chosen"
        // from the first entry and must test for it before indexing.
        get => Read(var_screen_resolution_index, -1);
        set => Write(var_screen_resolution_index, value);
    }
    public static int ScreenMode
    {
        get => Read(var_screen_mode, 1);
        set => Write(var_screen_mode, value);
    }
    /// <summary>
    /// Read turns the default into text with NEncoder.BoolToStr, fetches the string and converts it
    /// back with StrToBool. Those two must stay inverses, or stored flags and defaults alike come
    /// back wrong.
    /// </summary>
    public static bool OnBlur
    {
        get => Read(var_game_blur, false);
        set => Write(var_game_blur, value);
    }
    public static bool OnBloom
    {
        get => Read(var_game_bloom, true);
        set => Write(var_game_bloom, value);
    }
    public static bool OnDof
    {
        get => Read(var_game_dof, true);
        set => Write(var_game_dof, value);
    }
    public static bool OnScreenAmbient
    {
        get => Read(var_game_ssao, true);
        set => Write(var_game_ssao, value);
    }
    public static bool OnColorCollect
    {
        get => Read(var_game_color_collect, true);
        set => Write(var_game_color_collect, value);
    }
    public static bool OnSunshine
    {
        get => Read(var_game_sunshine, false);
        set => Write(var_game_sunshine, value);
    }
    public static bool OnCloudShadow
    {
        get => Read(var_game_cloud_shadow, false);
        set => Write(var_game_cloud_shadow, value);
    }
    public static bool OnFXAA
    {
        get => Read(var_fxaa, false);
        set => Write(var_fxaa, value);
    }
    public static bool BlurGui
    {
        get => Read(var_blur_gui, true);
        set => Write(var_blur_gui, value);
    }
    public static bool AUTO_BATTERY_MODE
    {
        get => Read(var_auto_batterymode, false);
        set => Write(var_auto_batterymode, value);
    }

    // Battles
    public static bool GameAcceleration
    {
        get => Read(var_game_acceleration, false);
        set => Write(var_game_acceleration, value);
    }
    public static bool GameAuto
    {
        get => Read(var_game_auto, true);
        set => Write(var_game_auto, value);
    }
    public static bool RepeatVibration
    {
        get => Read(var_game_repeat_vibration, false);
        set => Write(var_game_repeat_vibration, value);
    }
    public static bool OnSimpleUltimate
    {
        get => Read(var_simple_ultimate, false);
        set => Write(var_simple_ultimate, value);
    }
    /// <summary>
    /// Independent of OnSimpleUltimate: writing one leaves the other alone, so both can be true and
    /// the reader has to decide which takes precedence.
    /// </summary>
    public static bool OnSkipUltimate
    {
        get => Read(var_skip_ultimate, false);
        set => Write(var_skip_ultimate, value);
    }
    public static bool SkillFocusCam
    {
        get => Read(var_skill_foucs_Cam, false);
        set => Write(var_skill_foucs_Cam, value);
    }
    public static bool SimpleReward
    {
        get => Read(var_simple_reward, false);
        set => Write(var_simple_reward, value);
    }
    public static bool CamAutoZoom
    {
        get => Read(var_cam_auto_zoom, true);
        set => Write(var_cam_auto_zoom, value);
    }

    // Notices and reminders; the push choices are 0 or 1
    public static bool EnableAchieve
    {
        get => Read(var_enable_Achieve, false);
        set => Write(var_enable_Achieve, value);
    }
    public static bool EnableCombine
    {
        get => Read(var_enable_Combine, false);
        set => Write(var_enable_Combine, value);
    }
    /// <summary>
    /// PushHours combines this with pushNight, and only an exact 1 counts as consent: (1, 0) gives
    /// OnlyDay, while (2, 1) falls through to Refuse. Both default to 0, so an untouched store also
    /// gives Refuse.
    /// </summary>
    public static int pushDay
    {
        get => Read(var_push_day, 0);
        set => Write(var_push_day, value);
    }
    public static int pushNight
    {
        get => Read(var_push_night, 0);
        set => Write(var_push_night, value);
    }
    /// <summary>
    /// Defaults to 1, unlike the day and night choices, and plays no part in PushHours.
    /// </summary>
    public static int pushCrystal
    {
        get => Read(var_push_crystal, 1);
        set => Write(var_push_crystal, value);
    }
    public static int pushdagger
    {
        get => Read(var_push_dagger, 1);
        set => Write(var_push_dagger, value);
    }

    // Signing in
    public static bool IsUserLogined
    {
        // Setting this doesn't touch the platform codes; Clear resets the flag and both codes
        // together at logout.
        get => Read(var_user_logined, false);
        set => Write(var_user_logined, value);
    }
    /// <summary>
    /// Stored as the enum's number, so renumbering PlatformCode would change the meaning of values
    /// already saved. The cast back is unchecked: a number without a named member is returned as it
    /// is.
    /// </summary>
    public static PlatformCode LoginPlatformCode
    {
        get => (PlatformCode)Read(var_platform_code, 0);
        set => Write(var_platform_code, (int)value);
    }
    public static PlatformCode LinkedPlatformCode
    {
        get => (PlatformCode)Read(var_linked_platform_code, 0);
        set => Write(var_linked_platform_code, (int)value);
    }
    /// <summary>
    /// True until false is written. Reading doesn't use it up, so the code that handles the first
    /// play has to store false itself.
    /// </summary>
    public static bool FirstPlay
    {
        get => Read(var_first_play, true);
        set => Write(var_first_play, value);
    }
    public static int UserTerms
    {
        get => Read(var_user_terms, 0);
        set => Write(var_user_terms, value);
    }
    /// <summary>
    /// An unset key and a stored null or empty string all read as "", so test for empty rather than
    /// null.
    /// </summary>
    public static string UserEmail
    {
        get => Read(var_User_Email, "");
        set => Write(var_User_Email, value);
    }
    public static string Global_Last_Sever
    {
        get => Read(var_GlobalSeverCode, "");
        set => Write(var_GlobalSeverCode, value);
    }
    public static string LastWallet
    {
        get => Read(var_Last_wallet, "");
        set => Write(var_Last_wallet, value);
    }
    /// <summary>
    /// Unset means group 1, not 0; a 0 comes back only if it was written.
    /// </summary>
    public static int BundleGroup
    {
        get => Read(var_bundle_group, 1);
        set => Write(var_bundle_group, value);
    }
    public static bool Account1stDone
    {
        get => Read(var_account1st_done, false);
        set => Write(var_account1st_done, value);
    }

    // How the player left a screen
    public static bool CardOverlap
    {
        get => Read(var_card_overlap, true);
        set => Write(var_card_overlap, value);
    }
    public static bool ItemOverlap
    {
        get => Read(var_item_overlap, true);
        set => Write(var_item_overlap, value);
    }
    public static int HeroPopSort
    {
        get => Read(var_hero_popsort, 0);
        set => Write(var_hero_popsort, value);
    }
    public static bool HeroHighLow
    {
        get => Read(var_hero_highlow, true);
        set => Write(var_hero_highlow, value);
    }
    public static int ItemCategory
    {
        get => Read(var_item_category, 0);
        set => Write(var_item_category, value);
    }
    public static int ItemPopFilter
    {
        get => Read(var_item_popfilter, 0);
        set => Write(var_item_popfilter, value);
    }
    /// <summary>
    /// Starts as false while HeroHighLow starts as true, so the two lists don't share a default
    /// order.
    /// </summary>
    public static bool ItemHighLow
    {
        get => Read(var_item_highlow, false);
        set => Write(var_item_highlow, value);
    }
    /// <summary>
    /// Neither direction clamps, unlike LastDeck, which is held to 1 to 4. If the menu has become
    /// shorter since the value was saved, the old index still comes back, so check it before use.
    /// </summary>
    public static int SelectedDetailMenuIndex
    {
        get => Read(var_SelectedDetailMenuIndex, 0);
        set => Write(var_SelectedDetailMenuIndex, value);
    }
    public static bool SelectBatchReinforce
    {
        get => Read(var_SelectBatchReinforce, false);
        set => Write(var_SelectBatchReinforce, value);
    }
    public static bool LastTower
    {
        get => Read(var_last_tower, true);
        set => Write(var_last_tower, value);
    }
    public static int LastSubStory
    {
        get => Read(var_last_story_sub, 0);
        set => Write(var_last_story_sub, value);
    }
    public static int LastStoryChapter
    {
        get => Read(var_last_story_chapter, 0);
        set => Write(var_last_story_chapter, value);
    }
    public static int LastStoryPage
    {
        get => Read(var_last_story_page, 0);
        set => Write(var_last_story_page, value);
    }

    // What the player has already seen or done
    public static string LastGuildMemberRegTime
    {
        // Kept as plain text and returned as stored, without the parsing that LastFriendRegTime
        // gets; writer and reader must agree on the format.
        get => Read(var_last_guild_member_reg_time, "");
        set => Write(var_last_guild_member_reg_time, value);
    }
    public static int GuildBattlePoint
    {
        get => Read(var_guild_battle_point, 0);
        set => Write(var_guild_battle_point, value);
    }
    /// <summary>
    /// The key is a literal repeated in getter and setter. Change both together, and note that a
    /// new key leaves the saved value behind under the old one.
    /// </summary>
    public static int LastSchoolIndex
    {
        get => Read("LAST_SCHOOL_INDEX", 0);
        set => Write("LAST_SCHOOL_INDEX", value);
    }
    public static int LastSchoolStep
    {
        get => Read("LAST_SCHOOL_STEP", 0);
        set => Write("LAST_SCHOOL_STEP", value);
    }
    /// <summary>
    /// The saved data hangs on the key's text, not on the property's name, so renaming the property
    /// keeps the score and editing the literal loses it.
    /// </summary>
    public static int LastBsestScore
    {
        get => Read("LAST_BEST_SCORE", 0);
        set => Write("LAST_BEST_SCORE", value);
    }
    /// <summary>
    /// Unset reads as "0" rather than empty, so a test for an empty string won't detect a missing
    /// season.
    /// </summary>
    public static string LastPvpSeason
    {
        get => Read(var_last_pvp_season, "0");
        set => Write(var_last_pvp_season, value);
    }

    /// <summary>The day on which the league's tier was last shown, in the invariant form; empty before the first time.</summary>
    public static string PvpEnterTime
    {
        get => Read(var_pvp_enter_time, "");
        set => Write(var_pvp_enter_time, value);
    }
    public static string LastInvadeNickName
    {
        get => Read(var_last_invade_nickname, "");
        set => Write(var_last_invade_nickname, value);
    }
    public static int LastClearTutorialIndex
    {
        get => Read(var_last_clear_tutorial, 0);
        set => Write(var_last_clear_tutorial, value);
    }
    public static bool Event_Mission_Code_1
    {
        get => Read(var_mission_code_1, false);
        set => Write(var_mission_code_1, value);
    }
    public static bool Review_Possible
    {
        get => Read(var_review_possible, false);
        set => Write(var_review_possible, value);
    }
    /// <summary>
    /// A separate flag from Review_Possible; storing either leaves the other unchanged, and both
    /// start as false.
    /// </summary>
    public static bool Review_Later
    {
        get => Read(var_review_later, false);
        set => Write(var_review_later, value);
    }
    /// <summary>
    /// This and ZELMOR_Toturial_complete both read true on an untouched store, so true alone
    /// doesn't show that anything was recorded; only a stored false does.
    /// </summary>
    public static bool ZELMOR_Toturial_begin
    {
        get => Read(var_zelmor_tutorial_begin, true);
        set => Write(var_zelmor_tutorial_begin, value);
    }
    public static bool ZELMOR_Toturial_complete
    {
        get => Read(var_zelmor_tutorial_end, true);
        set => Write(var_zelmor_tutorial_end, value);
    }
    public static bool FirstGatcha11
    {
        get => Read(var_first_gatcha11, true);
        set => Write(var_first_gatcha11, value);
    }
    /// <summary>
    /// A number despite the name, and 0 until something is written, so it can't be tested as a
    /// bool.
    /// </summary>
    public static int IsFirstEnterDual
    {
        get => Read(var_DUAL_ENTER, 0);
        set => Write(var_DUAL_ENTER, value);
    }
    public static int LastSacrificeCardIndex
    {
        get => Read(var_LastSacrificeCardIndex, 0);
        set => Write(var_LastSacrificeCardIndex, value);
    }
    /// <summary>
    /// Written in the "s" format, which drops fractions of a second and the Kind: 12:00:00.9 comes
    /// back as 12:00:00. Missing or unparsable text gives DateTime.MinValue, so the time elapsed
    /// since then looks enormous.
    /// </summary>
    public static DateTime LastSacrificeTime
    {
        get => Read(var_LastSacrificeTime, DateTime.MinValue);
        set => Write(var_LastSacrificeTime, value);
    }
    /// <summary>
    /// The default is the current game time, worked out anew at each read and not saved. Until a
    /// time is written, the value moves with the clock and the time elapsed since it stays near
    /// zero.
    /// </summary>
    public static DateTime LastFriendRegTime
    {
        get => Read(var_friend_lastreg, GameHost.Now);
        set => Write(var_friend_lastreg, value);
    }
    /// <summary>
    /// The setter replaces the total. Adding one is a read followed by a write, so the caller must
    /// start from the current value.
    /// </summary>
    public static int Achieve_ItemCombine_Cnt
    {
        get => Read(var_ACHIEVE_ITEMCOMBINE_CNT, 0);
        set => Write(var_ACHIEVE_ITEMCOMBINE_CNT, value);
    }
    public static int Achieve_TotalPvp_Cnt
    {
        get => Read(var_ACHIEVE_TOTALPVP_CNT, 0);
        set => Write(var_ACHIEVE_TOTALPVP_CNT, value);
    }
    public static int Achieve_TotalCard_Cnt
    {
        get => Read(var_ACHIEVE_TOTALCARD_CNT, 0);
        set => Write(var_ACHIEVE_TOTALCARD_CNT, value);
    }
    public static int Achieve_TotalItem_Cnt
    {
        get => Read(var_ACHIEVE_TOTALITEM_CNT, 0);
        set => Write(var_ACHIEVE_TOTALITEM_CNT, value);
    }
    public static string LastManualPvpSeason => Read(var_last_manualpvp_season, "0");

    /// <summary>The newest notice that the player has read.</summary>
    public static int latest_stamp
    {
        // A lower number overwrites a higher one, so a caller must compare before storing an older
        // notice's stamp.
        get => Read(var_latest_stamp, 0);
        set => Write(var_latest_stamp, value);
    }
}
