namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>The skull knight's skill hands the chained row to the units that hit its wearer with a base attack.</summary>
    internal static class SkullknightSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            AfterTaking = static (buff, in hit) =>
            {
                var attacker = hit.Other;
                if (hit.IsBaseHit && attacker != null)
                    buff.Inflict(buff.ChainedRow, attacker, buff.Caster, buff.Owner.Position);
            },
        };
    }
}
