/*
 * Keeps two foot effects and a line on a caster and a target, frame by frame. InitSoulFragments
 * stores the units and looks up their joints once, so m_AttachNodeName must be set before it;
 * OnFrame then reads the current positions.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>A tether between a buff's caster and its target.</summary>
public sealed class NBuffSoulFragments : Component
{
    // Effects that stand at the two units' feet.
    public Node? m_TargetObj;
    public Node? m_CasterObj;
    public LineStrip? m_Line;

    /// <summary>The joint that the line ends at; without it, the units' hit positions.</summary>
    public string m_AttachNodeName = "";

    private NPlayer? m_TargetPlayer;
    private NPlayer? m_CasterPlayer;
    private Node? m_TargetAttach;
    private Node? m_CasterAttach;

    public void InitSoulFragments(NPlayer? castPlayer, NPlayer? tarPlayer)
    {
        (m_CasterPlayer, m_TargetPlayer) = (castPlayer, tarPlayer);
        (m_CasterAttach, m_TargetAttach) = (JointOf(castPlayer), JointOf(tarPlayer));
    }

    protected override void OnStart() => m_Line?.Node.Active = false;

    protected override void OnFrame()
    {
        if (m_TargetPlayer.Live is not { } target || m_CasterPlayer.Live is not { } caster)
        {
            // If either unit is gone the line is hidden, and the foot effects stay where they last
            // were.
            m_Line?.Node.Active = false;
            return;
        }
        m_TargetObj?.Position = target.Node.Position;
        m_CasterObj?.Position = caster.Node.Position;
        if (m_Line is not { Node: var line, Points: var points })
            return;

        // A unit that cast on itself gets no line, since both ends would meet.
        line.Active = target != caster;
        points.Clear();
        // Points count from the line node's position: a joint at x 7 with the node at x 5 gives 2.
        points.Add((m_TargetAttach.Live?.Position ?? target.GetHitPosition()) - line.Position);
        points.Add((m_CasterAttach.Live?.Position ?? caster.GetHitPosition()) - line.Position);
    }

    private Node? JointOf(NPlayer? unit) => m_AttachNodeName == "" ? null : NUtil.FindGameObjectInChild(unit.Live?.Node, m_AttachNodeName);
}
