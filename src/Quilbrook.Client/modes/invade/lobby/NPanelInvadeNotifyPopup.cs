/*
 * Counts down from five seconds and closes the popup when the time is up. The record should be set
 * before the start: the setter only stores it, and OnFrame redraws just the time, so a later
 * change needs UpdateInvadeNotifyPopupGui.
 */
using Quilbrook.App;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>Tells the player for five seconds who invaded the base, with the way to it.</summary>
public partial class NPanelInvadeNotifyPopup : NGuiBase
{
    private const float ShownSeconds = 5;

    public required Label m_TxInvadeName;
    public Label? m_TxInvadeTime;
    public NetInvadeHistory? m_Invade_history;
    public float m_DestroyTime;

    public NetInvadeHistory? Invade_history
    {
        get => m_Invade_history;
        set => m_Invade_history = value;
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_DestroyTime = ShownSeconds;
        UpdateInvadeNotifyPopupGui();
    }

    public void UpdateInvadeNotifyPopupGui()
    {
        if (m_Invade_history is { } invasion)
            m_TxInvadeName.Text = RichText.Strip(invasion.target_nick_name ?? "");
        m_TxInvadeTime?.Text = $"{MathF.Round(m_DestroyTime, MidpointRounding.ToEven)}";
    }

    protected override void OnFrame()
    {
        // Once the time has run out, later frames stop here, so the close is not repeated.
        if (m_DestroyTime <= 0)
            return;
        m_DestroyTime -= Clock.Delta;
        if (m_DestroyTime <= 0)
        {
            // The last step usually overshoots, as 0.01 - 0.016 = -0.006; the reset keeps a
            // negative zero off the label.
            m_DestroyTime = 0;
            OnClick_Close();
        }
        m_TxInvadeTime?.Text = $"{MathF.Round(m_DestroyTime, MidpointRounding.ToEven)}";
    }
}
