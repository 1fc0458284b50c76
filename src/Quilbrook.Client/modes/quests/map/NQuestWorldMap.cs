namespace Quilbrook.Modes;

/// <summary>The map of one page of quests.</summary>
public partial class NQuestWorldMap : Component
{
    public NQuestInfoGui[] m_QuestInfoList = [];

    /// <summary>Where the camera stands and looks to see all of it.</summary>
    public required Node m_CamPos;
    public required Node m_CamTar;
}
