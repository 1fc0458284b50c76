namespace Quilbrook.Net;

public enum CountryCode
{
    KR = 0,
    US = 1,
    CN = 2,
    JP = 3,
    HK = 4,
    AU = 5,
    TW = 6,
    MO = 7,
    SG = 8,
    MY = 9,
    TH = 10,
    DE = 11,
    RU = 12,
    ES = 13,
    FR = 14,
    PT = 15,
    ID = 16,
    VN = 17,
    TR = 18,
    IT = 19,
    SA = 20,
    PH = 21,
    KH = 22,
    MM = 23,
    ZZ = 99,
}

public enum Coupon_platformCode
{
    forKakao = 1,
    withNaver = 2,
    Facebook = 3,
    OneAccount = 4,
    GameCenter = 5,
    GooglePlay = 6,
    Twitter = 7,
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

public enum LanguageCode
{
    ko = 2,
    en = 3,
    vi = 4,
    id = 5,
    zh_cn = 6,
    zh_tw = 7,
    ja = 8,
    fr = 9,
    de = 10,
    it = 11,
    pt = 12,
    tr = 13,
    es = 14,
    th = 15,
    ar = 16,
    ru = 17,
    ZZ = 99,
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

public enum NSaveData
{
    All,
    LastPlayWorld,
    LastPlayChapter,
    LastPlayStage,
    LastPlayDifficulty,
    Max,
}

public enum NTutorialState
{
    None = 0,
    TutorialStart = 2,
    TutorialClear = 4,
    Invalid = 16384,
}

public enum OSCode
{
    None,
    iOs,
    Android,
    Tizen,
    Windows,
    Etc,
}

public enum PlatformCode
{
    None = 0,
    Kakao = 1,
    Line = 2,
    Band = 3,
    FaceBook = 4,
    Guest = 5,
    IOS = 6,
    AOS = 7,
    Steam = 8,
    HarlSDK = 9,
    Twitter = 10,
    Apple = 11,
    Ubi = 12,
    Unknown = 99,
    Dev = 88,
}

public enum PushRecvCode
{
    Refuse,
    OnlyNight,
    OnlyDay,
    Allow,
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
