namespace Quilbrook.Battle;

// Hiding keeps a unit out of its opponents' sight until it ends.
public partial class NRealTurnBuffInstance
{
    /// <summary>Hiding keeps its wearer out of its opponents' sight until it ends.</summary>
    internal static readonly BuffRule HidingRule = new()
    {
        Begin = static (buff, _) =>
        {
            buff.Conceal();
            buff.Label(Benefit);
        },
        Tick = static buff => buff.Conceal(),
        End = static buff => buff.Reveal(),
    };

    /// <summary>
    /// The hiding arrow is a carrier that, every fifth base attack while its skill is ready, hides its wearer, whose base
    /// attacks then hurt the more.
    /// </summary>
    internal static readonly BuffRule HidingArrowRule = new()
    {
        Begin = static (buff, stance) =>
        {
            if (!buff.Active)
                return;
            buff.WearActEffect(buff.Owner);
            buff.Conceal();
            buff.Label(stance);
        },
        Tick = static buff =>
        {
            if (buff.Active)
                buff.Conceal();
        },
        BeforeDealing = static (buff, ref hit) =>
        {
            if (buff.Active && hit.Other != null && hit.IsBaseHit)
                hit.Add(buff.Share(hit));
        },
        AfterDealing = static (buff, in hit, target) =>
        {
            if (!buff.Active && hit.Damages && hit.IsBase && buff.CastsOnHit(5))
                buff.Activate(about: target);
        },
        End = static buff =>
        {
            if (buff.Active)
                buff.Reveal();
        },
    };
}
