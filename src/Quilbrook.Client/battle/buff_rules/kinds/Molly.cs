using Quilbrook.Data;

namespace Quilbrook.Battle;

// Molly's skills and potential.
public partial class NRealTurnBuffInstance
{
    /// <summary>Molly's potential hands her every third base attack an active form that breaks the shields of the units her base attacks hit, and strikes them harder.</summary>
    internal static class MollyPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active)
                    buff.BreakShields(ref hit);
            },
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Activate(about: target, target.Position)),
        };
    }

    /// <summary>Molly's marking skill puts a mark on the units it hits; the third mark stretches a beam between the first and the third, which strikes quietly and hands on the chained row.</summary>
    internal static class MollySkill01
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.Remember(buff.Target)),
            Again = static (buff, target) =>
            {
                if (buff.Active && buff.m_InitExplosion.IsMissing)
                    buff.MarkCorner(target);
                return true;
            },
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (
                    !buff.Active
                    && hit.IsSkill
                    && buff.IsCaster(attacker)
                    && hit.Row?.m_TarBuffData?.GetBuffType() == NBuffType.MollySkill01
                )
                    buff.Impose(buff.Caster!, buff.Caster, about: buff.Owner);
            },
            Touch = static (in reaction) => reaction.StrikeQuietlyAndHandOn(),
        };
    }

    /// <summary>Molly's dodge slips behind a stranger's skill that comes at its wearer, and strikes back from there.</summary>
    internal static class MollySkill02
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsStranger(attacker) && buff.Caster?.FightsBeside(attacker) == false && hit.IsSkillHit)
                    buff.SlipBehind(ref hit, attacker);
            },
        };
    }

    private void BreakShields(ref Hit hit)
    {
        if (hit is { IsBase: true, Other: { } target })
            foreach (var buff in target.m_Ability.m_BuffInstList)
                buff.m_ForceDelete |= IsShiledBuff(buff.BuffType);
        if (hit.Damages)
            hit.Add(Share(hit));
    }

    /// <summary>Collects targets; the third stretches an explosion between itself and the first.</summary>
    private void MarkCorner(NPlayer? unit)
    {
        Remember(unit);
        if (m_PlayerList is not [{ IsDestroyed: false } first, _, { IsDestroyed: false } third, ..])
            return;
        if (Caster is { } caster && KeepExplosion(caster, m_BuffPos, Power(caster), follows: Owner) is { } beam)
        {
            var span = third.Position == first.Position ? caster.Node.Forward : third.Position - first.Position;
            beam.LocalScale = new(1, 1, Math.Max(span.Length, 1));
            (beam.Rotation, beam.Position) = (Quaternion.Look(span), (first.Position + third.Position) / 2);
        }
        Expire();
    }

    /// <summary>The carrier dodges when its skill is ready, and the activated form a few more times.</summary>
    private void SlipBehind(ref Hit hit, NPlayer attacker)
    {
        if (Active ? m_BuffValue1 >= DodgesInARow : !Casts())
            return;
        hit.Cancel();
        var point = JumpBehind(attacker);
        if (Active)
        {
            Count();
            return;
        }
        Ai.m_TargetList.Clear();
        Activate(attacker, point);
        ItemLabel(Harm);
    }

    private const int DodgesInARow = 2;
}
