namespace Quilbrook.Data;

public partial class NConstants
{
    public const string DEFAULT_LANGUAGE_CODE = "en"; // default language code
    public const string VOICE_SOUND_ROOT = "bundle/sound/voice_hero_"; // prefix of hero voice sound paths
    public const string VOICE_EMOTION_SOUND_ROOT = "bundle/sound/voice_hero_emtion_"; // prefix of hero emotion voice paths
    public const float SERVER_SYNC_WAIT_TIME = 5f;
    public const int SERVER_SYNC_WAIT_TIME_2 = 70; // seconds added to the babel tower's calculation end and next update time
    public const int RETRY_WAIT_TIME = 60; // seconds before babel tower information is requested again
    public const float PAUSE_PACKET_WAIT_TIME = 300f; // pause length in seconds compared by the pause handling of NSession
    public const float MIDNIGTH_PACKET_WAIT_TIME = 60f; // seconds compared by the attendance check
    public const int ADVENTURE_REPEAT_COUNT_MIN = 2;
    public const int ADVENTURE_REPEAT_COUNT_MAX = 100; // adventure repeat play: most games
    public const int ADVENTURE_REPEAT_FAILED_COUNT = 3; // adventure repeat play: defeats that stop it
    public const int CHALLENGE_REPEAT_COUNT_MAX = 5; // duel repeat play: most games
    public const int CHALLENGE_REPEAT_FAILED_COUNT = 1; // duel repeat play: defeats that stop it
    public const int INVADE_REPEAT_COUNT_MAX = 15;
    public const int ARENA_REPEAT_COUNT_MAX = 5; // arena repeat play: most games
    public const int TOWER_REPEAT_FAILED_COUNT = 3; // tower repeat play: defeats that stop it
    public const int BABEL_REPEAT_FAILED_COUNT = 3; // babel tower repeat play: defeats that stop it
    public const int GOLD_CARD_HERO_GRADE = 4;
    public const int GOLD_CARD_ITEM_GRADE = 5;
    public const int SGOLD_CARD_HERO_GRADE = 5; // hero grade from which a lottery plays the special card-opening effect and sound
    public const int SGOLD_CARD_ITEM_GRADE = 6; // item grade of the same lottery effect choice
    public const int ATTENDANCE_PAGE_COUNT = 7; // attendance days per week page
    public const float REPEAT_WAIT_TIME = 3f; // seconds the continue screen waits before starting the next repeated game
    public const int ITEM_WARNING_GRADE = 4; // item grade from which selling an item or using it as material asks for confirmation
    public const float PVP_INFO_REFRESH_TIME = 30f; // seconds after which duel information is requested again
    public const float PVP_MANUAL_STATE_REFRESH_TIME = 5f; // seconds after which the manual duel state is requested again
    public const float SURVIVAL_INFO_REFRESH_TIME = 30f; // seconds after which survival information is requested again
    public const float MERCENARY_DEFUALT_SPAWN_TIME = 10f;
    public const float MERCENARY_ENHANCE_SPAWN_TIME_FACTOR = 1f;
    public const int SOUND_PRIORITY_MUSIC = 0; // audio source priority
    public const int SOUND_PRIORITY_EFFECT = 126; // audio source priority
    public const int SOUND_PRIORITY_VOICE = 250; // audio source priority
    public const int ITEM_UNEQUIP_FREE_DATA_INDEX = 5934; // item id shown by the unequip popup (free unequip ticket)
    public const int DEVIL_UnContract_FREE_DATA_INDEX = 5935; // item id shown by the unequip popup for devil items
    public const int CHARM_Extraction_FREE_DATA_INDEX = 5938; // item id shown by the unequip popup for charms
    public const int SKILL_STONE_EXTRACTION_PERFECT_DATA_INDEX = 5936; // ticket item id of skill-stone extraction
    public const int ITEM_AMP_INIT_DATA_INDEX = 5937; // ticket item id of resetting an item's amplification
    public const int LIMIT_CHAT_ACCOUNT_LEVEL = 12;
    public const int BUFF_ENHANCE_JOIN_INDEX = 80002; // buff id applied to road-trial and survival decks and shown by the buff view
    public const int EVENT_TEAM_BUFF = 80100; // buff id of the event team buff
    public static int GUILD_WAR_DEFENCE_FRONT_CARD_INDEX = 83; // hero id of the guild-war front defender
    public static int GUILD_WAR_DEFENCE_BACK_CARD_INDEX = 103; // hero id of the guild-war back defender
}
