using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;

namespace Quilbrook.Lobby;

/// <summary>A character who tells the returning player of one thing that is waiting, and drops all other notices.</summary>
public partial class NLobbyNotifyManagerGui : NGuiBase
{
    public enum NLobbyNotifyType
    {
        None,
        UserLevelUp,
        Achievement,
        School,
        NewHero,
        ItemCombine,
    }

    /// <summary>The character views of the three speakers.</summary>
    public string[] m_3DLivePathList = [];

    /// <summary>Holds the character view and the hero card.</summary>
    public required Node m_FrameObj;
    public required NGuiBase m_TutoTalkFrameGui;
    public required Label m_lbRewardConfirm;

    private NLobbyNotifyType m_CurrentNotifyType;
    private Component? m_TutoLive3DGui;

    /// <summary>The balloon is the lessons' own, which the template places.</summary>
    private ITalkFrame TalkFrame => (ITalkFrame)m_TutoTalkFrameGui;

    public static NLobbyNotifyManagerGui? sm_Instance => Current<NLobbyNotifyManagerGui>.Instance;

    private static bool HasLevelUp => NUserInstance.sm_Instance is { NotifyUserLevel: true };

    private static bool HasRecipe => NConfigManager.EnableCombine && NItemInven.sm_Instance is { IsItemCombinePossibleLobbyNotify: true };

    /// <summary>Queues the presenter when there is something to tell.</summary>
    /// <param name="flush">Also starts the popup queue.</param>
    public static void PushPopup(bool flush)
    {
        if (NUserInstance.sm_Instance?.IsTutorial() != false)
            return;
        var hasAchievement = NConfigManager.EnableAchieve && HasAchievementNotice();
        if (HasLevelUp || hasAchievement || HasRecipe || NCardTroopInven.sm_Instance is { IsRemainCardNotify: true })
            NPopupManager.sm_Instance?.AddForLobby(NConstants.NLobbyNotify_Path);
        if (flush)
            NPopupManager.sm_Instance?.PushPopup();
    }

    /// <summary>The most important of the pending notices.</summary>
    public static NLobbyNotifyType ChooseNotice()
    {
        var heroes = NCardTroopInven.sm_Instance;
        heroes?.m_CardNotifyList.RemoveAll(hero => heroes.m_TroopDic.FindCardInst(hero.Card_Seq) is null);
        return heroes is { IsRemainCardNotify: true } ? NLobbyNotifyType.NewHero
            : HasSchoolNotice() ? NLobbyNotifyType.School
            : NConfigManager.EnableAchieve && HasAchieveNotice() ? NLobbyNotifyType.Achievement
            : HasLevelUp ? NLobbyNotifyType.UserLevelUp
            : HasRecipe ? NLobbyNotifyType.ItemCombine
            : NLobbyNotifyType.None;
    }

    public static void ClearLobbyNotify()
    {
        NUserInstance.sm_Instance?.NotifyUserLevel = false;
        ClearAchievementNotices();
        NCardTroopInven.sm_Instance?.m_CardNotifyList.Clear();
        NItemInven.sm_Instance?.m_ItemCombinePossibleList.ForEach(recipe => recipe.m_LobbyNotify = true);
    }

    /// <summary>Tells the current notice, or closes when there is none.</summary>
    public void PlayLobbyNotify()
    {
        if (Compose(m_CurrentNotifyType) is not var (speaker, text))
        {
            OnClick_Close();
            return;
        }
        Push3DLive(speaker.View);
        TalkFrame.SetTalkName(NUtil.Localize(speaker.NameKey));
        TalkFrame.SetTalkWordList(text.Split(' '), textSound: true);
        ClearLobbyNotify();
    }

    public void Push3DLive(int index)
    {
        LobbyLessons.CloseSpeakers(m_TutoLive3DGui);
        m_TutoLive3DGui = LobbyLessons.ShowSpeakers(m_3DLivePathList.ElementAtOrDefault(index) ?? "", m_FrameObj);
    }

    public void OnClick_Ok()
    {
        m_CurrentNotifyType = NLobbyNotifyType.None;
        PlayLobbyNotify();
    }

    /// <summary>The confirm button.</summary>
    public void OnClick_GetPost()
    {
        ShowAchieveReward();
        PushPopup(flush: false);
        OnClick_Close();
    }

    public override void OnClick_Close()
    {
        LobbyLessons.CloseSpeakers(m_TutoLive3DGui);
        base.OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();

        // A lesson that began while the presenter waited in the queue keeps the screen; the notices wait for the next visit.
        if (LobbyLessons.IsPlaying())
        {
            OnClick_Close();
            return;
        }
        m_CurrentNotifyType = ChooseNotice();
        PlayLobbyNotify();
    }
}
