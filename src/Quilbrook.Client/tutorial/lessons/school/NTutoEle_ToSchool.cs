using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Events;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Tutorial;

/// <summary>
/// The lesson of the attendance's hero of one's choice: the school's button and its lesson's shortcut to the post box, the
/// choice post's take button, a copy of the choice of heroes with the chosen one's skills over the choice dialog, and the
/// question's Yes. Attendance that is still to be taken today comes first and ends the lesson; without a choice post the
/// lesson is skipped through the server.
/// </summary>
public partial class NTutoEle_ToSchool : NTutoElementGui
{
    private const int SchoolPage = 1;
    private const int ShortcutPage = 5;
    private const int PostPage = 6;
    private const int ChoicePage = 8;
    private const int YesPage = 9;

    private const string PostBox = "bundle/gui/post/NPostBoxPrefab.prefab";

    /// <summary>Scaled seconds before the question's page offers its Next.</summary>
    public const float YesDelay = 0.3f;

    public Template? m_HeroCardInfoGuiPrefab;
    public ScrollView? m_ScrollView;
    public Grid? m_Grid;
    public NSkillInvenGui? m_SkillInvenGui;

    /// <summary>A unit without a model that holds the chosen hero's skills.</summary>
    public NPlayer? m_Player;
    public NUpdateCardInstInfo? m_SelectCardInfo;

    /// <summary>The chosen post's take button, which the kit draws on the button itself.</summary>
    private Node? m_BtnPost;
    private NPostObjectGui? m_PostObjectGui;
    private List<NUpdateCardInstInfo>? m_HeroCardList;
    private bool m_InitChooseList;
    private float m_ProcTime;
    private bool m_SkipSent;

    private static NPostBoxGui? PostBoxGui => NPostBoxGui.sm_NPostBoxGui;

    private static NPostHeroChoiceGui? Choice => NPostHeroChoiceGui.sm_Instance;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case 0:
                AttendanceFirst();
                break;
            case ChoicePage:
                m_SelectCardInfo?.Node.Active = false;
                ClearCopies();
                ShowNext(false);
                break;
            case YesPage:
                ShowNext(false);
                m_ProcTime = 0;
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case SchoolPage:
                Lobby?.OnClick_AdvSchoolDlg();
                break;
            case ShortcutPage:
                NAdventureSchoolDlgGui.sm_Instance?.m_DetailView.OnClick_ShortCut();
                break;
            case PostPage when m_PostObjectGui.Live is not { } post:
                return false;
            case PostPage:
                m_PostObjectGui.Live?.OnClick_Take();
                break;
            case ChoicePage:
                ClearCopies();
                Choice?.OnClick_Select();
                break;
            case YesPage:
                NMessageBoxYesNo.sm_Instance?.OnClick_Yes();
                break;
        }
        return true;
    }

    public override bool DoPreTutoElement()
    {
        if (ElementIndex == YesPage)
            NMessageBoxYesNo.sm_Instance?.OnClick_No();
        return true;
    }

    public override void OnFinishTutorial()
    {
        PostBoxGui?.OnClick_Close();
        NUserInstance.sm_Instance?.m_ContinueTuto = true;
    }

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            case SchoolPage:
                KeepNextOn(SchoolButton);
                break;
            case PostPage:
                FollowChoicePost();
                break;
            case ChoicePage:
                CopyChoice();
                break;
            case YesPage:
                m_ProcTime += Clock.Delta;
                if (!NextShown && m_ProcTime > YesDelay)
                    ShowNext(true);
                break;
        }
    }

    /// <summary>Today's attendance is shown before the lesson; a choice that was left open is taken up again.</summary>
    private void AttendanceFirst()
    {
        if (
            NUserInstance.sm_Instance is { } user
            && AttendanceDue([user.FindAttendence(NAttendanceType.Default), user.FindAttendence(NAttendanceType.Day7Event)])
        )
        {
            NRtLobbyManager.sm_RtInstance?.RegistAttendence(bForcePush: true);
            FinishNow();
            return;
        }
        if (
            NPopupManager.sm_Instance?.FindPopInfo(PostBox, NSceneStage.SceneStage_Lobby) is not null
            && NPostInven.sm_Instance?.m_PostInstanace is not null
        )
            JumpTo(ChoicePage);
    }

    /// <summary>One of the programmes, in turn, still has today's reward to pay.</summary>
    public static bool AttendanceDue(IEnumerable<NUserInstance.AttendenceInstance?> programmes) =>
        programmes.Any(programme => programme is { net.TodayRewarded: false });

    private void FollowChoicePost()
    {
        if (m_BtnPost is null && PostBoxGui is { m_InitPost: true } box && NPostInven.sm_Instance is { m_PostDirty: false })
        {
            box.Tutorial_Sort((int)NItemType.AttendChoiceCardLottery);
            m_PostObjectGui = box
                .m_Grid.Node.Children.Select(row => row.Get<NPostObjectGui>())
                .FirstOrDefault(row => row?.GetPostItemType() == NItemType.AttendChoiceCardLottery);
            m_BtnPost = m_PostObjectGui?.m_btnTake?.Node;
            if (m_PostObjectGui is null)
            {
                SkipOnce();
                return;
            }
        }
        if (m_BtnPost is not null)
            KeepNextOn(m_BtnPost);
        if (Choice is not null)
            Advance();
    }

    /// <summary>Without the post there is nothing to teach: the server is asked, once, to skip the tutorial.</summary>
    private void SkipOnce()
    {
        if (m_SkipSent || NSession.sm_Session is not { } session || Player is not { } player)
            return;
        m_SkipSent = true;
        session.StartRoutine(session.Process_TutorialSkip([(uint)player.TutoIndex]));
    }

    /// <summary>The overlay's own copy of the choice, whose cards follow the dialog's and whose chosen hero shows its skills.</summary>
    private void CopyChoice()
    {
        if (m_HeroCardList is null || m_Grid is null || m_HeroCardInfoGuiPrefab is null || Choice is not { mGrid: { } grid } choice)
            return;
        var cards = grid.Node.Children.Select(child => child.Get<NUpdateCardInstInfo>()).OfType<NUpdateCardInstInfo>().ToList();
        if (cards is [])
            return;
        foreach (var card in cards)
            Follow(card);
        if (!m_InitChooseList)
        {
            m_Grid.Reposition();
            m_ScrollView?.ResetPosition();
            choice.mScrollView?.Node.Active = false;
            m_InitChooseList = true;
        }
        if (!NextShown && choice.m_SelectCard?.mCardData is not null)
            ShowNext(true);
    }

    private void Follow(NUpdateCardInstInfo card)
    {
        if (m_HeroCardList!.Find(copy => copy.mCardData == card.mCardData) is { } existing)
        {
            existing.SetSelected(card.m_Selected, true);
            if (card.m_Selected && card.mCardData is { } row)
                ShowSkills(row);
            return;
        }
        if (NGuiBase.AddChild(m_Grid!.Node, m_HeroCardInfoGuiPrefab!).Get<NUpdateCardInstInfo>() is not { } added)
            return;
        added.m_IsPostCheck = true;
        added.Card_Inst = card.Card_Inst;
        added.SetSelected(true, true);
        added.Node.Position = card.Node.Position;
        m_HeroCardList.Add(added);
        if (added.Node.GetInParent<ScrollView>() is { } scroll)
            m_ScrollView = scroll;
    }

    private void ShowSkills(NCardData row)
    {
        if (m_Player is null || m_SkillInvenGui is null)
            return;
        m_Player.BuildPlayerNoModel(new NCardInstance(row));
        m_SkillInvenGui.Player = m_Player;
        m_SkillInvenGui.UpdateSkillInvenGui();
        if (m_SelectCardInfo is { } shown)
            (shown.Card_Inst, shown.Node.Active) = (m_Player.CardInst, true);
    }

    private void ClearCopies()
    {
        foreach (var copy in m_HeroCardList ?? [])
            copy.Node.Destroy();
        (m_HeroCardList ??= []).Clear();
    }
}
