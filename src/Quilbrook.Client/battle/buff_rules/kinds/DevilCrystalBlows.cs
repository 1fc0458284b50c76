using Quilbrook.Data;

namespace Quilbrook.Battle;

// The devil crystals that arm their wearer's hits. None of them works against a skill that hands out a photon pass.
public partial class NRealTurnBuffInstance
{
    /// <summary>The devil ignition sets fire to the other unit that a cast skill hits, and the fire burns it every second.</summary>
    internal static class Devil_Ignition
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (buff.Active)
                {
                    buff.WearBeginEffect(buff.Owner);
                    buff.ItemLabel(buff.Deal);
                }
            },
            Tick = WhenActive(EachSecond(static buff => buff.BurnWithDevilFire())),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsCast && target != buff.Owner && buff.DevilWorks)
                    buff.Kindle(target);
            },
        };
    }

    /// <summary>The devil flame adds a share to its wearer's damaging magical hits.</summary>
    internal static class Devil_Flame
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsMagical && buff.DevilWorksAgainst(hit))
                    hit.Add(PercentOf(buff.Condition, hit));
            },
        };
    }

    /// <summary>The devil judge adds a share to its wearer's damaging physical hits.</summary>
    internal static class Devil_Judge
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsPhysical && buff.DevilWorksAgainst(hit))
                    hit.Add(PercentOf(buff.Condition, hit));
            },
        };
    }

    /// <summary>The devil's physical thirst heals its wearer by a share of the physical damage it deals.</summary>
    internal static class Devil_AdSucking
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.Ad >= 1 && buff.DevilWorksAgainst(hit))
                    buff.HealOwner(buff.Share(hit.Ad), notify: false);
            },
        };
    }

    /// <summary>The devil's magical thirst heals its wearer by a share of the magical damage it deals.</summary>
    internal static class Devil_ApSucking
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.Ap >= 1 && buff.DevilWorksAgainst(hit))
                    buff.HealOwner(buff.Share(hit.Ap), notify: false);
            },
        };
    }

    /// <summary>The devil acceleration hands its wearer a stack of its active form for each skill that hits an opponent, and each stack starts the form's time again.</summary>
    internal static class Devil_Accelerate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ShowFirstStack,
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && buff.IsOpponent(target) && hit.IsSkill && buff.DevilWorksAgainst(hit))
                    buff.Impose(buff.Owner, buff.Caster, notify: false);
            },
            StacksUp = StackUpAnew,
            StacksDown = ShowStacks,
        };
    }

    /// <summary>The devil shock marks the other unit that its wearer's skill hits, when its cool has run; physical hits deepen the mark, and a full mark turns into the chained row.</summary>
    internal static class Devil_Shock
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            Again = static (buff, _) => !(buff.Active && buff.Stacks >= buff.TypeRow.m_BuffOverlapCount),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill && target != buff.Owner && buff.DevilWorksAgainst(hit) && buff.SpendsCool())
                    buff.Impose(target, buff.Owner, target, target.Position)?.m_BuffValue1 = 1;
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (buff.Active && hit.Damages && hit.IsPhysical && buff.DevilWorksAgainst(hit))
                    buff.DeepenShock();
            },
            StacksUp = static buff =>
            {
                if (buff.Active && buff.DevilWorks && buff.IsFull)
                    buff.TurnIntoChained(placedAt: buff.Owner)?.m_Duration = buff.GetBuffTime();
                else if (buff.Active && buff.DevilWorks)
                    buff.ItemLabel(buff.Deal, buff.Stacks);
            },
            StacksDown = WhenActive(static buff => buff.Expire()),
        };
    }

    /// <summary>The devil rune hands its wearer a stack of its active form for each base attack, and each stack starts the form's time again.</summary>
    internal static class Devil_Rune
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ShowFirstStack,
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.DevilWorksAgainst(hit))
                    buff.ImposeWithoutItem(buff.Owner, buff.Caster, null, notify: false);
            },
            StacksUp = StackUpAnew,
            StacksDown = ShowStacks,
        };
    }

    /// <summary>The devil injury marks the other unit that a base attack hits, and each stack of the mark adds a share to the skills' hits on it.</summary>
    internal static class Devil_Injury
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.ItemLabel(Benefit, buff.m_OverlapCount)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && target != buff.Owner && buff.DevilWorksAgainst(hit))
                    buff.Inflict(target, by: buff.Owner);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.HasHarm && hit.IsSkill && buff.DevilWorksAgainst(hit))
                    hit.Add(buff.PerStack(buff.Percent, hit));
            },
            StacksUp = WhenActive(static buff => buff.ItemLabel(Benefit, buff.m_OverlapCount)),
            StacksDown = ShowStacks,
        };
    }

    /// <summary>The devil's summon slayer comes unannounced and makes a base attack on a summon deadly.</summary>
    internal static class Devil_SummonKill
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (target != null && hit.IsBase && buff.DevilWorksAgainst(hit))
                    buff.SlaySummon(ref hit, target);
            },
        };
    }

    /// <summary>The devil's corpse thirst and mantra count, and show, the kills of their wearer.</summary>
    internal static class DevilCorpseSuck
    {
        internal static readonly BuffRule Rule = new()
        {
            Kill = static (buff, victim) =>
            {
                if (buff.DevilWorks)
                    buff.ItemLabel(buff.Deal, Round(++buff.m_BuffValue));
            },
        };
    }

    /// <summary>The devil curse puts its active form on the opponents near its wearer, once a second.</summary>
    internal static class Devil_Curse
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.ItemLabel(Harm)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.m_ProcTime >= 1 && buff.DevilWorks)
                    buff.CurseOpponentsNearby();
            },
        };
    }

    private void BurnWithDevilFire() =>
        TryHurt(Owner, SkillDeal, Damage.Of(Caster, Caster?.m_Ability.m_ItemSkillAp, Owner, Share(CasterMagic)), by: null);

    private void CurseOpponentsNearby()
    {
        m_ProcTime = 0;
        if (Caster is { } caster)
            caster.Opponents.Within(Value, caster.Position).ForEach(unit => Inflict(unit, caster));
    }

    /// <summary>The hit that brought the shock does not add to it.</summary>
    private void DeepenShock()
    {
        if (m_BuffValue1 == 0)
            Activate(Owner);
        m_BuffValue1 = 0;
    }

    private void Kindle(NPlayer target)
    {
        if (!Admits(target, m_BuffData, active: true))
            return;
        if (target.Dormant(BuffType) == null)
            ItemLabel(Deal, 0, target);
        Inflict(target, by: Owner);
    }

    /// <summary>A summon rouses the carrier. The activated form slays summons too, and hits everyone harder.</summary>
    private void SlaySummon(ref Hit hit, NPlayer target)
    {
        if (!Active && !(target.IsTimedSummon && Casts()))
            return;
        if (target.IsTimedSummon)
        {
            Banish(target);
            ItemLabel(Deal);
        }
        if (Active)
            hit.Add(Share(hit));
        else
            Activate();
    }

    private static void ShowFirstStack(NRealTurnBuffInstance buff, NVitalDealType stance)
    {
        if (buff.Active)
            buff.ItemLabel(buff.Deal, 1);
    }

    /// <summary>Each new stack starts the active form's time again.</summary>
    private static void StackUpAnew(NRealTurnBuffInstance buff)
    {
        if (buff.Active && buff.DevilWorks)
        {
            buff.ItemLabel(buff.Deal, buff.Stacks);
            buff.m_ProcTime = 0;
        }
    }

    private static void ShowStacks(NRealTurnBuffInstance buff)
    {
        if (buff.Active)
            buff.ItemLabel(buff.Deal, buff.Stacks);
    }
}
