using Quilbrook.Data;

namespace Quilbrook.Battle;

// The fragments of a soul: torn off by hits, shed as shields, and loaded into shots.
public partial class NRealTurnBuffInstance
{
    /// <summary>The soul crack loads the next cast skill's shot with the wearer's soul fragments, and is spent.</summary>
    internal static class SoulCrack
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_HideBuffIcon = true,
            Shot = static (buff, shot) =>
            {
                if (shot.m_SkillInst?.m_SkillData is { m_SkillType: not NSkillType.Base })
                    buff.LoadWithFragments(shot);
            },
        };
    }

    /// <summary>The soul fragments tie their wearer to the caster, soften the hits of other teams and shed a fragment with each hit, while the active form spends them to shield.</summary>
    internal static class SoulFragments
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.TetherToCaster()),
            Tick = static buff =>
            {
                if (!buff.Active && buff.Caster == null)
                    buff.Expire();
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && hit.Damages && buff.IsOfOtherTeam(attacker))
                    buff.Dampen(ref hit);
                else if (buff.Active && hit.Damages && buff.IsOfOtherTeam(attacker))
                    buff.SpendFragments(ref hit);
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages)
                    buff.ShedFragment();
            },
        };
    }

    /// <summary>The soul sucking hands its caster, for each base attack of the caster on the wearer, a share of the wearer's level.</summary>
    internal static class SuckSoulFragment
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (buff.Active)
                    buff.WearActEffect();
                buff.Label(buff.Active ? stance : Harm);
            },
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.IsBaseHit && buff.IsCaster(attacker))
                    buff.Impose(attacker, attacker, attacker)?.m_BuffValue = Round(buff.ExactShare(buff.Owner.GetTotalLevel()));
            },
        };
    }

    private void LoadWithFragments(NProjectile shot)
    {
        var damage = Damage.Of(Caster, shot.m_SkillInst).Total;
        var fragments = Owner.Activated(NBuffType.SoulFragments);
        fragments?.m_ForceDelete = true;
        (shot.m_ReAct, shot.m_BuffParam) = (true, damage + WholeValue * (fragments?.Stacks ?? 0));
        Expire();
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

    /// <summary>Each stack is a fragment that holds the buff's value; the last one breaks at the first touch.</summary>
    private void SpendFragments(ref Hit hit)
    {
        var fragment = WholeValue;
        float pool = fragment * Stacks;
        var soaked = 0;
        if (pool >= 1)
        {
            var landed = LandedOr(hit.Parts, hit);
            // A physical part that would not land at all is gone too.
            hit.Ad = 0;
            soaked = Absorb(ref pool, ref hit, landed);
        }
        if (fragment < 1 || pool <= fragment)
        {
            Expire();
            return;
        }
        m_OverlapCount = Math.Min(((int)pool - fragment) / fragment, m_OverlapCount);
        Label(Benefit, soaked);
    }

    private void TetherToCaster() => Straightened(WearBeginEffect())?.Get<NBuffSoulFragments>()?.InitSoulFragments(Caster, Owner);
}
