namespace Quilbrook.Battle;

// Buffs that keep something of the hits that their wearer takes, and add it to the wearer's next blow.
public partial class NRealTurnBuffInstance
{
    /// <summary>The black brush keeps a share of the magic that hits its wearer off it, and adds what it kept to the wearer's next base attack.</summary>
    internal static class BlackBrush
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.m_BuffValue <= 0 || !hit.IsBase)
                    return;
                hit.Ad += Round(buff.m_BuffValue);
                buff.m_BuffValue = 0;
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.Ap >= 1)
                    buff.Store(ref hit, Damage.Magic(buff.Share(hit.Ap)), tell: true);
            },
        };
    }

    /// <summary>The irritation sums the damage that its wearer takes, and every fifth hit gives it an outburst that adds a share of the sum to its next base attack.</summary>
    internal static class Irritation
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (!buff.Active || hit.Other == null || !hit.IsBaseHit)
                    return;
                hit.Ad += Floor(buff.m_BuffValue);
                buff.Expire();
            },
            AfterTaking = static (buff, in hit) =>
            {
                if (!buff.Active && hit.Damages)
                    buff.Seethe(hit.Total);
            },
        };
    }

    private const int IrritatingHits = 5;

    /// <summary>The sum of the damage is never forgotten, so each outburst is stronger than the last.</summary>
    private void Seethe(int damage)
    {
        m_BuffValue += damage;
        if (CountsTo(IrritatingHits))
            Activate(Owner)?.m_BuffValue = ExactShare(m_BuffValue);
    }
}
