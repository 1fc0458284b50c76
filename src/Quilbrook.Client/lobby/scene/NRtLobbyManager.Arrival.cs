using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Data;
using Quilbrook.Modes;
using Quilbrook.Shop;
using Quilbrook.User;
using static Quilbrook.User.NAttendanceData;

namespace Quilbrook.Lobby;

// What awaits the player on arrival: attendance boards, the dialog that was left for a draw, and the news of an invasion.
public partial class NRtLobbyManager
{
    private const string BurnEffect = "bundle/shape/effect/sceneEff/fx_bg_lobbylv1";

    /// <summary>Its children mark where an invaded base burns.</summary>
    public Node? m_InvadeBurnGroup;

    private List<Node>? m_InvadeBurnList;

    /// <summary>Null until the base has burnt.</summary>
    public List<Node>? InvadeBurnList => m_InvadeBurnList;

    private static bool IsTutorialPlaying => LobbyLessons.IsPlaying();

    /// <summary>Closes the popups that open by themselves, for something that must not be covered.</summary>
    public static void CloseArrivalPopups()
    {
        CloseAttendanceBoards();
        Dialogs.Dismiss<NLobbyNotifyManagerGui>();
    }

    public void RegistPopup()
    {
        if (NPopupManager.sm_Instance is not { } popups)
            return;
        RegistAttendence(bForcePush: false);
        if (NShopInven.sm_Instance is { } shop)
        {
            popups.AddForLobby(ClosedDialogOf(shop.m_InLotteryFrom));
            shop.m_InLotteryFrom = InLotteryForm.None;
        }
        NLobbyNotifyManagerGui.PushPopup(flush: false);
        popups.PushPopup();
    }

    /// <summary>Queues the attendance boards that are due.</summary>
    /// <param name="bForcePush">Shows them even during a tutorial.</param>
    public void RegistAttendence(bool bForcePush)
    {
        if (NUserInstance.sm_Instance is not { } user || NPopupManager.sm_Instance is not { } popups)
            return;
        QueueIfDue(IsAttendanceBoardOpen(), NAttendanceType.Default, NConstants.NAttendanceWindow_Path);
        QueueIfDue(IsEventAttendanceBoardOpen(), NAttendanceType.Day7Event, NConstants.NEventAttendanceWindow_Path);
        if (!bForcePush && (user.IsForceTutorial() || IsTutorialPlaying))
            return;
        if (bForcePush)
            popups.ForceAttendance();
        PopDialog();
        popups.PushPopup();

        void QueueIfDue(bool isOpen, NAttendanceType type, string path)
        {
            if (!isOpen && user.FindAttendence(type) is { } attendance && attendance.NeedAttendenceCheck())
                popups.Add_Attendance(path, (int)attendance.net.AttendenceIndex, 0);
        }
    }

    /// <summary>Tells of the last invasion, once for each attacker.</summary>
    public void SetInvadeNotifyPopup()
    {
        if (
            NUserInstance.sm_Instance is not { m_Invade_history: { history_seq: not 0 } invasion } user
            || invasion.target_nick_name == NConfigManager.LastInvadeNickName
        )
            return;
        NConfigManager.LastInvadeNickName = invasion.target_nick_name ?? "";
        if (Dialogs.Create<NPanelInvadeNotifyPopup>(NConstants.NPanelInvadeNotifyPopup_Path) is { } notice)
        {
            notice.m_Invade_history = invasion;
            SetInvadeBurn(true);
        }
        user.m_Invade_history = null;
    }

    public void SetInvadeBurn(bool show)
    {
        m_InvadeBurnList?.ForEach(fire => fire.Live?.Destroy());
        m_InvadeBurnList?.Clear();
        if (!show || m_InvadeBurnGroup is null)
            return;
        m_InvadeBurnList ??= [];
        if (AssetLoader.LoadAsset<Template>(BurnEffect) is not { } effect)
            return;
        foreach (var place in m_InvadeBurnGroup.Children)
        {
            var fire = effect.Instantiate();
            (fire.Position, fire.Rotation) = (place.Position, place.Rotation);
            m_InvadeBurnList.Add(fire);
        }
    }

    /// <summary>Closes the attendance boards that open by themselves.</summary>
    private static partial void CloseAttendanceBoards();

    private static partial bool IsAttendanceBoardOpen();

    private static partial bool IsEventAttendanceBoardOpen();

    /// <summary>The dialog from which a draw was started, unless it is open.</summary>
    private static partial string? ClosedDialogOf(InLotteryForm origin);
}
