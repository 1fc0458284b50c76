namespace Quilbrook.App;

/// <summary>Makes a held button act again and again, or tells a long press from a short one.</summary>
public partial class NPressButtonEvent : Component
{
    public enum EventCall
    {
        /// <summary>Repeats while held.</summary>
        Time,

        /// <summary>Acts once when held; a shorter press raises the release signal instead.</summary>
        OAP,
    }

    public EventCall m_EventCall;
    public float m_PressStartDelay = 0.5f;
    public float m_PressEventTime = 0.1f;
    public Signal m_Event = new();
    public Signal Event_Release = new();

    private bool m_Press;
    private bool m_Call;
    private float m_DelayAcc;
    private float m_EventAcc;

    /// <summary>Wired to the button's press.</summary>
    public void SetPressEvent() => (m_Press, m_Call, m_DelayAcc) = (m_Event.Count > 0, false, 0);

    /// <summary>Wired to the button's release.</summary>
    public void ResetPressEvent()
    {
        m_Press = false;
        if (m_EventCall == EventCall.OAP && !m_Call)
            Event_Release.Raise();
    }

    protected override void OnFrame()
    {
        if (!m_Press || (m_EventCall == EventCall.OAP && m_Call))
            return;
        if (m_DelayAcc < m_PressStartDelay)
        {
            m_DelayAcc += Clock.Delta;
        }
        else if ((m_EventAcc += Clock.Delta) >= m_PressEventTime)
        {
            (m_EventAcc, m_Call) = (0, true);
            m_Event.Raise();
        }
    }
}

/// <summary>Reports presses and clicks on a widget that is no button.</summary>
public partial class NGuiClickEventGui : Component, IPressHandler, IClickHandler
{
    /// <summary>Raised when a press begins and when it ends.</summary>
    public Signal m_DownEvent = new();
    public Signal m_UpEvent = new();

    void IPressHandler.OnPress(bool pressed) => m_DownEvent.Raise();

    void IClickHandler.OnClick() => m_UpEvent.Raise();
}
