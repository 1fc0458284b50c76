/*
 * Keeps two states of the bar: m_FromEnhance and m_CurPos are where it stands, m_ToEnhance and
 * m_ToPos where it has to go. DirectStart sets both to the experience before the level-up, each
 * DirectProcess moves the target on by one material, and UpdateEnd brings both to the hero's
 * present state and clears the counters. NCardLevelUpManager.sm_LastSelectExpPoint must be written
 * before DirectStart.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Heroes;

// The experience bar, which climbs level by level, and the presentation that counts one material after another.
public partial class NSceneCardLevelUpRootGui
{
    /// <summary>
    /// True while the bar still has at least one level to climb.
    /// </summary>
    public bool IsUpEnhanced => m_FromEnhance < m_ToEnhance;

    protected override int BarMaxLevel => m_OwnerCard?.MaxLevel ?? 0;

    protected override bool IsBarHeld => NConstants.sm_Instance is null;

    public override void DirectStart()
    {
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        SetTweenFade(true);
        m_OwnerCard ??= NCardTroopInven.SelectedHero;
        // Starts from the stored experience, not from the hero's own m_CardExp, so that the bar
        // can climb through the gain.
        var before = NCardLevelUpManager.sm_LastSelectExpPoint;
        NCardLevelUpManager.LevelUpCalculator(m_OwnerCard, before, ref m_FromEnhance, ref m_CurPos);
        (m_ToEnhance, m_ToPos, DirectPoint) = (m_FromEnhance, m_CurPos, before);
        if (m_OwnerCard is { } hero)
            UpdateLevelUpText(hero, DirectPoint, 0);
        ShowBars(m_CurPos);
    }

    /// <summary>Counts one consumed material into the bar, and tells how long the bar takes for it.</summary>
    public float DirectProcess(NCardInstance mat)
    {
        var point = NCardLevelUpManager.GetHeroLevelUpPoint(m_OwnerCard, mat);
        // The target is always counted from the start plus the whole gain so far. From 100,
        // materials worth 30 and 20 aim at 130 and then 150.
        DirectAddPoint += point;
        NCardLevelUpManager.LevelUpCalculator(
            m_OwnerCard,
            DirectAddPoint + NCardLevelUpManager.sm_LastSelectExpPoint,
            ref m_ToEnhance,
            ref m_ToPos
        );
        NCardLevelUpManager.sm_LastPersentPoint = point;
        // Written before DirectPoint grows, so the text reads 100 with a gain of 30, and for the
        // next material 130 with a gain of 20.
        if (m_OwnerCard is { } hero)
            UpdateLevelUpText(hero, DirectPoint, point);
        DirectPoint += point;
        return PaceBar();
    }

    /// <summary>Makes the screen ready for the next level-up.</summary>
    public override void UpdateEnd()
    {
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        // UpdateGui writes only the target, so the current level and position are copied from it
        // afterwards; otherwise the bar would start to climb again.
        UpdateGui();
        (m_FromEnhance, m_CurPos) = (m_ToEnhance, m_ToPos);
        ShowBars(m_CurPos);
    }

    private void InitHeroEnhanceGui()
    {
        if ((m_OwnerCard ??= NCardTroopInven.SelectedHero) is not { } hero)
            return;
        // A first answer from the hero alone; UpdateGui later replaces it with the check of the
        // picks against the cap.
        m_LevelUpPosiible = hero.IsPossibleLevelUp;
        NCardLevelUpManager.LevelUpCalculator(hero, hero.m_CardExp, ref m_FromEnhance, ref m_CurPos);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        // Needs m_ToEnhance to be set already, since the text of the reached level is read from
        // it.
        UpdateLevelUpText(hero, hero.m_CardExp, 0);
        ShowBars(m_CurPos);
        (DirectPoint, DirectAddPoint, SliderSpeed) = (0, 0, m_SliderSpeed);
    }
}
