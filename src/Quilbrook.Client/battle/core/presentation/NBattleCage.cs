using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>An unseen box around a fight. A unit that gets out of it is put back on its side's spot.</summary>
public partial class NBattleCage : Component
{
    /// <summary>The cage is the box around these; without any it is a unit cube.</summary>
    public BoxCollider?[] m_ColliderList = [];

    private Bounds m_Bounds;

    public bool CheckInside(NPlayer unit) => m_Bounds.Contains(unit.Node.Position);

    protected override void OnStart()
    {
        m_Bounds = new(Node.Position, Vector3.One);
        foreach (var box in m_ColliderList)
        {
            foreach (var corner in NUtil.GetPointsInBoxCollider(box) ?? [])
                m_Bounds = m_Bounds.Including(box!.Node.Position + box.Node.Rotation * corner);
        }
    }

    protected override void OnFrame()
    {
        if (!BattleStatus.IsFighting || NDeckManager.sm_Instance is not { } deck || NEnemyManager.sm_Instance is not { } enemy)
            return;
        RoundUp(deck, enemy.m_WaveIndex + 1);
        RoundUp(enemy, enemy.m_WaveIndex);
    }

    private void RoundUp(NCardManager side, int spot)
    {
        // Over the side's own records by index, which a hook of the unit put back may change, where its list of units, a
        // copy, was made anew in each frame of the fight.
        var records = side.m_PlayerList;
        for (var i = 0; i < records.Count; i++)
            if (records[i].m_Player.Live is { } unit && !CheckInside(unit))
                unit.SetPosition(side.GetSpotPos(spot));
    }
}
