using Quilbrook.Data;

namespace Quilbrook.Battle;

// Rune gates, jails, seals and knowledge.
public partial class NRealTurnBuffInstance
{
    /// <summary>The rune gate lets its wearer escape through a gate from a skill that is not an ultimate.</summary>
    internal static class RuneGate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.Label(Harm)),
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && hit.IsSkillHit && attacker?.m_Ai.IsUltimateSkill(hit.Row) != true)
                    buff.EscapeThroughGate();
            },
        };
    }

    /// <summary>The rune jail makes the magic that hits its wearer hurt more.</summary>
    internal static class RuneJail
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap >= 1)
                    hit.Ap += buff.Share(hit.Ap);
            },
        };
    }

    /// <summary>The rune knowledge hands its wearer its active form with every skill's hit.</summary>
    internal static class RuneKnowledge
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill)
                    buff.Grant(buff.Owner, by: buff.Owner);
            },
        };
    }

    /// <summary>The magic seal makes the magic that hits its wearer hurt more.</summary>
    internal static class MagicSeal
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap >= 1)
                    hit.Ap += buff.Share(hit.Ap);
            },
        };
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
            NGameMode.PvPManual when BattleStatus.DuelTeam != PvpTeamFlag.Blue => (BattleStatus.Opposite(own), 0),
            { IsDuel: true } => (own, -1),
            _ => (own, own == NTeamFlag.User ? wave : wave - 1),
        };
        return BattleStatus.Side(team)?.GetDeckPlayerMoveToBattleSpot(Owner, team, spot) ?? Owner.Position;
    }
}
