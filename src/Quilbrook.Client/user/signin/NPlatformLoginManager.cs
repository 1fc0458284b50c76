using System.Net.NetworkInformation;
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.User;

/// <summary>
/// Which sign-in platform the player uses, and the ways out of an account. No platform's service is connected: a sign-in
/// only reaches the log, and the proofs travel empty.
/// </summary>
public partial class NPlatformLoginManager : Component
{
    private bool _AccountRestore;

    public static NPlatformLoginManager? sm_Instance => Current<NPlatformLoginManager>.Instance;

    public static PlatformCode PlatformType { get; set; }
    public static PlatformCode LinkedPlatformType { get; set; }

    /// <summary>The player has picked another zone.</summary>
    public static bool IsChangeServer { get; set; }

    public static bool authenticated()
    {
        Log.Info(nameof(authenticated));
        return PlatformType is not (PlatformCode.None or PlatformCode.Dev) && authenticated(PlatformType);
    }

    /// <summary>Whether the platform's own service vouches for the player, which none does.</summary>
    public static bool authenticated(PlatformCode platform)
    {
        Log.Info($"authenticated - PlatformCode : {platform}");
        return false;
    }

    public static bool IsLoginAtPlatformCode(PlatformCode platform) =>
        NConfigManager.LoginPlatformCode == platform && authenticated(platform);

    public static bool IsLinkedAtPlatformCode(PlatformCode platform) =>
        NConfigManager.LinkedPlatformCode == platform && authenticated(platform);

    public static NetPlatformAuthInfo GetPlatformAuthInfo() => ProofOf(PlatformType);

    public static NetPlatformAuthInfo GetLinkedPlatformAuthInfo() => ProofOf(LinkedPlatformType);

    /// <summary>Sets both platforms and their stored mirrors.</summary>
    public static void SetPlatforms(PlatformCode current, PlatformCode linked)
    {
        NConfigManager.LoginPlatformCode = PlatformType = current;
        NConfigManager.LinkedPlatformCode = LinkedPlatformType = linked;
    }

    /// <summary>A guest becomes an account of the linked platform, and a social network gives way to a device's own platform.</summary>
    public static void ApplyLink(PlatformCode linked)
    {
        if (PlatformType == PlatformCode.Guest)
            SetPlatforms(linked, PlatformCode.None);
        else if (PlatformType is not (PlatformCode.FaceBook or PlatformCode.Twitter))
            NConfigManager.LinkedPlatformCode = LinkedPlatformType = linked;
        else if (linked is PlatformCode.IOS or PlatformCode.AOS)
            SetPlatforms(linked, PlatformType);
    }

    public static void SignOut(bool clearSession)
    {
        if (!clearSession)
            return;

        RestartSignedOut();
        sm_Instance?.Clear();
    }

    /// <summary>The first hardware address of this machine, or the empty text.</summary>
    public static string GetMacAddress() =>
        NetworkInterface
            .GetAllNetworkInterfaces()
            .Select(adapter => BitConverter.ToString(adapter.GetPhysicalAddress().GetAddressBytes()))
            .FirstOrDefault(address => address != "", "");

    public void InitLoginFlags() => _AccountRestore = false;

    public void Clear()
    {
        PlatformType = LinkedPlatformType = PlatformCode.None;
        InitLoginFlags();
    }

    public void SignIn(PlatformCode platform, bool link = false, float delay = 0)
    {
        Log.Info(nameof(SignIn));
        Log.Info($"Platform : {platform}");
    }

    public void AccountRestore() => _AccountRestore = true;

    /// <summary>Starts the restore of an account, if one is pending.</summary>
    public void UserLogin()
    {
        if (_AccountRestore)
            NSession.Request(session => session.Process_AccountRestore());
        _AccountRestore = false;
    }

    /// <summary>Changes over to the account that the platform is already linked to.</summary>
    public void AccountLinkReLogin()
    {
        InitLoginFlags();
        RestartSignedOut();
        NConfigManager.IsUserLogined = true;
        SetPlatforms(LinkedPlatformType, PlatformCode.None);
    }

    public void AccountLinkCancel() => NConfigManager.LinkedPlatformCode = LinkedPlatformType = PlatformCode.None;

    public void UserLogout()
    {
        RestartSignedOut();
        DisconnectChat();
        Clear();
    }

    /// <summary>Leaves the chat's server, which the next sign-in joins again.</summary>
    private static partial void DisconnectChat();

    private static void RestartSignedOut()
    {
        NConfigManager.Clear();
        NSession.sm_Session?.Reset(tryLogOut: true);
        NManagerBase.sm_BaseInstance?.LoadToSceneStage(NSceneStage.SceneStage_PatchGamePlay);
    }

    private static NetPlatformAuthInfo ProofOf(PlatformCode platform) =>
        new()
        {
            platform_type = platform,
            os_type = NApplication.GetOScode(),
            faceBookAuth = platform == PlatformCode.FaceBook ? new() : null,
            iosAuth = platform == PlatformCode.IOS ? new() : null,
            aosAuth = platform == PlatformCode.AOS ? new() : null,
            steamAuth = platform == PlatformCode.Steam ? new() : null,
            appleIDAuth = platform == PlatformCode.Apple ? new() : null,
        };
}
