/*
 * Pushes overlapping idle units apart while the battle is under way. Update_IntersectHero gathers
 * the idle units of both sides, finds for each the others that overlap it, and gives each pair to
 * PushApart. No node is moved here: pushes add up in the X and Z deltas of the units' m_Ability,
 * and the overlap test counts those deltas, so units handled later see the pushes made before.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

// The gentle push that keeps idle units from standing inside each other.
public partial class NGameManager
{
    private const float SeparationRate = 2;
    /// <summary>
    /// Radii this close count as equal, so that both units yield.
    /// </summary>
    private const float SameRadiusTolerance = 0.01f;

    /// <summary>Refilled every frame.</summary>
    private readonly (List<NPlayer> Idle, List<NPlayer> Overlapping, List<float> Distances) m_SeparationLists = ([], [], []);

    public void Update_IntersectHero()
    {
        if (m_GameState != NGameState.NGameState_BattleBegin)
            return;

        var (idle, overlapping, distances) = m_SeparationLists;
        idle.Clear();
        foreach (var side in BattleStatus.Sides)
        {
            foreach (var record in side.m_PlayerList)
                if (record.m_Player.Live is { } unit && IsIdle(unit))
                    idle.Add(unit);
        }
        foreach (var unit in idle)
        {
            overlapping.Clear();
            distances.Clear();
            // Fills both lists in step: distances[i] belongs to overlapping[i], so they must be
            // cleared together before each unit.
            GetIntersectHeroList(unit, idle, overlapping, distances);
            for (var i = 0; i < overlapping.Count; i++)
                PushApart(unit, overlapping[i], distances[i]);
        }
    }

    /// <summary>Appends the candidates that overlap the unit, and their distances from it.</summary>
    public void GetIntersectHeroList(NPlayer nPlayer, List<NPlayer> allUserList, List<NPlayer> interSectList, List<float> distList)
    {
        foreach (var other in allUserList)
        {
            if (other == nPlayer || IntersectHero(nPlayer, other) is not (> 0 and var distance))
                continue;
            interSectList.Add(other);
            distList.Add(distance);
        }
    }

    /// <summary>The distance between two overlapping units, counting this frame's pushes; 0 when they do not overlap.</summary>
    public float IntersectHero(NPlayer a, NPlayer b)
    {
        var distance = Vector3.Distance(PushedPosition(a), PushedPosition(b));
        // With radii of 1 and 1, a distance of 1.5 is returned as it is, while 2.5 gives 0.
        return distance <= a.GetRadius() + b.GetRadius() ? distance : 0;
    }

    private static bool IsIdle(NPlayer unit) =>
        unit.m_PlayerState == NPlayerState.Enable
        && !unit.m_Ai.IsRunning()
        && !unit.m_Ai.IsUltimateSkillSync()
        && !unit.m_Ai.IsActiveSkillSync()
        && unit.m_Ability.GetEnableState(NBuffType.None);

    /// <summary>Equals share the push; otherwise only the smaller unit yields.</summary>
    private static void PushApart(NPlayer a, NPlayer b, float distance)
    {
        // Height is dropped so that a push never lifts or sinks a unit.
        var away = (a.Node.Position - b.Node.Position) with { Y = 0 };
        // At a distance of 1.5 and a frame of 0.02 seconds the push is 1.5 * 0.02 * 2 = 0.06, of
        // which equals take 0.03 each.
        var push = away.Normalized * (distance * Clock.Delta * SeparationRate);
        if (NUtil.EqualFloat(a.GetRadius(), b.GetRadius(), SameRadiusTolerance))
        {
            Push(a, push * 0.5f);
            Push(b, push * -0.5f);
        }
        else if (a.GetRadius() > b.GetRadius())
        {
            Push(b, push * -0.5f);
        }
        else
        {
            Push(a, push);
        }
    }

    /// <summary>
    /// Adds to the deltas instead of setting them, so that pushes from several neighbours combine.
    /// </summary>
    private static void Push(NPlayer unit, Vector3 by)
    {
        unit.m_Ability.m_DeltaX += by.X;
        unit.m_Ability.m_DeltaZ += by.Z;
    }

    private static Vector3 PushedPosition(NPlayer unit) =>
        unit.Node.Position + new Vector3((float)unit.m_Ability.m_DeltaX, (float)unit.m_Ability.m_DeltaY, (float)unit.m_Ability.m_DeltaZ);
}
