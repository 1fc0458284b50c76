/*
 * Lets whole battles play out on the game's own tables, with no orders given. Fight sets the
 * stage, enlists the deck by card index, opens the battlefield and steps time until the fighting
 * has ended; one test wants a win, the other either end, with damage done.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

/// <summary>Fights with the game's own heroes, monsters and stages.</summary>
public sealed class CampaignBattleTests : StageTest
{
    private static readonly int[] StarterDeck = [2, 42, 112, 12, 22];

    [Fact]
    public void TheStarterDeckWinsTheFirstStageByItself()
    {
        var tables = GameTables();

        Assert.Equal(NGameState_GameClearWait, Fight(tables.FindStageData(1)!, StarterDeck, level: 1));
    }

    [Fact]
    public void EveryHeroFightsALateStageToItsEnd()
    {
        var heroes = GameTables().DATA_CARD_MAP.Values.Where(row => row.m_bShow).GroupBy(row => row.m_CardGroup, row => row.m_CardIndex);
        // Takes the last row of each hero group, five to a deck; ToList completes the query before
        // StartAfresh runs in the loop.
        foreach (var deck in heroes.Select(grades => grades.Last()).Chunk(5).ToList())
        {
            StartAfresh();
            var end = Fight(GameTables().FindStageData(70)!, deck, level: 30);

            Assert.True(end is NGameState_GameClearWait or NGameState_GameOverWait);
            Assert.True(Foes.DeckTotalDamage > 0);
        }
    }

    /// <summary>Lets a deck fight a stage on its own, and answers the state in which the fighting ended.</summary>
    private NGameState Fight(NStageData stage, int[] deck, int level)
    {
        Attempt.TryGameData.TryStageData = stage;
        foreach (var (index, hero) in deck.Index())
            Enlist(index + 1, NDataManager.sm_Instance!.FindCardData(hero)).LevelNoLimit = level;
        foreach (var (index, wave) in stage.m_SpawnWaveTroopList.Index())
            NSession.sm_Session!.SetRandTroop(index, wave.m_Troop0);

        OpenBattlefield();
        // Relies on the order of the enum: a state after NGameState_SpawnTroop ends the wait.
        StepUntil(() => Game.m_GameState > NGameState_SpawnTroop, seconds: 600);
        return Game.m_GameState;
    }
}
