/*
 * Turns the device's settings into the codes for country, language and system. A country is found
 * in two ways: from the region, which is compared with the names of CountryCode, or from a
 * language, which is looked up in one of two tables. Both ways have a fallback, ZZ where the
 * result is a CountryCode and "US" where it is a string, so callers get no null.
 */
using System.Globalization;

namespace Quilbrook.App;

public partial class NApplication
{
    /// <summary>
    /// Keys are the languages of the texts, matched whole but in any case: "ZH-TW" gives TW, while
    /// a bare "zh" is not listed and falls back to ZZ.
    /// </summary>
    private static readonly Dictionary<string, CountryCode> COUTRY_CODES_2 = new(StringComparer.OrdinalIgnoreCase)
    {
        ["ko"] = CountryCode.KR,
        ["id"] = CountryCode.ID,
        ["zh-cn"] = CountryCode.CN,
        ["zh-tw"] = CountryCode.TW,
        ["ja"] = CountryCode.JP,
        ["fr"] = CountryCode.FR,
        ["de"] = CountryCode.DE,
        ["it"] = CountryCode.IT,
        ["pt"] = CountryCode.PT,
        ["es"] = CountryCode.ES,
        ["th"] = CountryCode.TH,
        ["ru"] = CountryCode.RU,
        ["vi"] = CountryCode.VN,
    };

    /// <summary>The home country of each system language. Any other counts as "US".</summary>
    private static readonly Dictionary<string, string> COUTRY_CODES = new()
    {
        ["af"] = "ZA",
        ["ar"] = "SA",
        ["eu"] = "ES",
        ["be"] = "BY",
        ["bg"] = "BG",
        ["ca"] = "ES",
        ["zh"] = "CN",
        ["cs"] = "CZ",
        ["da"] = "DK",
        ["nl"] = "NL",
        ["et"] = "EE",
        ["fo"] = "FO",
        ["fi"] = "FI",
        ["fr"] = "FR",
        ["de"] = "DE",
        ["el"] = "GR",
        ["he"] = "IL",
        ["hu"] = "HU",
        ["is"] = "IS",
        ["id"] = "ID",
        ["it"] = "IT",
        ["ja"] = "JP",
        ["ko"] = "KR",
        ["lv"] = "LV",
        ["lt"] = "LT",
        ["no"] = "NO",
        ["pl"] = "PL",
        ["pt"] = "PT",
        ["ro"] = "RO",
        ["ru"] = "RU",
        ["sr"] = "RS",
        ["sk"] = "SK",
        ["sl"] = "SI",
        ["es"] = "ES",
        ["sv"] = "SE",
        ["th"] = "TH",
        ["tr"] = "TR",
        ["uk"] = "UA",
        ["vi"] = "VN",
    };

    /// <summary>
    /// Keeps what stands before the first slash and drops the Android prefix, so "Android OS X / Y"
    /// becomes "X". Any other name without a slash comes back whole, only trimmed.
    /// </summary>
    public static string OSVersion() => Platform.OperatingSystemName.Split('/')[0].Replace("Android OS ", "").Trim();

    /// <summary>
    /// A stored "region" setting wins. Otherwise the last part of the culture's name counts, if it
    /// has two parts or more: "zh-Hant-TW" gives "TW", and "en" gives "", which matches no country
    /// and so ends as ZZ in GetCountryCode.
    /// </summary>
    public static string GetCountryCodeRegion() =>
        Settings.Get("region", CultureInfo.InstalledUICulture.Name.Split('-') is [_, .., var region] ? region : "");

    /// <summary>The device's country, among those up to Saudi Arabia in the list.</summary>
    public static CountryCode GetCountryCode() =>
        Enum.GetValues<CountryCode>()
            .FirstOrDefault(
                country => country <= CountryCode.SA && $"{country}".Equals(GetCountryCodeRegion(), StringComparison.OrdinalIgnoreCase),
                CountryCode.ZZ
            );

    /// <summary>The country of a language of the texts.</summary>
    public static CountryCode ToCountryCode(string language) => COUTRY_CODES_2.GetValueOrDefault(language, CountryCode.ZZ);

    /// <summary>
    /// Only the language counts here, not the culture's own region: "pt-BR" is looked up as "pt"
    /// and gives "PT".
    /// </summary>
    public static string ToCountryCode(CultureInfo systemLanguage) =>
        COUTRY_CODES.GetValueOrDefault(systemLanguage.TwoLetterISOLanguageName, "US");

    public static LanguageCode GetLanguageCode() => Platform.SystemLanguage == "ja" ? LanguageCode.ja : LanguageCode.en;

    /// <summary>
    /// The text is the enum member's name, so renaming a member of LanguageCode changes what this
    /// returns.
    /// </summary>
    public static string GetGoogleLanguageCode() => $"{GetLanguageCode()}";

    public static int GetZone() => 1;

    /// <summary>Every desktop presents itself to the servers as the Windows build.</summary>
    public static OSCode GetOScode() => OSCode.Windows;
}
