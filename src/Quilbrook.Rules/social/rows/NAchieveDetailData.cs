/*
 * Supplies the text keys for one kind of step: the usual ones, chosen by the step's method, and
 * overrides, chosen by a number in the step. The getters return keys, not localized texts.
 */
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>The texts of one kind of achievement step. The target and description lists are indexed by method.</summary>
public partial class NAchieveDetailData
{
    [Cell("detailType", Parser = nameof(StrToAchieveDetailType))]
    public NAchieveDetailType m_DetailType;

    [Cell("titleNs", Refers = typeof(TextTable))]
    public string m_DetailTitleNs = "";

    /// <summary>
    /// The position is the method's number: entry 0 belongs to None, 1 to Count, 2 to Condition and
    /// 3 to ConditionCount.
    /// </summary>
    [Cell("targetNs", Refers = typeof(TextTable))]
    public List<string> m_TargetNs = [];

    [Cell("descNs", Refers = typeof(TextTable))]
    public List<string> m_DescNs = [];

    [Cell("overrideTargetNs")]
    public List<OverrideFormat> m_OverrideTarget = [];

    [Cell("overrideDescNs")]
    public List<OverrideFormat> m_OverrideDesc = [];

    public static NAchieveDetailType StrToAchieveDetailType(string text) => EnumNames.Parse<NAchieveDetailType>(text);

    public string GetTargetNs(NAchieveMethod method_type) => m_TargetNs.ElementAtOrDefault((int)method_type) ?? "";

    public string GetDescNs(NAchieveMethod method_type) => m_DescNs.ElementAtOrDefault((int)method_type) ?? "";

    /// <summary>
    /// The index counts from 1, so 1 reads entry 0; 0 becomes -1 and gives null, meaning no
    /// override.
    /// </summary>
    public OverrideFormat? GetOverrideTargetNs(int index) => m_OverrideTarget.ElementAtOrDefault(index - 1);

    public OverrideFormat? GetOverrideDescNs(int index) => m_OverrideDesc.ElementAtOrDefault(index - 1);

    /// <summary>
    /// Carries its own method because the format's placeholders must match the arguments which that
    /// method passes.
    /// </summary>
    public class OverrideFormat
    {
        [Cell("method", Of = typeof(NAchieveData), Parser = nameof(NAchieveData.StrToAchieveMethod))]
        public NAchieveMethod method;

        [Cell("descNs", Refers = typeof(TextTable))]
        public string desc = "";
    }
}
