/*
 * Answers look-ups with fixed results: a term translates to itself, each code gives English, texts
 * come back empty and costumes null. Loading ends at once, and clearing changes nothing.
 */
namespace Quilbrook.Data;

public partial class NDataManager : Component
{
    public static NDataManager? sm_Instance => Current<NDataManager>.Instance;

    public NSecurityData? SecurityData => null;

    public NPolicyData? m_PolicyData;

    public static bool sm_LoadedComplete;

    public static string GetTermTranslation(string term) => term;

    public static string Find_LanKey(string code) => "English";

    public string FindStringDataMap(int id) => "";

    public NCostumeData? FindCostumeData(int index) => null;

    public void LoadSlangData(bool bRefresh) { }

    public void ClearData() { }

    /// <summary>
    /// Each read builds a new empty dictionary, so an entry added to one result is missing from the
    /// next.
    /// </summary>
    public Dictionary<string, string> DATA_PLUGINACHIEVEMENTDATA_MAP => [];

    public IEnumerator LoadDataCo()
    {
        yield break;
    }
}
