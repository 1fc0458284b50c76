namespace Quilbrook.Battle;

// What shoes' buffs do.
public partial class NRealTurnBuffInstance
{
    /// <summary>The random cool hastens its wearer's skills every tenth base attack.</summary>
    internal static class IS_RandCool
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = EveryBaseHit(10, static (buff, _) => buff.HastenOwnSkills()) };
    }

    /// <summary>The kill cool hastens its wearer's skills with every kill.</summary>
    internal static class IS_KillCool
    {
        internal static readonly BuffRule Rule = new() { Kill = static (buff, victim) => buff.HastenOwnSkills(withSuccessor: false) };
    }

    /// <summary>The lost giant gives its wearer back a share of its missing life as a magical skill hits it.</summary>
    internal static class IS_LostGiant
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.IsSkillHit && hit.IsMagical)
                    buff.Regain(Round(buff.ExactShare(buff.Owner.MissingLife)), attacker, buff.Deal);
            },
        };
    }

    /// <summary>Hermes' shoes hand their wearer their active form every third base attack.</summary>
    internal static class IS_Hermes
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItem(Benefit)),
            AfterDealing = EveryBaseHit(3, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The pure shoes hand their wearer, every tenth base attack, an active form that cleanses it of its harmful buffs.</summary>
    internal static class IS_Pure
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginAndShowItem(Benefit)),
            Tick = CleanseWhenActive,
            AfterDealing = EveryBaseHit(10, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The mana thief steals mana from the other unit that every tenth base attack hits.</summary>
    internal static class IS_ManaSteal
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && target != buff.Owner && buff.CountsTo(10) && target.IsEnabled)
                    buff.StealMana(target);
            },
        };
    }

    /// <summary>The skill blind blinds the unit that its wearer's cast skill hits, so that its base attacks may miss.</summary>
    internal static class IS_SkillAttBlind
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Harm)),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.IsBase && Rolls(buff.Percent))
                    buff.TurnAside(ref hit, Benefit);
            },
            AfterDealing = OnCastHit(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
        };
    }

    /// <summary>The skill mana gives its wearer mana as its cast skill hits, when its cool has run.</summary>
    internal static class IS_SkillAttMp
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = CastHitOnceCooled(static (buff, _) => buff.GiveMana(buff.Owner, buff.WholeValue)),
        };
    }

    /// <summary>The life conversion shield raises, as a spell hits its wearer whose life runs low when its cool has run, a shield that mends its wearer as it takes hits.</summary>
    internal static class IS_HpConShield
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(static (buff, _) => buff.RaiseShield(buff.Limit, buff.Deal)),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active)
                    buff.ShieldAndMend(ref hit);
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.Ap >= 1 && buff.IsLifeLow && buff.SpendsCool())
                    buff.Activate();
            },
        };
    }

    /// <summary>The skill knock-back pushes away the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IS_SkillAttKnock
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(Labelled(static buff => buff.Interrupt())),
            Tick = WhenActive(static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value)),
            AfterDealing = CastHitOnceCooled(static (buff, target) => buff.Inflict(target, by: buff.Owner, buff.Owner.Position)),
        };
    }

    /// <summary>The debuff ignorer keeps harmful buffs off its wearer while its cool has run, and shows it.</summary>
    internal static class IS_IgnoreDebuff
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Tick = static buff =>
            {
                if (buff.IsCooled)
                    buff.WearActEffect(buff.Owner);
            },
        };
    }

    private void StealMana(NPlayer victim)
    {
        var stolen = victim.LoseMana(Capped(Share(victim.m_Ability.Mana)));
        m_Ability.Mana += stolen;
        Label(Deal, stolen);
    }
}
