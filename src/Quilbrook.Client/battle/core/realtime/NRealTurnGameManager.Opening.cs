/*
 * Brings the battle from its loaded scene to the first wave. GameBegin starts the deck spawn
 * routine that suits the mode; OnNotify_OnSpawnDeck then readies the deck GUI and camera and
 * enters IntroStage, which passes straight on to IntroWave. SpawnTroop serves later invading
 * troops. State changes made through SetGameState pass its check for a forced end first.
 */
using Quilbrook.Data;
using Quilbrook.User;

namespace Quilbrook.Battle;

// From the loaded scene to the player's deck on the field.
public partial class NRealTurnGameManager
{
    private const string ChallengeIntroPanel = "bundle/gui/challenge/NPanelChallengeIntroGuiPreFab.prefab";
    private const string LiveDuelIntroPanel = "bundle/gui/challenge/NPanelPvpManualIntroGuiPreFab.prefab";

    /// <summary>A battle that was ended by force never returns to a fighting state.</summary>
    public override void SetGameState(NGameState gameState)
    {
        // Relies on the order of NGameState: after a forced end, SpawnTroop and the states before
        // it are dropped, while later ones still go through. Without a deck nothing is held back.
        if (gameState > NGameState.NGameState_SpawnTroop || Deck is not { m_IsForceGameEnd: true })
            base.SetGameState(gameState);
        else if (GetGameMode() != NGameMode.Invade)
            Log.Error($"IsForceGameEnd == true. mode {GetGameMode()}");
    }

    public override void OnNotify_OnSpawnDeck(bool force)
    {
        // Outside GameBegin the notice is ignored unless forced, so a troop spawned later does not
        // restart the intro.
        if (m_GameState != NGameState.NGameState_GameBegin && !force)
            return;
        Hud?.InitDeckInfoGuiAllPlayer();
        m_MainCamera.Live?.SetChaseList(Deck?.StandingNodes ?? []);
        SetGameState(NGameState.NGameState_IntroStage);
    }

    protected override void OnGameState_GameBegin()
    {
        base.OnGameState_GameBegin();
        if (Deck is not { } deck)
            return;

        var mode = GetGameMode();
        if (mode is NGameMode.GuildWar or NGameMode.Challenge or NGameMode.PvPFriend)
            NGameOption.sm_Instance?.SetAutoSkill(true);
        if (DeckSpawnOf(mode, deck) is { } spawn)
            StartRoutine(spawn);
        // The wave intro does not start a duel's fight by itself, since that waits for this panel
        // to close.
        if (mode.IsDuel)
            SetGameGui(mode == NGameMode.PvPManual ? LiveDuelIntroPanel : ChallengeIntroPanel);
    }

    protected override void OnGameState_IntroStage() => SetGameState(NGameState.NGameState_IntroWave);

    /// <summary>The invader's next troop comes in against the wave that is already there.</summary>
    protected override void OnGameState_SpawnTroop()
    {
        // IntroduceWave uses this up once: it skips SpawnWave and resets the flag, so the
        // following wave spawns as usual.
        m_SkipWaveSpawn = true;
        if (Deck is { } deck)
            StartRoutine(deck.SpawnInvadeDeckCo(0));
    }

    /// <summary>
    /// The first matching arm wins, so a mode named here keeps its own spawn even if it also counts
    /// as a raid or duel. A value outside the valid range gives null, and nothing is spawned.
    /// </summary>
    private static IEnumerator? DeckSpawnOf(NGameMode mode, NDeckManager deck) =>
        mode switch
        {
            < NGameMode.None or >= NGameMode.Max => null,
            NGameMode.Invade => deck.SpawnInvadeDeckCo(0),
            NGameMode.Infinity or NGameMode.Dragon => deck.SpawnInfinityDeckCo(),
            NGameMode.GuildWar => deck.SpawnGuildWarDeckCo(),
            NGameMode.DeathTemple => deck.SpawnSurvivalDeckCo(),
            NGameMode.GameView => deck.SpawnGameViewCo(),
            NGameMode.Story => deck.SpawnStoryDeckCo(),
            NGameMode.RoadTrial => deck.SpawnRoadTrialDeckCo(),
            NGameMode.Arena => deck.SpawnArenaDeckCo(),
            NGameMode.Babel => deck.SpawnBabelDeckCo(),
            NGameMode.PatchGame => deck.SpawnPatchGameCo(),
            { IsRaid: true } => deck.SpawnRaidCo(),
            { IsDuel: true } => deck.SpawnChallengeDeckCo(),
            _ => deck.SpawnDeckCo(),
        };
}
