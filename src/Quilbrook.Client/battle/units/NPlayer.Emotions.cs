using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// The moments at which a unit may feel something; the emotion manager decides whether it shows.
public partial class NPlayer
{
    /// <summary>Seconds until the next idle talk.</summary>
    private float m_EmotionTime;

    /// <summary>The side whose units this one talks to; whoever is not the player's counts among the enemies.</summary>
    public NCardManager? Comrades => BattleStatus.Side(m_TeamFlag == NTeamFlag.User ? NTeamFlag.User : NTeamFlag.Enemy);

    public void ClearEmotion() => m_Ability.ClearEmotion();

    public void OnEmotion_GameState(NGameState gameState)
    {
        if (gameState == NGameState.NGameState_IntroWave)
            Feel(NEmotion.Go);
        else if (gameState is NGameState.NGameState_BattleEnd or NGameState.NGameState_GameReward)
            Feel(NEmotion.ClearWave);
    }

    private void Feel(NEmotion emotion, NPlayer? cause = null) =>
        NCardEmotionManager.sm_Instance?.CheckFeelEmotion(this, emotion, force: false, cause, withVoice: true);

    private void UpdateEmotion()
    {
        if ((m_EmotionTime -= NUtil.UnscaledDeltaTime) > 0)
            return;
        m_EmotionTime = Rng.Range(2f, 20f);
        if (
            NCardEmotionManager.sm_Instance is { } emotions
            && FindListeners()?.Where(other => other.IsAlive && other != this).ToList() is [_, ..] companions
        )
            emotions.FeelEmotion(this, NEmotion.IdleTalk, force: false, companions, withVoice: true);
    }

    /// <summary>The units around this one, or null when it is no time for talk.</summary>
    private IEnumerable<NPlayer?>? FindListeners()
    {
        if (NGameManager.sm_GameManager is { } game)
        {
            var isCalm =
                game.m_GameState is NGameState.NGameState_BattleBegin or NGameState.NGameState_IntroWave && !BattleStatus.IsUltimatePlaying;
            return isCalm ? Comrades?.GetPlayerList(this) : null;
        }
        if (NRtHeroManager.sm_Instance?.IsDetailMode() == true)
            return null;
        return LobbyHeroes() ?? NHeroManager.sm_Instance?.m_PlayerList;
    }

    /// <summary>The heroes that stand in the lobby, null outside it.</summary>
    private static partial IEnumerable<NPlayer?>? LobbyHeroes();
}
