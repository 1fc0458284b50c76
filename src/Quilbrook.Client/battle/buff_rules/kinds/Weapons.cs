using Quilbrook.Data;

namespace Quilbrook.Battle;

// What a weapon's buffs do: most are dormant carriers that count their wearer's hits and hand out an active form.
public partial class NRealTurnBuffInstance
{
    /// <summary>The fairy's tear gains a stack with every skill that its wearer casts, up to the row's limit.</summary>
    internal static class IW_FairyTear
    {
        internal static readonly BuffRule Rule = new()
        {
            Skill = static (buff, skill) =>
            {
                if (!buff.Active && skill.m_SkillType != NSkillType.Base)
                    buff.ShedTear();
            },
        };
    }

    /// <summary>The weapon's thunder calls a thunderbolt down on the unit that every third base attack hits.</summary>
    internal static class IW_Thunder
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && buff.CountsTo(3) && buff.WholeValue >= 1)
                    buff.CallThunder(target);
            },
        };
    }

    /// <summary>The roar hands its active form to the other unit that its wearer's skill hits.</summary>
    internal static class IW_Roa
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItem(Benefit)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill && target != buff.Owner)
                    buff.Inflict(target, by: buff.Owner);
            },
        };
    }

    /// <summary>The dark axe hands its active form to the opponent that its wearer's skill hits.</summary>
    internal static class IW_DarkAx
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItem(Benefit)),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && buff.IsOpponent(target) && hit.IsSkillHit)
                    buff.Inflict(target, buff.Owner);
            },
        };
    }

    /// <summary>The king's sword hands the opponent that a skill hits, when its cool has run, an active form that stops it and pushes it away.</summary>
    internal static class IW_KingSord
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                    buff.ReadyCool();
                else
                {
                    if (buff.Active)
                    {
                        buff.Interrupt();
                        buff.ItemLabel(buff.Deal);
                    }
                }
            },
            Tick = WhenActive(static buff => buff.Slide(buff.Owner.Position - buff.m_BuffPos, buff.Value)),
            BeforeDealing = static (buff, ref hit) =>
            {
                var target = hit.Other;
                if (!buff.Active && buff.IsOpponent(target) && hit.IsSkillHit && buff.SpendsCool())
                    buff.Inflict(target, buff.Owner, buff.Owner.Position);
            },
        };
    }

    /// <summary>The anger hands its wearer its active form as its skill hits.</summary>
    internal static class IW_Anger
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItem(Benefit)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill)
                    buff.Grant(buff.Owner, by: buff.Owner, target);
            },
        };
    }

    /// <summary>The red ignition sets fire to the unit that every third base attack hits, and the fire sears it every second by a share of the wearer's attack.</summary>
    internal static class IW_RedIgnition
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(BeginAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (buff.Active && buff.Caster != null && buff.Target is { } target && buff.EverySecond())
                    buff.Sear(target, buff.Share(buff.Owner.Attack));
            },
            AfterDealing = EveryBaseHit(3, static (buff, target) => buff.Inflict(target, by: buff.Caster)),
        };
    }

    /// <summary>The delayed death puts off the magical damage that its wearer takes, and its wearer pays it off every second.</summary>
    internal static class IW_DelayDeath
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = PayOffWhenActive,
            BeforeTaking = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.Damages && hit.IsMagical)
                    buff.DelayDamage(ref hit);
            },
        };
    }

    /// <summary>The accelerating attack hands its wearer its active form every third base attack.</summary>
    internal static class IW_AccAttSpeed
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHit(3, static (buff, _) => buff.Activate(about: buff.Owner)),
        };
    }

    /// <summary>The magic stone stores more with every skill's hit of its wearer.</summary>
    internal static class IW_MagicStone
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.IsSkillHit)
                    buff.TopUp(buff, buff.Value);
            },
        };
    }

    /// <summary>The boosting attack hands its active form to the unit that its wearer's skill heals or helps.</summary>
    internal static class IW_BoostAtt
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActAndShowItem(Benefit)),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && (hit.Ad < 0 || hit.Ap < 0) && hit.IsSkill)
                    buff.Grant(target, by: buff.Owner, target);
            },
        };
    }

    /// <summary>The weak exposure hands the other unit that every fifth base attack hits an active form under which every base attack on it is critical.</summary>
    internal static class IW_WeakExposure
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = EveryBaseHit(5, static (buff, target) => buff.Inflict(target, by: buff.Caster), onOthers: true),
            BeforeTaking = static (buff, ref hit) =>
            {
                var attacker = hit.Other;
                if (buff.Active && attacker != null && hit.IsBaseHit)
                    TurnCritical(ref hit, attacker);
            },
        };
    }

    /// <summary>The disabling blow hurts a unit that cannot move, as a base attack hits it, by a share of the hit.</summary>
    internal static class IW_DiableStatic
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && IsRooted(target))
                    buff.Hurt(target, buff.Deal, buff.Share(hit.Total), buff.Caster, notify: false);
            },
        };
    }

    /// <summary>The big wield makes an explosion around its wearer, worth a share of the hit, with every base attack at arm's length.</summary>
    internal static class IW_BigWield
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase && hit.IsAtArmsLength)
                    buff.KeepExplosion(buff.Owner, buff.Owner.Position, buff.Share(hit.Total))?.LocalRotation = buff.Owner
                        .Node
                        .LocalRotation;
            },
        };
    }

    /// <summary>The skill silence silences the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IW_SkillSilence
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Harm)),
            AfterDealing = CastHitOnceCooled(static (buff, target) => buff.Inflict(target, by: buff.Owner)),
        };
    }

    /// <summary>The skill thunder starts a lightning that leaps from unit to unit every half second, on every third skill's hit once its cool has run.</summary>
    internal static class IW_SkillThunder
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.StartLightningChain()),
            Tick = static buff =>
            {
                if (buff.Active && buff.BuffLine is { } line && buff.Every(0.5f))
                    buff.LeapToNextUnit(line);
            },
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.IsSkill && buff.CountsAfterCoolTo(3))
                    buff.Activate(about: target);
            },
        };
    }

    /// <summary>The skill mana burn burns a share of the mana of the unit that its wearer's cast skill hits, when its cool has run.</summary>
    internal static class IW_SkillAttManaburn
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterDealing = CastHitOnceCooled(static (buff, target) => buff.BurnMana(target, buff.Capped(buff.Share(target.MaxMana)))),
        };
    }

    /// <summary>The heal to mana gives its wearer mana worth a share of a heal that it takes, when its cool has run.</summary>
    internal static class IW_HealToMana
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Cooled(BuffRule.Unannounced),
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Heals && buff.SpendsCool())
                    buff.GiveMana(buff.Owner, buff.Capped(buff.Share(-hit.Total)));
            },
        };
    }

    /// <summary>The base ignorer hands its wearer, every sixth base attack on another once its cool has run, an active form that turns away the next base attack.</summary>
    internal static class IW_IgnoreBase
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                    buff.ReadyCool();
                else
                {
                    buff.WearBeginEffect();
                    buff.ItemLabel(Benefit);
                }
            },
            AfterDealing = EveryBaseHitOnceCooled(6, static (buff, _) => buff.Activate(about: buff.Owner), onOthers: true),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.IsBaseHit)
                {
                    hit.Cancel();
                    buff.ActEffect(buff.Owner);
                    buff.Expire();
                }
            },
        };
    }

    private void CallThunder(NPlayer target)
    {
        if (AdmitsFrom(null, target, m_BuffData, active: true))
        {
            Explode(Owner, target.Position, WholeValue);
            if (AdmitsFrom(null, target, m_BuffData, active: false))
            {
                target.LoseMana(WholeValue);
                Label(Harm, WholeValue, target);
            }
        }
        DisarmExplosion();
    }

    private void LeapToNextUnit(NBuffLine line)
    {
        var linked = line.m_AttachPlayerList;
        var last = linked.LastOrDefault().Live;
        var nearest = Caster?.Opponents?.GetPlayerListSort((last ?? Target ?? Caster).Position, ascending: true);
        if (nearest?.Find(unit => !linked.Contains(unit) && (last == null || unit.DistanceTo(last) <= Value)) is not { } next)
            return;
        line.AddPlayer(next, sortDist: false);
        Hurt(next, Deal, SkillDamage(Caster, next, Share(Owner.Attack + Owner.Magic)), by: Owner);
        SpawnFlash(m_BySkillInst, next);
    }

    /// <summary>Each tear is a stack; those past the maximum are not worth a label.</summary>
    private void ShedTear()
    {
        int Worth() => Maths.Clamp(Round(Value * m_OverlapCount), 0, Round(Limit));
        var before = Worth();
        m_OverlapCount++;
        if (Worth() > before)
            ItemLabel(Benefit);
    }

    private void StartLightningChain()
    {
        ClearInitEffect();
        m_BuffLine = WearBeginEffect()?.Get<NBuffLine>();
        m_BuffLine?.Restart();
    }
}
