using System.Diagnostics.CodeAnalysis;
using static Quilbrook.Battle.NBuffType;

namespace Quilbrook.Battle;

// What the hits that a unit takes do to the unit itself, and to its buffs.
public partial class NRealTurnBuffInstance
{
    private const int ShockingHits = 5;
    private const int TargetingHits = 4;

    /// <summary>Both the hit and the buff come from skills, and not from the same one.</summary>
    private bool IsOtherSkill(in Hit hit) => hit.Row != null && BySkillData != null && hit.Row.m_SkillIndex != BySkillData.m_SkillIndex;

    private bool IsCaster([NotNullWhen(true)] NPlayer? unit) => unit != null && unit == Caster;

    private void Regain(int life, NPlayer? attacker, NVitalDealType kind, int shown = 0)
    {
        if (TryHeal(Owner, life, attacker, notify: false))
            Label(kind, shown);
    }

    private void ShedFragment()
    {
        if (Caster is not { } caster)
        {
            Expire();
            return;
        }
        Impose(caster, caster);
        ActEffect(Owner, fleeting: true);
    }

    private void RingLouder()
    {
        if (++m_BuffValue < ShockingHits)
        {
            Label(Harm, Floor(m_BuffValue));
            return;
        }
        SufferChained();
        (m_BuffValue, m_ForceDelete) = (0, true);
    }

    private void MarkAsTarget()
    {
        ItemLabel(Harm, Round(m_BuffValue1 + 1));
        if (CountsTo(TargetingHits))
            SufferChained();
    }

    private void Overload()
    {
        if (PlainPower(Caster) is > 0 and var amount)
            Explode(Caster, Owner.Position, amount);
        Expire();
    }

    /// <summary>Takes the owner back behind its place in the formation.</summary>
    private void EscapeThroughGate()
    {
        var wave = NEnemyManager.sm_Instance?.m_WaveIndex ?? 0;
        var advance =
            (NEnemyManager.sm_Instance?.GetSpotPos(wave) - NDeckManager.sm_Instance?.GetSpotPos(wave - 1))?.Flat.Normalized ?? Vector3.Zero;
        var backward = Owner.m_TeamFlag == NTeamFlag.User ? -advance : advance;
        Owner.PlaceOnGround(FormationPlace(wave) + backward * (BattleStatus.Mode == NGameMode.Arena ? 0.5f : 2));
        ImposeWithoutItem(Owner, Owner, Caster);
        ActEffect(Owner);
        Label(Deal);
    }

    /// <summary>The red side of a live duel sees the field mirrored.</summary>
    private Vector3 FormationPlace(int wave)
    {
        var own = Owner.m_TeamFlag;
        var (team, spot) = BattleStatus.Mode switch
        {
            NGameMode.PvPManual when NChallengeInven.sm_Instance?.m_PvpTeamFlag != PvpTeamFlag.Blue => (BattleStatus.Opposite(own), 0),
            { IsDuel: true } => (own, -1),
            _ => (own, own == NTeamFlag.User ? wave : wave - 1),
        };
        return BattleStatus.Side(team)?.GetDeckPlayerMoveToBattleSpot(Owner, team, spot) ?? Owner.Position;
    }
}
