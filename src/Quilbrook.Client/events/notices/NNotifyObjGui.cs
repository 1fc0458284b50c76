using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>A toast: it slides in to its slot, waits, fades out sliding on, and a tap takes the player to its screen.</summary>
public partial class NNotifyObjGui : NGuiBase
{
    private const float Gap = 5;
    private const float LeaveDelay = 2;

    public required Widget m_WgFrame;
    public required Sprite m_Icon;
    public required Label m_Str;
    public required TweenAlpha m_TwAlpha;
    public required TweenPosition m_TwPos;
    public NNotifyType m_NotifyType;
    public string m_String = "";

    /// <summary>0 while showing, 1 while leaving.</summary>
    public int m_CloseStep;
    public int m_Ordering;

    /// <summary>The text key of each kind, whether its text takes the toast's string, and the screen a tap leads to.</summary>
    private static (string Key, bool Argument, NSceneStage? Target)? KindOf(NNotifyType type) =>
        type switch
        {
            NNotifyType.UserLevelUp => ("Notify_UserLevelUp", false, null),
            NNotifyType.OpenInfiTower => ("Notify_UnLock_SkyTower", false, NSceneStage.SceneStage_InfiniteSelect),
            NNotifyType.OpenPvp => ("Notify_UnLock_Pvp", false, NSceneStage.SceneStage_Challenge),
            NNotifyType.OpenDaily => ("Notify_UnLock_Daily", false, NSceneStage.SceneStage_Daily),
            NNotifyType.OpenRaid => ("Notify_UnLock_Raid", false, NSceneStage.SceneStage_Raid),
            NNotifyType.OpenRoadTrial => ("Notify_UnLock_RoadTrial", false, NSceneStage.SceneStage_RoadTrial),
            NNotifyType.OpenInvade => ("Notify_UnLock_Invade", false, NSceneStage.SceneStage_Invade),
            NNotifyType.CardLevelMax => ("Lobby_Notify_CardLevelMax", false, null),
            NNotifyType.ItemCombine => ("Notify_Item_Combine", true, null),
            NNotifyType.ClearAdv_Easy => ("Notify_Clear_Adv_Easy", true, null),
            NNotifyType.ClearAdv_Normal => ("Notify_Clear_Adv_Normal", true, null),
            NNotifyType.ClearAdv_Epic => ("Notify_Clear_Adv_Epic", true, null),
            NNotifyType.Achievement => ("Notify_Achievement", true, NSceneStage.SceneStage_Lobby),
            _ => null,
        };

    public void InitNotify(NNotifyType notifyType, string str, int ordering)
    {
        (m_NotifyType, m_String, m_Ordering) = (notifyType, str, ordering);
        m_Str.Text = TextOf(notifyType, str, NUserInstance.sm_Instance?.UserLevel ?? 0);
        m_Icon.SpriteName = KindOf(notifyType) is null ? "" : "spCheck01";
        SetTwPos();
    }

    /// <summary>What a toast of the kind says, with its string, or the account's level for a level's toast; nothing for an unknown kind.</summary>
    internal static string TextOf(NNotifyType type, string str, int level) =>
        KindOf(type) switch
        {
            null => "",
            { Key: "Notify_UserLevelUp" and var key } => NUtil.Localize(key, level),
            { Argument: true, Key: var key } => NUtil.Localize(key, str),
            { Key: var key } => NUtil.Localize(key),
        };

    /// <summary>For a copy that never wakes, whose glyphs are laid up: the text alone, where the toast stands before it slides.</summary>
    internal void ShowUnseen(string text) => m_Str.Text = text;

    /// <summary>
    /// Slides in to its slot, five slots stacked upward (the screen's y runs down) and further columns to the left; leaving,
    /// slides on after a wait.
    /// </summary>
    public void SetTwPos()
    {
        var (width, height) = (m_WgFrame.Width + Gap, m_WgFrame.Height + Gap);
        var at = m_WgFrame.Node.LocalPosition;
        if (m_CloseStep == 0)
        {
            var (row, column) = (m_Ordering % NNotifyInven.Slots, m_Ordering / NNotifyInven.Slots);
            var start = new Vector3(at.X - column * width, at.Y - row * height, at.Z);
            (m_TwPos.From, m_TwPos.To, m_TwPos.Delay) = (start, start with { X = start.X - width / 4 }, 0);
        }
        else
            (m_TwPos.From, m_TwPos.To, m_TwPos.Delay) = (at, at with { X = at.X - width / 4 }, LeaveDelay);
        m_TwPos.Restart();
        m_TwPos.Enabled = true;
    }

    /// <summary>The first finished tween sends the toast on its way; the next closes it.</summary>
    public void OnNotify_ShowUp()
    {
        if (m_CloseStep != 0)
        {
            OnNotify_Close();
            return;
        }
        m_CloseStep = 1;
        SetTwPos();
        (m_TwAlpha.From, m_TwAlpha.To, m_TwAlpha.Delay) = (1, 0, LeaveDelay);
        m_TwAlpha.Restart();
        m_TwAlpha.Enabled = true;
    }

    public override void OnNotify_Close()
    {
        NNotifyInven.sm_Instance?.ClearNotifyObj(this);
        base.OnNotify_Close();
    }

    public void OnClick_Notify()
    {
        if (KindOf(m_NotifyType)?.Target is not { } target || NSession.sm_Session is not { } session)
            return;
        session.m_ToSceneStage = target;
        NManagerBase.sm_BaseInstance?.LoadToSceneStage();
    }
}
