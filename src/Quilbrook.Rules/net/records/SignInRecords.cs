/*
 * Carries what a player presents at sign-in. Each platform has its own proof type derived from
 * NetAuthInterface, which declares no members and only gives them a common base.
 * NetPlatformAuthInfo names the platform and has one nullable field per proof type. The records
 * hold the proofs as received and verify nothing.
 */
using Quilbrook.App;

namespace Quilbrook.Net;

/// <summary>A platform's proof of who the player is.</summary>
public abstract class NetAuthInterface;

public sealed class NetAppleIDAuth : NetAuthInterface
{
    public string? UserId;
    public string? Email;
    public string? DisplayName;
    public string? IdToken;
}

public sealed class NetFaceBookAuth : NetAuthInterface
{
    public string? OathToken;
}

public sealed class NetGameCenterAuth : NetAuthInterface
{
    public string? PlayerId;
    public string? BundleId;
    public string? PublicKeyUrl;
    public string? Signature;
    public string? Salt;
    public ulong Timestamp;
}

public sealed class NetGooglePlayAuth : NetAuthInterface
{
    public string? OathToken;
}

public sealed class NetHarlSdkAuth : NetAuthInterface
{
    public string? UID;
    public string? OathToken;
    public bool IsGuest;
    /// <summary>
    /// Created together with the proof, so its fields can be set without a null check; the strings
    /// inside start as null.
    /// </summary>
    public NetQNPBLog PBLogInfo = new();
}

/// <summary>The sign-in platform and at most one proof of identity.</summary>
public sealed class NetPlatformAuthInfo
{
    public OSCode os_type;
    public PlatformCode platform_type;
    /// <summary>
    /// This and the six fields below start as null. Whoever fills the record sets the one that fits
    /// platform_type, and a reader must test it for null before use.
    /// </summary>
    public NetGameCenterAuth? iosAuth;
    public NetGooglePlayAuth? aosAuth;
    public NetFaceBookAuth? faceBookAuth;
    public NetHarlSdkAuth? harlsdkAuth;
    public NetTwitterAuth? twitterAuth;
    public NetAppleIDAuth? appleIDAuth;
    public NetSteamAuth? steamAuth;
}

/// <summary>
/// Not a proof of identity itself: it does not derive from NetAuthInterface and travels inside
/// NetHarlSdkAuth.
/// </summary>
public sealed class NetQNPBLog
{
    public short os;
    public string? platform;
    public string? userID;
    public string? account;
    public string? mac;
    public string? ip;
    public string? device_model;
    public string? device_system;
    public string? device_ram;
    public string? idfa;
    public string? device_id;
}

public sealed class NetSteamAuth : NetAuthInterface
{
    public string? OathToken;
}

public sealed class NetTwitterAuth : NetAuthInterface
{
    public string? OathToken;
    public string? OathVerifier;
}
