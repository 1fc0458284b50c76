namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>Maylin's ultimate makes her dragon grow, and every base attack of the dragon bursts where it lands.</summary>
    internal static class MaylinUltimate
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = WhenDormant(static (buff, _) => buff.Dragon?.Node.LocalScale *= DragonGrowth),
            AfterDealing = static (buff, in hit, target) =>
            {
                if (!buff.Active && hit.Damages && hit.IsBase)
                    buff.Explode(buff.Caster, target.Position, hit.Total);
            },
            End = WhenDormant(static buff => buff.Dragon?.Node.LocalScale /= DragonGrowth),
        };

        private const float DragonGrowth = 1.5f;
    }
}
