using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Tutorial;

/// <summary>A tutorial: the screen of each step, for touch and for the desktop, and its reward.</summary>
public partial class NTutoData
{
    [Cell("id")]
    public int m_TutoIndex;

    [Cell("tutoName", Refers = typeof(TextTable))]
    public string m_TutoNameNs = "";

    [Cell("rewardId")]
    public NRewardData? m_TutoReward;

    [Cell("tutoStepList", Entry = "tutoStep")]
    public List<NTutoStep> m_TutoStepList = [];

    [Cell("tutoStepListWin", Entry = "tutoStep")]
    public List<NTutoStep> m_TutoStepListWin = [];

    public List<NTutoStep> GetList() => m_TutoStepList;

    /// <summary>The tutorial's name, or an empty text when it has none.</summary>
    public string GetTutoNameNS() => m_TutoNameNs is "" ? "" : NUtil.Localize(m_TutoNameNs);

    public partial class NTutoStep
    {
        [Cell("guiPath", Refers = typeof(Template))]
        public string m_GuiPath = "";
    }
}
