/*
 * Describes a raid boss's row and finds its stage by number at each call; the difficulty isn't
 * stored here but read from that stage.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>A raid boss.</summary>
public partial class NRaidInfoData
{
    [Cell("id")]
    public int m_Id;

    [Cell("level")]
    public int m_Level;

    [Cell("attribute", Of = typeof(NCardData), Parser = nameof(NCardData.StrToAttribute))]
    public NAttribute m_Attribute;

    [Cell("stageIdx", Refers = typeof(NStageData))]
    public int m_StageIdx;

    [Cell("raidTarget", Refers = typeof(TextTable))]
    public string m_AbilityDesc = "";

    [Cell("raidTargetDesc", Refers = typeof(TextTable))]
    public string m_ExplanationDesc = "";

    public NStageData? GetStageData() => NDataManager.sm_Instance?.FindStageData(m_StageIdx);

    /// <summary>
    /// Falls back to Easy when the stage isn't found or no data manager is set, so Easy alone
    /// doesn't prove that the stage exists.
    /// </summary>
    public NLevelOfDifficulty GetLevelOfDifficulty() => GetStageData()?.m_LevelOfDifficulty ?? NLevelOfDifficulty.Easy;
}
