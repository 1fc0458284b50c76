namespace Quilbrook.Battle;

// Buffs that send back to the attacker, or turn to the wearer's good, a part of what it takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The physical thorns prick the attacker by a share of the physical damage that their wearer takes.</summary>
    internal static class IT_AdReflectMax
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) => buff.Prick(hit.Other, buff.Capped(buff.Share(hit.Ad))),
        };
    }

    /// <summary>The magical thorns prick the attacker by a share of the magical damage that their wearer takes.</summary>
    internal static class IT_ApReflectMax
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) => buff.Prick(hit.Other, buff.Capped(buff.Share(hit.Ap))),
        };
    }

    /// <summary>The thorns prick the attacker by a share of all the damage that their wearer takes.</summary>
    internal static class IT_AllReflectMax
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) => buff.Prick(hit.Other, buff.Capped(buff.Share(hit.Total))),
        };
    }

    /// <summary>The item's physical reflection sends a share of the physical damage that its wearer takes back to an opponent.</summary>
    internal static class ItemAdReflect
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsOpponent(attacker))
                    buff.ReflectByItem(attacker, (int)(buff.Fraction * hit.Ad));
            },
        };
    }

    /// <summary>The item's magical reflection sends a share of the magical damage that its wearer takes back to an opponent.</summary>
    internal static class ItemApReflect
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (buff.IsOpponent(attacker))
                    buff.ReflectByItem(attacker, (int)(buff.Fraction * hit.Ap));
            },
        };
    }

    /// <summary>The damage reflection sends a share of a damaging hit back to the opponent that dealt it.</summary>
    internal static class DamageReflect
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && buff.IsOpponent(attacker) && buff.Caster != null)
                    buff.Reflect(attacker, (int)(buff.Fraction * hit.Total));
            },
        };
    }

    /// <summary>The magic to life gives its wearer back a share of the magical damage that it takes.</summary>
    internal static class MagicToLife
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.Damages && hit.IsMagical)
                    buff.Regain(buff.Share(hit.Total), attacker, buff.Deal);
            },
        };
    }

    /// <summary>The base attack's mana gives its wearer mana with every base attack that hits.</summary>
    internal static class IT_BaseManaRecover
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterDealing = static (buff, in hit, _) =>
            {
                if (hit.IsBaseHit)
                    buff.GainMana(buff.WholeValue, Benefit, buff.ItemPrefix);
            },
        };
    }

    private void ReflectByItem(NPlayer attacker, int amount)
    {
        if (Reflection(attacker, amount) is not { Total: >= 1 } damage)
            return;
        attacker.TakeDamage(Deal, damage.Ad, damage.Ap, notiBuff: false, null, m_Ability.m_ItemSkillAp);
        Label(Deal);
    }

    private void Reflect(NPlayer attacker, int amount)
    {
        if (TryHurt(attacker, Deal, Reflection(attacker, amount), Caster, notify: false))
            Label(Deal, amount, Caster);
    }
}
