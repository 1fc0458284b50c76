using Quilbrook.App;

namespace Quilbrook.Battle;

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
