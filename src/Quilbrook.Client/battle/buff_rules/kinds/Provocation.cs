namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>A provocation makes its wearer attack the caster, and no one else, until it ends.</summary>
    internal static readonly BuffRule ProvocationRule = new() { Begin = Labelled(static buff => buff.AttackCaster()) };

    /// <summary>The provoking base attack is a carrier that provokes every unit its wearer hits with a base attack.</summary>
    internal static readonly BuffRule ProvocationBaseRule = new()
    {
        Begin = WhenActive(Labelled(static buff => buff.AttackCaster())),
        AfterDealing = OnBaseHit(static (buff, target) => buff.Inflict(target, by: buff.Owner), onOthers: true),
    };
}
