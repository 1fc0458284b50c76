using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.User;

namespace Quilbrook.Tutorial;

/// <summary>
/// A lesson that opens the adventure school from the lobby's school button and takes the reward of one of its lessons:
/// the second page points at the button and moves on once the school is open, the third takes the reward, the fourth
/// waits for the reward to be shown and put away. A school lesson that is missing, at another step or already paid sends
/// the step past all of that, to its fifth page.
/// </summary>
public abstract partial class SchoolLesson : NTutoElementGui
{
    protected const int SchoolPage = 1;
    protected const int RewardPage = 2;
    protected const int ShownPage = 3;
    protected const int PastRewardPage = 4;

    public int m_ArchiveIndex;
    public ushort m_ArchiveStep;

    /// <summary>1 while the reward's dialog is awaited, 2 while it is shown.</summary>
    private int m_TakeRewardStep;

    protected static NAdventureSchoolDlgGui? School => NAdventureSchoolDlgGui.sm_Instance;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        if (ElementIndex == SchoolPage && School is not null)
        {
            ShowNext(false);
            Advance();
        }
        else if (ElementIndex == ShownPage)
            m_TakeRewardStep = 1;
    }

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == SchoolPage)
            OpenSchool();
        else if (ElementIndex == RewardPage)
            TakeReward();
        return true;
    }

    protected virtual void OpenSchool() => Lobby?.OnClick_AdvSchoolDlg();

    protected override void OnFrame()
    {
        if (ElementIndex is < SchoolPage or > ShownPage)
            return;
        if (!LessonWaits())
        {
            JumpTo(PastRewardPage);
            return;
        }
        if (ElementIndex == SchoolPage)
        {
            KeepNextOn(SchoolButton);
            if (School is not null)
                Advance();
        }
        else if (ElementIndex == ShownPage)
            WaitForReward();
        else
            KeepOn(RewardMark, School?.m_RewardBtn);
    }

    /// <summary>The mark that the reward's page keeps on the school's reward button; none without one.</summary>
    protected virtual Node? RewardMark => null;

    /// <summary>The school lesson stands at the step that the tutorial expects, with its reward not yet taken.</summary>
    private bool LessonWaits() =>
        NAchieveInven.sm_Instance is not { } achievements
        || achievements.FindAchieveInstances((uint)m_ArchiveIndex) is { } lesson
            && lesson.Step == m_ArchiveStep
            && lesson.State != NAchieveState.Rewarded;

    private static void TakeReward()
    {
        if (School is not { } school)
            return;
        school.m_DetailView.OnClick_TakeReward();
        school.OnClick_Close();
    }

    private void WaitForReward()
    {
        var shown = NAchieveRewardResultDlg.sm_Instance is not null;
        if (m_TakeRewardStep == 1 && shown)
            m_TakeRewardStep = 2;
        else if (m_TakeRewardStep == 2 && !shown)
            Advance();
    }
}

/// <summary>Takes a school lesson's reward and then opens the lobby's right-hand menu.</summary>
public partial class NTutoEle_School45 : SchoolLesson
{
    private const int MenuPage = 5;
    private const int ClearingPage = 8;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == MenuPage)
            Lobby?.m_TgRtFolder.Value = true;
        else if (ElementIndex == ClearingPage)
            ClearTutorial();
        return base.DoNextTutoElement();
    }
}

/// <summary>
/// Takes a school lesson's reward with a second dialog beside the school and its reward button pointed at; its end lets
/// the next forced tutorial of the screen begin.
/// </summary>
public partial class NTutoEle_School46 : SchoolLesson
{
    private const int ClearingPage = 5;

    public Template? m_EnterSchoolDlgPrefab;

    /// <summary>The mark that is kept on the school's reward button.</summary>
    public Node? m_BtnReward;

    public override bool DoNextTutoElement()
    {
        if (ElementIndex == ClearingPage)
            ClearTutorial();
        return base.DoNextTutoElement();
    }

    public override void OnFinishTutorial()
    {
        if (NUserInstance.sm_Instance is { } user)
            user.StartRoutine(user.ProcessTutorialCo());
    }

    protected override void OpenSchool()
    {
        base.OpenSchool();
        if (m_EnterSchoolDlgPrefab is not null)
            NLobbyManager.sm_Instance?.PushDialog(m_EnterSchoolDlgPrefab);
    }

    protected override Node? RewardMark => m_BtnReward;
}
