/*
 * Teaches one order in the tactical mode, page by page: BeginTutoElement finds and marks what a
 * page is about, and DoNextTutoElement performs the press it teaches. Pages 1 to 4 switch the mode
 * on, open it for the hero, press the skill's button and select the target. Leaving page 5
 * switches the mode off and queues the skill, and page 6 watches the hero through OnFrame until it
 * is idle. The hero is looked up again on the pages that need it, not carried over.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using static Quilbrook.Tutorial.BattleLesson;

namespace Quilbrook.Tutorial;

/// <summary>
/// The tactical lesson: the player opens the tactical mode, picks the hero, its skill and the target, closes the mode and
/// watches the skill; the battle is then handed back with automatic skills and the faster speed.
/// </summary>
public partial class NTutoEle_UltiSkillTactic : NTutoElementGui
{
    public int m_BaseSkillCardGroup;
    public int m_BaseSkillId;
    public int m_SkillTargetCardGroup;
    public NGuiAttachment? m_PlayerAttach;
    public Sprite? m_SkillIcon;
    public Sprite? m_SkillElement;
    public Label? m_SkillFigure;

    private NPlayer? m_TutoPlayer;
    private NPlayer? m_TargetPlayer;
    /// <summary>
    /// Set by FindAction as page 3 begins; that page's Next presses it, and OnFrame keeps the Next
    /// button on it.
    /// </summary>
    private NTacticalActionGui? m_TacticalActionGui;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case 0:
                ClearExplosions();
                LookOnFromAbove();
                break;
            case 2:
                Pin(m_PlayerAttach, m_TutoPlayer = Hero(m_BaseSkillCardGroup));
                break;
            case 3:
                FindAction();
                break;
            case 4:
                m_TutoPlayer = Hero(m_BaseSkillCardGroup);
                // AnySide tries the player's units first, so a card group present on both sides
                // gives the player's own unit.
                Pin(m_PlayerAttach, m_TargetPlayer = AnySide(m_SkillTargetCardGroup));
                break;
            case 6:
                m_TutoPlayer = Hero(m_BaseSkillCardGroup);
                break;
            case 7:
                NSmartPickManager.sm_Instance?.m_IgnoreGui = false;
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case 1:
                Hud?.m_TgTactical?.Value = true;
                break;
            case 2:
                Tactics?.OpenTacticalModeForPlayer(m_TutoPlayer);
                break;
            case 3:
                // False refuses the step: the lesson cannot reach the target page before the
                // skill's button has been pressed.
                if (m_TacticalActionGui.Live is not { } action)
                    return false;
                action.OnClick_TacticalAction();
                break;
            case 4:
                Tactics?.FindTacticalSelectGuiByCardGroup(m_SkillTargetCardGroup)?.OnClick_Select();
                break;
            case 5:
                Hud?.m_TgTactical?.Value = false;
                // The skill is queued with a reserve record made by the hero's AI, and the queue
                // is run at once.
                Queue(m_TutoPlayer = Hero(m_BaseSkillCardGroup), Skill(m_BaseSkillId), reserved: true);
                break;
            case 6:
                ClearTutorial();
                // Turns automatic skills and the faster speed on, whatever they were before.
                HandBack();
                break;
        }
        return true;
    }

    public override void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData)
    {
        if (ElementIndex == 6 && IsSkillOf(nPlayer, skillData, m_BaseSkillCardGroup, m_BaseSkillId))
            m_TutoPlayer = nPlayer;
    }

    public override void OnFinishTutorial() => RenewChaseList();

    protected override void OnFrame()
    {
        if (ElementIndex == 3)
            KeepNextOn(m_TacticalActionGui);
        else if (ElementIndex == 6 && m_TutoPlayer.Live is { } caster && IsIdle(caster))
        {
            // Idle means no reserved skills left, no AI state and no skill sync. Clearing the hero
            // first keeps later frames from advancing again for the same wait.
            m_TutoPlayer = null;
            TutoStepGui?.NextTutoElement(1);
        }
    }

    private void FindAction()
    {
        // Without the hero or its command ring no button is found here, and the icon, element and
        // figure stay as they were.
        if ((m_TutoPlayer = Hero(m_BaseSkillCardGroup)) is null || Tactics?.FindTacticalCommandGui(m_TutoPlayer) is not { } ring)
            return;
        m_TacticalActionGui = ring.FindTacticalActionGuiBySkill(m_BaseSkillId);
        CopyAction(m_SkillIcon, m_SkillElement, m_SkillFigure, m_TacticalActionGui);
    }
}
