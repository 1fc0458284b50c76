using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Tutorial.BattleLesson;

namespace Quilbrook.Tutorial;

/// <summary>
/// The skill lesson: the player watches the heroes' base attacks, then taps one hero's skill on its panel, which fires at
/// once, and watches it play out. Automatic skills are off for the lesson and as they were after it.
/// </summary>
public partial class NTutoEle_SkillBattle1 : NTutoElementGui
{
    /// <summary>The step the camera takes towards the hero, and how far the target goes towards the hero's hit point.</summary>
    private const float FocusStep = 2;
    private const float FocusShare = 0.75f;

    public int m_SkillCardGroup;
    public int m_SkillId;

    /// <summary>The heroes whose minds take a step each frame while the base attacks are watched.</summary>
    public int[] m_BaseCardGroupList = [];
    public Sprite? m_SkillIcon;
    public int m_BaseSkillUseCount;

    private Sprite? m_SkillSprite;
    private NPlayer? m_TutoPlayer;
    private NDeckInfoGui? m_DeckInfoGui;
    private int m_UseCount;

    /// <summary>Kept by the first page's object, where the finish on the last page finds it.</summary>
    private bool m_PreAutoSkill;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case 0:
                SetTheStage();
                break;
            case 4:
                FindSkill();
                break;
            case 6:
                Hud?.ShowDeckInfo(false, 0);
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case 0:
                Hud?.ShowDeckUltimateSkill(false);
                Hud?.ShowTactical(false, 0);
                break;
            case 4:
                Fire();
                break;
            case 6:
                Hud?.ShowDeckInfo(true, 0);
                ClearTutorial();
                break;
        }
        return true;
    }

    public override void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData)
    {
        if (ElementIndex == 1 && nPlayer.m_TeamFlag == NTeamFlag.User && skillData.m_SkillType == NSkillType.Base)
        {
            if (++m_UseCount >= m_BaseSkillUseCount)
                TutoStepGui?.OnClick_NextTutoElement();
        }
        else if (ElementIndex == 5 && nPlayer.CardData?.m_CardGroup == m_SkillCardGroup && skillData.m_SkillIndex == m_SkillId)
            m_TutoPlayer = nPlayer;
    }

    public override void OnFinishTutorial()
    {
        if (NGameOption.sm_Instance is { } options && TutoStepGui?.m_TutoElementList.FirstOrDefault() is NTutoEle_SkillBattle1 first)
            options.AutoSkill = first.m_PreAutoSkill;
    }

    /// <summary>A stage whose waves have cut scenes shows them after the lesson.</summary>
    protected override void OnStart()
    {
        if (NStageInstance.sm_Instance?.TryGameData is { TryStageData: { } stage } attempt)
            attempt.m_ShowStory = HasWaveCutScene(stage);
    }

    protected override void OnFrame()
    {
        switch (ElementIndex)
        {
            case 1:
                foreach (var group in m_BaseCardGroupList)
                    Hero(group)?.m_Ai.ThinkAi();
                break;
            case 4:
                KeepNextOn(m_SkillSprite);
                break;
            case 5 when m_TutoPlayer.Live is { } caster && IsIdle(caster):
                m_TutoPlayer = null;
                TutoStepGui?.NextTutoElement(1);
                break;
        }
    }

    private void SetTheStage()
    {
        Hud?.ShowDeckInfo(false, 0);
        Hud?.ShowTactical(false, 0);
        m_PreAutoSkill = NGameOption.sm_Instance?.AutoSkill ?? false;
        TakeAutoSkill();
        LookOnFromAbove();
        foreach (var hero in NDeckManager.sm_Instance?.GetPlayerList(null) ?? [])
            hero.m_Ai.SetTurnQueueProcTime(hero.m_Ability.GetTotalAttSecMax());
    }

    private void FindSkill()
    {
        Hud?.ShowDeckInfo(true, 0);
        if ((m_TutoPlayer = Hero(m_SkillCardGroup)) is null)
            return;
        m_DeckInfoGui = Hud?.FindDeckInfoGui(m_TutoPlayer);
        m_SkillSprite = m_DeckInfoGui?.FindSkillSprite(Skill(m_SkillId));
        CopyIcon(m_SkillIcon, m_SkillSprite);
    }

    private void Fire()
    {
        if (m_DeckInfoGui is null || Skill(m_SkillId) is not { } skill)
            return;
        FireFromPanel(m_TutoPlayer, m_DeckInfoGui, skill, reserved: true);
        if (m_TutoPlayer is { } hero)
            FocusOn(hero);
    }

    /// <summary>How far the camera steps towards a hero this far away: 2, less as it comes near its closest, none within it.</summary>
    public static float FocusStepTowards(float distance, float closest) =>
        distance <= closest ? 0
        : distance - FocusStep >= closest ? FocusStep
        : closest - (distance - FocusStep);

    /// <summary>Unless the player has the camera close in on skills anyway, it steps towards the hero and glances at it.</summary>
    private static void FocusOn(NPlayer hero)
    {
        if (NConfigManager.SkillFocusCam || NUtil.GetMainCameraSystem() is not { } camera || Game is not { } game)
            return;
        var next = game.m_GameState switch
        {
            NGameState.NGameState_IntroWave => NCameraState.CameraState_PathChase,
            NGameState.NGameState_BattleBegin => NCameraState.CameraState_Chase,
            _ => camera.m_CameraState,
        };
        var toward = hero.Node.Position - camera.m_CamPos;
        var length = toward.Length;
        var position = length > 0 ? camera.m_CamPos + toward / length * FocusStepTowards(length, camera.m_ZoomDistMin) : camera.m_CamPos;
        var target = camera.m_CamTarPos + (hero.GetHitPosition() - camera.m_CamTarPos) * FocusShare;
        camera.SetCameraFocus(position, target, NConstantsCS.GameSetting.MonopolyTimeScale * 0.25f);
        camera.m_NextCameraState = next;
    }
}
