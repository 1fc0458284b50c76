/*
 * Translates a small set of built-in terms and hands one language's banned words to the host.
 * GetTermTranslation goes through LoadTerm, which reads the built-in XML once into a static
 * dictionary; World.Resetting empties that, so the next call reads it again. The banned words
 * belong to a manager instead: AddSlangPath registers a file per language code, LoadSlangData_ML
 * reads the one for the current language, and UseSlang stores the words and passes them on. The
 * paths must therefore be registered before the words are loaded.
 */
using System.Xml.Linq;
using Quilbrook.App;

namespace Quilbrook.Data;

// The built-in terms, which serve until the texts have been downloaded, and the banned words.
public partial class NDataManager
{
    public const string BUIL_IN_TERM_XML_PATH = "Language/NSimpleTermDatas";

    public const string SlangListEntry = "MLSlangPathData";

    public static bool IsLoadTerm { get; private set; }
    public static Dictionary<string, NSimpleTermData> m_BuildInTerm { get; } = [];

    /// <summary>The code of each language but English, by the name under which the choice is stored.</summary>
    public static OrderedDictionary<string, string> sm_LC { get; } =
        new()
        {
            ["한국어"] = "ko",
            ["日本語"] = "ja",
            ["簡體中文"] = "zh-CN",
            ["繁體中文"] = "zh-TW",
            ["ไทย"] = "th",
            ["Deutsche"] = "de",
            ["Español"] = "es",
            ["français"] = "fr",
            ["Русский"] = "ru",
            ["Português"] = "pt",
            ["Vietnam"] = "vi",
            ["Bahasa Indonesia"] = "id",
            ["Türkçe"] = "tr",
            ["italiano"] = "it",
            ["العربية"] = "ar",
        };

    // The terms are read once a run; a run ends with the world's reset.
    static NDataManager() =>
        World.Resetting += () =>
        {
            // The flag and the map are reset together: with the flag still true over an empty map,
            // LoadTerm would return at once and terms would come back untranslated.
            IsLoadTerm = false;
            m_BuildInTerm.Clear();
        };

    public Dictionary<string, MLSlangPath> m_MLSlangDataPath { get; } = [];
    public List<string> m_SlangDataList { get; } = [];
    public ListTable<SlangRow> OldSlangTable { get; } =
        new("slang", "LoadSlangData", "SlangPathData", TableRules.Binary | TableRules.Unblocked)
        {
            AfterLoad = data => data.UseSlang(data.OldSlangTable.Held.Select(row => row.Word)),
        };

    public static string Find_LanCode(string key) => sm_LC.GetValueOrDefault(key, "en");

    /// <summary>
    /// With no match FirstOrDefault gives an empty pair whose key is null, so "en" and unknown
    /// codes both end as "English".
    /// </summary>
    public static string Find_LanKey(string code) =>
        sm_LC.FirstOrDefault(language => language.Value.Equals(code, StringComparison.OrdinalIgnoreCase)).Key ?? "English";

    /// <summary>A term in the chosen language, else the term itself.</summary>
    public static string GetTermTranslation(string? Term)
    {
        LoadTerm();
        // A stored "簡體中文" becomes "zh-CN" and is looked up as "zh-cn", because ReadTerm keeps its
        // codes in lower case. Without a stored name the device's language code is used.
        var code = Localization.StoredLanguage is { Length: > 0 } name ? Find_LanCode(name) : GameHost.Current.DeviceLanguage;
        return m_BuildInTerm.GetValueOrDefault(Term ?? "")?.Languages.GetValueOrDefault(code.ToLowerInvariant()) ?? Term ?? "";
    }

    public static void LoadTerm()
    {
        if (IsLoadTerm)
            return;

        // Set before the file is looked for, so a missing or empty file is not tried again until
        // the reset.
        IsLoadTerm = true;
        if (BuiltIn.Load<TextAsset>(BUIL_IN_TERM_XML_PATH) is not { Bytes.Length: > 0 } file)
            return;

        foreach (
            var term in DataFile
                .Parse(file.Bytes)
                .Elements()
                .Select(ReadTerm)
                .Where(term => term is { Term.Length: > 0, Languages.Count: > 0 })
        )
            m_BuildInTerm.TryAdd(term.Term, term);
    }

    public void LoadSlangData(bool bRefresh = false) => LoadSlangData_ML();

    /// <summary>Hands the banned words of the current language to the filter. A language without a list leaves it as it is.</summary>
    public void LoadSlangData_ML()
    {
        if (!m_MLSlangDataPath.TryGetValue(NUtil.LocalizeCode(), out var file))
            return;

        m_SlangDataList.Clear();
        // This table is made on the spot and is no property of the manager, so the constructor
        // does not set its Owner; it has to be given here along with its single path.
        var table = new ListTable<SlangRow>(
            OldSlangTable.Name,
            nameof(LoadSlangData_ML),
            SlangListEntry,
            TableRules.Binary | TableRules.Unblocked
        )
        {
            Owner = this,
            Paths = { file.path },
        };
        if (table.Load())
            UseSlang(table.Held.Select(row => row.Word).Distinct());
    }

    /// <summary>The older form, with one list for all languages.</summary>
    public void LoadSlangData_Old() => OldSlangTable.Load();

    private static NSimpleTermData ReadTerm(XElement row)
    {
        // The last Keys element names the term, while TryAdd below keeps the first text of a
        // language.
        var term = new NSimpleTermData { Term = row.Elements("Keys").LastOrDefault()?.Value ?? "" };
        foreach (var text in row.Elements().Where(text => text.Name != "Keys" && text.Value.Length > 0))
            term.Languages.TryAdd(text.Name.LocalName.ToLowerInvariant(), text.Value);
        return term;
    }

    private void AddSlangPath(XElement entry)
    {
        if (RowFormat.Read(typeof(MLSlangPath), entry) is MLSlangPath { code: not "", path: not "" } file)
            m_MLSlangDataPath.TryAdd(file.code.ToLowerInvariant(), file);
    }

    private void UseSlang(IEnumerable<string> words)
    {
        // The words arrive as a lazy query that runs only in AddRange, after this Clear, so they
        // must not be drawn from m_SlangDataList itself.
        m_SlangDataList.Clear();
        m_SlangDataList.AddRange(words.Where(word => word.Length > 0));
        GameHost.Current.SlangRead(m_SlangDataList);
    }

    public class NSimpleTermData
    {
        public string Term = "";

        /// <summary>The translations by lower-case language code.</summary>
        public Dictionary<string, string> Languages = [];
    }

    public class MLSlangPath
    {
        [Cell("code")]
        public string code = "";

        [Cell("xmlPath")]
        public string path = "";
    }

    public class SlangRow
    {
        [Cell("string")]
        public string Word = "";
    }
}
