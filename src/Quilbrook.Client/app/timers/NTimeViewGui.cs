using Quilbrook.Battle;

namespace Quilbrook.App;

/// <summary>Shows how long a buff or an event still lasts, and hides itself while that is not running.</summary>
public abstract partial class NTimeViewGui : Component
{
    public Label? m_lbTimer;

    /// <summary>Raised whenever the view shows or hides itself.</summary>
    public Signal m_Finish = new();

    /// <summary><see cref="TimeSpan.MinValue"/> when there is no time to show.</summary>
    public abstract TimeSpan Remaind { get; }

    /// <summary>Whether the subject is running.</summary>
    public abstract bool IsAlive { get; }

    public abstract string DetailMessage { get; }

    /// <summary>Binds the view to its subject.</summary>
    public abstract void SetTimeData();

    public virtual void UpdateTime() =>
        m_lbTimer?.Text =
            Remaind is var left && left > TimeSpan.MinValue ? $"{(long)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}" : "";

    public void RefreshTimeData()
    {
        SetTimeData();
        if (Node.Active == IsAlive)
            return;
        Node.Active = IsAlive;
        m_Finish.Raise();
    }

    protected override void OnFrame() => UpdateTime();
}

/// <summary>Keeps a group of time views and boost views current, and explains each in a tooltip.</summary>
public partial class NTimeViewListGui : Component
{
    /// <summary>When empty, the views below this node.</summary>
    public NTimeViewGui?[] m_TimeViewGuis = [];
    public NBuffViewGui?[] m_DopingBuffGuis = [];

    /// <summary>The tooltip's offset.</summary>
    public Vector3 m_Offset;

    public void OnClick_Detail(NTimeViewGui view) => ToggleTooltip(view.Node, view.DetailMessage);

    public void OnClick_DetailDoping(NBuffViewGui view)
    {
        if (view.DetailMessage != "")
            ToggleTooltip(view.Node, view.DetailMessage);
    }

    protected override void OnStart()
    {
        if (m_TimeViewGuis is [])
            m_TimeViewGuis = [.. Node.GetAllInChildren<NTimeViewGui>()];
        foreach (var view in m_DopingBuffGuis)
            view?.Refresh();
    }

    protected override void OnFrame()
    {
        foreach (var view in m_TimeViewGuis)
            view?.RefreshTimeData();
    }

    private void ToggleTooltip(Node view, string text)
    {
        if (NToolTipGui.sm_Instance?.mEventRoot == view)
            NToolTipGui.CloseToolTip();
        else
            NToolTipGui.OpenToolTip(text, view, m_Offset, touchDown: true);
    }
}
