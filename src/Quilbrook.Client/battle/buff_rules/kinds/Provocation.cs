namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>A provocation makes its wearer attack the caster, and no one else, until it ends.</summary>
    internal static class Provocation
    {
        internal static readonly BuffRule Rule = new() { Begin = Labelled(static buff => buff.AttackCaster()) };
    }

    /// <summary>The provoking base attack is a carrier that provokes every unit its wearer hits with a base attack.</summary>
    internal static class ProvocationBase
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenActive(Labelled(static buff => buff.AttackCaster())),
            AfterDealing = OnBaseHit(static (buff, target) => buff.Inflict(target, by: buff.Owner), onOthers: true),
        };
    }
}
