using Quilbrook.App;

namespace Quilbrook.Data;

// The string table, which holds the asset paths that rows name by number, and small texts for the screens.
public partial class NDataManager
{
    public MapTable<int, StringRow, string> m_StringDataMap { get; } =
        new("string", "LoadStringData", "StringPathData", row => row.Id, row => row.Text, TableRules.Binary)
        {
            OnRepeat = Repeats.LoggedAfterColon,
        };

    public OrderedDictionary<int, string> STRING_MAP_D => m_StringDataMap.Held;

    /// <summary>An entry of the live manager's string table; empty when either is missing.</summary>
    public static string StringOf(int id) => sm_Instance?.FindStringDataMap(id) ?? "";

    public static string GetWealthNs(WealthType wealthType) =>
        wealthType == WealthType.None ? "" : NUtil.Localize($"WealthType_{wealthType}");

    /// <summary>Whole days from one day up; below that all three units, or in the short form only the largest.</summary>
    public static string GetTimeText(double seconds, bool bLongText)
    {
        var total = (int)seconds;
        if (total >= TimeSpan.SecondsPerDay)
            return NUtil.Localize("Time_Value_Day", total / TimeSpan.SecondsPerDay);

        var hours = NUtil.Localize("Time_Value_Hour", total / 3600);
        var minutes = NUtil.Localize("Time_Value_D2_Minute", total % 3600 / 60);
        var rest = NUtil.Localize("Time_Value_D2_Second", total % 60);
        return bLongText
            ? $"{hours} {minutes} {rest}"
            : total switch
            {
                >= 3600 => hours,
                >= 60 => minutes,
                _ => rest,
            };
    }

    public string FindStringDataMap(int keyValue) => m_StringDataMap.Find(keyValue) ?? "";
}

/// <summary>A row of the string table.</summary>
public sealed class StringRow : IFinishedRow
{
    [Cell("id")]
    public int Id;

    [Cell("string")]
    public string Text = "";

    bool IFinishedRow.Finish() => Id > 0 && Text.Length > 0;
}
