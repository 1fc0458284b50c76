using Quilbrook.Battle;

namespace Quilbrook.DevTools;

/// <summary>A test scene's camera that, at rest, keeps looking at the middle of the units that stand within its reach.</summary>
public partial class NTestModeCamera : NMainCamera
{
    /// <summary>The look-at point sits this far above the middle of the units, at their chests.</summary>
    private const float ChestHeight = 0.3f;

    public List<NPlayer> playerList = [];

    protected override void Update_Idle() => DefaultCamera();

    /// <summary>Looks at the middle of the box around the units nearer to the look-at point than the eye is.</summary>
    public void DefaultCamera()
    {
        if (playerList.Count == 0)
            return;
        var reach = (m_CamPos - m_CamTarPos).LengthSquared;
        var near = playerList
            .Where(unit => unit.IsAlive)
            .Select(unit => unit.Node.Position)
            .Where(position => (position - m_CamTarPos).LengthSquared < reach)
            .ToList();
        if (near.Count == 0)
            return;
        var (min, max) = (near.Aggregate(Vector3.Min), near.Aggregate(Vector3.Max));
        m_CamTarPos = new((min.X + max.X) * 0.5f, (min.Y + max.Y) * 0.5f + ChestHeight, (min.Z + max.Z) * 0.5f);
    }
}
