/*
 * Holds settings in static auto-properties, without a storage key. A value lasts as long as the
 * process and is shared by all callers; at the next start it is back at its default, which is 0,
 * false or an empty string. The setters accept what they are given.
 */
namespace Quilbrook.User;

public partial class NConfigManager
{
    public static bool Account1stDone { get; set; }

    public static int LastDeck { get; set; }

    public static int LastGuildGate { get; set; }

    public static string Global_Last_Sever { get; set; } = "";

    /// <summary>
    /// Starts empty rather than null, so it can be compared or joined to a path without a null
    /// check.
    /// </summary>
    public static string SoundFolderCode { get; set; } = "";

    public static int Option_SelectLobby { get; set; }

    public static int BundleGroup { get; set; }

    public static ulong LastClinetV { get; set; }

    public static bool Event_Mission_Code_1 { get; set; }

    public static bool sm_bIPhoneX { get; set; }

    /// <summary>
    /// Independent of VolumeVoice, so muting does not lose the chosen volume.
    /// </summary>
    public static bool MuteVoice { get; set; }

    public static bool MuteMusic { get; set; }

    public static bool MuteEffect { get; set; }

    /// <summary>
    /// Starts at 0, and no range is enforced: 1.5 or -1 would be kept as given.
    /// </summary>
    public static float VolumeVoice { get; set; }

    public static float VolumeMusic { get; set; }

    public static float VolumeEffect { get; set; }

    public static void UseFirstEvent(string eventName) { }

    public static int LastClearTutorialIndex { get; set; }

    public static int LastBsestScore { get; set; }

    public static int ForceTutorialIndex { get; set; }

    public static int GragrapicQuality { get; set; }

    public static int ScreenResolution { get; set; }

    public static int ScreenResolutionIndex { get; set; }

    public static int ScreenMode { get; set; }

    public static bool OnBloom { get; set; }

    public static bool OnColorCollect { get; set; }

    public static bool OnDof { get; set; }

    public static bool OnScreenAmbient { get; set; }

    public static int pushCrystal { get; set; }

    public static int pushdagger { get; set; }

    public static int pushDay { get; set; }

    public static int pushNight { get; set; }

    public static void UpdateScreenResolution() { }

    public static void FindOutDeviceName() { }

    public static bool OnSimpleUltimate { get; set; }
}
