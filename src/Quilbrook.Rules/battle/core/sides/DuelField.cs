using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>
/// Where a live duel's units stand as its fight opens: the field that both games share, with one side's spot where the other
/// side's first spot is, each side's five slots laid out around its spot by its formation, and everything spread out from the
/// world's origin as a duel spreads it. A server that holds a duel to what its units can reach reads the distances here.
/// </summary>
public static class DuelField
{
    /// <summary>The near side's spot and the far side's, along the field, as the duel's battlefield puts them.</summary>
    private const float NearSpot = 4,
        FarSpot = 19;

    /// <summary>A duel spreads everything out from the world's origin, the spots included.</summary>
    private const float Spread = 1.3f;

    /// <summary>
    /// How much faster than the room's clock a duel's games play it: the fast battle speed, which a live duel turns on and keeps,
    /// so that its units walk and strike that much sooner than their seconds of play say.
    /// </summary>
    public const float Speed = NConstantsCS.GameSetting.Acceleration;

    /// <summary>How fast the game of a player plays a duel: a staff account's game plays the fast speed faster still.</summary>
    public static float SpeedOf(bool staff) => staff ? Speed + NConstantsCS.GameSetting.AccelerationQA : Speed;

    /// <summary>The spans between a formation's columns and its rows on the duel's battlefield.</summary>
    private static readonly Vector2 Spans = new(2, 1.9f);

    /// <summary>The position of a slot of the formation on the near side, facing the far side; none for a unit without a slot.</summary>
    public static Vector3? PlaceOf(NFormationType formation, byte slot)
    {
        if (slot == 0 || slot > NConstantsCS.Troops.Troop_Member_Max)
            return null;
        // A duel staggers no slot behind its neighbour.
        var (right, forward) = FormationLayout.Offset(formation, slot, wide: false, Spans, stagger: 0);
        return new Vector3(NearSpot + forward, 0, -right) * Spread;
    }

    /// <summary>Where a unit that stands at that place of its own side stands when its side is the far one, facing the near side.</summary>
    public static Vector3 FarSide(Vector3 place) => new((NearSpot + FarSpot) * Spread - place.X, place.Y, -place.Z);

    /// <summary>How far apart two units of the two sides stand as the fight opens, each at its place on its own side.</summary>
    public static float Apart(Vector3 place, Vector3 foe) => Vector3.Distance(place, FarSide(foe));
}
