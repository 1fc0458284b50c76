/*
 * Stages a skill when OnNotify_OnSkill reports it: the skill is sorted into ultimate, shortened
 * ultimate or hero's active skill, and timers, game speed, fade and camera follow from that. An
 * active skill on the player's side starts a monopoly, in which the game slows while the caster
 * keeps its pace, and ClearMonopolyTime ends it. A full ultimate ends a running monopoly and halts
 * the units. Both paths write the same timers and NSession.TimeScale, so the order of steps
 * matters.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GameSetting;

namespace Quilbrook.Battle;

// How a granted skill is staged: slow motion for a hero's active skill, a halt for an ultimate.
public partial class NGameManager
{
    private const float UltimateAfterglow = 0.8f;
    private const float IntroSkillMargin = 0.05f;
    private const float MonopolyFadeRatio = 0.1f;
    private const float MonopolyLight = 0.5f;
    private const float FocusHoldTime = 0.5f;

    /// <summary>The units and effects that keep their full speed during the monopoly.</summary>
    public readonly List<NPlayer> m_MonopolyPlayerList = [];
    public readonly List<NZeroTimeUpdater> m_MonopolyObjList = [];

    /// <summary>The skill banners now shown on the player's side and on the enemy's.</summary>
    public int m_SkillPresentLeftCnt;
    public int m_SkillPresentRightCnt;

    public virtual void OnNotify_OnSkill(NPlayer? nPlayer, NSkillData? skillData, Timeline? cutScene)
    {
        if (nPlayer is null || skillData is null)
            return;

        var ai = nPlayer.m_Ai;
        var isUltimate = ai.IsUltimateSkill(skillData);
        var isShortened = isUltimate && skillData.m_Mecanim0_skip && NDataManager.OnSimpleUltimateModeCheck();
        var isHeroActive = !isUltimate && ai.IsActiveSkill(skillData) && nPlayer.m_TeamFlag == NTeamFlag.User;
        // Compares the animator's current skill index with the skill's first animation, so a later
        // move of the same skill starts neither a new monopoly nor a second banner.
        var isOpeningMove = ai.AniState_Integer("skill_Idx") == skillData.m_Mecanim0;

        // Must come before BeginUltimate, which overwrites this short wait with the full length of
        // the cut scene.
        if (cutScene is not null)
            m_SkillWaitTime = SkillPacing.ShortSkillWait;
        if (isUltimate && !isShortened)
            BeginUltimate(nPlayer, cutScene?.Duration);
        if (isHeroActive && isOpeningMove)
            BeginMonopoly(nPlayer);
        if (isHeroActive)
            FocusCameraOn(nPlayer);

        if (isUltimate)
            OutSpawnToSpawn();
        // Or-ed in, so a later skill that is not shortened leaves an earlier request to recover
        // standing.
        m_RecoverCineShow |= isShortened;
        ForBothSides(side => side.SetCineShow(!isShortened, isShortened ? nPlayer : null));

        if (m_GameState == NGameState.NGameState_IntroWave && nPlayer.GetTeamFlag() == NTeamFlag.User)
        {
            // The addition binds before the ??, so no cut scene gives 0 and not the bare margin; a
            // scene of 2 gives 2.05.
            m_IntroWaitTime = cutScene?.Duration + IntroSkillMargin ?? 0;
            Deck?.StopNave();
        }

        if (BattleStatus.IsTutorialPlaying)
            BattleLessons.OnSkill(nPlayer, skillData);
        if (isOpeningMove && skillData.m_SkillType == NSkillType.Use)
            ShowSkillBanner(nPlayer, skillData);
        BattleAnnouncer.Current?.Notify_UseSkill(nPlayer, skillData);
    }

    public bool IsUltimatePlaying(NPlayer? exceptPlayer = null) =>
        (Deck?.FindUltimateCaster(exceptPlayer) ?? Enemy?.FindUltimateCaster(exceptPlayer)) is not null;

    public NPlayer? FindUseUltimateSkillPlayer() => Deck?.FindUltimateCaster(null) ?? Enemy?.FindUltimateCaster(null);

    public void ClearMonopolyTime()
    {
        m_MonopolyTime = 0;
        // An open tactical screen keeps its own game speed; the monopoly's timer and lists are
        // cleared all the same.
        if (!IsTacticalScreenOpen)
            NSession.TimeScale = NGameOption.sm_Instance?.GameAcceleration() ?? 1;

        m_MonopolyPlayerList.ForEach(unit => unit.Live?.ClearZeroTimeUpdater());
        m_MonopolyPlayerList.Clear();
        m_MonopolyObjList.ForEach(effect => effect.Live?.ClearZeroTimeUpdater());
        m_MonopolyObjList.Clear();
    }

    /// <summary>Slows the game for the monopoly. A sped-up game is slowed less and, with <paramref name="updateTime"/>, for less long.</summary>
    public void SetMonopolyTimeScale(bool updateTime)
    {
        // How far the player's speed-up exceeds the default speed, or 0 when acceleration is off.
        var speedUp = NGameOption.sm_Instance is { Acceleration: true } ? Acceleration - DefAcceleration : 0;
        NSession.TimeScale = MonopolyTimeScale + speedUp;
        // With a speedUp of 0.2, a time of 2 becomes 1.6. Each call with updateTime shortens the
        // time again, so pass true once per monopoly.
        if (updateTime)
            m_MonopolyTime -= speedUp * m_MonopolyTime;
    }

    /// <summary>
    /// A negative add takes banners off the count again; a flag other than User counts for the
    /// right side.
    /// </summary>
    public void AddSkillPresent(int add, NTeamFlag teamFlag)
    {
        if (teamFlag == NTeamFlag.User)
            m_SkillPresentLeftCnt += add;
        else
            m_SkillPresentRightCnt += add;
    }

    private void BeginMonopoly(NPlayer caster)
    {
        m_MonopolyTime = SkillMonopolyTime;
        // Needs the full time set above and shortens it for a sped-up game, so the two fades below
        // last as long as the monopoly really does.
        SetMonopolyTimeScale(true);
        caster.StartZeroTimeUpdater();
        m_MonopolyPlayerList.Add(caster);

        RestoreLook(caster);
        SetFadeRaycast(m_MonopolyTime, caster);
        SetFadeScene(m_MonopolyTime, MonopolyFadeRatio, MonopolyFadeRatio, MonopolyLight, [caster.Node]);
    }

    private void BeginUltimate(NPlayer caster, float? length)
    {
        // Without a cut scene there is no length, and the wait and the update lock stay as they
        // were.
        if (length is { } wait)
            (m_SkillWaitTime, m_LockObjUpdateForUlt, m_LockObjUpdateForUltOwner) = (wait, true, caster);
        m_UltimateTime = length + UltimateAfterglow ?? 0;
        RestoreLook(caster);
        // Ends the slow motion of a hero's skill first, so that it does not carry over into the
        // ultimate.
        if (m_MonopolyTime > 0)
            ClearMonopolyTime();
        NCardManager.AllUnits.ForEach(Halt);

        // A live duel never skips the ultimate, whatever the player's setting.
        if (NConfigManager.OnSkipUltimate && GetGameMode() != NGameMode.PvPManual)
        {
            m_HiperAccelerationTime = length ?? 0;
            RestoreGameSpeed();
        }
    }

    /// <summary>Stops a unit where it stands; one that was on its way takes the walk up again afterwards.</summary>
    private static void Halt(NPlayer unit)
    {
        if (unit.m_Ai.m_AiState == NAiState.AiState_Move)
        {
            unit.m_Ai.NavStop(true);
            unit.m_Ai.GetAiStateInfo().m_MoveSignal = true;
        }
        // Done for standing units too, so their animations freeze along with those of the walkers.
        unit.m_Ai.AniState_Speed(0);
    }

    private static void RestoreLook(NPlayer unit)
    {
        unit.ClearFade();
        unit.RecoverShader();
        unit.RecoverColor();
    }

    private void FocusCameraOn(NPlayer caster)
    {
        // A camera in its Move state is left alone.
        if (!NConfigManager.SkillFocusCam || m_MainCamera.Live is not { m_CameraState: not NCameraState.CameraState_Move } camera)
            return;

        // Picked before SetCameraFocus runs, so the default arm returns to the state that the
        // camera had before the focus.
        var afterwards = m_GameState switch
        {
            NGameState.NGameState_IntroWave => NCameraState.CameraState_PathChase,
            NGameState.NGameState_BattleBegin => NCameraState.CameraState_Chase,
            _ => camera.m_CameraState,
        };
        // The camera keeps its position and turns its target halfway to the caster: from x 0
        // towards a caster at x 4, it looks at x 2.
        camera.SetCameraFocus(camera.m_CamPos, Vector3.Lerp(camera.m_CamTarPos, caster.GetHitPosition(), 0.5f), FocusHoldTime);
        camera.m_NextCameraState = afterwards;
    }

    private void ShowSkillBanner(NPlayer caster, NSkillData skill)
    {
        if (Hud is { m_ShowGameGui: true, m_SkillPresentDlgPrefab: { } banner })
            PushDialog(banner)?.Get<NSkillPresentGui>()?.InitSkillPresentGui(caster.m_TeamFlag, caster.m_CardInstance?.CardData, skill);
    }
}
