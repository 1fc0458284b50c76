using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Social;
using static Quilbrook.Events.NAchieveInven;

namespace Quilbrook.Events;

/// <summary>The adventure school: a tab for each course of the first world, its lessons, the one in focus, and the final prize.</summary>
public partial class NAdventureSchoolDlgGui : NGuiBase, ISchoolDialog
{
    /// <summary>The one tutorial that the school may be open in.</summary>
    private const int SchoolTutorial = 40;

    /// <summary>One of each for every course, in order. The marks show where a reward waits.</summary>
    public Toggle[] m_Toggles = [];
    public Node[] m_FinishIcon = [];

    public required Grid m_Grid;
    public required ScrollView m_ScrollView;
    public required Template m_ChildPrefab;
    public required NAdventureSchoolObjGui m_FinalView;
    public required NAdventureSchoolObjGui m_DetailView;

    /// <summary>The reward button of the lesson in detail, which the detail shows as its reward's object.</summary>
    public Node? m_RewardBtn => m_DetailView.m_RewardTake?.Node ?? m_DetailView.m_RewardObject;

    public int m_LastSelected;

    /// <summary>The lesson in focus.</summary>
    public ushort LastStep;

    public static NAdventureSchoolDlgGui? sm_Instance => Current<NAdventureSchoolDlgGui>.Instance;

    /// <summary>Called when the list has come to rest on <see cref="mCenteredObject"/>.</summary>
    public Action? onFinished { get; set; }
    public Node? mCenteredObject { get; private set; }

    protected virtual int SelectedWorld => 0;

    private NAchieveType SelectedCourse => SchoolCourses.At(SelectedWorld, m_LastSelected);

    /// <summary>Opens on the current course, once the achievements are fresh.</summary>
    public virtual void UpdateGuiByAchieveList()
    {
        if (NAchieveInven.sm_Instance?.Request_AchieveList() == true)
            return;
        UpdateLastSchool();
        Find_LastAchieveTab();
        UpdateGui();
    }

    /// <summary>Remembers the current lesson as seen, so that the lobby stops pointing at the school.</summary>
    public void UpdateLastSchool()
    {
        if (
            NAchieveInven.sm_Instance?.m_AchieveInstances.Find(inst => inst is { State: NAchieveState.None, IsAdvSchoolAchieve: true }) is
            { } current
        )
            (NConfigManager.LastSchoolIndex, NConfigManager.LastSchoolStep) = ((int)current.Data_ID, current.Step);
    }

    public virtual void Find_LastAchieveTab()
    {
        var course = SchoolCourses.FirstUnfinished(SchoolCourses.All.Take(SchoolCourses.PerWorld))?.AchieveType ?? NAchieveType.Master;
        m_Toggles.ElementAtOrDefault(NAchieveInven.sm_Instance is null ? 0 : course - NAchieveType.Beginning)?.Value = true;
    }

    /// <summary>A tab's toggle has changed; only switching one on counts.</summary>
    public virtual void OnChange_Toggle(int index)
    {
        if (m_Toggles.ElementAtOrDefault(index) is not { Value: true })
            return;
        m_LastSelected = index;
        UpdateGui();
    }

    /// <summary>Lists the lessons of the selected course.</summary>
    public virtual void UpdateGui()
    {
        UnActiveChild(m_Grid);
        var progress = SchoolCourses.ProgressIn(SelectedCourse);
        LastStep = progress?.Step ?? 0;
        if (SchoolCourses.RowOf(SelectedCourse) is not { } row)
            return;

        progress ??= SchoolCourses.Placeholder(row.m_AchieveDataIndex);
        var lessons = FillChildren<NAdventureSchoolObjGui, int>(
            m_Grid.Node,
            m_ChildPrefab,
            Enumerable.Range(0, row.StepMax),
            (lesson, step) => lesson.Show(progress, (ushort)step, row.m_AchieveDataIndex)
        );
        m_ScrollView.ResetPosition();
        if (LastStep >= m_Grid.MaxPerLine && lessons.ElementAtOrDefault(LastStep) is { } current)
            CenterOn(current.Node);

        UpdateDetailView(progress, LastStep, row.m_AchieveDataIndex);
        UpdateFinalView();
        UpdateNewMark();
    }

    /// <param name="take">The achievements whose rewards have just been taken.</param>
    public virtual void UpdateGui(uint[]? take)
    {
        if (take is null)
            return;
        foreach (var lesson in m_Grid.Node.GetAllInChildren<NAdventureSchoolObjGui>())
        {
            if (lesson.Unit is { } unit && take.Contains(unit.Data_ID))
                lesson.UpdateGui();
        }

        var progress = SchoolCourses.ProgressIn(SelectedCourse);
        LastStep = progress?.Step ?? 0;
        UpdateDetailView(progress, LastStep, (int)(progress?.Data_ID ?? 0));
        UpdateNewMark();
        UpdateLastSchool();
    }

    public void UpdateDetailView(AchieveInstance? unit, ushort last_step, int data_key)
    {
        if (unit is not null)
            m_DetailView.Show(unit, LastStep = last_step, data_key);
    }

    public void UpdateDetailView(int data_key, ushort last_step)
    {
        if (NDataManager.sm_Instance?.FindAchieveDataMap(data_key) is not null)
            UpdateDetailView(SchoolCourses.Placeholder(data_key), last_step, data_key);
    }

    /// <summary>Shows the last lesson of the world's last course.</summary>
    public virtual void UpdateFinalView()
    {
        var course = SchoolCourses.At(SelectedWorld, SchoolCourses.PerWorld - 1);
        if (SchoolCourses.RowOf(course) is { StepMax: > 0 } row)
            m_FinalView.Show(SchoolCourses.ProgressIn(course), (ushort)(row.StepMax - 1), row.m_AchieveDataIndex);
    }

    public virtual void UpdateNewMark()
    {
        foreach (var (mark, course) in m_FinishIcon.Zip(SchoolCourses.All.Skip(SelectedWorld * SchoolCourses.PerWorld)))
            mark.Active = SchoolCourses.HasRewardWaiting(course);
    }

    public void CenterOn(Node? target)
    {
        if ((mCenteredObject = target) is not null)
            m_ScrollView.CenterOn(mCenteredObject, finished: () => onFinished?.Invoke());
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuiByAchieveList();
        if (LessonOverlay.Open is { TutoIndex: not SchoolTutorial } tutorial && tutorial.IsTutoPlaying())
            Node.Destroy();
    }
}
