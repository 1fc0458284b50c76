namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>A provocation makes its wearer attack the caster, and no one else, until it ends.</summary>
    internal static readonly BuffRule ProvocationRule = new()
    {
        Begin = static (buff, stance) =>
        {
            buff.AttackCaster();
            buff.Label(stance);
        },
    };

    /// <summary>The provoking base attack is a carrier that provokes every unit its wearer hits with a base attack.</summary>
    internal static readonly BuffRule ProvocationBaseRule = new()
    {
        Begin = static (buff, stance) =>
        {
            if (!buff.Active)
                return;
            buff.AttackCaster();
            buff.Label(stance);
        },
        AfterDealing = static (buff, in hit, target) =>
        {
            if (!buff.Active && hit.Damages && hit.IsBase && target != buff.Owner)
                buff.Inflict(target, by: buff.Owner);
        },
    };
}
