using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using static Quilbrook.Tutorial.BattleLesson;

namespace Quilbrook.Tutorial;

/// <summary>
/// The first battle's lesson: in the tactical mode, one hero is told a skill and its target and another a move; then the
/// battle carries both out, and is handed back with automatic skills and the faster speed.
/// </summary>
public partial class NTutoEle_BasicBattle1 : NTutoElementGui
{
    /// <summary>The formation slot of the enemy's line that the move hero is sent to.</summary>
    private const byte MoveSlot = 5;

    public int m_BaseSkillCardGroup;
    public int m_MoveSkillCardGroup;
    public int m_BaseSkillId;
    public int m_SkillTargetCardGroup;

    /// <summary>A marker pinned to the unit that the page is about.</summary>
    public NGuiAttachment? m_PlayerAttach;

    /// <summary>Shows the icon of the action button being taught.</summary>
    public Sprite? m_SkillIcon;
    public Sprite? m_SkillElement;
    public Label? m_SkillFigure;

    private NPlayer? m_TutoPlayer;
    private NPlayer? m_TargetPlayer;
    private NTacticalActionGui? m_TacticalActionGui;

    private NPlayer? SkillHero => Hero(m_BaseSkillCardGroup);

    private NPlayer? MoveHero => Hero(m_MoveSkillCardGroup);

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case 0:
                SetTheStage();
                break;
            case 2:
                Hud?.ShowDeckInfo(true, 0);
                break;
            case 3:
                Pin(m_PlayerAttach, m_TutoPlayer = SkillHero);
                Hud?.ShowTactical(false, 0);
                break;
            case 4:
                FindAction(SkillHero, ring => ring.FindTacticalActionGuiBySkill(m_BaseSkillId));
                break;
            case 5:
                m_TutoPlayer = SkillHero;
                Pin(m_PlayerAttach, m_TargetPlayer = AnySide(m_SkillTargetCardGroup));
                break;
            case 6:
                Pin(m_PlayerAttach, m_TutoPlayer = MoveHero);
                break;
            case 7:
                FindAction(MoveHero, ring => ring.FindMoveTacticalActionGui());
                break;
            case 9:
                Hud?.ShowTactical(true, 0);
                break;
            case 10:
                m_TutoPlayer = SkillHero;
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case 2:
                Hud?.m_TgTactical?.Value = true;
                break;
            case 3 or 6:
                Tactics?.OpenTacticalModeForPlayer(m_TutoPlayer);
                break;
            case 4 or 7:
                if (m_TacticalActionGui.Live is not { } action)
                    return false;
                action.OnClick_TacticalAction();
                break;
            case 5:
                Tactics?.FindTacticalSelectGuiByCardGroup(m_SkillTargetCardGroup)?.OnClick_Select();
                break;
            case 8:
                ReserveMove(MoveHero);
                break;
            case 9:
                Hud?.m_TgTactical?.Value = false;
                Queue(SkillHero, Skill(m_BaseSkillId), reserved: false);
                Queue(MoveHero, null, reserved: false);
                break;
            case 11:
                ClearTutorial();
                HandBack();
                break;
        }
        return true;
    }

    /// <summary>The skill hero's skill, used by that hero, is what page 10 waits for.</summary>
    public override void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData)
    {
        if (ElementIndex == 10 && IsSkillOf(nPlayer, skillData, m_BaseSkillCardGroup, m_BaseSkillId))
            m_TutoPlayer = nPlayer;
    }

    public override void OnFinishTutorial()
    {
        Hud?.ShowTactical(true, 0);
        RenewChaseList();
    }

    protected override void OnFrame()
    {
        if (ElementIndex is 4 or 7)
            KeepNextOn(m_TacticalActionGui);
        else if (ElementIndex == 10 && m_TutoPlayer.Live is { } watched && IsIdle(watched))
        {
            m_TutoPlayer = null;
            TutoStepGui?.NextTutoElement(1);
        }
    }

    private static void SetTheStage()
    {
        Hud?.ShowDeckInfo(false, 0);
        TakeAutoSkill();
        ClearExplosions();
        LookOnFromAbove();
    }

    private void FindAction(NPlayer? hero, Func<NTacticalCommandGui, NTacticalActionGui?> find)
    {
        m_TutoPlayer = hero;
        if (hero is null || Tactics?.FindTacticalCommandGui(hero) is not { } ring)
            return;
        m_TacticalActionGui = find(ring);
        CopyAction(m_SkillIcon, m_SkillElement, m_SkillFigure, m_TacticalActionGui);
    }

    /// <summary>The move hero is sent towards the enemy's line of this wave.</summary>
    private static void ReserveMove(NPlayer? hero)
    {
        if (hero is null || Game is null || NEnemyManager.sm_Instance is not { } enemies)
            return;
        var spot = hero.m_Ai.AttachNavGround(enemies.GetBattlePosition(enemies.m_WaveIndex, MoveSlot));
        hero.m_Ai.ReserveSkill(null, null, 1, spot, Quaternion.Identity, fromTactical: true);
    }
}
