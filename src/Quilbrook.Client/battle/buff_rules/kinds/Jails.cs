using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that hold their wearer: jails, petrification and daze.
public partial class NRealTurnBuffInstance
{
    /// <summary>The water jail stops its wearer.</summary>
    internal static class WaterJail
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.Interrupt()) };
    }

    /// <summary>The ice jail freezes its wearer, and hurts it every second by a share of the caster's magic.</summary>
    internal static class IceJail
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Freeze()),
            Tick = EachSecond(static buff => buff.Wither(buff.Share(buff.CasterMagic))),
            End = static buff => buff.Ai.SetAniSacle(1),
        };
    }

    /// <summary>The stone maker turns its wearer to stone and hurts it by a share of the caster's magic, until it ends.</summary>
    internal static class StoneMaker
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                buff.Petrify();
                buff.TakeForcedHit(buff.Share(buff.CasterMagic));
                buff.Label(stance);
            },
            End = static buff =>
            {
                buff.Ai.SetAniSacle(1);
                RestoreLook(buff.Owner);
            },
        };
    }

    /// <summary>The gaze of fear turns to stone those who meet the caster's gaze, until it ends.</summary>
    internal static class GazeOfFear
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(static buff => buff.CastGaze(), static buff => buff.MeetGaze()),
            End = static buff =>
            {
                if (buff.Active)
                {
                    buff.Ai.SetAniSacle(1);
                    RestoreLook(buff.Owner);
                }
            },
        };
    }

    /// <summary>The hunting trap lays a trap that dazes and hurts the units that step in it.</summary>
    internal static class HuntingTrap
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Active)
                {
                    buff.Daze();
                    buff.Label(Harm);
                }
                else
                    buff.Aura(buff.Owner, buff.m_BuffPos, 0);
            },
            End = WhenActive(static buff => buff.Ai.AniState_Stun(false)),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>Making ashes hands every fifth skill's hit an active form that burns and dazes the unit hit.</summary>
    internal static class MakingAshes
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.BurnAndDaze()),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.Skill != null && buff.CastsOnHit(5))
                    buff.Inflict(target, by: buff.Owner);
            },
            End = WhenActive(static buff => buff.Ai.AniState_Stun(false)),
        };
    }

    /// <summary>The force jail halts its wearer, and keeps its benefits off.</summary>
    internal static class ForceJail
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                buff.m_BuffPhase = 2;
                buff.Halt();
                buff.Label(stance);
            },
            Tick = static buff => buff.KeepPurging(),
        };
    }

    /// <summary>The magic jail dispels a summon, and keeps its wearer's benefits off.</summary>
    internal static class MagicJail
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.DispelSummon(), Benefit),
            Tick = static buff => buff.KeepPurging(),
        };
    }

    /// <summary>The purge dispels a summon, and hurts its wearer by a share of the caster's magic whenever it takes benefits away.</summary>
    internal static class PurgeBufff
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.DispelSummon())
                    buff.Label(Benefit);
            },
            Tick = static buff =>
            {
                if (buff.Purges())
                {
                    buff.Label(Harm);
                    if (buff.Caster != null)
                        buff.Hurt(buff.Owner, NVitalDealType.ApDamage, buff.Share(buff.CasterMagic), buff.Caster);
                }
            },
        };
    }

    /// <summary>Drunkenness and betrayal make their wearer attack its allies.</summary>
    internal static class Drunken
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.AttackAllies(), Harm) };
    }

    private void AttackAllies()
    {
        // Searching as if from the other side finds the owner's own.
        List<NPlayer> allies = [];
        Ai.FindSkillApplyTarget(Ai.GetBaseSkill(), allies, BattleStatus.Opposite(Owner.m_TeamFlag), 1);
        if (allies is not [])
            Owner.AttackWithBaseSkill(allies);
    }

    private void BurnAndDaze()
    {
        TryHurt(Owner, Deal, SkillDamage(Caster, Owner).AsMagic, Caster, notify: false);
        Daze();
        WearActEffect();
        ItemLabel(Harm);
    }

    /// <summary>Frightens the opponents in a cone before the owner, whose half angle is the buff's percent.</summary>
    private void CastGaze()
    {
        foreach (var unit in (Caster?.Opponents).NearestFirst(Owner.Position))
        {
            var alignment = Vector3.Dot(Owner.Node.Forward, (unit.Position - Owner.Position).Normalized);
            var degrees = NUtil.EqualFloat(alignment, 1, 0.01f) ? 0 : MathF.Acos(alignment) * Maths.RadToDeg;
            if (unit.IsEnabled && alignment > 0 && degrees <= Percent)
                Inflict(unit, Caster, Owner.Position);
        }
        (m_HideBuffIcon, m_ForceDelete) = (true, true);
    }

    /// <summary>Banishes the owner if it is a summon.</summary>
    private bool DispelSummon()
    {
        if (!Owner.m_IsSummon && Owner.m_LifeTime <= 0)
            return false;
        Banish(Owner);
        Expire();
        return true;
    }

    private void MeetGaze()
    {
        Petrify();
        if (Caster is { } caster)
            Hurt(Owner, Deal, SkillDamage(caster, Owner, Share(caster.Magic)), by: Owner);
        Label(Harm);
    }
}
