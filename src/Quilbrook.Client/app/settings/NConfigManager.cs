using static Quilbrook.Data.NConfigVarName;

namespace Quilbrook.App;

/// <summary>
/// The local settings. Every property goes straight to the preferences store, so it works before the component exists;
/// the component only applies them at start-up.
/// </summary>
public partial class NConfigManager : Component
{
    public const int ForceTutorialIndex = 45;
    public const int Option_SelectLobbyMax = 5;

    private const int LastDeckMax = 4;

    public static NConfigManager? sm_Instance => Current<NConfigManager>.Instance;

    /// <summary>A guest's only credential.</summary>
    public static string UserGuid
    {
        get => Preferences.GetProtected(var_user_guid);
        set => Preferences.SetProtected(var_user_guid, value);
    }

    /// <summary>The player's user number as text, by which lists recognise the player's own rows.</summary>
    public static string LastSessionKey
    {
        get => Preferences.GetProtected(var_last_sessionKey);
        set => Preferences.SetProtected(var_last_sessionKey, value);
    }

    /// <summary>The client's code version at the last start.</summary>
    public static ulong LastClinetV
    {
        get
        {
            var text = Read(var_client_v, "");
            if (!Invariant.TryParse(text, out uint version) && text != "")
                Log.Error("LastClinetV conver failed");
            return version;
        }
        set => Write(var_client_v, NEncoder.ULongToStr(value));
    }

    public static int LastDeck
    {
        get => Maths.Clamp(Read(var_last_deck, 1), 1, LastDeckMax);
        set => Write(var_last_deck, Maths.Clamp(value, 1, LastDeckMax));
    }

    public static int LastGuildGate
    {
        get => Maths.Clamp(Read(var_last_guildGate, 1), 1, LastDeckMax);
        set => Write(var_last_guildGate, Maths.Clamp(value, 1, LastDeckMax));
    }

    /// <summary>The lobby scene to open; 0 lets it follow the guild's level.</summary>
    public static int Option_SelectLobby
    {
        get => Read(var_OptionSelectLobby, 0);
        set => Write(var_OptionSelectLobby, Maths.Clamp(value, 0, Option_SelectLobbyMax));
    }

    /// <summary>The day and night choices as the server knows them.</summary>
    public static PushRecvCode PushHours
    {
        get =>
            (pushDay, pushNight) switch
            {
                (1, 1) => PushRecvCode.Allow,
                (1, 0) => PushRecvCode.OnlyDay,
                (0, 1) => PushRecvCode.OnlyNight,
                _ => PushRecvCode.Refuse,
            };
        set
        {
            if (!Enum.IsDefined(value))
                return;
            pushDay = value is PushRecvCode.OnlyDay or PushRecvCode.Allow ? 1 : 0;
            pushNight = value is PushRecvCode.OnlyNight or PushRecvCode.Allow ? 1 : 0;
        }
    }

    /// <summary>Whether the batch selection of enhancement materials takes heroes of the grade.</summary>
    public static bool GetSelectBatchGrade(int grade) => Read(var_SelectBatch + grade, grade is >= 1 and <= 3);

    public static void SetSelectBatchGrade(int grade, bool selected) => Write(var_SelectBatch + grade, selected);

    /// <summary>Whether a one-time analytics event has still to be sent.</summary>
    public static bool IsFirstEvent(string eventName) => Read($"FirebaseEvent_{eventName}", true);

    public static void UseFirstEvent(string eventName) => Write($"FirebaseEvent_{eventName}", false);

    /// <summary>Forgets the sign-in and where the player last played. Everything else survives a logout.</summary>
    public static void Clear()
    {
        IsUserLogined = false;
        LoginPlatformCode = LinkedPlatformCode = PlatformCode.None;
        LastDeck = 1;
        LastPicks.ResetStored();
    }

    protected override void OnCreate()
    {
        Node.Persist();
        UpdateVolumeEffect();
        UpdateVolumeMusic();
        ApplyGraphicsAtStart();
    }

    private static int Read(string key, int fallback) => Preferences.GetInt(key, fallback);

    private static float Read(string key, float fallback) => Preferences.GetFloat(key, fallback);

    private static string Read(string key, string fallback) => Preferences.GetString(key, fallback);

    private static bool Read(string key, bool fallback) => NEncoder.StrToBool(Read(key, NEncoder.BoolToStr(fallback)));

    private static DateTime Read(string key, DateTime fallback) => Invariant.TryParse(Read(key, ""), out DateTime time) ? time : fallback;

    private static void Write(string key, int value) => Preferences.SetInt(key, value);

    private static void Write(string key, float value) => Preferences.SetFloat(key, value);

    private static void Write(string key, string? value) => Preferences.SetString(key, value ?? "");

    private static void Write(string key, bool value) => Write(key, NEncoder.BoolToStr(value));

    private static void Write(string key, DateTime value) => Write(key, value.ToString("s", Invariant.Culture));
}
