namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>A projection fades its wearer in a cut scene, and turns every hit on it back at the attacker.</summary>
    internal static class Projection
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) =>
            {
                if (NCineConfig.sm_Instance == null)
                    return;
                Fade(buff.Owner);
                buff.Label(Benefit);
            },
            BeforeTaking = static (buff, ref hit) =>
            {
                buff.Mirror(hit);
                hit.Cancel();
                buff.Label(Benefit);
            },
            End = static buff => RestoreLook(buff.Owner),
        };
    }
}
