/*
 * Keeps client settings as public instance fields with built-in starting values, reached through
 * sm_Instance, beside static checks and lookups that need no instance. OnStart replaces the
 * market's starting value with the configured one, so code that depends on the market should read
 * it after that. A nickname has to pass two independent checks, one for its length and one for its
 * characters; neither calls the other.
 */
using System.Globalization;
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS;

namespace Quilbrook.Data;

/// <summary>The client's tunable constants, on the object that outlives every scene, and the rules for names.</summary>
public partial class NConstants : Component
{
    public const float DefaultTimeOut = 3;

    /// <summary>
    /// A literal of its own, not computed from Restriction.NICK_NAME_LENGHT_MAX, so a change to
    /// that limit has to be matched here. One character outside ASCII letters and digits puts the
    /// whole name under the other limit.
    /// </summary>
    private const int AsciiNicknameMax = 14;

    public bool PlayGamesDebugLogsEnabled;
    public int QVL_ssn_ = 1031;
    public MarketType m_QVL_market = MarketType.AndroidMarket;
    public int QVL_filesetno;
    /// <summary>
    /// Copies the constant when the object is created; later writes change this instance and leave
    /// DefaultTimeOut as it is.
    /// </summary>
    public float QVL_TimeOUT = DefaultTimeOut;
    public int Card_Enhance_Mat_Max = 1;
    public int Item_Enhance_Mat_Max = 6;
    public int Castle_Level_Offering_Max = 30;
    public int Raid_Attack_Max = 3;
    public byte attendenceDayMax = 28;
    public byte dailyRubyDayMax = 30;
    public byte attendenceDayDelay = 5;
    public int[] m_GameFrameValue = [30, 60];
    public int RAND_MAX = 30000;
    public int Guild_Invade_Prepare_Min = 30;
    public int Guild_Invade_Battle_Min = 60;
    public int Guild_GateUpgrade_Minute = 10;
    public int Guild_Support_Minute = 10;
    public int Guild_Support_Gold = 1;
    public int Guild_Public_Support_Gold = 3;
    public int Guild_Support_Gold_Max = 10000;
    public int Guild_Init_Hp = 1000;
    public int Guild_gate_hp_by_Level = 1024;
    public int Rune_Upgrade_Mat_Max = 5;
    public int Rune_EquipType_Slot = 3;
    public int Social_LevelUp = 2,
        Social_Intro = 1,
        Social_Victory = 2;
    public string atlas_common = "bundle/gui/core/atlas_common/pfAtlas_Common00";
    public Template? NPlayerPrefab;
    /// <summary>
    /// InGame_RadialBlur, last in this list, has no initializer and stays null until something
    /// assigns it; BloomMaterial below is the same.
    /// </summary>
    public Shader? InGame_HighRimSpec = Shader.Toon,
        InGame_HighRimSpecCut = Shader.Toon,
        InGame_HighTrRimSpecShader = Shader.Translucent,
        InGame_RimSpec = Shader.Toon,
        InGame_RimSpecCut = Shader.Toon,
        InGame_TrRimSpecShader = Shader.Translucent,
        InGame_HighGrayRimSpec = Shader.Grey,
        InGame_HighGrayRimSpecCut = Shader.Grey,
        InGame_HighGrayTrRimSpecShader = Shader.GreyTranslucent,
        InGame_RadialBlur;
    public Material? FadeMaterial = new(Shader.Dissolve),
        BloomMaterial;
    public Template? m_GlobalClickEffect;
    public string[] NPanelTopMenuList = [];

    /// <summary>
    /// Can be null, so callers must allow for that before they reach the instance fields.
    /// </summary>
    public static NConstants? sm_Instance => Current<NConstants>.Instance;

    public int QVL_ssn => QVL_ssn_;
    /// <summary>
    /// Reads and writes the same field that OnStart fills, so a value set before OnStart runs is
    /// overwritten.
    /// </summary>
    public MarketType QVL_market
    {
        get => m_QVL_market;
        set => m_QVL_market = value;
    }

    public static string GetBundleIdentifier() => Settings.Get("ApplicationId", "com.tavro.quilbrook");

    /// <summary>
    /// A type without an arm gives an empty string, not null, and skips the localization lookup.
    /// </summary>
    public static string GetCampName(NFormationType type) =>
        type switch
        {
            NFormationType.FormationType_32 => NUtil.Localize("CampType_32_Name"),
            NFormationType.FormationType_23 => NUtil.Localize("CampType_23_Name"),
            NFormationType.FormationType_41 => NUtil.Localize("CampType_41_Name"),
            NFormationType.FormationType_14 => NUtil.Localize("CampType_14_Name"),
            _ => "",
        };

    /// <summary>
    /// Both bounds are inclusive. Length counts UTF-16 units, and a null text throws.
    /// </summary>
    public static bool CheckSelfIntroductionLength(string registerIntro) =>
        registerIntro.Length is >= Restriction.SELF_INTRODUCTION_LENGHT_MIN and <= Restriction.SELF_INTRODUCTION_LENGHT_MAX;

    /// <summary>A name of ASCII letters and digits may be twice as long as any other.</summary>
    public static bool CheckNicknameLength(string registerID) =>
        registerID.Length >= Restriction.NICK_NAME_LENGHT_MIN
        && registerID.Length <= (registerID.All(char.IsAsciiLetterOrDigit) ? AsciiNicknameMax : Restriction.NICK_NAME_LENGHT_MAX);

    /// <summary>False for a lone Hangul letter, which is an unfinished syllable.</summary>
    public static bool IsHangulComplete(char c) => c is < '\u3130' or > '\u318F';

    /// <summary>
    /// Each character must pass every test, so "a+b" fails on the symbol and "a_b" on the
    /// punctuation. The Hangul test rejects a lone letter such as U+3131 but passes a full syllable
    /// such as U+AC00, and Latin letters too. An empty name passes here, so the minimum has to come
    /// from CheckNicknameLength.
    /// </summary>
    public static bool CheckNicknamePossibleChar(string registerID) =>
        registerID.All(c =>
            IsHangulComplete(c)
            && char.GetUnicodeCategory(c) != UnicodeCategory.OtherNotAssigned
            && !char.IsWhiteSpace(c)
            && !char.IsSymbol(c)
            && !char.IsPunctuation(c)
        );

    public byte GetDailyRubyDayMax() => dailyRubyDayMax;

    // Repeat play is open to everyone in both modes.
    public bool AdventureContinueCheck() => true;

    public bool ChallengeContinueCheck() => true;

    /// <summary>
    /// The "is var name" pattern matches whatever comes back and just names the text for TryParse.
    /// Text that does not parse gives AndroidMarket; names are matched with case, and a number in
    /// text form parses too.
    /// </summary>
    protected override void OnStart() =>
        m_QVL_market =
            Settings.Get("Market", "") is var name && Enum.TryParse(name, out MarketType market) ? market : MarketType.AndroidMarket;
}
