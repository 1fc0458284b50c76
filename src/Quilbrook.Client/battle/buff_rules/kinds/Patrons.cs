namespace Quilbrook.Battle;

// Carriers that hand an ally their activated form whenever their skill is ready.
public partial class NRealTurnBuffInstance
{
    /// <summary>The combat training hands its activated form to the ally that its skill would choose, whenever the skill is ready in a fight.</summary>
    internal static class CombatTraining
    {
        internal static readonly BuffRule Rule = new() { Begin = WhenActive(WearSized), Tick = CastOnNeediestAlly };
    }

    /// <summary>Cookie's potential hands the ally that its skill would choose an activated form, which gives it a share of its mana as it comes.</summary>
    internal static class CookiePotential
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.GainMana(buff.Share(buff.Owner.MaxMana));
                    buff.WearActEffect(buff.Owner);
                }
            ),
            Tick = CastOnNeediestAlly,
        };
    }

    /// <summary>The harpy's potential hands its activated form to the ally with the most attack, whenever its skill is ready in a fight.</summary>
    internal static class HarpyPotential
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ActOnOwnerAndShowItem(Benefit)),
            Tick = static buff =>
            {
                if (!buff.Active && BattleStatus.IsFighting && buff.Casts())
                    buff.FavourStrongestAlly();
            },
        };
    }

    /// <summary>The govere hands the ally with the least life, whenever its skill is ready, an activated form that heals it as it comes and as it comes again.</summary>
    internal static class Govere
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(
                static (buff, _) =>
                {
                    buff.WearSizedEffect();
                    buff.HealOwner(buff.WholeValue);
                }
            ),
            Again = static (buff, _) =>
            {
                if (buff.Active)
                    buff.HealAndTell(buff.WholeValue, Benefit, shown: buff.m_OverlapCount);
                return true;
            },
            Tick = static buff =>
            {
                if (!buff.Active && buff.Casts())
                    buff.FavourWeakestAlly();
            },
        };
    }

    /// <summary>The carrier hands the ally that the giving skill would choose its activated form, whenever the skill is ready in a fight.</summary>
    private static void CastOnNeediestAlly(NRealTurnBuffInstance buff)
    {
        if (!buff.Active && BattleStatus.IsFighting && buff.IsSkillReady)
            buff.CastOn(buff.NeediestAlly());
    }

    /// <summary>Of two equally strong, the later in the list is chosen.</summary>
    private void FavourStrongestAlly()
    {
        if (Enumerable.Reverse(Owner.Allies.Fighters).MaxBy(ally => ally.Attack) is { } ally)
            Grant(ally, Caster);
    }

    private void FavourWeakestAlly()
    {
        if (Owner.Allies.Fighters.MinBy(ally => (double)ally.m_Ability.Hp / ally.MaxLife) is { } ally)
            Impose(ally, Caster, ally);
    }
}
