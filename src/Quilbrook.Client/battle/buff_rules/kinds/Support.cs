using Quilbrook.Data;

namespace Quilbrook.Battle;

// Buffs that help their wearer's allies.
public partial class NRealTurnBuffInstance
{
    /// <summary>The swift battle hands its wearer its active form with every fifth base attack and passes it on to the nearest ally, and the form heals by a share of life.</summary>
    internal static class SwiftBattle
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.HealOwner(PercentOf(buff.Condition, buff.m_Ability.Hp));
                    buff.WearActEffect();
                }
            ),
            AfterDealing = EveryBaseHitWhileReady(
                5,
                static (buff, _) =>
                {
                    buff.Activate();
                    buff.PassOnToNearestAlly();
                }
            ),
            Touch = static (in reaction) => reaction.Grant(),
        };
    }

    /// <summary>The sacred equipment is cast on the neediest ally while its skill is ready, and its active form strengthens the ally's items.</summary>
    internal static class SacredEquipment
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.AmplifyItems(+1);
                    buff.WearActEffect();
                    buff.ItemLabel(Benefit);
                }
            ),
            Tick = static buff =>
            {
                if (!buff.Active && BattleStatus.IsFighting && buff.IsSkillReady)
                    buff.CastOn(buff.NeediestAlly());
            },
            End = WhenActive(static buff => buff.AmplifyItems(-1)),
        };
    }

    /// <summary>The target of assassination stalks the unit that its wearer's base attack hits, and pays the assassin a bounty when the wearer falls.</summary>
    internal static class TargetOfAssassination
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(static (buff, _) => buff.WearBeginEffect(buff.Owner)),
            AfterDealing = OnBaseHit(static (buff, target) => buff.Stalk(target)),
            Death = static buff =>
            {
                if (buff.Active && buff.Caster is { } assassin)
                    buff.PayBounty(assassin);
            },
        };
    }

    private void PassOnToNearestAlly()
    {
        if (Caster is not { } caster || Owner.Allies.NearestFirst(caster.Position, [caster.Node]) is not [var ally, ..])
            return;
        var away = Quaternion.Look((caster.Position - ally.Position).Flat);
        ChainOn(Shoot(caster, ally, caster.GetHitPosition(), away, Vector3.One, 0, on: NApplyType.Team), WholeValue);
    }

    /// <summary>A bounty that the assassin may not take as life is not announced.</summary>
    private void PayBounty(NPlayer assassin)
    {
        if (PreciseShare(assassin.MaxLife) is var life && assassin.m_Ability.GetRecoverEnableState(life))
            ForceHeal(assassin, life, assassin);
        assassin.m_Ability.Mana += PreciseShare(assassin.MaxMana);
        if (HastenSkills(assassin, Condition * 0.01f))
            Label(Harm, 0, assassin);
    }

    private void Stalk(NPlayer target)
    {
        var count = CountHitOn(target);
        Label(Benefit, count);
        if (count < BurstingMark)
            return;
        ForgetMark();
        m_UpdateSkip = true;
        TryHurt(target, Deal, Defended(target, SkillDamage(Caster, target)).AsPhysical, Owner);
        m_UpdateSkip = false;
        Inflict(target, Caster);
    }
}
