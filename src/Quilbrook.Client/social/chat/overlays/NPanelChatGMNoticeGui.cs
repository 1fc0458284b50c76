/*
 * Shows an operator's notice over the current screen and turns a tap on it into a scene change, a
 * shop tab or an event window. Add_Notice opens the panel and sets Notice, and UpdateGui then
 * draws it from OnStart and OnFrame. OnFrame also removes the panel once notices are no longer
 * allowed. A tap picks the tab first, then asks for the scene, and leaves the event to
 * SetGuiPopup.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Social;

/// <summary>An operator's notice across the top of the screen, which can take the player to the page that it advertises.</summary>
public partial class NPanelChatGMNoticeGui : NGuiBase
{
    private const int LastSummonTab = 18;
    private const int LastShopTab = 25;
    private const int LastEventType = 1036;

    public required Label m_NoticeLabel;
    public required Node m_btnAction;
    public bool m_NeedUpdate;
    public NNoticeInfo? m_NoticeInfo;

    public static NPanelChatGMNoticeGui? sm_Instance => Current<NPanelChatGMNoticeGui>.Instance;

    public NNoticeInfo? Notice
    {
        get => m_NoticeInfo;
        // Raises the flag with the value, because UpdateGui draws nothing while it is down;
        // writing m_NoticeInfo directly leaves the flag as it was.
        set => (m_NoticeInfo, m_NeedUpdate) = (value, true);
    }

    /// <summary>
    /// With no base instance this is false, so a notice arriving then is dropped, not queued.
    /// </summary>
    private static bool Allowed => NManagerBase.sm_BaseInstance is { IsChatNoticeView: true } && NChatWindowGui.sm_Instance is null;

    /// <summary>Shows a notice, where the screen shows chat notices and the chat window is closed.</summary>
    public static void Add_Notice(NNoticeInfo? notice)
    {
        if (notice is null || !Allowed)
            return;
        var overlay = Dialogs.OpenOnce<NPanelChatGMNoticeGui>(NConstants.NPanelChatGMNoticeGui_Path);
        overlay?.Notice = notice;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    protected override void OnFrame()
    {
        if (!Allowed)
        {
            Node.Destroy();
            return;
        }
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (!m_NeedUpdate || m_NoticeInfo is not { } notice)
            return;
        m_NoticeLabel.Text = ChatText.Plain(notice.notice);
        // The button stays hidden while a game manager exists, and OnClick_Notice refuses taps
        // under the same condition.
        m_btnAction.Active = notice.IsActiveShotcut && NGameManager.sm_GameManager is null;
    }

    public void OnClick_Notice()
    {
        if (m_NoticeInfo is not { } notice || NGameManager.sm_GameManager is not null)
            return;
        var target = notice.GetTargetScene();
        // Tab runs only when the target matches, so its warning concerns shop notices alone. Tab
        // 18 is chosen here; 19 is skipped, yet the scene still opens.
        if (
            target == NSceneStage.SceneStage_SummonShop
            && Tab(notice, "OnClick_Notice SceneStage_SummonShop") is >= 0 and <= LastSummonTab and var page
        )
            ChatNoticePages.ChooseSummonPage(page);
        else if (
            target == NSceneStage.SceneStage_Shop
            && Tab(notice, "OnClick_Notice SceneStage_Shop") is >= 0 and <= LastShopTab and var tab
        )
            ChatNoticePages.ChooseShopTab(tab);
        if (target != NSceneStage.SceneStage_None)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(target);
        SetGuiPopup(target);
    }

    /// <summary>Opens the event that the notice names, when it leads to no other screen or to this one.</summary>
    public void SetGuiPopup(NSceneStage target)
    {
        if (m_NoticeInfo is not { } notice || notice.GetPopupColumn(0) != "event")
            return;
        // Reads as (another screen) or (no events store): && binds tighter than ||.
        if (target != NSceneStage.SceneStage_None && target != NSession.sm_Session?.CurrentStage || !ChatNoticePages.HasEvents())
            return;
        if (!int.TryParse(notice.GetPopupColumn(1), out var type))
        {
            Log.Warning($"SetGuiPopup Error, Can not Conver EventType '{notice.GetPopupColumn(1)}'");
            return;
        }
        // Numbers outside the range, such as 0 or 1037, open nothing and log nothing.
        if (type is >= 1 and <= LastEventType && ChatNoticePages.IsOn((NEventType)type) && NManagerBase.sm_BaseInstance is not null)
            ChatNoticePages.OpenEvent((NEventType)type);
    }

    private static int Tab(NNoticeInfo notice, string what)
    {
        if (int.TryParse(notice.GetPageColumn(1), out var tab))
            return tab;
        Log.Warning($"{what} Error, Can not Conver Tab '{notice.GetPageColumn(1)}'");
        // Lies below both accepted ranges, so unreadable text selects no tab.
        return -1;
    }
}
