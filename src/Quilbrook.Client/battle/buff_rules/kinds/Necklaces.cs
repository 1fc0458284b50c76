using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What a necklace's buffs do: several wait for their wearer's life to run low.
public partial class NRealTurnBuffInstance
{
    /// <summary>The spirit comes to its wearer as a skill hits an opponent, and copies every aimed base shot while it lasts.</summary>
    internal static class IN_Spirit
    {
        internal static readonly BuffRule Rule = new() { Begin = WhenActive(BeginAndShowItem(Benefit)), BeforeDealing = CopyShotOrCome };
    }

    /// <summary>The attack spirit comes to its wearer as a skill hits an opponent and every fifth base attack, and copies every aimed base shot while it lasts.</summary>
    internal static class IN_AttSpirit
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginAndShowItem(Benefit)),
            BeforeDealing = CopyShotOrCome,
            AfterDealing = EveryBaseHit(5, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The will to survive heals its wearer every second by a share of its life, from when its life runs low.</summary>
    internal static class IN_SurvivalWill
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(ActAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (buff.Active && buff.EverySecond())
                    buff.HealOwner(buff.Share(buff.Owner.MaxLife));
                else
                    ComeWhenLow(buff);
            },
        };
    }

    /// <summary>The last critical hands its wearer its active form once its life runs low, when its cool has run.</summary>
    internal static class IN_LastCri
    {
        internal static readonly BuffRule Rule = new() { Begin = Cooled(ActAndShowItem(Benefit)), Tick = ComeWhenLow };
    }

    /// <summary>The last mana shield raises a shield worth a share of its wearer's mana once its life runs low, when its cool has run.</summary>
    internal static class IN_LastManaShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.RaiseShield(buff.Capped(buff.Share(buff.Owner.MaxMana)), Benefit)),
            Tick = ComeWhenLow,
            BeforeTaking = AbsorbHarm,
        };
    }

    /// <summary>The last immunity cleanses an ally of its harmful buffs once its wearer's life runs low, when its cool has run.</summary>
    internal static class IN_LastImmunity
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (buff.Active && buff.Cleanses())
                {
                    buff.ActEffect();
                    buff.Label(buff.Deal);
                }
                else if (!buff.Active && buff.IsLifeLow && buff.SpendsCool())
                    buff.ShieldAnyAlly();
            },
        };
    }

    /// <summary>The kill regeneration gains life and mana regeneration with each kill of its wearer.</summary>
    internal static class IN_KillHpMpRegen
    {
        internal static readonly BuffRule Rule = new()
        {
            Kill = static (buff, victim) =>
            {
                buff.TopUp(buff, 1);
                buff.BothLabels(Round(buff.m_BuffValue));
            },
        };
    }

    /// <summary>The skill meteor drops an explosion on the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IN_SkillAttMeteo
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = CooledAndShown(Harm),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsCast && buff.SpendsCool())
                    buff.Explode(buff.Caster, target.Position, buff.Share(buff.Owner.Attack + buff.Owner.Magic))
                        ?.Get<NExplosion>()
                        ?.m_SkillInst = hit.Skill;
            },
        };
    }

    /// <summary>The equipment thief may copy an item of the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IN_SkillStealEquip
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = CooledAndShown(Harm),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsCast && buff.SpendsCool() && Rolls(buff.Percent))
                    buff.CopyAnItem(target);
            },
        };
    }

    /// <summary>The skill slow slows the unit that its wearer's cast skill hits.</summary>
    internal static class IN_SkillAttSpeedDn
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.ItemLabel(Harm)),
            AfterDealing = OnCastHit(static (buff, target) => buff.Inflict(target, by: buff.Owner, buff.Owner.Position)),
        };
    }

    /// <summary>The owner gains one of the victim's items, which the victim keeps.</summary>
    private void CopyAnItem(NPlayer victim)
    {
        if (AnyOf(victim.WornItems.FindAll(IsOrdinary)) is not { } item || Owner.m_CardInstance is not { } hero)
            return;
        m_Ability.UnEquipBuff(item);
        hero.EquipItem(new NItemInstance(item), checkEquip: false);
        m_Ability.AddEquipBuff(hero, item);
        Label(Benefit, 0, Owner, PrefixOf(item));
        Label(Harm, 0, victim, PrefixOf(item));
    }

    private void ShieldAnyAlly()
    {
        if (AnyOf(Owner.Allies.Fighters) is not { } ally)
            return;
        Impose(ally, Caster, ally);
        Label(Deal, 0, ally);
    }

    private static void CopyShotOrCome(NRealTurnBuffInstance buff, ref Hit hit)
    {
        var target = hit.Other;
        if (buff.Active && buff.m_InitEffect.IsAlive && target != null && hit.IsBase && hit.IsAimedShot)
            buff.CopyShot(hit, () => buff.m_InitEffect.Get<NBuffEffect>()?.m_BuffObj?.Position);
        else if (buff.IsOpponent(target) && hit.IsSkillHit && buff.Casts())
            buff.Activate();
    }

    /// <summary>The chain ball throws a ball at the nearest opponent as its wearer casts a skill that shoots, and the ball hurts and slows the unit it meets.</summary>
    internal static class IN_ChainBall
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Harm)),
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base && buff.BySkillData?.m_ProjectileData != null)
                    buff.ThrowChainBall();
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The skill earthquake shakes the ground around its wearer as it casts a skill, when its cool has run, for fixed damage worth a share of its defences.</summary>
    internal static class IN_SkillEarthquake
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Use && buff.SpendsCool())
                    buff.Explode(buff.Caster, buff.Owner.Position, buff.Capped(buff.Share(buff.Owner.Defences)), follows: buff.Caster);
            },
            Touch = static (in reaction) => reaction.DealFixed(),
        };
    }

    private void ThrowChainBall()
    {
        if (Owner.Opponents.NearestFirst(Owner.Position) is not [var nearest, ..])
            return;
        ShootSkill(Owner, nearest, Owner.GetSize(), Share(Owner.Magic));
        Label(Benefit, prefix: m_ByItemInst?.GetItemName() ?? "");
    }

    /// <summary>The carrier hands its wearer the activated form once its life runs low, when its cool has run.</summary>
    private static void ComeWhenLow(NRealTurnBuffInstance buff)
    {
        if (buff.Active || !buff.IsLifeLow || !buff.SpendsCool())
            return;
        buff.Label(buff.Deal);
        buff.Activate(buff.Owner);
    }
}
