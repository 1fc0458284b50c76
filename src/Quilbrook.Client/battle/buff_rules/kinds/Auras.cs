using Quilbrook.Data;

namespace Quilbrook.Battle;

// Auras: the dormant form keeps an explosion about its wearer or its place, and the units it meets get the activated form.
public partial class NRealTurnBuffInstance
{
    /// <summary>The saviour's aura covers the wearer's team, and its activated form heals every second by the caster's power.</summary>
    internal static class GofOfSavior
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(
                static (buff, _) => ScaleTo(buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Owner), NApplyType.Team), buff.Value)
            ),
            Tick = static buff =>
            {
                if (buff.Active && buff.EverySecond())
                {
                    buff.HealOwner(buff.PlainPower(buff.Caster));
                    buff.ActEffect(buff.Owner, fleeting: true);
                }
            },
            Touch = static (in reaction) => reaction.Grant(),
        };
    }

    /// <summary>The star nest's aura hurts and marks; each stack of the mark adds to the physical hits taken, and a full mark turns into its chained row.</summary>
    internal static class StarNest
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner))),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Damages && hit.IsPhysical)
                    hit.Ad += buff.Share(hit.Total) * buff.Stacks;
            },
            StacksUp = static buff =>
            {
                if (buff.Active && !buff.m_ForceDelete && buff.Stacks == buff.GetBuffOverlapCount())
                {
                    buff.TurnIntoChained(placedAt: buff.Caster);
                    buff.ActEffect(buff.Owner);
                }
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The chickens' aura leads a flock that raises the level of allied summons, heals other allies and pecks at foes.</summary>
    internal static class SummonChickin
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner), NApplyType.All)),
            Tick = static buff =>
            {
                if (!buff.Active && buff.m_InitExplosion.Live is { } flock)
                    buff.LeadFlock(flock);
            },
            Touch = static (in reaction) => reaction.NurtureOrPeck(),
        };
    }

    /// <summary>The 'don't bully' aura covers the caster's team; its activated form heals every second by what it carries and takes the physical part off every hit.</summary>
    internal static class DontBully
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Aura(buff.Caster, buff.m_BuffPos, buff.Power(buff.Caster), NApplyType.Team)),
            Tick = WhenActive(EachSecond(static buff => buff.HealOwner(Floor(buff.m_BuffValue)))),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Ad >= 1)
                {
                    buff.Label(Benefit, hit.Ad);
                    hit.Ad = 0;
                }
            },
            Touch = static (in reaction) => reaction.GrantAmount(),
        };
    }

    /// <summary>The firebird lantern's aura hurts and marks the units it meets.</summary>
    internal static class LanternFirebird
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner)),
                static buff => buff.WearActEffect(buff.Owner)
            ),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The distortion lantern's aura hurts and marks the units it meets, and draws to the lantern an attacker that hurts its wearer.</summary>
    internal static class LanternDistortion
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner)),
                static buff => buff.WearActEffect(buff.Owner)
            ),
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (!buff.Active && hit.Damages && attacker != null && buff.m_InitExplosion.Live is { } lantern)
                {
                    attacker.SetPosition(lantern.Position);
                    buff.BeginEffect(attacker, fleeting: true);
                }
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The sky's sun follows the caster as an aura over its team, shines at the moon, and heals or burns what it meets.</summary>
    internal static class NebraSkySun
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Aura(buff.Caster, buff.Owner.Position, buff.Power(buff.Caster), NApplyType.Team, buff.Caster),
            Tick = static buff =>
            {
                if (buff.m_InitExplosion.Live is { } sun)
                    buff.ShineAtMoon(sun);
            },
            Touch = static (in reaction) => reaction.ShineOrBurn(),
        };
    }

    /// <summary>The sky's moon follows the caster as an aura, and its activated form burns its wearer's mana every second.</summary>
    internal static class NebraSkyMoon
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Caster, buff.Owner.Position, buff.WholeValue, follows: buff.Caster),
                ActOnOwnerAndLabel(Benefit)
            ),
            Tick = static buff =>
            {
                if (buff.Active && buff.EverySecond())
                {
                    buff.m_Ability.Mana -= Round(buff.m_BuffValue);
                    buff.Label(Harm, Round(buff.m_BuffValue));
                }
            },
            Touch = static (in reaction) => reaction.GrantTargetsBuffAmount(),
        };
    }

    /// <summary>The soul aura covers its wearer's team; its activated form cleanses, and turns back the spells of other teams.</summary>
    internal static class SoulAura
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.Owner.Position, 0, NApplyType.Team, buff.Owner),
                static buff => buff.WearBeginEffect()
            ),
            Tick = CleanseWhenActive,
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (attacker != null && buff.IsOfOtherTeam(attacker) && hit.Damages && hit.IsMagical)
                    buff.TurnSpell(attacker, hit.Total);
            },
            Touch = static (in reaction) => reaction.GrantTargetsBuff(),
        };
    }

    /// <summary>The referee's aura hurts and marks the units it meets.</summary>
    internal static class Referee
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Owner)),
                static buff => buff.Label(Harm)
            ),
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The assault's aura faces where its wearer faces, and marks the units it meets while the call that made it is fresh.</summary>
    internal static class Assault
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.m_BuffPos, 0, NApplyType.Team)?.Rotation = buff.Owner.Node.Rotation,
                static buff => buff.Label(Harm)
            ),
            Touch = static (in reaction) => reaction.InflictWhileCallFresh(),
        };
    }

    /// <summary>The pollen's aura hurts the units it meets and marks those it hurt; under the mark, base attacks may miss.</summary>
    internal static class Pollen
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Owner))),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.IsBase && Rolls(buff.Percent))
                    buff.TurnAside(ref hit, buff.Deal);
            },
            Touch = static (in reaction) => reaction.StrikeThenInflict(),
        };
    }

    /// <summary>The decomposition's aura hurts the units it meets, and returns a share of every skill's damaging hit on its wearer.</summary>
    internal static class Decompose
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Caster)),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Skill != null && hit.Damages)
                    buff.ReturnOwnBlow(hit, buff.Capped(buff.Share(hit.Total)), NVitalDealType.ApDamage, "");
            },
        };
    }

    /// <summary>The heavy snow's aura hurts and marks, and its hidden mark lasts a moment and a half.</summary>
    internal static class HeavySnow
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.Owner.Position, buff.SkillDamage(buff.Owner, buff.Target).Total),
                HarmWithoutIcon
            ),
            Tick = static buff =>
            {
                if (buff.Active && buff.Every(1.5f))
                    buff.Expire();
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The ring of fire's aura burns the units it meets and sets them alight.</summary>
    internal static class FireRing
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.Owner.Position, buff.SkillDamage(buff.Owner, buff.Target).Total),
                HarmWithoutIcon
            ),
            Touch = static (in reaction) => reaction.Scorch(),
        };
    }

    /// <summary>The sand fog hides itself, covers its team, and turns away the skills' harmful hits from afar on those it marks.</summary>
    internal static class SandFog
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                buff.m_HideBuffIcon = true;
                if (!buff.Active)
                    buff.Aura(buff.Owner, buff.Owner.Position, 0, NApplyType.Team);
            },
            Again = static (buff, _) => buff.Active,
            Tick = static buff =>
            {
                if (buff.Active && buff.Every(1.5f))
                    buff.Expire();
            },
            BeforeTaking = TurnAsideFromAfar,
            Touch = static (in reaction) => reaction.Inflict(),
        };
    }

    /// <summary>The spider web's aura covers its team, and its mark conceals the units it meets until it ends.</summary>
    internal static class SpiderWeb
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                {
                    buff.m_HideBuffIcon = true;
                    buff.Aura(buff.Owner, buff.Owner.Position, 0, NApplyType.Team);
                }
                else
                {
                    buff.WearActEffect(buff.Owner);
                    buff.Conceal();
                    buff.Label(Harm);
                }
            },
            Tick = WhenActive(static buff => buff.Conceal()),
            End = WhenActive(static buff => buff.Reveal()),
            Touch = static (in reaction) => reaction.Inflict(),
        };
    }

    /// <summary>The call of ice's aura chills foes and marks every unit it meets, and comes only once.</summary>
    internal static class CallOfIce
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (!buff.Active)
                {
                    buff.Aura(buff.Owner, buff.Owner.Position, buff.Power(buff.Owner), NApplyType.All);
                    buff.m_BuffPhase = 2;
                }
            },
            Again = static (buff, _) => buff.Active,
            Touch = static (in reaction) => reaction.ChillAndInflict(),
        };
    }

    /// <summary>The arrest's aura faces where its wearer faces, and pulls the units it marks to its place.</summary>
    internal static class Arrest
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = ByForm(
                static buff => buff.Aura(buff.Owner, buff.m_BuffPos, buff.Power(buff.Owner))?.Rotation = buff.Owner.Node.Rotation,
                ActOnOwnerAndLabel(Harm)
            ),
            Tick = static buff =>
            {
                if (buff.Active && Vector3.Distance(buff.Owner.Position, buff.m_BuffPos) > buff.Value * Clock.Delta)
                    buff.Slide(buff.m_BuffPos - buff.Owner.Position, buff.Value);
            },
            Touch = static (in reaction) => reaction.StrikeAndInflict(),
        };
    }

    /// <summary>The explosion follows the hero whose group the row names.</summary>
    private void LeadFlock(Node flock)
    {
        if (Caster?.Allies?.FindPlayerByCardGroup(NamedRow) is { } leader && leader.Position - flock.Position is { Length: > 1 } way)
            flock.Position += way.Normalized * (Condition * Clock.Delta);
    }

    /// <summary>Turns to the opponent that bears the moon, and fires that way each second.</summary>
    private void ShineAtMoon(Node sun)
    {
        if (
            Caster?.Opponents?.m_PlayerList.Find(static record => record.m_Player.Live?.Dormant(NBuffType.NebraSkyMoon) != null) is { } moon
        )
            Face(sun, moon.m_Player.Position);
        if (EverySecond() && Power(Caster) is >= 1 and var amount && TypeRow.m_ProjData != null)
            Shoot(Owner, null, Owner.GetHitPosition(), sun.Rotation, Owner.GetSize(), amount);
    }

    private void TurnSpell(NPlayer attacker, int damage)
    {
        var returned = Capped(Share(damage));
        if (TryHurt(attacker, NVitalDealType.ApDamage, returned, Owner, notify: false))
            Label(Harm, returned);
        if (Capped(PercentOf(Condition, damage)) is >= 1 and var life)
            HealOwner(life, notify: false);
    }
}
