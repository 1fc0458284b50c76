using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>A bolt or a line through all the units that share a buff.</summary>
public sealed class NBuffLine : Component
{
    private const string WaistJoint = "Bip001";

    public Bolt? m_LightningBolt;
    public LineStrip? m_VolumetricLineStrip;

    /// <summary>The joint that the bolt passes through; empty for the unit itself.</summary>
    public string m_AttachNodeName = "";

    public readonly List<NPlayer> m_AttachPlayerList = [];

    private readonly List<NAttachParent> m_AttachParentList = [];

    /// <param name="sortDist">Orders the units by their distance from the first.</param>
    public void AddPlayer(NPlayer? nPlayer, bool sortDist)
    {
        if (nPlayer.IsMissing || m_AttachPlayerList.Contains(nPlayer))
            return;
        m_AttachPlayerList.Add(nPlayer);
        if (sortDist && m_AttachPlayerList is [{ IsDestroyed: false } first, _, _, ..])
            m_AttachPlayerList.Sort(
                1,
                m_AttachPlayerList.Count - 1,
                Comparer<NPlayer>.Create((a, b) => a.DistanceTo(first).CompareTo(b.DistanceTo(first)))
            );

        var point = new Node("AttachObj_" + nPlayer.CardData?.GetCardNameNS(), Node).Add<NAttachParent>();
        (point.m_AttachPos, point.m_AttachNodeNameList) = (true, m_AttachNodeName == "" ? [] : [m_AttachNodeName]);
        point.SetAttachObj(nPlayer.Node);
        m_AttachParentList.Add(point);
        m_LightningBolt?.Path.Add(point.Node);
    }

    /// <summary>Switches the line on, with nobody on it.</summary>
    public void Restart()
    {
        Enabled = true;
        m_LightningBolt?.Enabled = true;
        m_LightningBolt?.Path.Clear();
        m_AttachPlayerList.ToList().ForEach(Unlink);
    }

    /// <summary>Makes the bolt a rope of two points: the first stays at a unit's joint, and the second is free to be moved.</summary>
    public void HangFrom(NPlayer unit, string joint)
    {
        Restart();
        var (hand, hook) = (new Node("Hand", Node), new Node("Hook", Node));
        hand.Position = hook.Position = unit.GetHitPosition();
        hand.Add<NAttachParent>(point => (point.m_AttachPos, point.m_AttachNodeNameList) = (true, [joint])).SetAttachObj(unit.Node);
        m_LightningBolt?.Path.AddRange([hand, hook]);
    }

    protected override void OnFrame()
    {
        while (m_AttachPlayerList.Find(unit => unit.Live is not { IsEnabled: true }) is { } fallen)
            Unlink(fallen);
        if (m_VolumetricLineStrip is { Points: var points })
            Trace(points);
    }

    protected override void OnDestroy() => m_AttachPlayerList.Clear();

    private void Unlink(NPlayer unit)
    {
        m_AttachPlayerList.Remove(unit);
        if (m_AttachParentList.Find(point => point.m_AttachObj == unit.Node) is not { } link)
            return;
        m_AttachParentList.Remove(link);
        m_LightningBolt?.Path.Remove(link.Node);
        link.Node.Destroy();
    }

    private void Trace(List<Vector3> points)
    {
        points.Clear();
        if (m_AttachPlayerList.Count < 2)
            return;
        foreach (var unit in m_AttachPlayerList)
            points.Add((unit.Node.FindDescendant(WaistJoint)?.Position ?? unit.GetHitPosition()) - Node.Position);
        // A strip has at least three points.
        if (points.Count == 2)
            points.Insert(1, points[0] + m_AttachPlayerList[0].Node.Forward * 0.1f);
    }
}
