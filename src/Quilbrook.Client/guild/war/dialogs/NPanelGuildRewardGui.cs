using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// The end of a battle at an enemy gate: the gate attacked, the player's contribution to the war so far and in this
/// battle, and the gold it earned. Once the war is over it says so, and offers no second attack.
/// </summary>
public partial class NPanelGuildRewardGui : NPanelRewardGui
{
    public required Label m_lbGateName;
    public Sprite? m_GroupEmblem;
    public Label? m_TierNum;
    public required NUINumberCounter m_AccContribution;
    public required NUINumberCounter m_CurContribution;
    public required NUINumberCounter m_GetGold;
    public Node? m_EndGuildWarObj;

    public override void Set_Result()
    {
        base.Set_Result();
        var guilds = NGuildInven.sm_Instance;
        var gate = guilds?.GuildWarInst?.m_TryGuildGate ?? NGuildGate.GateDoor;
        m_lbGateName.Text = NUtil.Localize("Guild_War_GateAttack", NUtil.Localize(gate.ToString()));
        m_AccContribution.Number = (int)(guilds?.m_TotalWar_contributiveness ?? 0);
        m_CurContribution.Number = (int)(guilds?.m_GetWar_Contributiveness ?? 0);
        m_GetGold.Number = (int)(guilds?.m_LastGetGold ?? 0);
        SetActive_ButtonContainer(true);
    }

    protected override void OnFrame()
    {
        if (m_EndGuildWarObj is null)
            return;
        var over = NGuildInven.sm_Instance is { } guilds && guilds.WarState != NGuildWarState.War;
        m_EndGuildWarObj.Active = over;
        if (over && m_ButtonContainer is { m_BtnRepeat.Active: true } bar)
        {
            bar.m_BtnRepeat.Active = false;
            bar.m_ButtonContainer.Get<Widget>()?.Reposition();
        }
    }

    public override void OnClick_RewardNext()
    {
        if (m_ButtonContainer is { IsShown: true })
            NGameManager.sm_GameManager?.ChangePreStage();
    }
}
