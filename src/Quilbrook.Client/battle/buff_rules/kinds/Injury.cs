namespace Quilbrook.Battle;

public partial class NRealTurnBuffInstance
{
    /// <summary>How fast an injured unit whirls round, in degrees a second.</summary>
    private const float WhirlDegreesPerSecond = 150;

    /// <summary>An injury whirls its wearer around the caster's place, and base attacks on it hurt by a share of the caster's attack.</summary>
    internal static class Injury
    {
        internal static readonly BuffRule Rule = new()
        {
            Begin = static (buff, _) => buff.m_BuffPos = buff.Caster?.Position ?? buff.m_BuffPos,
            Tick = static buff => buff.CircleAroundPoint(),
            BeforeTaking = static (buff, ref hit) =>
            {
                if (hit.HasHarm && hit.IsBase)
                    hit.Ad += buff.Share(buff.CasterAttack);
            },
        };
    }

    /// <summary>Takes the place of any other push along the ground.</summary>
    private void CircleAroundPoint()
    {
        var turn = Quaternion.AngleAxis(WhirlDegreesPerSecond * Clock.Delta, Vector3.Up);
        var radius = Owner.Position - m_BuffPos;
        var step = turn * radius - radius;
        (m_Ability.m_DeltaX, m_Ability.m_DeltaZ, Owner.Node.Rotation) = (step.X, step.Z, turn * Owner.Node.Rotation);
    }
}
