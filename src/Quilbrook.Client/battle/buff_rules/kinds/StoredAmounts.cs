namespace Quilbrook.Battle;

// Buffs that gather an amount while they last and pay it out when they end.
public partial class NRealTurnBuffInstance
{
    /// <summary>The absorption shields its wearer, and a share of what it took bursts around the wearer when it ends.</summary>
    internal static class AbsorptionExp
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_BuffValue = buff.m_BuffValue1 = buff.Limit,
            BeforeTaking = static (buff, ref hit) => buff.Shield(ref hit, Harm),
            End = static buff => buff.ReleaseAbsorbed(),
        };
    }

    /// <summary>The transfusion shields its wearer, and heals it at its end by what it took.</summary>
    internal static class Transfusion
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                buff.m_BuffValue = buff.Limit;
                buff.Label(stance);
            },
            BeforeTaking = static (buff, ref hit) => buff.ShieldAndCollect(ref hit),
            End = static buff =>
            {
                if (buff.Owner.IsEnabled)
                    buff.HealAndTell(Floor(buff.Value + buff.ExactShare(buff.m_BuffValue1)), Benefit);
            },
        };
    }

    /// <summary>The dragon's health stores a share of the damage its wearer takes, and heals the wearer by it at its end.</summary>
    internal static class DragonHealth
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = BuffRule.Unannounced,
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages)
                    buff.StoreLife(hit.Total);
            },
            End = static buff =>
            {
                if (buff.m_BuffValue > 0)
                    buff.HealOwner(Floor(buff.m_BuffValue));
            },
        };
    }

    private void ReleaseAbsorbed()
    {
        if (Capped(Share(Limit - m_BuffValue)) is not (>= 1 and var amount))
            return;
        KeepExplosion(Owner, Owner.Position, amount);
        Label(Benefit);
    }

    /// <summary>What it has taken adds to the heal at its end.</summary>
    private void ShieldAndCollect(ref Hit hit)
    {
        var soaked = Withstand(ref hit, LandedOr(hit.Parts, hit));
        m_BuffValue1 += soaked;
        Tell(soaked, Deal);
    }
}
