using Quilbrook.App;

namespace Quilbrook.Modes;

/// <summary>One gate on the road: open with its portal once cleared, open for the next battle, closed further on.</summary>
public partial class NRoadTrialGateGui : Component
{
    public required Node m_OpenObj;
    public required Node m_CloseObj;
    public required Node m_PortalObj;
    public required Label m_TxGateName;

    /// <summary>The gate's number, from 1.</summary>
    public int m_Gate;

    public int Gate => m_Gate;

    /// <param name="gateDepth">The gate's place on the road, from 0.</param>
    public void UpdateRoadTrialGateGui(int gateDepth)
    {
        m_Gate = gateDepth + 1;
        m_TxGateName.Text = NUtil.Localize("Fomat_RoadTrial_Gate", m_Gate);
        if (NRoadTrialInven.sm_Instance?.RoadTrialInfo is not { } record)
            return;
        var cleared = record.stageClearIndex;
        m_OpenObj.Active = gateDepth <= cleared;
        m_CloseObj.Active = gateDepth > cleared;
        if (gateDepth <= cleared)
            m_PortalObj.Active = gateDepth < cleared;
    }

    public void OnClick_GateInfo() => NSceneRoadTrialRootGui.sm_Instance?.OpenGateInfo(m_Gate);
}
