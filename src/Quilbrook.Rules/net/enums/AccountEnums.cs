/*
 * Gives names to the numeric account codes for coupons, joining, friends, tutorials, referrals and
 * user types.
 */
namespace Quilbrook.Net;

public enum Coupon_platformCode
{
    forKakao = 1,
    withNaver = 2,
    Facebook = 3,
    OneAccount = 4,
    GameCenter = 5,
    GooglePlay = 6,
    Twitter = 7,
    /// <summary>
    /// None is 99 and not 0, so a default value of this enum matches no member.
    /// </summary>
    None = 99,
}

public enum JoinPathCode
{
    Normal = 1,
    KakaoInvite = 2,
    Event = 3,
    PPI = 4,
    CPI = 5,
}

public enum NFriendState
{
    RecvRequest,
    SendRequest,
    Friend,
    Search,
    Recommand,
    NotFriend,
}

/// <summary>
/// The nonzero values are single bits, although the enum has no Flags attribute.
/// </summary>
public enum NTutorialState
{
    None = 0,
    TutorialStart = 2,
    TutorialClear = 4,
    Invalid = 16384,
}

public enum ReferrerRegistrationStatus
{
    NotRegister = 1,
    Registered = 2,
}

public enum ReferralStatus
{
    Deactivate,
    Activated,
}

public enum RewardReceivedStatus
{
    Claimable = 1,
    Claimed = 2,
}

public enum UserType
{
    None = 0,
    Guest = 1,
    Normal = 3,
    QA = 5,
    GM = 6,
    Admin = 7,
    Bot = 9,
}
