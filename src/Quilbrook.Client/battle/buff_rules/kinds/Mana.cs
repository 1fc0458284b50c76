namespace Quilbrook.Battle;

// Buffs that give, draw out or burn mana.
public partial class NRealTurnBuffInstance
{
    /// <summary>The mana drug refreshes the ally whose mana has run lowest, each time its cool has run.</summary>
    internal static class ManaDrug
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = static buff =>
            {
                if (buff.SpendsCool())
                    buff.RefreshMostDrainedAlly();
            },
        };
    }

    /// <summary>The mana extraction draws its wearer's mana out to the caster as it comes and with each stack.</summary>
    internal static class ManaExtraction
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.GiveManaToCaster(),
            StacksUp = static buff =>
            {
                buff.GiveManaToCaster();
                buff.ItemLabel(Harm, buff.m_OverlapCount);
            },
        };
    }

    /// <summary>The magic amplifier tops up its wearer's store with every skill's hit.</summary>
    internal static class MagicAmp
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (!buff.Active && hit.Damages && hit.IsSkill)
                    buff.TopUp(buff, buff.Value);
            },
        };
    }

    /// <summary>The low temperature hands every third base attack's target its active form, which draws out a share of the unit's mana every second.</summary>
    internal static class LowTemperature
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(ShowItemStacks),
            Tick = static buff =>
            {
                if (buff.Active && buff.EverySecond() && buff.m_Ability.Mana > 0)
                    buff.Label(Harm, buff.Owner.LoseMana(PercentOf(buff.Condition, buff.Owner.MaxMana)));
            },
            AfterDealing = EveryBaseHitWhileReady(3, static (buff, target) => buff.Inflict(target, by: buff.Owner)),
        };
    }

    private void GiveManaToCaster()
    {
        var taken = Owner.LoseMana(WholeValue);
        if (Caster is { } caster)
            GiveMana(caster, taken);
    }

    /// <summary>Of two with equally little mana, the later in the list is served.</summary>
    private void RefreshMostDrainedAlly()
    {
        if (Enumerable.Reverse(Owner.Allies.Fighters).MinBy(ally => ally.m_Ability.Mana) is not { } ally)
            return;
        GiveMana(ally, WholeValue);
        ActEffect(ally);
    }
}
