using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>Lies over a unit that may be chosen, and takes the tap for it.</summary>
public partial class NTacticalSelectGui : NGuiAttachment
{
    private static readonly Color AllyTint = new(0, 1, 0.6f);
    private static readonly Color FoeTint = new(1, 0.6f, 0);

    /// <summary>The arrow over the unit.</summary>
    public required Sprite m_Guid;

    /// <summary>The area that takes the tap.</summary>
    public required Node m_BoxCollider;
    public required TweenAlpha m_TaIndicate;

    /// <summary>The closing fade, whose end destroys the marker.</summary>
    public required TweenAlpha m_TwAlpha;

    private NPlayer? m_Player;

    public NPlayer? Player => m_Player.Live;

    public void InitTacticalSelectGui(Node obj)
    {
        (m_AttachObj, m_Player) = (obj, obj.Get<NPlayer>());
        if (m_Player is null)
            return;
        m_Offset = Vector3.Up * m_Player.GetHeight();
        m_BoxCollider.Active = m_Player.m_Ability.GetTargetEnableState();
        m_Guid.Color =
            !m_BoxCollider.Active ? Color.Blue
            : m_Player.m_TeamFlag == NTeamFlag.User ? AllyTint
            : FoeTint;
    }

    public void OnClick_Select()
    {
        if (Player is not { } unit || NTacticalSystemGui.sm_Instance is not { } tactics)
            return;
        if (unit.m_Ability.GetTargetEnableState())
            tactics.OpenTacticalModeForPlayer(unit);
        else
            BattleLog.Write("Format_Tactical_CantCommnad");
    }

    public void ShowIndicate(bool show) => m_TaIndicate.PlayTo(show ? 1 : 0);

    public void CloseTacticalSelect()
    {
        m_BoxCollider.Active = false;
        m_TwAlpha.Restart();
    }
}
