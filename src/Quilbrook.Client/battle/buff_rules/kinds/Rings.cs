using Quilbrook.Data;

namespace Quilbrook.Battle;

// What a ring's buffs do.
public partial class NRealTurnBuffInstance
{
    /// <summary>The power thief steals power from the opponent that its wearer's skill hits.</summary>
    internal static class IR_StealAp
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && buff.IsOpponent(target) && hit.IsSkillHit)
                    buff.StealPowerFrom(target);
            },
        };
    }

    /// <summary>The range mana spreads mana worth a share of every skill's hit among its wearer's allies.</summary>
    internal static class IR_RangeMana
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.IsSkillHit)
                    buff.SpreadMana(buff.Share(hit.Total));
            },
        };
    }

    /// <summary>The mana recycler gives its wearer life worth a share of the mana that each skill spends.</summary>
    internal static class IR_ManaRecycle
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) => buff.RecoverOnCast(buff.Share(buff.m_Ability.GetSpendMana(skill))),
        };
    }

    /// <summary>The boosting thirst hands its wearer a stack of its active form as a skill hits an opponent, and the form heals by a share of physical damage dealt.</summary>
    internal static class IR_BoostSuck
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && buff.IsOpponent(target) && hit.IsSkillHit)
                    buff.Impose(buff.Owner, buff.Owner, buff.Owner);
            },
            AfterDealing = static (buff, in hit, _) =>
            {
                if (buff.Active && hit.Ad >= 1)
                    buff.StealAndTell(buff.ShareOfStacked(hit).Ad);
            },
        };
    }

    /// <summary>The boosting ring adds a share to every base attack of its wearer.</summary>
    internal static class IR_BoostAd
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && target != null && hit.IsBase)
                    hit.Add(new(buff.Capped(buff.Share(hit.Ad)), buff.Capped(buff.Share(hit.Ap))));
            },
        };
    }

    /// <summary>The magic boost hands its wearer, as it casts a skill, an active form that adds a share to its skills' magical hits.</summary>
    internal static class IR_ApBoost
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActAndShowItem(Benefit)),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Ap >= 1 && hit.IsSkill)
                    hit.Ap += buff.Share(hit.Ap);
            },
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                    buff.Activate(buff.Owner);
            },
        };
    }

    /// <summary>The penetrating shot hands its active form to the unit that every seventh base attack hits.</summary>
    internal static class IR_PenetrateShot
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHit(7, static (buff, target) => buff.Activate(about: target)),
        };
    }

    /// <summary>The skill zombie raises a husk from the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IR_SkillAttZombie
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, stance) => buff.Announce(buff.SummonHelper(), stance)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsCast && buff.SpendsCool())
                    buff.RaiseHusk(target, buff.Share(hit.Total));
            },
        };
    }

    /// <summary>The armour regression weakens the armour of the other unit that every third base attack hits.</summary>
    internal static class IR_ArmorRegiDn
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.ItemLabel(Harm)),
            AfterDealing = EveryBaseHit(
                3,
                static (buff, target) => buff.Inflict(target, by: buff.Caster, about: buff.Owner),
                onOthers: true
            ),
        };
    }

    /// <summary>The life well hands its wearer, as its cast skill hits when its cool has run, an active form whose base attacks heal it by a share.</summary>
    internal static class IR_LifeWellBaseAtt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.WearActEffect(buff.Owner)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (buff.Active && hit.IsBaseHit && buff.Share(hit.Total) is >= 1 and var life)
                    buff.ForceHeal(buff.Owner, life, buff.Caster, notify: false);
                else if (!buff.Active && hit.Damages && hit.IsCast && buff.SpendsCool())
                    buff.Grant(buff.Owner, by: buff.Owner, target, buff.Owner.Position);
            },
        };
    }

    /// <summary>The activated form summons a husk between the two units, which gets as much life and mana as the hit was worth.</summary>
    private void RaiseHusk(NPlayer target, int worth)
    {
        if (Inflict(target, by: Owner, Vector3.Lerp(Owner.Position, target.Position, 0.5f))?.TargetPlayer is not { } husk)
            return;
        Hurt(husk, NVitalDealType.None, new Damage((int)(husk.m_Ability.Hp - worth), 0), Caster, notify: false);
        husk.m_Ability.Mana = worth;
    }

    private void SpreadMana(int amount)
    {
        if (amount < 1)
            return;
        foreach (var ally in Owner.Allies.Within(Value, CasterPosition))
            GiveMana(ally, amount);
    }

    private void StealAndTell(int life)
    {
        if (HealOwner(life, notify: false))
            Label(NVitalDealType.Recover, life);
    }

    private void StealPowerFrom(NPlayer victim)
    {
        if (!Admits(victim, m_BuffData, active: true))
            return;
        Impose(victim, Owner, victim);
        Impose(Owner, Owner, victim);
    }

    /// <summary>The mana range gives the allies around its wearer, as it casts a skill, an active form that gives them mana.</summary>
    internal static class IR_SkillRangeMana
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Active)
                {
                    buff.GiveMana(buff.Owner, Floor(buff.Condition));
                    buff.WearActEffect(buff.Owner);
                }
            },
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Use)
                    ScaleTo(buff.Explode(buff.Caster, buff.Owner.Position, 0, NApplyType.Team, buff.Caster), buff.Value);
            },
            Touch = static (in reaction) => reaction.Grant(),
        };
    }
}
