using Quilbrook.Data;

namespace Quilbrook.Battle;

// What a helmet's buffs do.
public partial class NRealTurnBuffInstance
{
    /// <summary>The random heal heals any ally every tenth base attack of its wearer.</summary>
    internal static class IH_RandHeal
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = EveryBaseHit(10, static (buff, _) => buff.HealAnyAlly()) };
    }

    /// <summary>The watcher gains a stack every second for each opponent near its wearer.</summary>
    internal static class IH_Watcher
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (!buff.Active && buff.EverySecond())
                    buff.StackByNeighbours(buff.Caster?.Opponents, "");
            },
        };
    }

    /// <summary>The kill collector counts, and shows, the kills of its wearer.</summary>
    internal static class IH_CollectKill
    {
        internal static readonly BuffRule Rule = new() { Kill = static (buff, victim) => buff.Label(buff.Deal, Round(++buff.m_BuffValue)) };
    }

    /// <summary>The rich vein hands its wearer, as it casts a skill, an active form that adds a share of its attack to its next base attack.</summary>
    internal static class IH_RichVein
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActAndShowItem(Benefit)),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.HasHarm && hit.IsBase)
                {
                    hit.Ap += buff.Share(buff.Owner.Attack);
                    buff.Expire();
                }
            },
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                    buff.Activate(buff.Owner);
            },
        };
    }

    /// <summary>The sickle gives its wearer a share of its mana with every critical hit.</summary>
    internal static class IH_Sickle
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (!buff.Active && CountsAsCritical(hit, buff.Owner))
                    buff.GainMana(buff.Share(buff.Owner.MaxMana), buff.Deal);
            },
        };
    }

    /// <summary>The absolute vein hands its wearer, every eighth base attack but fixed ones, an active form that adds a fixed blow worth a share of its attack to its next base attack.</summary>
    internal static class IH_AbsAdVein
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItem(Benefit)),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (buff.Active && target != null && hit.HasHarm && hit.IsBase)
                    buff.SpendOnFixedBlow(target, buff.Share(buff.Owner.Attack), buff.Owner);
            },
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && !hit.IsFixed && buff.CountsTo(8))
                    buff.Activate(about: buff.Owner);
            },
        };
    }

    /// <summary>The helmet's flame burns the other unit that a magical skill hits by a share of the hit, when its cool has run.</summary>
    internal static class IH_Flame
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = CooledAndShown(Benefit),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Ap >= 1 && hit.IsSkill && target != buff.Owner && buff.SpendsCool())
                    buff.TryHurt(target, NVitalDealType.Static, buff.Capped(buff.Share(hit.Ap)), buff.Caster, notify: false);
            },
        };
    }

    /// <summary>The boosting heal heals its wearer by a share of each heal that it casts.</summary>
    internal static class IH_BoostHeal
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.Heals && hit.IsCast)
                    buff.HealOwner(buff.Share(-hit.Total), notify: false);
            },
        };
    }

    /// <summary>The ultimate life adds a share of the life that a target has more than its wearer to every base attack.</summary>
    internal static class IH_UltimateHp
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (target != null && hit.IsBaseHit)
                    hit.Ad += buff.Capped(buff.PreciseShare(target.MaxLife - buff.Owner.MaxLife));
            },
        };
    }

    /// <summary>The fixed damage reduction parries a hit of fixed damage when its cool has run.</summary>
    internal static class IH_StaticReduce
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Damages && hit.IsFixed && buff.SpendsCool())
                    buff.Parry(ref hit);
            },
        };
    }

    /// <summary>The beginning armour hands its active form to all its caster's allies as the battle begins.</summary>
    internal static class IH_BeginArmorRegi
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginAndShowItem(Benefit)),
            BattleBegin = static buff =>
            {
                if (buff.Caster?.Allies is { } side)
                    buff.GrantToAll(side.GetPlayerList(null), buff.Caster, buff.Owner);
            },
        };
    }

    private void HealAnyAlly()
    {
        if (AnyOf(Owner.Allies.Fighters) is { } ally && TryHeal(ally, Share(Owner.Magic), Owner, notify: false))
            ActEffect(ally, fleeting: true);
    }

    /// <summary>The pure range hands the allies around its wearer, as it casts a skill, an active form that cleanses them of their harmful buffs.</summary>
    internal static class IH_SkillPureRange
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActAndShowItem(Benefit)),
            Tick = CleanseWhenActive,
            Skill = static (buff, skill) =>
            {
                if (skill.m_SkillType == NSkillType.Use)
                    ScaleTo(buff.Explode(buff.Caster, buff.Owner.Position, 0, NApplyType.Team, buff.Caster), buff.Value);
            },
            Touch = static (in reaction) => reaction.Grant(),
        };
    }
}
