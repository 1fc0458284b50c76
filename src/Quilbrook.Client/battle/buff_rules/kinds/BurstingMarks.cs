namespace Quilbrook.Battle;

// Marks that the wearer's hits lay on one hero after another, the third of which bursts; a pause forgets them.
public partial class NRealTurnBuffInstance
{
    /// <summary>The explosion marker marks the hero that its wearer's base attacks hit, and the third mark lays a burst on it.</summary>
    internal static class ExplosionMarker
    {
        internal static readonly BuffRule Rule = new()
        {
            Tick = ForgetMarkInAPause,
            AfterDealing = static (buff, in hit, target) =>
            {
                if (hit.IsBaseHit && buff.Marks(target) && buff.m_InitExplosion.IsMissing)
                    buff.KeepExplosion(buff.Caster, target.Position, buff.Power(buff.Caster));
            },
        };

        private static void ForgetMarkInAPause(NRealTurnBuffInstance buff)
        {
            if (buff.Every(buff.GetBuffTime()))
                buff.ForgetMark();
        }
    }
}
