/*
 * Starts the routines that fill the field for a wave, places a hired mercenary, and clears or
 * moves spawned effects. SpawnWave picks an enemy routine by game mode and falls back to
 * SpawnStageWave. The managers and both effect roots are looked up at each call and may be
 * missing, in which case the step that needs them is skipped.
 */
using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// What the manager itself brings onto the field: the wave, the mercenary and the roots of spawned effects.
public partial class NGameManager
{
    private const string MercenaryEffect = "bundle/shape/effect/sceneEff/fxSpawnMercenary.prefab";

    public virtual void OnNotify_OnSpawnDeck(bool force) { }

    public virtual void OnNotify_OnEnemySpawnDeck() { }

    /// <summary>Starts the current wave's spawn in the way of the mode.</summary>
    public virtual void SpawnWave()
    {
        var mode = GetGameMode();
        // None and Max bound the playable modes. A value on or beyond them stops here, or it would
        // reach the last arm below and start a stage wave.
        if (Enemy is not { } enemy || mode is <= NGameMode.None or >= NGameMode.Max)
            return;

        // Arms are tried from the top, so a mode named here keeps its own routine even if it also
        // counts as a duel. Null does not mean an empty wave but the stage spawn.
        var ownSpawn = mode switch
        {
            NGameMode.Invade => enemy.SpawnInvadeWave(),
            NGameMode.GuildWar => enemy.SpawnGuildWar(),
            NGameMode.DeathTemple => enemy.SpawnSurvivalWaveCo(0, true, false),
            NGameMode.GameView => enemy.SpawnGameViewWave(),
            NGameMode.DailyDungeon => enemy.SpawnWaveCo(0, false, false),
            NGameMode.RoadTrial => enemy.SpawnRoadTrialWave(),
            NGameMode.Arena => enemy.SpawnArenaWave(),
            { IsDuel: true } => enemy.SpawnChallengeWave(),
            _ => null,
        };
        if (ownSpawn is not null)
            StartRoutine(ownSpawn);
        else
            SpawnStageWave(enemy);
    }

    /// <summary>Lets the hired mercenary join the heroes for as long as the hire lasts.</summary>
    public void MercenarySpawn()
    {
        if (NMercenaryInven.sm_Instance is not { } mercenaries || mercenaries.GetMercenaryInfoForGame() is not { } hired)
            return;
        if (Deck is not { } deck || Enemy is not { } enemy || NCardTroopInven.sm_Instance is not { } troops)
            return;

        // The player's spots run one ahead of the wave index: in wave 0 the mercenary stands on
        // spot 1.
        var spot = enemy.m_WaveIndex + 1;
        var record = deck.SpawnPlayer(hired.card, false, true, NTeamFlag.User, troops.SelectedTroopType, troops.SelectedTroopsNo, false);
        if (record?.m_Player is { } unit)
        {
            unit.OwnerPlayer = null;
            unit.SetLifeTime(NMercenaryInven.GetSpawnTime(mercenaries.m_Enhance));
            unit.SetPosition(deck.GetSpotPos(spot));
            unit.Node.Rotation = deck.GetSpotRot(spot);
            deck.CreateDeckGauge(true, record);
        }
        // Stands outside the check above, so the effect plays even when no unit came out of
        // SpawnPlayer.
        if (GetSpawnRoot() is { } root)
            BattleEffects.Load(MercenaryEffect)?.Instantiate(root).Position = deck.GetSpotPos(spot);
    }

    public Node? GetSpawnRoot() => NCineConfig.sm_Instance?.m_SpawnRoot.Live;

    public Node? GetOutSpawnRoot() => NCineConfig.sm_Instance?.m_OutSpawnRoot.Live;

    /// <summary>Lets everything under the spawn root die away.</summary>
    public virtual void ClearSpawnRoot()
    {
        foreach (var effect in GetSpawnRoot()?.Children ?? [])
        {
            // An effect that already has a SelfDestruct gets new times instead of a second
            // component.
            var removal = effect.GetOrAdd<SelfDestruct>();
            (removal.LifeTime, removal.FadeTime) = (0.01f, 0.5f);
        }
    }

    public virtual void OutSpawnToSpawn()
    {
        if (GetSpawnRoot() is not { } root || GetOutSpawnRoot() is not { } outside)
            return;
        // The copy is needed because SetParent takes nodes out of the list being walked.
        foreach (var effect in outside.Children.ToList())
            effect.SetParent(root, true);
    }

    private void SpawnStageWave(NEnemyManager enemy)
    {
        StartRoutine(enemy.SpawnWaveCo(0, false, false));
        StartRoutine(enemy.SpawnTrapCo());
        // Wave 0 starts no override deck; wave 2, for example, passes 2.
        if (enemy.m_WaveIndex > 0 && Deck is { } deck)
            StartRoutine(deck.SpawnOverrideDeckCo(enemy.m_WaveIndex));
    }
}
