using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Battle;

// The heroes walk up, the wave appears, and the fight begins once everyone stands ready.
public partial class NRealTurnGameManager
{
    private const string BossPanel = "bundle/gui/ingame/NPanelBossAppearGuiPreFab.prefab";
    private const float BossPanelDelay = 0.5f;
    private const float ReadyCheckInterval = 0.5f;

    public SoundClip? m_MusicBossObject;

    /// <summary>The breather before each wave but the first.</summary>
    public float m_WaveWaitTime;

    private Routine? m_CoBattleBegin;

    private bool IsReadyToFight =>
        Deck?.IsReadyToBattle() == true
        && !IsIntroCameraPlaying
        && !BattleStatus.IsCutScenePlaying
        && NGamePauseDlg.sm_Instance is null
        && m_IntroWaitTime <= 0;

    /// <summary>The intro track's event for the moment at which the first wave is to appear.</summary>
    public void OnPath_StarUp()
    {
        StartRoutine(OnGameState_IntroWaveCo(0));
        BeginBattleWhenReady(ReadyCheckInterval);
    }

    public IEnumerator OnGameState_IntroWaveCo(float waitTime) => After(waitTime, IntroduceWave);

    public IEnumerator IntroWaveCo_BattleBeginCo(float waitTime)
    {
        yield return Wait.Seconds(waitTime > 0 ? waitTime : ReadyCheckInterval);
        while (!IsReadyToFight)
        {
            yield return null;
            yield return Wait.Seconds(ReadyCheckInterval);
        }

        if (m_MainCamera.Live is { } camera)
        {
            Enemy?.AddChaceList();
            SwingCameraToFight(camera);
            while (camera.m_CameraState == NCameraState.CameraState_Move)
                yield return null;
            camera.SetCameraChase(true, false, false);
        }

        m_CoBattleBegin = null;
        if (m_GameState != NGameState.NGameState_None)
            SetGameState(NGameState.NGameState_BattleBegin);
        yield return null;
    }

    protected override void OnGameState_IntroWave()
    {
        Hud?.ShowDeckInfo(false, 0);
        Hud?.ShowTactical(false, 0);

        var cutScene = GetWaveCutScene();
        if (m_SkipCutScene == NSkipCutScene.None && cutScene is not null)
        {
            SetGameState(NGameState.NGameState_WaveCutScene);
            return;
        }

        var resumes = m_SkipCutScene == NSkipCutScene.ResumeGame;
        m_SkipCutScene = NSkipCutScene.None;
        if (resumes)
            ResumeAfterCutScene();
        base.OnGameState_IntroWave();

        // A first wave that came on under its cut scene has had its intro.
        var needsIntro = Deck is { m_WaveIndex: 0 } && Enemy is { m_WaveIndex: 0 } && !(resumes && cutScene is { m_GoGame: true });
        if (!needsIntro || !PlayStageIntro())
            WalkUpToWave();

        if (GetGameMode() == NGameMode.DeathTemple)
            Hud?.m_StageName?.Text = NUtil.Localize("Fomat_DeathTemple_Floor", NEnemyManager.CurrentWave + 1);
    }

    /// <summary>A start that has waited under the cut scene is dropped, or the fight would begin before this intro is over.</summary>
    private void ResumeAfterCutScene()
    {
        RestoreGameGui();
        StopRoutine(m_CoBattleBegin);
        m_CoBattleBegin = null;
    }

    private static void RestoreGameGui()
    {
        Hud?.ClearGameGui();
        Hud?.ShowGameGuiGroup(true);
    }

    private void WalkUpToWave()
    {
        FollowHeroes();
        var breather = NEnemyManager.CurrentWave == 0 ? 0 : m_WaveWaitTime;
        StartRoutine(OnGameState_IntroWaveCo(breather));

        // A duel begins when its intro panel closes.
        if (!GetGameMode().IsDuel)
            BeginBattleWhenReady(breather + ReadyCheckInterval);
    }

    private void BeginBattleWhenReady(float waitTime) => m_CoBattleBegin ??= StartRoutine(IntroWaveCo_BattleBeginCo(waitTime));

    private void IntroduceWave()
    {
        var (mode, wave) = (GetGameMode(), NEnemyManager.CurrentWave);
        ForBothSides(side => side.OnEmotion_GameState(NGameState.NGameState_IntroWave));
        if (!mode.IsDuel)
            MarchHeroesTo(wave);
        if (NGameOption.sm_Instance is not null && ((wave > 0 && !BattleStatus.IsCutScenePlaying) || mode.IsRaid))
            NSession.TimeScale += NConstantsCS.GameSetting.AddWaveAcceleration;

        if (m_SkipWaveSpawn)
            m_SkipWaveSpawn = false;
        else
            SpawnWave();

        if (mode == NGameMode.Invade)
            NameDefenceTroop();
        var hasBosses = mode is not (NGameMode.None or NGameMode.Invade or NGameMode.GameView or NGameMode.PatchGame);
        if (hasBosses && GetPlayerByClass(NConstantsCS.Troops.Mob_Class_Boss) is not null)
            AnnounceBoss();
    }

    /// <summary>An invasion's waves are the defender's three troops: a banner names the one that now stands in the way.</summary>
    private void NameDefenceTroop()
    {
        if (!BattleStatus.IsCutScenePlaying && BattleEffects.Load(NConstants.NPanelInvadeIntroGui_Path) is { } banner)
            AddGameGui(banner);
    }

    /// <summary>
    /// Has the banner that names an invasion's troops copied, and its band across the screen drawn, on other cores while the
    /// battle loads, so that the frame that introduces the first wave only brings the copy to life: that frame copied the
    /// banner and drew and sent its band, 1,280 pixels wide, some six hundred kilobytes.
    /// </summary>
    private void ReadyDefenceTroopBanner()
    {
        if (GetGameMode() != NGameMode.Invade || BattleEffects.Load(NConstants.NPanelInvadeIntroGui_Path) is not { } banner)
            return;
        banner.CopyAhead();
        Graphic.DrawAhead(banner);
    }

    private void AnnounceBoss()
    {
        if (m_MusicBossObject is { } music)
            NAudioManager.sm_Instance?.PlayMusic(music);
        if (!BattleStatus.IsCutScenePlaying)
            StartRoutine(SetGameGuiCo(BossPanelDelay, BossPanel));
    }
}
