namespace Quilbrook.Social;

/// <summary>The chat toast: another player's latest line, for a while, on screens where the chat window is closed.</summary>
public partial class NPanelChatSimpleNoticeGui : NGuiBase
{
    public const int addBackWidth = 20;

    public required NChatGetInfoFormGui m_ChatGui;
    public required Widget m_BackSprite;

    /// <summary>How long the toast stays after its last line, in seconds of real time.</summary>
    public float m_AutoDestroyTime;
    public float m_LastRealTime;

    public static NPanelChatSimpleNoticeGui? sm_Instance => Current<NPanelChatSimpleNoticeGui>.Instance;

    /// <summary>
    /// Shows another player's line, unless the chat window or an operator's notice is up. A new toast waits while a
    /// dialog is open, so that it never lands on top of one; a toast already up is covered by a dialog opened after it.
    /// </summary>
    public static void Add_Chat(tsChatData? line)
    {
        if (line is null || NChatWindowGui.sm_Instance is not null || NPanelChatGMNoticeGui.sm_Instance is not null)
            return;
        if (sm_Instance is null && NManagerBase.sm_BaseInstance?.ExistDialogGui() == true)
            return;
        if (NConfigManager.LastSessionKey is { Length: > 0 } own && line.seq == own)
            return;
        var toast = sm_Instance ?? Dialogs.Create<NPanelChatSimpleNoticeGui>(NConstants.NPanelChatSimpleNoticeGui_Path);
        toast?.UpdateGui(line);
    }

    public void UpdateGui(tsChatData? line)
    {
        if (line is null)
            return;
        m_LastRealTime = Clock.RealTime;
        m_ChatGui.IsAutoTrans = NChatManager.IsAutoTrans;
        m_ChatGui.UpdateGui(line);
        m_BackSprite.Width = m_ChatGui.Table_Width + addBackWidth;
    }

    protected override void OnFrame()
    {
        if (Clock.RealTime - m_LastRealTime >= m_AutoDestroyTime || NManagerBase.sm_BaseInstance is not { IsChatNoticeView: true })
            Node.Destroy();
    }
}
