using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The occupation of the adventure's stages by chapter, and whether the temple's recovery has been looked at.</summary>
public partial class NTempleInven : Component, IAccountStore
{
    public readonly Dictionary<int, NStageOccupationNet[]> m_StageOccupationMap = [];

    public bool m_ProcTempleRecoveryInfo;

    public static NTempleInven? sm_Instance => Current<NTempleInven>.Instance;

    public void Clear() => m_StageOccupationMap.Clear();

    /// <summary>The chapter's reply carries no occupation, so the chapter is stored with none.</summary>
    public void AddAdventureOccupationInfo(int chapter, WebPacket.AdventureCrystalInfo.Response? response)
    {
        if (response is not null)
            m_StageOccupationMap.TryAdd(chapter, []);
    }

    public NStageOccupationNet? GetStageOccupationInfo(int stageIndex) =>
        m_StageOccupationMap.Values.SelectMany(records => records).FirstOrDefault(record => record.stage_index == stageIndex);

    public void SetStageOccupationInfo(int chapter, int stageIndex, int occupation)
    {
        if (GetStageOccupationInfoArray(chapter)?.FirstOrDefault(record => record.stage_index == stageIndex) is { } record)
            record.occupation = occupation;
    }

    public NStageOccupationNet[]? GetStageOccupationInfoArray(int chapter) => m_StageOccupationMap.GetValueOrDefault(chapter);

    public bool ExistOccupationInfo(int chapter) => m_StageOccupationMap.ContainsKey(chapter);

    public void ProcTempleRecoveryInfo() => m_ProcTempleRecoveryInfo = true;
}

/// <summary>The heroes that recover in one of the four temples.</summary>
public sealed class NTempleRecoveryInfo
{
    public int m_TempleIndex;
    public string[] m_RecoverHeroList = [];
}
