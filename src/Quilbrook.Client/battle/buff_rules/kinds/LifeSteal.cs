namespace Quilbrook.Battle;

// Buffs that heal their wearer by a share of the damage it deals; those for a time show themselves as they come.
public partial class NRealTurnBuffInstance
{
    /// <summary>The physical life steal heals its wearer by a share of every damaging physical hit it deals.</summary>
    internal static class AdSucking
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = StealPhysical };
    }

    /// <summary>The magical life steal heals its wearer by a share of every damaging magical hit it deals.</summary>
    internal static class ApSucking
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = StealMagical };
    }

    /// <summary>The life steal heals its wearer by a share of every damaging hit it deals.</summary>
    internal static class AdApSucking
    {
        internal static readonly BuffRule Rule = new() { AfterDealing = StealAll };
    }

    /// <summary>The physical life steal for a time shows a benefit, and heals its wearer by a share of every damaging physical hit it deals.</summary>
    internal static class AdSuckingTime
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Benefit), AfterDealing = StealPhysical };
    }

    /// <summary>The magical life steal for a time shows a benefit, and heals its wearer by a share of every damaging magical hit it deals.</summary>
    internal static class ApSuckingTime
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Benefit), AfterDealing = StealMagical };
    }

    /// <summary>The life steal for a time shows a benefit, and heals its wearer by a share of every damaging hit it deals.</summary>
    internal static class AdApSuckingTime
    {
        internal static readonly BuffRule Rule = new() { Begin = static (buff, _) => buff.Label(Benefit), AfterDealing = StealAll };
    }

    private static void StealPhysical(NRealTurnBuffInstance buff, in Hit hit, NPlayer target)
    {
        if (hit.Damages && hit.IsPhysical)
            buff.HealOwner(buff.Share(hit.Total), notify: hit.IsCast);
    }

    private static void StealMagical(NRealTurnBuffInstance buff, in Hit hit, NPlayer target)
    {
        if (hit.Damages && hit.IsMagical)
            buff.HealOwner(buff.Share(hit.Total), notify: hit.IsCast);
    }

    private static void StealAll(NRealTurnBuffInstance buff, in Hit hit, NPlayer target)
    {
        if (hit.Damages)
            buff.HealOwner(buff.Share(hit.Total), notify: hit.IsCast);
    }
}
