using Quilbrook.Data;

namespace Quilbrook.Battle;

// The explosions that buffs lay on the field when they begin.
public partial class NRealTurnBuffInstance
{
    /// <summary>The middle of the opponents; with none, the world's origin.</summary>
    private Vector3 OpponentsCentre =>
        Owner.Opponents is { } side && side.Fighters is var units
            ? units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Position) / Math.Max(units.Count, 1)
            : Owner.Position + Owner.Node.Forward;

    private static void Face(Node? effect, Vector3 point)
    {
        if (effect != null && (point - effect.Position).Flat is var way && way != Vector3.Zero)
            effect.Rotation = Quaternion.Look(way);
    }

    /// <summary>Lays the buff's one lasting explosion.</summary>
    private Node? Aura(NPlayer? by, Vector3 at, int amount, NApplyType on = NApplyType.Enemy, NPlayer? follows = null)
    {
        if (m_InitExplosion.IsMissing && by != null)
            KeepExplosion(by, at, amount, on, follows);
        if (TypeRow.m_ExpScale)
            ScaleTo(m_InitExplosion.Live, Value);
        return m_InitExplosion.Live;
    }

    private void FaceOpponents(Node? effect) => Face(effect, OpponentsCentre);
}
