/*
 * Runs the ultimate's lesson as pages told apart by ElementIndex: BeginTutoElement sets a page up
 * and DoNextTutoElement carries out its Next. Page 1 finds the hero, its panel and the skill's
 * sprite, and its Next fires the skill from them. Page 2 ends by itself: OnNotify_OnSkill records
 * the caster, and OnFrame moves on once that unit is idle.
 */
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.User;
using static Quilbrook.Tutorial.BattleLesson;

namespace Quilbrook.Tutorial;

/// <summary>The ultimate skill's lesson: the player taps the hero's ultimate on its panel, watches it, and gets automatic skills back.</summary>
public partial class NTutoEle_UltiSkillBattle10 : NTutoElementGui
{
    public int m_BaseSkillCardGroup;
    public int m_BaseSkillId;
    public Sprite? m_UltimateIcon;

    /// <summary>
    /// On page 1 the hero whose skill is fired, on page 2 the caster being watched; null there
    /// means nothing to wait for.
    /// </summary>
    private NPlayer? m_TutoPlayer;
    private Sprite? m_UltimateSprite;
    private NDeckInfoGui? m_DeckInfoGui;

    public override void BeginTutoElement(NTutoStepGui tutoStepGui)
    {
        base.BeginTutoElement(tutoStepGui);
        switch (ElementIndex)
        {
            case 0:
                Hud?.ShowTactical(false, 0);
                Hud?.ShowDeckInfo(false, 0);
                TakeAutoSkill();
                LookOnFromAbove();
                break;
            case 1:
                Hud?.ShowDeckInfo(true, 0);
                m_TutoPlayer = Hero(m_BaseSkillCardGroup);
                m_DeckInfoGui = Hud?.FindDeckInfoGui(m_TutoPlayer);
                m_UltimateSprite = m_DeckInfoGui?.FindSkillSprite(Skill(m_BaseSkillId));
                CopyIcon(m_UltimateIcon, m_UltimateSprite);
                break;
            case 3:
                Hud?.ShowDeckInfo(false, 0);
                break;
        }
    }

    public override bool DoNextTutoElement()
    {
        switch (ElementIndex)
        {
            case 0:
                // Switched on before page 1 opens the panel and looks for the skill's sprite in
                // it.
                Hud?.ShowDeckUltimateSkill(true);
                break;
            case 1:
                FireFromPanel(m_TutoPlayer, m_DeckInfoGui, Skill(m_BaseSkillId), reserved: false);
                break;
            case 3:
                // Turned on whatever the setting was before the lesson; unlike HandBack, this
                // leaves the speed alone.
                NGameOption.sm_Instance?.AutoSkill = true;
                Hud?.UpdateAutoToggle();
                Hud?.m_BtnAutoObj?.Active = true;
                break;
            case 4:
                Hud?.ShowDeckInfo(true, 0);
                ClearTutorial();
                break;
        }
        return true;
    }

    public override void OnNotify_OnSkill(NPlayer nPlayer, NSkillData skillData)
    {
        if (ElementIndex == 2 && IsSkillOf(nPlayer, skillData, m_BaseSkillCardGroup, m_BaseSkillId))
            m_TutoPlayer = nPlayer;
    }

    protected override void OnFrame()
    {
        if (ElementIndex == 1)
            KeepNextOn(m_UltimateSprite);
        else if (ElementIndex == 2 && m_TutoPlayer.Live is { } caster && IsIdle(caster))
        {
            // Emptied before the step, so that a later frame does not advance the lesson again for
            // the same cast.
            m_TutoPlayer = null;
            TutoStepGui?.NextTutoElement(1);
        }
    }
}
