using Quilbrook.Social;

namespace Quilbrook.Events;

/// <summary>The adventure school with a choice between its two worlds. Its tabs report clicks, not changes.</summary>
public partial class NAdventureSchoolDlgGuiV2 : NAdventureSchoolDlgGui
{
    private const int LastTab = SchoolCourses.PerWorld - 1;

    /// <summary>One of each for every world. The marks show where a reward waits.</summary>
    public Toggle[] m_TogglesWorld = [];
    public Node[] m_FinishIconWorld = [];

    public int m_LastSelectedWorld;

    protected override int SelectedWorld => m_LastSelectedWorld;

    /// <summary>The first course in the range that is begun and not finished, or none.</summary>
    public static NAchieveType LastAchieveType(NAchieveType begin, NAchieveType end) =>
        SchoolCourses.FirstUnfinished(SchoolCourses.Between(begin, end))?.AchieveType ?? NAchieveType.None;

    public static bool IsComplete(NAchieveType at) => SchoolCourses.HasRewardWaiting(at);

    public static bool IsCompleteExsit(NAchieveType begin, NAchieveType end) => SchoolCourses.Between(begin, end).Any(IsComplete);

    /// <summary>A world that is finished opens on its first tab.</summary>
    public static int GetLastTab(int world_index) => CurrentTabIn(world_index) ?? 0;

    /// <summary>With everything finished, the school opens on the last tab of the second world.</summary>
    public override void Find_LastAchieveTab()
    {
        m_LastSelectedWorld = CurrentTabIn(0) is null ? 1 : 0;
        m_LastSelected = CurrentTabIn(m_LastSelectedWorld) ?? LastTab;
        m_TogglesWorld.ElementAtOrDefault(m_LastSelectedWorld)?.Value = true;
        m_Toggles.ElementAtOrDefault(m_LastSelected)?.Value = true;
    }

    public override void OnChange_Toggle(int index)
    {
        m_Toggles.ElementAtOrDefault(index)?.Value = true;
        m_LastSelected = index;
        UpdateGui();
    }

    public void OnChange_World(int index)
    {
        if (index == m_LastSelectedWorld)
            return;
        m_TogglesWorld.ElementAtOrDefault(index)?.Value = true;
        m_LastSelectedWorld = index;
        OnChange_Toggle(GetLastTab(index));
    }

    public override void UpdateNewMark()
    {
        base.UpdateNewMark();
        foreach (var (world, mark) in m_FinishIconWorld.Index())
            mark.Active = IsCompleteExsit(SchoolCourses.At(world, 0), SchoolCourses.At(world, LastTab));
    }

    private static int? CurrentTabIn(int world) =>
        LastAchieveType(SchoolCourses.At(world, 0), SchoolCourses.At(world, LastTab)) is not NAchieveType.None and var course
            ? course - SchoolCourses.At(world, 0)
            : null;
}
