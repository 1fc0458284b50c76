/*
 * Names the countries, languages, systems, platforms and push choices that the game exchanges as
 * codes.
 */
namespace Quilbrook.App;

/// <summary>
/// KR is zero, so a value left unset reads as KR, not as ZZ.
/// </summary>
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

/// <summary>
/// The names matter as well as the numbers: GameHost without a session gives "ja" or "en" from them
/// as the device's language.
/// </summary>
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

/// <summary>
/// Numbered by position from 0, so a member inserted between others shifts those after it.
/// </summary>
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

/// <summary>
/// Also numbered by position, from Refuse as 0 to Allow as 3.
/// </summary>
public enum PushRecvCode
{
    Refuse,
    OnlyNight,
    OnlyDay,
    Allow,
}
