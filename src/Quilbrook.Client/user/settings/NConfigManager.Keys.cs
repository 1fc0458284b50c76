/*
 * Gives each simple setting a typed static property over a stored key, with the getter passing the
 * default that stands in until a value is written. The properties keep no copy of their own: a
 * read goes through Read and a change through Write. Getter and setter must name the same key, and
 * changing a key loses touch with the values already stored under it. Setters check no ranges and
 * do not touch other settings, so callers keep related values in step.
 */
namespace Quilbrook.User;

// The settings that only store a value: type, name, key and default.
// csharpier-ignore
public partial class NConfigManager
{
    // Graphics
    public static int ScreenResolutionIndex
    {
        // The default is -1 because 0 can be a real choice: a caller can tell that nothing was
        // chosen, and must do so before using it as an index.
        get => Read("N_SCREEN_RESOLUTION_INDEX", -1);
        set => Write("N_SCREEN_RESOLUTION_INDEX", value);
    }
    /// <summary>
    /// Held as a bare number that starts at 1, not 0.
    /// </summary>
    public static int ScreenMode
    {
        get => Read("N_SCREEN_MODE", 1);
        set => Write("N_SCREEN_MODE", value);
    }
    /// <summary>
    /// Separate from BlurGui: with nothing stored, this reads false and BlurGui true.
    /// </summary>
    public static bool OnBlur
    {
        get => Read("N_GAME_OPTION_BLUR", false);
        set => Write("N_GAME_OPTION_BLUR", value);
    }
    public static bool OnBloom
    {
        get => Read("N_GAME_BLOOM", true);
        set => Write("N_GAME_BLOOM", value);
    }
    public static bool OnDof
    {
        get => Read("N_RENDER_DOF", true);
        set => Write("N_RENDER_DOF", value);
    }
    public static bool OnScreenAmbient
    {
        get => Read("N_RENDER_SSAO", true);
        set => Write("N_RENDER_SSAO", value);
    }
    public static bool OnColorCollect
    {
        get => Read("N_GAME_COLOR_COLLECT", true);
        set => Write("N_GAME_COLOR_COLLECT", value);
    }
    public static bool OnSunshine
    {
        get => Read("N_GAME_SUNSHINE", false);
        set => Write("N_GAME_SUNSHINE", value);
    }
    public static bool OnCloudShadow
    {
        get => Read("N_GAME_CLOUD_SHADOW", false);
        set => Write("N_GAME_CLOUD_SHADOW", value);
    }
    public static bool OnFXAA
    {
        get => Read("N_FXAA", false);
        set => Write("N_FXAA", value);
    }
    /// <summary>
    /// Has its own key, so turning OnBlur off leaves this on.
    /// </summary>
    public static bool BlurGui
    {
        get => Read("N_BLUR_GUI", true);
        set => Write("N_BLUR_GUI", value);
    }
    public static bool AUTO_BATTERY_MODE
    {
        get => Read("N_AUTO_BATTERY_MODE", false);
        set => Write("N_AUTO_BATTERY_MODE", value);
    }

    // Battles
    public static bool GameAcceleration
    {
        get => Read("N_GAME_ACCELERATION", false);
        set => Write("N_GAME_ACCELERATION", value);
    }
    /// <summary>
    /// Starts on, unlike GameAcceleration, so a player who has never touched either has auto
    /// without acceleration.
    /// </summary>
    public static bool GameAuto
    {
        get => Read("N_GAME_AUTO", true);
        set => Write("N_GAME_AUTO", value);
    }
    public static bool RepeatVibration
    {
        get => Read("N_GAME_REPEAT_VIBRATION", false);
        set => Write("N_GAME_REPEAT_VIBRATION", value);
    }
    public static bool OnSimpleUltimate
    {
        get => Read("N_SIMPLE_ULTIMATE", false);
        set => Write("N_SIMPLE_ULTIMATE", value);
    }
    /// <summary>
    /// Stored apart from OnSimpleUltimate; both can be true at once, and the code that reads them
    /// has to settle which one wins.
    /// </summary>
    public static bool OnSkipUltimate
    {
        get => Read("N_SKIP_ULTIMATE", false);
        set => Write("N_SKIP_ULTIMATE", value);
    }
    public static bool SkillFocusCam
    {
        get => Read("N_SKILL_CAMERA_FOCUS", false);
        set => Write("N_SKILL_CAMERA_FOCUS", value);
    }
    public static bool SimpleReward
    {
        get => Read("N_SIMPLE_REWARD", false);
        set => Write("N_SIMPLE_REWARD", value);
    }
    /// <summary>
    /// Starts on, while SkillFocusCam starts off.
    /// </summary>
    public static bool CamAutoZoom
    {
        get => Read("N_CAMERA_AUTO_ZOOM", true);
        set => Write("N_CAMERA_AUTO_ZOOM", value);
    }

    // Notices and reminders; the push choices are 0 or 1
    public static bool EnableAchieve
    {
        get => Read("N_ENABLE_ACHIEVE", false);
        set => Write("N_ENABLE_ACHIEVE", value);
    }
    public static bool EnableCombine
    {
        get => Read("N_ENABLE_COMBINE", false);
        set => Write("N_ENABLE_COMBINE", value);
    }
    /// <summary>
    /// A number rather than a bool, so a caller compares it with 0 or 1. Day and night start at 0,
    /// crystal and dagger at 1.
    /// </summary>
    public static int pushDay
    {
        get => Read("N_PUSH_DAY", 0);
        set => Write("N_PUSH_DAY", value);
    }
    public static int pushNight
    {
        get => Read("N_PUSH_NIGHT", 0);
        set => Write("N_PUSH_NIGHT", value);
    }
    /// <summary>
    /// The key's spelling differs from the property's name and must stay as it is in both
    /// accessors, or a stored choice would no longer be found.
    /// </summary>
    public static int pushCrystal
    {
        get => Read("N_PUSH_CRYSTRAL", 1);
        set => Write("N_PUSH_CRYSTRAL", value);
    }
    public static int pushdagger
    {
        get => Read("N_PUSH_DAGGER", 1);
        set => Write("N_PUSH_DAGGER", value);
    }

    // Signing in
    public static bool IsUserLogined
    {
        get => Read("N_USER_LOGINED", false);
        set => Write("N_USER_LOGINED", value);
    }
    /// <summary>
    /// Stored as the enum's number, so renumbering PlatformCode would change the meaning of saved
    /// values. The cast back is unchecked: a number without a member comes through as it is.
    /// </summary>
    public static PlatformCode LoginPlatformCode
    {
        get => (PlatformCode)Read("N_PLATFORM_CODE", 0);
        set => Write("N_PLATFORM_CODE", (int)value);
    }
    /// <summary>
    /// Kept under its own key, so signing in through one platform does not overwrite the linked
    /// one.
    /// </summary>
    public static PlatformCode LinkedPlatformCode
    {
        get => (PlatformCode)Read("N_LINKED_PLATFORM_CODE", 0);
        set => Write("N_LINKED_PLATFORM_CODE", (int)value);
    }
    /// <summary>
    /// True as long as nothing is stored; someone has to write false once the first play is over.
    /// </summary>
    public static bool FirstPlay
    {
        get => Read("N_FIRST_PLAY", true);
        set => Write("N_FIRST_PLAY", value);
    }
    public static int UserTerms
    {
        get => Read("N_USER_TERMS", 0);
        set => Write("N_USER_TERMS", value);
    }
    /// <summary>
    /// Text settings such as this one start as an empty string, so a caller tests for empty to find
    /// that none was saved.
    /// </summary>
    public static string UserEmail
    {
        get => Read("N_USER_EMAIL", "");
        set => Write("N_USER_EMAIL", value);
    }
    public static string Global_Last_Sever
    {
        get => Read("N_GLOBAL_SEVER_CODE", "");
        set => Write("N_GLOBAL_SEVER_CODE", value);
    }
    public static string LastWallet
    {
        get => Read("N_LAST_WALLET", "");
        set => Write("N_LAST_WALLET", value);
    }
    /// <summary>
    /// Starts at 1, so 0 is read only if it was written.
    /// </summary>
    public static int BundleGroup
    {
        get => Read("N_BUNDLE_GROUP", 1);
        set => Write("N_BUNDLE_GROUP", value);
    }
    public static bool Account1stDone
    {
        get => Read("N_ACCOUNT_1ST_DONE", false);
        set => Write("N_ACCOUNT_1ST_DONE", value);
    }

    // How the player left a screen
    public static bool CardOverlap
    {
        get => Read("N_CARD_OVERLAP", true);
        set => Write("N_CARD_OVERLAP", value);
    }
    public static bool ItemOverlap
    {
        get => Read("N_ITEM_OVERLAP", true);
        set => Write("N_ITEM_OVERLAP", value);
    }
    public static int HeroPopSort
    {
        get => Read("N_HERO_POPSORT", 0);
        set => Write("N_HERO_POPSORT", value);
    }
    /// <summary>
    /// Heroes start with true here and items with false in ItemHighLow, so the two lists do not
    /// share a default.
    /// </summary>
    public static bool HeroHighLow
    {
        get => Read("N_HERO_HIGHLOW", true);
        set => Write("N_HERO_HIGHLOW", value);
    }
    public static int ItemCategory
    {
        get => Read("N_ITEM_CATEGORY", 0);
        set => Write("N_ITEM_CATEGORY", value);
    }
    public static int ItemPopFilter
    {
        get => Read("N_ITEM_POPFILTER", 0);
        set => Write("N_ITEM_POPFILTER", value);
    }
    public static bool ItemHighLow
    {
        get => Read("N_ITEM_HIGHLOW", false);
        set => Write("N_ITEM_HIGHLOW", value);
    }
    /// <summary>
    /// This key lacks the N_ prefix of its neighbours; it is used exactly as written.
    /// </summary>
    public static int SelectedDetailMenuIndex
    {
        get => Read("Selected_Detail_MenuIndex", 0);
        set => Write("Selected_Detail_MenuIndex", value);
    }
    public static bool SelectBatchReinforce
    {
        get => Read("N_SELECT_BATCH_REINFORCE", false);
        set => Write("N_SELECT_BATCH_REINFORCE", value);
    }
    /// <summary>
    /// TutorialSchedule.PlayChain also sets this to true when it handles tutorial 50 with the tower
    /// open, replacing the player's last choice.
    /// </summary>
    public static bool LastTower
    {
        get => Read("N_LAST_TOWER", true);
        set => Write("N_LAST_TOWER", value);
    }
    public static int LastSubStory
    {
        get => Read("N_LAST_STORY_SUB", 0);
        set => Write("N_LAST_STORY_SUB", value);
    }
    /// <summary>
    /// Chapter, page and LastSubStory are three separate values, so whoever saves a place in the
    /// story must write each of them.
    /// </summary>
    public static int LastStoryChapter
    {
        get => Read("N_LAST_STORY_CHAPTER", 0);
        set => Write("N_LAST_STORY_CHAPTER", value);
    }
    public static int LastStoryPage
    {
        get => Read("N_LAST_STORY_PAGE", 0);
        set => Write("N_LAST_STORY_PAGE", value);
    }

    // What the player has already seen or done
    public static string LastGuildMemberRegTime
    {
        // A time held as text, unlike LastFriendRegTime; it may be empty, so it cannot be parsed
        // unchecked.
        get => Read("N_GUILD_MEMBER_REG_TIME", "");
        set => Write("N_GUILD_MEMBER_REG_TIME", value);
    }
    public static int GuildBattlePoint
    {
        get => Read("N_GUILD_BATTLE_POINT", 0);
        set => Write("N_GUILD_BATTLE_POINT", value);
    }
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
    public static int LastBsestScore
    {
        get => Read("LAST_BEST_SCORE", 0);
        set => Write("LAST_BEST_SCORE", value);
    }
    /// <summary>
    /// The default is "0", not an empty string, so a test for empty does not find a season that was
    /// never saved.
    /// </summary>
    public static string LastPvpSeason
    {
        get => Read("N_LAST_PVP_SEASON", "0");
        set => Write("N_LAST_PVP_SEASON", value);
    }
    public static string LastInvadeNickName
    {
        get => Read("N_LAST_INVADE_NICKNAME", "");
        set => Write("N_LAST_INVADE_NICKNAME", value);
    }
    /// <summary>
    /// A stored number of its own: NUserInstance.GetLastTutorialIndex works from the tutorial list
    /// and does not read it.
    /// </summary>
    public static int LastClearTutorialIndex
    {
        get => Read("N_LAST_CLEAR_TUTORIAL", 0);
        set => Write("N_LAST_CLEAR_TUTORIAL", value);
    }
    public static bool Event_Mission_Code_1
    {
        get => Read("N_MISSION_CODE_1", false);
        set => Write("N_MISSION_CODE_1", value);
    }
    public static bool Review_Possible
    {
        get => Read("N_REVIEW_POSSIBLE", false);
        set => Write("N_REVIEW_POSSIBLE", value);
    }
    public static bool Review_Later
    {
        get => Read("N_REVIEW_LATER", false);
        set => Write("N_REVIEW_LATER", value);
    }
    public static bool ZELMOR_Toturial_begin
    {
        get => Read("N_ZELMOR_TUTORIAL_BEGIN", true);
        set => Write("N_ZELMOR_TUTORIAL_BEGIN", value);
    }
    /// <summary>
    /// With nothing stored, this and ZELMOR_Toturial_begin both read true. Writing one leaves the
    /// other, so starting the tutorial afresh means writing both.
    /// </summary>
    public static bool ZELMOR_Toturial_complete
    {
        get => Read("N_ZELMOR_TUTORIAL_END", true);
        set => Write("N_ZELMOR_TUTORIAL_END", value);
    }
    public static bool FirstGatcha11
    {
        get => Read("N_FIRST_GATCHA11", true);
        set => Write("N_FIRST_GATCHA11", value);
    }
    /// <summary>
    /// A number despite its name, starting at 0, so it cannot be tested as a bool.
    /// </summary>
    public static int IsFirstEnterDual
    {
        get => Read("N_DUAL_ENTER", 0);
        set => Write("N_DUAL_ENTER", value);
    }
    public static int LastSacrificeCardIndex
    {
        get => Read("N_SACRIFICE_CARD_INDEX", 0);
        set => Write("N_SACRIFICE_CARD_INDEX", value);
    }
    public static DateTime LastSacrificeTime
    {
        // With nothing stored the time lies in the year 1, so a waiting time measured from it has
        // long run out.
        get => Read("N_SACRIFICE_LAST_TIME", DateTime.MinValue);
        set => Write("N_SACRIFICE_LAST_TIME", value);
    }
    public static DateTime LastFriendRegTime
    {
        // The default is the time of the read, not a fixed date. Until a date is written, each
        // read gives the current moment, and the time elapsed since then is about zero.
        get => Read("N_FRIEND_LASTREG", NSession.TimeNow);
        set => Write("N_FRIEND_LASTREG", value);
    }
    /// <summary>
    /// The setter stores a total and does not add to it. From 4, += 1 reads 4 and writes 5, while
    /// assigning 1 would reset the count to 1.
    /// </summary>
    public static int Achieve_ItemCombine_Cnt
    {
        get => Read("ACHIEVE_ITEMCOMBINE_CNT", 0);
        set => Write("ACHIEVE_ITEMCOMBINE_CNT", value);
    }
    public static int Achieve_TotalPvp_Cnt
    {
        get => Read("ACHIEVE_TOTALPVP_CNT", 0);
        set => Write("ACHIEVE_TOTALPVP_CNT", value);
    }
    public static int Achieve_TotalCard_Cnt
    {
        get => Read("ACHIEVE_TOTALCARD_CNT", 0);
        set => Write("ACHIEVE_TOTALCARD_CNT", value);
    }
    public static int Achieve_TotalItem_Cnt
    {
        get => Read("ACHIEVE_TOTALITEM_CNT", 0);
        set => Write("ACHIEVE_TOTALITEM_CNT", value);
    }
    /// <summary>
    /// Has no setter, so it can be read here but not changed; like LastPvpSeason it starts at "0".
    /// </summary>
    public static string LastManualPvpSeason => Read("N_LAST_MANUALPVP_SEASON", "0");
    public static int latest_stamp => Read("N_LATEST_STAMP", 0);
}
