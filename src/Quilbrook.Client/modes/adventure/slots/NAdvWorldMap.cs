using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>A chapter's map: its slots, and the lightning that runs along them up to the next stage.</summary>
public partial class NAdvWorldMap : ChapterMap
{
    public static NAdvWorldMap? sm_Instance => Current<NAdvWorldMap>.Instance;

    /// <summary>The regular slots in order, and the last one.</summary>
    public NStageSlot[] m_StageSlotList = [];
    public required NStageCrystalSlot m_StageCrystalSlot;
    public required Bolt m_ThunderLine;

    /// <summary>Seconds before the lightning sets off, and from slot to slot.</summary>
    public float m_ThunderDelay;
    public float m_ThunderSpawnTime;

    /// <summary>How far left and right the camera may go.</summary>
    public Vector2 m_X_MinMax;

    private float m_ThunderProcTime;

    /// <summary>How many slots the lightning has reached.</summary>
    private int m_ThunderIdx;

    public NStageSlot? FindStageSlot(int chapter, int slot) =>
        Array.Find(m_StageSlotList, each => (each.ChapterIndex, each.StageSlot) == (chapter, slot));

    public void UpdateAdvWorldMap(NAdvStageDepth advStageDepth, NLevelOfDifficulty levelOfDifficulty)
    {
        NSceneAdventureRootGui.sm_Instance?.m_AdvSlotEffObj.Live?.Destroy();
        var page = new MapPage(advStageDepth, m_Chapter, levelOfDifficulty);
        var next = NextStage.Of(NStageDepth.Adventure);
        UpdateSlots(m_StageSlotList, next, page.IsWorldCleared);
        m_StageCrystalSlot.UpdateStageCrystalSlot(page, m_StageSlotList.Length, next);

        m_ThunderIdx = 0;
        m_ThunderLine.Path.Clear();
    }

    protected override void OnFrame()
    {
        if (m_ThunderIdx >= m_NextSlot || (m_ThunderProcTime += Clock.Delta) < m_ThunderDelay + m_ThunderSpawnTime)
            return;
        m_ThunderProcTime -= m_ThunderSpawnTime;
        m_ThunderLine.Path.Add(m_StageSlotList[m_ThunderIdx++].Node);
    }
}
