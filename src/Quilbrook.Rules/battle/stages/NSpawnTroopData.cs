/*
 * Holds one wave's cells as a stage section; its troop and trap slots stay plain ids until a class
 * lookup resolves the troops through the data manager.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>One wave of a stage. The battle picks one of its troops.</summary>
public partial class NSpawnTroopData
{
    [Cell("cutScene", Refers = typeof(NCutSceneData))]
    public int m_WaveCutSceneDataId;

    [Cell("wavePurpose")]
    public NWavePurpose m_WavePurpose;

    [Cell("purposeValue")]
    public int m_PurposeValue;

    [Cell("troopList", As.Optional, Refers = typeof(NTroopData))]
    public int m_Troop0,
        m_Troop1,
        m_Troop2,
        m_Troop3,
        m_Troop4;

    [Cell("trapList", As.Optional, Refers = typeof(NTrapData))]
    public int m_Trap0,
        m_Trap1,
        m_Trap2,
        m_Trap3,
        m_Trap4;

    /// <summary>
    /// Slots of 0 or below drop out, so 7, 0, 9, 0, 0 gives [7, 9]; each read builds a new list.
    /// </summary>
    public List<int> m_TroopList => NStageData.Given(m_Troop0, m_Troop1, m_Troop2, m_Troop3, m_Troop4);
    public List<int> m_TrapList => NStageData.Given(m_Trap0, m_Trap1, m_Trap2, m_Trap3, m_Trap4);

    /// <summary>
    /// Tries troops in slot order, stopping at the first match; a troop that resolves to null is
    /// skipped.
    /// </summary>
    public NCardData? FindCardDataByClass(int classId) =>
        m_TroopList
            .Select(id => NDataManager.sm_Instance?.FindTroopData(id)?.FindCardDataByClass(classId))
            .FirstOrDefault(hero => hero != null);
}
