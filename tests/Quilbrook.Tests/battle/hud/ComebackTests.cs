using Quilbrook.Battle;
using Quilbrook.Data;
using static Quilbrook.Battle.NGameState;

namespace Quilbrook.Tests.Battle;

/// <summary>Whatever took the bottom of the screen in one wave, the next is fought with the heroes' cards, the tactics and the life bars.</summary>
public sealed class ComebackTests : StageTest
{
    public ComebackTests() => Enlist(1);

    public enum Ending
    {
        /// <summary>The ultimate's blow ends the wave while its cut-in plays.</summary>
        UltimateEndsTheWave,

        /// <summary>The wave is beaten by something else in the middle of the cut-in.</summary>
        WaveEndsUnderTheUltimate,

        /// <summary>The player is giving orders as the wave ends.</summary>
        WaveEndsInTactics,

        /// <summary>The next wave has a cut scene, and the ultimate plays into it.</summary>
        UltimateIntoACutScene,

        /// <summary>The next wave comes on under its cut scene.</summary>
        WaveUnderACutScene,
    }

    private static NSceneGameRootGui Hud => NSceneGameRootGui.sm_Instance!;
    private static NPlayer Knight => Heroes.Units[0];

    [Theory]
    [InlineData(Ending.UltimateEndsTheWave, FrameTime)]
    [InlineData(Ending.UltimateEndsTheWave, 0.35f)]
    [InlineData(Ending.WaveEndsUnderTheUltimate, FrameTime)]
    [InlineData(Ending.WaveEndsUnderTheUltimate, 0.35f)]
    [InlineData(Ending.WaveEndsInTactics, FrameTime)]
    [InlineData(Ending.UltimateIntoACutScene, FrameTime)]
    [InlineData(Ending.UltimateIntoACutScene, 0.35f)]
    [InlineData(Ending.WaveUnderACutScene, FrameTime)]
    public void TheNextWaveIsFoughtWithTheWholeScreen(Ending ending, float frameTime)
    {
        AddWave([Monster(life: ending == Ending.UltimateEndsTheWave ? 1 : 5000)]);
        var next = AddWave([Monster(life: 5000)]);
        if (ending is Ending.UltimateIntoACutScene or Ending.WaveUnderACutScene)
        {
            next.m_WaveCutSceneDataId = ShortCutScene(goesOn: ending == Ending.WaveUnderACutScene).m_Index;
            Attempt.TryGameData.m_ShowStory = true;
        }
        BeginFight(unitsThink: true);
        StepSeconds(0.5f);

        if (ending == Ending.WaveEndsInTactics)
            Hud.m_TgTactical!.Value = true;
        else
        {
            NSceneGameRootGui.DoSkill(Knight, NSKillInstType.Skill_Ultimate);
            StepUntil(() => BattleStatus.IsUltimatePlaying);
        }
        StepSeconds(0.3f);
        Assert.False(Shows(Hud.m_DeckInfoFrame) && Shows(Hud.m_TacticalFrame));
        if (ending != Ending.UltimateEndsTheWave)
            Fell(Foes.Units);
        for (var end = Clock.RealTime + 30; Foes.m_WaveIndex < 1 || Game.m_GameState != NGameState_BattleBegin; World.Step(frameTime))
            Assert.True(Clock.RealTime < end, $"The next wave has not begun: {Game.m_GameState}.");
        StepUntil(() => !BattleStatus.IsUltimatePlaying);
        StepSeconds(1);

        Assert.Equal(
            (true, true, true),
            (
                Shows(Hud.m_DeckInfoFrame),
                Shows(Hud.m_TacticalFrame),
                Heroes.m_PlayerList.Concat(Foes.m_PlayerList).All(record => record.m_VitalGauge.Live?.Node.ActiveInHierarchy == true)
            )
        );
    }

    private static bool Shows(Node? frame) => frame is { ActiveInHierarchy: true } && frame.Get<TweenAlpha>()!.Value > 0.99f;

    private NCutSceneData ShortCutScene(bool goesOn) =>
        Rows.Add(
            new NCutSceneData
            {
                m_Index = Rows.NextId(),
                m_GoGame = goesOn,
                m_CutStepList = [new() { m_Duration = 1, m_CutTextList = [new() { m_Text = "Hold!", m_Duration = 1 }] }],
            }
        );
}
