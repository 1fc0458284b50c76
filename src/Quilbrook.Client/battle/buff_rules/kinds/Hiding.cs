namespace Quilbrook.Battle;

// Hiding keeps a unit out of its opponents' sight until it ends.
public partial class NRealTurnBuffInstance
{
    /// <summary>Hiding keeps its wearer out of its opponents' sight until it ends.</summary>
    internal static class Hiding
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = Labelled(static buff => buff.Conceal(), Benefit),
            Tick = static buff => buff.Conceal(),
            End = static buff => buff.Reveal(),
        };
    }

    /// <summary>
    /// The hiding arrow is a carrier that, every fifth base attack while its skill is ready, hides its wearer, whose base
    /// attacks then hurt the more.
    /// </summary>
    internal static class HidingArrow
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, stance) =>
            {
                if (!buff.Active)
                    return;
                buff.WearActEffect(buff.Owner);
                buff.Conceal();
                buff.Label(stance);
            },
            Tick = WhenActive(static buff => buff.Conceal()),
            BeforeDealing = static (buff, ref hit) =>
            {
                if (buff.Active && hit.Other != null && hit.IsBaseHit)
                    hit.Add(buff.Share(hit));
            },
            AfterDealing = EveryBaseHitWhileReady(5, static (buff, target) => buff.Activate(about: target)),
            End = WhenActive(static buff => buff.Reveal()),
        };
    }
}
