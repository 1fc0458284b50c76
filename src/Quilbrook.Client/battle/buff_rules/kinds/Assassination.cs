using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// The assassin's strike: it appears at its target, strikes, and slips back to where it stood.
public partial class NRealTurnBuffInstance
{
    /// <summary>How nearly two units must face the same way for one to stand at the other's back.</summary>
    private const float BackstabAlignment = 0.3f;

    /// <summary>The assassination puts its wearer before its target to strike, makes its next base hit critical, and takes it back.</summary>
    internal static class Assassination
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginAtSecondPhase,
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2)
                    buff.Ambush(side: 1);
            },
            BeforeDealing = Backstab,
            End = static buff =>
            {
                if (buff.m_BuffPhase == 3)
                    buff.SlipBack();
            },
        };
    }

    /// <summary>The assassination from behind puts its wearer at its target's back to strike, and makes its next base hit critical.</summary>
    internal static class AssassinationBack
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BeginAtSecondPhase,
            Tick = static buff =>
            {
                if (buff.m_BuffPhase == 2)
                    buff.Ambush(side: -1);
            },
            BeforeDealing = Backstab,
        };
    }

    /// <summary>Adds the critical bonus even to a critical hit, and more of it from behind.</summary>
    private static void Backstab(NRealTurnBuffInstance buff, ref Hit hit)
    {
        if (buff.m_BuffPhase != 3 || hit.Other is not { } target || !hit.IsBaseHit)
            return;
        var factor = Vector3.Dot(buff.Owner.Node.Forward, target.Node.Forward) > BackstabAlignment ? 1 + buff.Fraction : 1;
        int Bonus(int part) => Floor(factor * (CriticalPercent(buff.Owner) * part * 0.01f));
        hit.Add(new(Bonus(hit.Ad), Bonus(hit.Ap)));
        hit.Kind = NVitalDealType.CriticalDamage;
        buff.Label(buff.Deal, prefix: factor > 1.01f ? NUtil.Localize("Skill_Name_Lina_S2") : "");
    }

    /// <summary>Appears before (1) or behind (-1) the target, facing it, and strikes.</summary>
    private void Ambush(int side)
    {
        if (Target is not { IsEnabled: true } target)
        {
            Expire();
            return;
        }
        var outward = target.Node.Forward * side;
        Owner.PlaceOnGround(target.Position + outward * (target.GetRadius() + Owner.GetRadius()));
        Face(Owner.Node, Owner.Position - outward);
        m_BuffPhase = 3;

        if (Caster is not { } caster || !TryHurt(target, Deal, SkillDamage(caster, target), caster))
            return;
        CreateSkillFlash(target);
        PlayFollowUp(caster);
    }

    private void SlipBack()
    {
        EndEffect()?.Position = Owner.Position;
        Owner.PlaceOnGround(m_BuffPos);
        Ai.m_TargetList.Clear();
    }
}
