/*
 * Animates a hero's experience bar across any number of levels. ShowGain stores the experience
 * before and after and starts UpdateExpSliderFormTo, which sets the bar to the old state, waits,
 * and then sets the target. From there OnFrame moves the bar each frame until the shown state,
 * m_From and m_CurPos, equals the target, m_To and m_ToPos.
 */
using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

/// <summary>A hero on a result screen, whose experience bar runs from before the battle to after it.</summary>
public partial class NCardBattleRewardGui : NUpdateCardInstInfo
{
    public Node? m_LevelUpObj;
    public Template? m_LevelUpEffect;
    public NUINumberCounter? m_AddExpCounter;
    public ProgressBar? m_ExpSlider;
    public Sprite? m_spDeath;

    public int m_FromExp;
    public int m_ToExp;
    public bool m_isLive = true;
    public float m_fWaitTime;
    public bool m_bShowSlider = true;

    /// <summary>Bar lengths a second.</summary>
    public float m_SliderSpeed = 1.2f;

    /// <summary>
    /// The level and fill shown now, followed by those to be reached. Equal pairs mean that the bar
    /// rests.
    /// </summary>
    private int m_From;
    private int m_To;
    private float m_CurPos;
    private float m_ToPos;

    /// <summary>Shows the hero with what it has gained since it had <paramref name="fromExp"/>.</summary>
    public void ShowGain(NCardInstance hero, int fromExp, float waitTime)
    {
        Node.Active = true;
        Card_Inst = hero;
        (m_FromExp, m_ToExp, m_fWaitTime) = (fromExp, hero.m_CardExp, waitTime);
        // A hero that cannot level up shows a text in place of the gain, and its counter is
        // disabled.
        if (hero.IsPossibleLevelUp)
            m_AddExpCounter?.Number = m_ToExp - m_FromExp;
        else
        {
            m_AddExpCounter?.SetText(NUtil.Localize("LevelMax"));
            m_AddExpCounter?.Enabled = false;
        }
        if (Node.ActiveInHierarchy)
            StartRoutine(UpdateExpSliderFormTo());
    }

    public override void InitCardInfo()
    {
        base.InitCardInfo();
        m_LevelUpObj?.Active = false;
    }

    public IEnumerator UpdateExpSliderFormTo()
    {
        if (Card_Inst is not { } hero)
            yield break;
        m_spDeath?.Node.Active = !m_isLive;
        m_ExpSlider?.Node.Active = m_bShowSlider;
        m_AddExpCounter?.Node.Active = m_bShowSlider;
        if (m_ExpSlider is null || !m_bShowSlider)
            yield break;

        var before = LevelProgress.OfHero(hero, m_FromExp);
        // The target is first set to the shown state, which keeps OnFrame still during the wait. A
        // hero already at its highest level gets no other target.
        EnterLevel(hero, before.Level, before.Fill);
        (m_To, m_ToPos) = (m_From, m_CurPos);
        if (m_From >= hero.MaxLevel)
            yield break;
        if (m_fWaitTime > 0)
            yield return Wait.Seconds(m_fWaitTime);
        (m_To, m_ToPos) = LevelProgress.OfHero(hero, m_ToExp);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(UpdateExpSliderFormTo());
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (Card_Inst is not { } hero || m_From >= hero.MaxLevel || (m_From, m_CurPos) == (m_To, m_ToPos))
            return;
        // While levels differ, the bar runs to its end and enters the next level from the opposite
        // side. From level 3 at 0.8 to level 5 at 0.4 it fills to 1, enters 4 at 0, fills again,
        // enters 5 at 0 and stops at 0.4. Downwards it empties to 0 and enters the lower level at
        // 1.
        var direction = Math.Sign(m_To - m_From);
        var goal = direction == 0 ? m_ToPos : Math.Max(direction, 0);
        m_CurPos = Maths.MoveTowards(m_CurPos, goal, m_SliderSpeed * Clock.Delta);
        m_ExpSlider?.Value = m_CurPos;
        // The exact comparison relies on MoveTowards landing on the goal itself; a bar stopping
        // just short would never change level.
        if (direction == 0 || m_CurPos != goal)
            return;
        EnterLevel(hero, m_From + direction, 1 - goal);
        if (direction > 0)
            CelebrateLevel();
    }

    /// <summary>
    /// At the highest level the bar is full whatever fill is passed, and OnFrame stops moving it.
    /// </summary>
    private void EnterLevel(NCardInstance hero, int level, float fill)
    {
        (m_From, m_CurPos) = (level, level >= hero.MaxLevel ? 1 : fill);
        m_ExpSlider?.Value = m_CurPos;
        TxLevel?.Text = m_LvPrefix ? $"Lv.{level}" : $"{level}";
    }

    /// <summary>
    /// Runs once for each level gained, so a hero that rises by two gets two effects under the same
    /// node.
    /// </summary>
    private void CelebrateLevel()
    {
        m_LevelUpObj?.Active = true;
        if (m_LevelUpObj is not null && m_LevelUpEffect is not null)
            NGuiBase.AddChild(m_LevelUpObj, m_LevelUpEffect);
    }
}
