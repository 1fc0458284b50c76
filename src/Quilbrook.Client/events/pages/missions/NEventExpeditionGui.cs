using Quilbrook.Net;

namespace Quilbrook.Events;

/// <summary>
/// The expedition board: one achievement of many steps, a tile for each step, and a marker that walks from tile to tile as
/// the steps are done. Serves the expedition and the welcome-back expedition alike; the window gives it its type.
/// </summary>
public partial class NEventExpeditionGui : NEventPage
{
    public required Label m_TxEventTime;
    public NEventMissionObjGui?[] m_MissionTiles = [];
    public required Node m_PlayerObj;
    public float m_PlayerSpeed = 10;
    public SoundClip? m_MoveBlockSound;
    public SoundClip? m_ArriveBlockSound;
    public int m_MoveFrom = -1;
    public int m_MoveTo = -1;

    public NAchieveInven.AchieveInstance? Unit { get; set; }

    public ushort LastStep { get; set; }

    public ushort temp;

    protected override void OnStart() => UpdateGui();

    /// <summary>The achievement of the board: the event's number, or Data1 when the number is not set.</summary>
    public static uint AchievementOf(NetEventInfo info) => info.eventNum >= 1 ? info.eventNum : (uint)info.Data1;

    public override void UpdateGui()
    {
        if (
            NAchieveInven.sm_Instance is not { } achievements
            || achievements.Request_AchieveList(false)
            || NEventInven.sm_Instance is not { } events
        )
            return;
        if ((m_EventInfo = events.GetEnableEvent(m_EventType)) is not { } info)
            return;
        m_TxEventTime.Text = EventPeriod.Dates(info);
        if (achievements.FindAchieveInstances(AchievementOf(info)) is not { } unit)
            return;
        if (Unit is not null && LastStep < unit.Step)
        {
            if (m_MoveFrom < 0)
                m_MoveFrom = LastStep;
            m_MoveTo = unit.Step;
        }
        else
            m_PlayerObj.LocalPosition = GetBlockPos(unit.Step);
        (Unit, LastStep) = (unit, unit.Step);
        var steps = unit.m_Data?.m_DetailStep.Count ?? 0;
        for (var i = 0; i < steps && i < m_MissionTiles.Length; i++)
            if (m_MissionTiles[i] is { } tile)
            {
                tile.Unit = unit;
                (tile.Step, tile.DataKey) = ((ushort)i, unit.m_Data!.m_AchieveDataIndex);
                tile.UpdateGui();
            }
    }

    /// <summary>Where the marker stands on a tile: the tile's place, moved by its target when it has one.</summary>
    public Vector3 GetBlockPos(int index) =>
        m_MissionTiles.ElementAtOrDefault(index) is { } tile
            ? tile.Node.LocalPosition + (tile.m_MoveTarget?.LocalPosition ?? Vector3.Zero)
            : Vector3.Zero;

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MoveFrom < 0 || m_MissionTiles.Length == 0 || m_MoveTo >= m_MissionTiles.Length)
            return;
        var towards = GetBlockPos(m_MoveFrom + 1) - m_PlayerObj.LocalPosition;
        var step = m_PlayerSpeed * Clock.Delta;
        var distance = towards.Length;
        if (step > distance)
        {
            m_PlayerObj.LocalPosition = GetBlockPos(m_MoveFrom + 1);
            if (++m_MoveFrom >= m_MoveTo)
            {
                (m_MoveFrom, m_MoveTo) = (-1, -1);
                return;
            }
        }
        if (step > 0)
            m_PlayerObj.LocalPosition += distance > 0 ? towards / distance * step : towards;
    }

    public void MovePlayer(int from, int to)
    {
        if (m_MoveFrom < 0)
            m_MoveFrom = from;
        m_MoveTo = to;
    }

    /// <summary>A control of the board's template that walks the marker on by one tile, to try the board out.</summary>
    public void OnClick_NextMove()
    {
        m_MoveTo = temp++;
        if (m_MoveFrom < 0)
            m_MoveFrom = 0;
    }
}
