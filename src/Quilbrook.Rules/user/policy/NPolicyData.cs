/*
 * Keeps the policy's values as they are read and answers what is locked, which stage opens a
 * content and where the help and forum pages are. Plain cells go straight into fields, while the
 * bundle version, the country zones and the help pages pass through private setters that convert
 * or merge them. Lock entries without a usable content, platform or stage are refused by their
 * Finish methods, so the lookups need not check for them.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.User;

/// <summary>The operator's policy: what is switched off, what opens at which stage, and the addresses and limits of this deployment.</summary>
public partial class NPolicyData
{
    /// <summary>
    /// Filled by SetBundleVersion, which also passes the value on to the manager.
    /// </summary>
    public ulong m_BundleVersion;

    [Cell("visible")]
    public int m_Visible;

    [Cell("damageLimit")]
    public int m_DamageLimit;

    [Cell("needStage7DayPackage")]
    public int m_NeedStage7DayPackage;

    [Cell("max_user_level")]
    public int m_MaxUserLevel;

    /// <summary>The zones that each country may enter; "global" serves the countries without an entry.</summary>
    public OrderedDictionary<string, NConnectServerLock> m_ConnectSeverList = [];

    [Cell("lockByStage")]
    public List<NLockContentByStage> m_LockContentByStage = [];

    [Cell("lock")]
    public List<NLockContent> m_LockContent = [];

    [Cell("help")]
    public List<NHelpURL> m_HelpURL = [];

    [Cell("locklanguageLIVE", As.Distinct)]
    public List<string> m_LockLanguageLIVE = [];

    [Cell("locklanguageTEST", As.Distinct)]
    public List<string> m_LockLanguageTEST = [];

    [Cell("lockADCountry/countryCode", As.Distinct)]
    public List<string> m_LockADCountry = [];

    [Cell("ad_time")]
    public float m_AdCoolTime;

    [Cell("ad_limit_count")]
    public int m_AdMaxCount;

    [Cell("dual_cbt", As.NonZero)]
    public bool m_bDualCBT;

    [Cell("forum_url_test")]
    public string m_ForumURL_Test = "";

    [Cell("forum_url_live")]
    public string m_ForumURL_Live = "";

    [Cell("appstore_market_url")]
    public string m_AppStoreMarketURL = "";

    [Cell("google_market_url")]
    public string m_GoogleStoreMarketURL = "";

    [Cell("facebook_sharelink_title")]
    public string m_FacebookShareLinkTitle = "";

    [Cell("facebook_sharelink_desc")]
    public string m_FacebookShareLinkDesc = "";

    [Cell("facebook_sharelink_google_url")]
    public string m_FacebookShareLinkGoogleURL = "";

    [Cell("facebook_sharelink_apple_url")]
    public string m_FacebookShareLinkAppleURL = "";

    [Cell("facebook_sharelink_image_url")]
    public string m_FacebookShareLinkImageURL = "";

    [Cell("exceptionSubProductID/productID", As.Distinct)]
    public List<string> m_ExeceptionSubProductID = [];

    public static NPolicyLockStage StrToLockStage(string text) => EnumNames.Parse<NPolicyLockStage>(text);

    public static NPolicyLockContent StrToLockContent(string text) => EnumNames.Parse<NPolicyLockContent>(text);

    /// <summary>
    /// Also parses the platform of NPluginAchievementData, so a change here affects that table too.
    /// </summary>
    public static NPlatform StrToPlatform(string text) => EnumNames.Parse<NPlatform>(text);

    /// <summary>The stage that opens a content; the first, when the policy names none.</summary>
    public int GetLockStageIndex(NPolicyLockStage content) => m_LockContentByStage.Find(entry => entry.content == content)?.stage ?? 1;

    /// <summary>Whether a content is switched off. Every platform but IOS follows the Android entries.</summary>
    public bool IsLock(NPolicyLockContent content, NPlatform platform = NPlatform.Android) =>
        m_LockContent.Exists(entry =>
            entry.content == content && entry.platform == (platform == NPlatform.IOS ? NPlatform.IOS : NPlatform.Android)
        );

    /// <summary>
    /// The scheme is put in front here, so the cell must hold the address without one.
    /// </summary>
    public string GetForumURL_Test() => $"http://{m_ForumURL_Test}";

    public string GetForumURL_Live() => $"http://{m_ForumURL_Live}";

    /// <summary>
    /// The language is added on each call and not stored, so the address follows the current
    /// language. An index without a page gives an empty text.
    /// </summary>
    public string GetHelpURL(int helpIndex) =>
        m_HelpURL.Find(page => page.helpIndex == helpIndex) is { } found ? $"{found.helpURL}?lang={Localization.LanguageCode}" : "";

    /// <summary>The device's country is not known, so only an empty entry locks the adverts.</summary>
    public bool IsLockADCountry() => m_LockADCountry.Contains("");

    [Cell("bundleVersion")]
    private void SetBundleVersion(ulong version)
    {
        m_BundleVersion = version;
        // The manager is told too, if there is one, because this record is replaced or cleared
        // apart from it.
        NDataManager.sm_Instance?.RememberBundleVersion(version);
    }

    /// <summary>
    /// Called for one pair of country and zone at a time, and gathers the pairs by country. The
    /// pairs "KR" with "One", "kr" with "one" and "KR" with "Two" leave a single entry "kr" with
    /// the zones "one" and "two".
    /// </summary>
    [Cell("connect_server")]
    private void AllowZone(CountryZone entry)
    {
        // Both are lowered independently of the device's language, so whoever looks up
        // m_ConnectSeverList must use lower-case codes.
        var (country, zone) = (entry.Country.ToLowerInvariant(), entry.Zone.ToLowerInvariant());
        // TryAdd leaves an existing entry alone, so zones gathered from earlier rows are kept.
        m_ConnectSeverList.TryAdd(country, new NConnectServerLock { countryCode = country });
        // The list is the entry's own, so adding to it changes the entry; a repeated zone is
        // skipped.
        if (m_ConnectSeverList[country].connect_sever_name is var zones && !zones.Contains(zone))
            zones.Add(zone);
    }

    public class NConnectServerLock
    {
        public string countryCode = "";
        public List<string> connect_sever_name = [];
    }

    public partial class NLockContentByStage : IFinishedRow
    {
        [Cell("content", Of = typeof(NPolicyData), Parser = nameof(StrToLockStage))]
        public NPolicyLockStage content;

        /// <summary>
        /// An entry for stage 0 is refused, and GetLockStageIndex then answers 1 for that content
        /// unless another entry names it.
        /// </summary>
        bool IFinishedRow.Finish() => content != NPolicyLockStage.None && stage > 0;
    }

    public class NLockContent : IFinishedRow
    {
        [Cell("platform", Of = typeof(NPolicyData), Parser = nameof(StrToPlatform))]
        public NPlatform platform;

        [Cell("content", Of = typeof(NPolicyData), Parser = nameof(StrToLockContent))]
        public NPolicyLockContent content;

        /// <summary>
        /// IsLock only asks for Android or IOS entries, so an entry with the platform None could
        /// never match and is refused here.
        /// </summary>
        bool IFinishedRow.Finish() => platform != NPlatform.None && content != NPolicyLockContent.None;
    }

    /// <summary>
    /// SetIndex fills both fields from the one index cell. Numbers up to 9 get an extra zero: 7
    /// ends in "help007" and 12 in "help012". GetHelpURL adds the language later.
    /// </summary>
    public class NHelpURL
    {
        public int helpIndex;
        public string helpURL = "";

        /// <summary>The address is fixed here, from the help desk that the gateway has named so far.</summary>
        [Cell("index")]
        private void SetIndex(int index) =>
            (helpIndex, helpURL) = (index, $"{GameHost.Current.HelpDesk}help0{(index <= 9 ? "0" : "")}{index}");
    }

    /// <summary>
    /// Carries one row's pair to AllowZone, which copies the lowered texts and does not keep the
    /// object.
    /// </summary>
    internal sealed class CountryZone
    {
        [Cell("countryCode")]
        public string Country = "";

        [Cell("serverName")]
        public string Zone = "";
    }
}
