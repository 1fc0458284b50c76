namespace Quilbrook.Battle;

// Shocks that drain their wearer's mana with the hits that it takes.
public partial class NRealTurnBuffInstance
{
    /// <summary>The electric shock drains its wearer's mana by a share of every damaging hit that it takes.</summary>
    internal static class ElectricShock
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.Damages)
                    buff.Sap(buff.Share(hit.Total));
            },
        };
    }

    /// <summary>The shock drains a share of its wearer's mana with every base attack that hits it.</summary>
    internal static class ElecShock
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                if (hit.IsBaseHit)
                    buff.Sap(buff.Share(buff.Owner.MaxMana));
            },
        };
    }

    private void Sap(int mana)
    {
        Owner.LoseMana(mana);
        Label(Deal, mana);
    }
}
