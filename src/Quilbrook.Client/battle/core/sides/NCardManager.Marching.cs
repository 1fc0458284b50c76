using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Moving the side to its places for a wave, and into line for the victory.
public partial class NCardManager
{
    private const float VictorySpacing = 1.5f;
    private static readonly Vector3 VictoryLineOffset = new(0, -2, -1);

    /// <summary>Sends the units to their places against a wave. The fallen, and with <paramref name="immMove"/> all, are put there at once.</summary>
    public virtual void DeckPlayerMoveToBattleSpot(NTeamFlag teamFlag, int waveIdx, bool immMove)
    {
        if (Battle is not { } battle || NCardTroopInven.sm_Instance is not { } troops)
            return;

        var mode = battle.GetGameMode();
        var (troopNo, formation) = MarchingOrder(mode, teamFlag, troops);
        if (mode.IsDuel && teamFlag != NTeamFlag.User)
            formation = RivalFormation() ?? m_PrepareFormationType;

        foreach (var record in m_PlayerList.ToList())
        {
            if (record.m_Player.Live is not { m_CardInstance: not null } unit)
                continue;

            unit.m_Ai.SetAiState_Next(NAiState.AiState_None);
            var position = PlaceOf(unit, waveIdx, troopNo, formation);
            var facing = battle.GetHeadingRotate(waveIdx, unit.m_TeamFlag == NTeamFlag.Enemy);
            if (!record.m_Death && !immMove)
                unit.m_Ai.SetAiState_Sync(position, facing, "");
            else if (mode != NGameMode.DeathTemple)
                Place(unit, position, facing);
        }
    }

    /// <summary>Where one unit belongs in a wave.</summary>
    public virtual Vector3 GetDeckPlayerMoveToBattleSpot(NPlayer? tarPlayer, NTeamFlag teamFlag, int waveIdx)
    {
        if (tarPlayer is null || Battle is not { } battle || NCardTroopInven.sm_Instance is not { } troops)
            return tarPlayer?.Node.Position ?? Vector3.Zero;

        // Both sides of a practice fight stand as the player's selected troop.
        var mode = battle.GetGameMode();
        var (troopNo, formation) = MarchingOrder(mode, mode == NGameMode.GameView ? NTeamFlag.User : teamFlag, troops);
        return PlaceOf(tarPlayer, waveIdx, troopNo, formation);
    }

    /// <summary>Everyone who matters has arrived and stands still.</summary>
    public bool IsReadyToBattle() =>
        StandingUnits.TrueForAll(unit =>
            unit.m_LifeTime > 0
            || (unit.m_Ai is { m_AiState: NAiState.AiState_None } ai && !ai.IsNavActive() && !ai.IsSkillSync() && !ai.IsSocialSync())
        );

    public virtual bool IsNaviActive() => Units.Exists(unit => unit.m_Ai.IsNavActive());

    public virtual void StopNave() => Units.ForEach(unit => unit.m_Ai.NavStop(true));

    /// <summary>
    /// Lines the heroes up facing the camera. A summon keeps its gap in the line. A fallen hero, who cannot walk, is laid
    /// in its place in the line at once, where it would otherwise lie where it fell, under one of the heroes who stand.
    /// </summary>
    public virtual void SetVictorySync()
    {
        DestroyDeckGauge();
        var posing = Units.FindAll(unit => unit is { m_CardInstance: not null, m_LifeTime: <= 0, m_DestroyOnDeath: false });
        var lineStart = LastFightCentre + VictoryLineOffset + Vector3.Left * (VictorySpacing * (posing.Count - 1) / 2);
        var facing = Quaternion.Euler(0, 180, 0);
        foreach (var hero in posing)
        {
            var position = lineStart + Vector3.Right * (VictorySpacing * m_PlayerList.FindIndex(record => record.m_Player == hero));
            hero.SetUseLOD(false);
            hero.m_Ai.SetAiState_Mecanim(position, facing, "stand", 1);
            if (!hero.IsEnabled)
                Place(hero, position with { Y = hero.Node.Position.Y }, facing);
        }
    }

    protected static void Place(NPlayer unit, Vector3 position, Quaternion facing)
    {
        unit.m_Ai.NavStop(true);
        unit.SetPosition(position);
        unit.Node.Rotation = facing;
    }

    private Vector3 PlaceOf(NPlayer unit, int wave, NTroopsNo troopNo, NFormationType formation)
    {
        var slot = unit.m_CardInstance?.GetDeckSlotPos(m_PrepareTroopType, troopNo) ?? 0;
        var flip = unit.m_TeamFlag == NTeamFlag.Enemy;
        return GetBattlePositionFromSpot(GetSpotPos(wave + 1), GetSpotRot(wave + 1), slot, m_PrepareTroopType, formation, flip);
    }

    /// <summary>The troop whose deck slots place the units, and the formation that they stand in.</summary>
    private (NTroopsNo, NFormationType) MarchingOrder(NGameMode mode, NTeamFlag team, NCardTroopInven troops)
    {
        return mode switch
        {
            NGameMode.Invade when team == NTeamFlag.User => Stored(NDeckManager.sm_Instance?.InvasionTroop ?? FirstTroop),
            NGameMode.Invade => Defending(NEnemyManager.sm_Instance?.InvasionTroop ?? FirstTroop),
            NGameMode.Infinity or NGameMode.Dragon or NGameMode.GuildWar or NGameMode.DeathTemple => Stored(FirstTroop),
            NGameMode.Story or NGameMode.RoadTrial or { IsRaid: true } or { IsDuel: true } => Stored(FirstTroop),
            _ => (team == NTeamFlag.Enemy ? FirstTroop : SelectedTroop, m_PrepareFormationType),
        };

        (NTroopsNo, NFormationType) Stored(NTroopsNo troopNo) => (troopNo, troops.GetCampFormation(m_PrepareTroopType, troopNo, 0));

        (NTroopsNo, NFormationType) Defending(NTroopsNo troopNo) => (troopNo, DefendedFormation(troopNo) ?? m_PrepareFormationType);
    }

    /// <summary>The formation of the live duel's or the challenge's opponent, where the mode knows it.</summary>
    private static partial NFormationType? RivalFormation();

    /// <summary>The formation in which the invaded player's troop defends, where the mode knows it.</summary>
    private static partial NFormationType? DefendedFormation(NTroopsNo troopNo);
}
