using Quilbrook.App;

namespace Quilbrook.Heroes;

// The potential bar, which climbs level by level, and the presentation that counts one consumed material after another.
public partial class NSceneCardPotentialRootGui
{
    protected override int BarMaxLevel => m_OwnerCard?.PossibleMaxPotentialLv ?? 0;

    /// <summary>
    /// What a consumed material brought. The hero already holds the answer's points, so each material counts against the
    /// points from before the answer and those of the materials presented before it, as the preview counted them.
    /// </summary>
    public static int PresentedPoint(NCardInstance? owner, int before, int presented, NItemInstance? item, NCardInstance? hero)
    {
        if (owner is null || (item is null && hero is null))
            return 0;
        var reached = new NCardInstance(owner) { PotentialTotalPoint = before + presented };
        return item is not null
            ? NCardPotentialManager.GetHeroPotentialPoint(reached, item)
            : NCardPotentialManager.GetHeroPotentialPoint(reached, hero);
    }

    public override void DirectStart()
    {
        NPopupNoTouchBox.OpenPopupNoTouchBoxV2();
        SetTweenFade(true);
        var before = NCardPotentialManager.sm_LastSelectPotentialPoint;
        DirectPoint = before;
        if (Owner is { } hero)
        {
            NCardPotentialManager.PotentialCalculator(
                hero.GetCardGrade(),
                before,
                hero.PossibleMaxPotentialLv,
                out m_FromEnhance,
                out m_CurPos
            );
            (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
            UpdatePotentialText(hero, DirectPoint, 0);
        }
        ShowBars(m_CurPos);
    }

    /// <summary>Counts one consumed material into the bar, and tells how long the bar takes for it.</summary>
    public float DirectProcess(NItemInstance? item, NCardInstance? material)
    {
        if (Owner is not { } hero || (item is null && material is null))
            return 0;
        var before = NCardPotentialManager.sm_LastSelectPotentialPoint;
        var point = PresentedPoint(hero, before, DirectAddPoint, item, material);
        DirectAddPoint += point;
        NCardPotentialManager.PotentialCalculator(
            hero.GetCardGrade(),
            DirectAddPoint + before,
            hero.PossibleMaxPotentialLv,
            out m_ToEnhance,
            out m_ToPos
        );
        NCardPotentialManager.sm_LastPersentPoint = point;
        UpdatePotentialText(hero, DirectPoint, point);
        DirectPoint += point;
        return PaceBar();
    }

    /// <summary>Makes the screen ready for the next potential.</summary>
    public override void UpdateEnd()
    {
        InitModeGui();
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        UpdateHerPotentialGui();
        (m_FromEnhance, m_CurPos) = (m_ToEnhance, m_ToPos);
        ShowBars(m_CurPos);
    }

    private void InitHeroEnhanceGui()
    {
        if (Owner is not { } hero)
            return;
        var (grade, points, cap) = (hero.GetCardGrade(), hero.PotentialTotalPoint, hero.PossibleMaxPotentialLv);
        m_PotentialPosiible = NCardPotentialManager.IsPotentialEnhancePossible(grade, points, cap);
        NCardPotentialManager.PotentialCalculator(grade, points, cap, out m_FromEnhance, out m_CurPos);
        (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
        UpdatePotentialText(hero, points, 0);
        ShowBars(m_CurPos);
        (DirectPoint, DirectAddPoint, SliderSpeed) = (0, 0, m_SliderSpeed);
    }
}
