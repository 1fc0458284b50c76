namespace Quilbrook.Battle;

// Curses that answer the buffs that come to their wearer after them.
public partial class NRealTurnBuffInstance
{
    /// <summary>The atom copy sends a copy of each debuff put on its wearer, itself too, back to the unit that cast it.</summary>
    internal static class AtomCopy
    {
        internal static readonly BuffRule Rule = new()
        {
            Again = static (buff, _) =>
            {
                if (!buff.IsHarmful)
                    return true;
                buff.SendBack(buff);
                return false;
            },
            Meet = static (buff, newcomer) =>
            {
                if (newcomer.IsHarmful)
                    buff.SendBack(newcomer);
            },
        };
    }

    /// <summary>The atom decomposition takes away each benefit put on its wearer, and hurts it by a share of the caster's attack.</summary>
    internal static class AtomDecomposition
    {
        internal static readonly BuffRule Rule = new()
        {
            Meet = static (buff, newcomer) =>
            {
                if (!newcomer.IsHarmful)
                    buff.Dissolve(newcomer);
            },
        };
    }

    /// <summary>The abyss curse takes away each benefit put on its wearer, and hurts it by the skill damage of the benefit's caster.</summary>
    internal static class AbyssCurse
    {
        internal static readonly BuffRule Rule = new()
        {
            Meet = static (buff, newcomer) =>
            {
                if (!newcomer.IsHarmful)
                    buff.TurnToPain(newcomer);
            },
        };
    }

    /// <summary>Puts a copy of a debuff on the unit that cast it. A copy that comes straight back goes no further.</summary>
    private void SendBack(NBuffInstance debuff)
    {
        if (debuff.CastPlayer is not { } sender)
            return;
        using var running = new Running(this, Hook.SendingBack);
        var (row, active) = (debuff.m_BuffData, debuff.m_BuffActivate);
        if (running.Free && AdmitsFrom(Owner, sender, row, active))
            sender.m_Ability.AddBuffInstance(
                Owner,
                sender,
                row,
                debuff.m_BySkillInst,
                debuff.m_ByItemInst,
                debuff.m_BuffPos,
                active,
                buffNoti: false
            );
    }

    private void Dissolve(NBuffInstance benefit)
    {
        benefit.m_ForceDelete = true;
        var amount = Share(CasterAttack);
        if (TryHurt(Owner, Deal, amount, Caster, notify: false))
            Label(Deal, amount);
    }

    private void TurnToPain(NBuffInstance benefit)
    {
        benefit.m_ForceDelete = true;
        var amount = SkillDamage(benefit.CastPlayer, Owner).Total;
        Hurt(Owner, Deal, amount, Caster);
        Label(Harm, amount);
    }
}
