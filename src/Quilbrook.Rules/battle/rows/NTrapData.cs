using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A trap of a wave, and the epic heroes that it brings. The three lists match by position.</summary>
public partial class NTrapData
{
    [Cell("id")]
    public int m_TrapIndex;

    [Cell("trapCard")]
    public NCardData? m_TrapData;

    [Cell("trapLevel")]
    public int m_TrapLevel;

    [Cell("trapCinePath", Refers = typeof(Template))]
    public string m_TrapCinePath = "";

    [Cell("epicCardList")]
    public NCardData?[]? m_EpicDataList;

    [Cell("epicSocialList")]
    public int[]? m_EpicSocialList;

    [Cell("epicLevelList")]
    public int[]? m_EpicLevelList;
}
