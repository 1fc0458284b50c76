using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.DefineTactical;

namespace Quilbrook.Battle;

// Commands are paid for with points, of which a higher account has more.
public partial class NTacticalSystemGui
{
    private const int PointsPerLevel = 4;

    public int m_TacticalPoint,
        m_TacticalPointMax;
    public Label? m_TxTacticalPoint;

    public ref int TacticalPoint => ref m_TacticalPoint;
    public ref int TacticalPointMax => ref m_TacticalPointMax;

    /// <summary>Refills the points and the time budget.</summary>
    public void InitTacticalPoint()
    {
        m_TacticalTime = TACTICAL_TIME;
        if (NUserInstance.sm_Instance is { } user)
            m_TacticalPoint = m_TacticalPointMax =
                TACTICAL_POINT_BASE + PointsPerLevel * (user.UserLevel - 1) / (BattleStatus.Mode == NGameMode.Arena ? 2 : 1);
        UpdateTacticalPoint();
    }

    /// <summary>Whether the points cover a command, saying what is missing if not.</summary>
    /// <param name="updatePoint">Also pays for it. The battle during the first download is free.</param>
    public bool UseTacticalPoint(NTacticalPoint tacticalPoint, bool updatePoint)
    {
        var cost = CostOf(tacticalPoint);
        if (m_TacticalPoint < cost)
            return BattleLog.Refuse("TAG_NOTENOUGH_TACTICAL_POINT", cost - m_TacticalPoint);
        if (updatePoint && Battle is not { m_IsPatchGameMode: true })
            AddTacticalPoint(-cost);
        return true;
    }

    /// <summary>Gives back what was paid for a unit's reservation.</summary>
    public void CancelTacticalPoint(NPlayer? tPlayer)
    {
        if (tPlayer.Live?.m_Ai.m_SkillReserveInfoList is [{ m_PaidAs: not NTacticalPoint.None and var paid }, ..])
            AddTacticalPoint(CostOf(paid));
    }

    public void AddTacticalPoint(int points)
    {
        m_TacticalPoint = Maths.Clamp(m_TacticalPoint + points, 0, m_TacticalPointMax);
        UpdateTacticalPoint();
    }

    public void UpdateTacticalPoint() =>
        m_TxTacticalPoint?.Text = NUtil.Localize("TAG_TACTICAL_POINT", m_TacticalPoint, m_TacticalPointMax);

    private static int CostOf(NTacticalPoint kind) =>
        kind switch
        {
            NTacticalPoint.Move => TACTICAL_POINT_MOVE,
            NTacticalPoint.Attack => TACTICAL_POINT_ATTACK,
            NTacticalPoint.Skill => TACTICAL_POINT_SKILL,
            NTacticalPoint.Ultimate => TACTICAL_POINT_ULT,
            _ => 0,
        };

    private bool CanAfford(NPlayer hero, NSkillData skill) => UseTacticalPoint(hero.m_Ai.CommandKind(skill, 0), false);
}
