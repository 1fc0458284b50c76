using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// The heroes start at their spot 0 and fight wave w from spot w + 1; the enemy spawns wave w at its spot w.
public partial class NCardManager
{
    /// <summary>Duels spread everything out from the world's origin, the spots included.</summary>
    private const float DuelSpread = 1.3f;

    public Node?[] m_SpawnSpotList = [];

    /// <summary>How far each slot of a line stands behind its neighbour.</summary>
    public float m_SpotOffset = -0.3f;
    public float m_SpotX_PosSpan = 2;
    public float m_SpotZ_PosSpan = 1.5f;

    public TroopType m_PrepareTroopType;
    public NFormationType m_PrepareFormationType = NFormationType.FormationType_32;

    private readonly List<Vector3> m_PreparePosList = [];
    private Quaternion m_PrepareRot = Quaternion.Identity;

    public TroopType PrepareTroopType => m_PrepareTroopType;
    public NFormationType PrepareFormationType => m_PrepareFormationType;

    /// <summary>The middle of the wave that was just won; the enemy side has counted the next one already.</summary>
    internal static Vector3 LastFightCentre => FightCentre(Math.Max(NEnemyManager.CurrentWave - 1, 0));

    internal static Vector3 FightCentre(int wave) =>
        (NDeckManager.sm_Instance, NEnemyManager.sm_Instance) is ({ } deck, { } enemy)
            ? (deck.GetSpotPos(wave + 1) + enemy.GetSpotPos(wave)) / 2
            : Vector3.Zero;

    public static bool IsFrontLine(NFormationType campType, byte slot) => campType.IsFrontSlot(slot);

    public Vector3 GetSpotPos(int idx) => SpotOrLast(idx)?.Position ?? Vector3.Zero;

    public Quaternion GetSpotRot(int idx) => SpotOrLast(idx)?.Rotation ?? Quaternion.Identity;

    /// <summary>Lays a formation out at a spot for the units that are spawned next.</summary>
    public void PrepareSpawnList(int idx, bool flip, TroopType troopType, NFormationType campType)
    {
        (m_PrepareTroopType, m_PrepareFormationType) = (troopType, campType);
        var spot = NearestSpotIndex(idx);
        m_PrepareRot = GetSpotRot(spot);
        m_PreparePosList.Clear();
        foreach (var slot in DeckSlots)
            m_PreparePosList.Add(GetBattlePositionFromSpot(GetSpotPos(spot), m_PrepareRot, slot, troopType, campType, flip));
    }

    /// <summary>A prepared position; a unit without a slot appears on the spot of the current wave.</summary>
    public Vector3 GetPreparePos(int idx) =>
        idx >= 0 && idx < m_PreparePosList.Count ? m_PreparePosList[idx] : SpotAt(NEnemyManager.CurrentWave)?.Position ?? Vector3.Zero;

    public Quaternion GetPrepareRot() => m_PrepareRot;

    public virtual Vector3 GetBattlePosition(int waveIdx, byte deckSlotPos) =>
        SlotPositionAt(NearestSpotIndex(waveIdx), deckSlotPos, false);

    public virtual Vector3 GetBattlePositionFromSpot(
        Vector3 spotPos,
        Quaternion spotRot,
        byte deckSlotPos,
        TroopType troopType,
        NFormationType campType,
        bool flip
    )
    {
        var stagger =
            BattleStatus.IsLiveDuel ? 0
            : flip ? -m_SpotOffset
            : m_SpotOffset;
        var wide = troopType is TroopType.Troop_Arena or TroopType.Troop_Invade;
        var (right, forward) = FormationLayout.Offset(campType, deckSlotPos, wide, new(m_SpotX_PosSpan, m_SpotZ_PosSpan), stagger);
        var position = spotPos + spotRot * new Vector3(right, 0, forward);
        return troopType is TroopType.Troop_Pvp or TroopType.Troop_PvpManual ? position * DuelSpread : position;
    }

    public Vector3 GetDeckCenterPosition() =>
        Units is { Count: > 0 } units ? units.Aggregate(Vector3.Zero, (sum, unit) => sum + unit.Node.Position) / units.Count : Vector3.Zero;

    /// <summary>A slot of the prepared formation around a spot, or around the origin when there is no such spot.</summary>
    protected Vector3 SlotPositionAt(int spotIndex, byte slot, bool flip)
    {
        var (position, rotation) = SpotAt(spotIndex) is { } spot ? (spot.Position, spot.Rotation) : (Vector3.Zero, Quaternion.Identity);
        return GetBattlePositionFromSpot(position, rotation, slot, m_PrepareTroopType, m_PrepareFormationType, flip);
    }

    /// <summary>Prepares the formation that the player has stored for one of the three decks of a troop.</summary>
    protected void PreparePlayerFormation(int spot, TroopType troopType, NTroopsNo troopNo, bool flip = false)
    {
        if (troopNo <= NTroopsNo.TroopsNo_3 && NCardTroopInven.sm_Instance is { } troops)
            PrepareSpawnList(spot, flip, troopType, troops.GetCampFormation(troopType, troopNo, 0));
    }

    protected Node? SpotAt(int idx) => m_SpawnSpotList.ElementAtOrDefault(idx).Live;

    private Node? SpotOrLast(int idx) => SpotAt(idx >= 0 && idx < m_SpawnSpotList.Length ? idx : m_SpawnSpotList.Length - 1);

    private int NearestSpotIndex(int idx) => Maths.Clamp(idx, 0, m_SpawnSpotList.Length - 1);
}
