/*
 * Checks how the battle speed is added up, and how pausing and the option switches act on the
 * session's time scale and the stored settings.
 */
using Quilbrook.App;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.User;

public sealed class BattleOptionTests : BattleTest
{
    /// <summary>
    /// The speed starts at 1.05. The switch adds 0.4, a QA or Admin account adds 0.5 more while the
    /// switch is on, and a running ultimate adds 2.4: 1.05 + 0.4 + 0.5 + 2.4 = 4.35.
    /// </summary>
    [Theory]
    [InlineData(false, UserType.Normal, 0, 1.05f)]
    [InlineData(true, UserType.Normal, 0, 1.45f)]
    [InlineData(true, UserType.QA, 0, 1.95f)]
    [InlineData(false, UserType.QA, 0, 1.05f)]
    [InlineData(false, UserType.Normal, 1, 3.45f)]
    [InlineData(true, UserType.Normal, 1, 3.85f)]
    [InlineData(true, UserType.Admin, 1, 4.35f)]
    public void TheBattleSpeedAddsUpFromTheSwitchTheAccountAndAnUltimate(bool spedUp, UserType account, float ultimate, float speed)
    {
        new Node("User").Add<NUserInstance>().m_UserType = account;
        Fight.Options.Acceleration = spedUp;
        Fight.Game.m_HiperAccelerationTime = ultimate;

        Assert.Equal(speed, Fight.Options.GameAcceleration(), 0.0001f);
    }

    [Fact]
    public void APauseEndsAtTheBattleSpeedOnlyInABattleAndOnlyTwoSwitchesAreKept()
    {
        Fight.Options.Acceleration = true;
        foreach (var (stage, speed) in new[] { (NSceneStage.SceneStage_Game, 1.45f), (NSceneStage.SceneStage_Lobby, 1.05f) })
        {
            NSession.sm_Session!.m_SceneStage = stage;
            Fight.Options.GamePause = true;
            Assert.Equal(0, NSession.TimeScale);
            Fight.Options.GamePause = false;
            Assert.Equal(speed, NSession.TimeScale, 0.0001f);
        }

        NConfigManager.GameAuto = true;
        // SetAutoSkill changes the battle's option and leaves the stored GameAuto alone, while
        // assigning AutoSkill also stores the value.
        Fight.Options.SetAutoSkill(false);
        Assert.Equal((false, true, true), (Fight.Options.AutoSkill, NConfigManager.GameAuto, NConfigManager.GameAcceleration));
        Fight.Options.AutoSkill = false;
        Assert.False(NConfigManager.GameAuto);
    }
}
