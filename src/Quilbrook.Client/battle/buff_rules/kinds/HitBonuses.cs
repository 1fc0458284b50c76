namespace Quilbrook.Battle;

// Buffs that make their wearer's hits count for more.
public partial class NRealTurnBuffInstance
{
    /// <summary>The curse of binding adds a share to every damaging hit of its wearer on a unit that cannot move.</summary>
    internal static class CurseOfBinding
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.Damages && IsRooted(hit.Other))
                    hit.Add(buff.Share(hit));
            },
        };
    }

    /// <summary>The blood drink heals its wearer by a share of its attack with every hit that it deals.</summary>
    internal static class BloodDrink
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) => buff.HealOwner(buff.Share(buff.Owner.Attack)),
        };
    }
}
