using Quilbrook.App;
using Quilbrook.Data;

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

    // Room kept under the screen's top bar, and the step by which the toast looks for a free place.
    private const float TopBarRoom = 96;
    private const float PlaceStep = 8;

    private Vector2? m_HomeOffset;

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
        StandClear();
    }

    /// <summary>
    /// Moves the toast up or down the screen's left side, nearest first from where it is laid out to stand, to a place where
    /// it covers no control that the player can reach: a screen's side menu or buttons stay in sight. Where every place
    /// covers one, it stands where it is laid out.
    /// </summary>
    private void StandClear()
    {
        if (Node.Get<Widget>() is not { } toast)
            return;
        m_HomeOffset ??= toast.Offset;
        toast.Offset = m_HomeOffset.Value;
        toast.Reposition();
        var (home, screen) = (m_BackSprite.WorldArea, Box.Around(Screen.GuiSize));
        var lowest = screen.Bottom + StageEdge.ScreenMargin - home.Bottom;
        var highest = screen.Top - TopBarRoom - home.Top;
        foreach (var rise in Rises(lowest, highest))
        {
            if (Covered(home.Moved(0, rise)))
                continue;
            toast.Offset = m_HomeOffset.Value + new Vector2(0, rise);
            return;
        }
    }

    /// <summary>The steps from the toast's own place, down to the lowest and up to the highest, nearest first.</summary>
    private static IEnumerable<float> Rises(float lowest, float highest)
    {
        yield return 0;
        for (var step = PlaceStep; step <= Math.Max(-lowest, highest); step += PlaceStep)
        {
            if (-step >= lowest)
                yield return -step;
            if (step <= highest)
                yield return step;
        }
    }

    /// <summary>Whether a control that the pointer reaches lies under part of the box.</summary>
    private bool Covered(Box box)
    {
        foreach (var control in Enabled<Control>.All)
        {
            if (!control.IsRunning || !control.Node.ActiveInHierarchy || control.Node.IsWithin(Node))
                continue;
            if (control.Node.Get<Widget>()?.WorldArea is not { IsEmpty: false } area || !area.Overlaps(box))
                continue;
            var shared = area.Intersect(box);
            if (Gui.HitTest(Screen.ToPixels(shared.Center)) is { } hit && hit.IsWithin(control.Node))
                return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        if (Clock.RealTime - m_LastRealTime >= m_AutoDestroyTime || NManagerBase.sm_BaseInstance is not { IsChatNoticeView: true })
            Node.Destroy();
    }
}
