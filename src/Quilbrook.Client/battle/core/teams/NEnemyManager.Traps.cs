/*
 * Brings on the ambush of the current wave. SpawnTrapCo looks up the trap by the id that the
 * attempt holds for m_WaveIndex, and has SpawnAmbusher put down its monsters, one a frame.
 * SpringTrap then plays the trap's timeline on a unit of its own, and the monsters' records go to
 * AssignedDrop with the attempt's epic drops. An entrance runs as a separate routine, so the
 * spawning does not wait for it.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// An ambush that the server has added to a wave: rare monsters behind the troop, and the trap that they spring from.
public partial class NEnemyManager
{
    public IEnumerator SpawnTrapCo()
    {
        ClearTrapList();
        if (NStageInstance.sm_Instance?.TryGameData is not { m_TryStageData: not null } attempt)
        {
            Log.Info("NEnemyManager::SpawnTrap::tryStageData is null.");
            yield break;
        }
        // A missing list and one too short for this wave both give 0, which means no trap.
        var trapId = attempt.m_WaveTrapList?.ElementAtOrDefault(m_WaveIndex) ?? 0;
        if (trapId == 0 || NStageInstance.WaveRow(m_WaveIndex) is null || Tables.FindTrapData(trapId) is not { } trap)
            yield break;

        // The monsters line up from here along the world's forward axis, one unit apart by index,
        // so one that fails to spawn leaves its gap.
        var (place, facing) = SpotAt(m_WaveIndex) is { } spot
            ? (spot.Position - spot.Forward * m_SpotZ_PosSpan, spot.Rotation)
            : (Vector3.Zero, Quaternion.Identity);
        List<NPlayerStateInfo> spawned = [];
        for (var i = 0; i < trap.m_EpicDataList?.Length; i++)
        {
            if (SpawnAmbusher(trap, i, place + Vector3.Forward * i, facing) is not { } record)
                continue;
            spawned.Add(record);
            yield return null;
        }
        SpringTrap(trap, place, facing);
        AssignedDrop(attempt.m_EpicDropInfo, spawned);
    }

    /// <summary>Saves a monster's entrance for when the camera has flown in.</summary>
    public IEnumerator TrapSocialCo(NPlayer nPlayer, int social)
    {
        // The wait comes before the test, so even without an intro the entrance starts no earlier
        // than the end of a frame.
        do
        {
            yield return Wait.EndOfFrame;
        } while (NRealTurnGameManager.sm_RtInstance is { IsIntroTrackPlaying: true });
        nPlayer.Live?.m_Ai.AniState_Social(social);
    }

    private NPlayerStateInfo? SpawnAmbusher(NTrapData trap, int index, Vector3 place, Quaternion facing)
    {
        if (trap.m_EpicDataList?[index] is not { } row)
            return null;

        // A monster beyond the end of the level list gets level 1.
        var level = index < trap.m_EpicLevelList?.Length ? trap.m_EpicLevelList[index] : 1;
        var monster = new NCardInstance(row) { Card_Seq = DrawCardSeq(index + 1), LevelNoLimit = level };
        if (
            SpawnPlayer(monster, false, true, NTeamFlag.Enemy, TroopType.Troop_Base, FirstTroop, false) is not { m_Player: var unit } record
        )
            return null;

        Place(unit, place, facing);
        unit.m_Ai.BuildAi(monster);
        if (trap.m_EpicSocialList?.ElementAtOrDefault(index) is > 0 and var entrance)
            StartRoutine(TrapSocialCo(unit, entrance));
        return record;
    }

    /// <summary>The trap is an unseen unit whose only part is to play its timeline.</summary>
    private void SpringTrap(NTrapData trap, Vector3 place, Quaternion facing)
    {
        if (trap is not { m_TrapData: { } row, m_TrapCinePath: { Length: > 0 } timeline })
            return;
        if (SpawnTrap(new NCardInstance(row) { Card_Seq = DrawCardSeq() }, NTeamFlag.Enemy, place, facing)?.m_Player is not { } unit)
            return;

        unit.SetCollider(false);
        unit.SetRenderModel(false, false, EveryModel);
        unit.ClearModel();
        unit.m_Ai.Enabled = false;
        unit.m_CineHandle.PlayCine(timeline, Vector3.One);
    }
}
