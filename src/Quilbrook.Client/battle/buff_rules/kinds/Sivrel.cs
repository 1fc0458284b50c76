namespace Quilbrook.Battle;

// Sivrel's skills.
public partial class NRealTurnBuffInstance
{
    /// <summary>Sivrel's skill adds its own damage to the wearer's base attacks, and hands their targets its chained row.</summary>
    internal static class SivrelSkill2
    {
        internal static readonly BuffRule Rule = new()
        {
            BeforeDealing = static (buff, ref hit) =>
            {
                if (!buff.Active && hit.IsBaseHit)
                    hit.Add(buff.SkillDamageAlong(hit, buff.Owner));
            },
            AfterDealing = OnBaseHit(
                static (buff, target) => buff.Inflict(buff.ChainedRow, target, by: buff.Caster, buff.Owner.Position, asActive: true)
            ),
        };
    }

    /// <summary>Sivrel's ultimate burns a share of its wearer's mana every second.</summary>
    internal static class SivrelUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = EachSecond(static buff => buff.BurnMana(buff.Owner, buff.Capped(buff.Share(buff.Owner.MaxMana)))),
        };
    }
}
