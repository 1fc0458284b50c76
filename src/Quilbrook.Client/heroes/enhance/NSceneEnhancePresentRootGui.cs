/*
 * Runs one routine from OnStart that waits for the manager, sets the bar to the points before the
 * enhancement, and then takes the session's selected materials in order. For each it waits on the
 * manager's effect, works out a new target, moves the bar there through GrowthBar and flashes. It
 * needs NEnhanceManager.sm_LastSelectEnhancePoint to hold the points before, and the session's
 * list to stay filled until PushResultDlg has read it.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The screen of the enhance presentation scene, which replays an enhancement already granted: the bar fills material by
/// material from the points before it, a flash follows each, and the result opens at the end.
/// </summary>
public partial class NSceneEnhancePresentRootGui : NSceneRootGuiBase
{
    private const float ResultDelay = 0.3f;

    public Template? m_ResultDlg;
    public Node? m_VisibleContainer;
    public ProgressBar? m_EnhanceSlider;
    public Label? m_EnhanceLevel;
    public Label? m_EnhancePercent;
    public Node? m_spFlash;

    /// <summary>Seconds that the bar takes for one material's points, and its least speed in fills a second.</summary>
    public float m_SliderTime = 1;
    public float m_SliderMinSpeed = 0.05f;

    /// <summary>
    /// The From level and Cur fill are what the bar shows; the To pair is where it is heading.
    /// </summary>
    public int m_FromEnhance;
    public int m_ToEnhance;
    public float m_CurPos;
    public float m_ToPos;
    public NCardInstance? m_OwnerCard;

    public static NSceneEnhancePresentRootGui? sm_Instance => Current<NSceneEnhancePresentRootGui>.Instance;

    /// <summary>
    /// Exact comparison of the fills works because GrowthBar.Move assigns the target fill itself
    /// once it is close enough.
    /// </summary>
    public bool IsSlideComplete => m_FromEnhance == m_ToEnhance && m_CurPos == m_ToPos;

    /// <summary>Counts the materials in one after another, then opens the result.</summary>
    public IEnumerator Process_DirectSync()
    {
        m_spFlash?.Active = false;
        // Tries again each frame, with no time limit.
        while (NEnhancePresentManager.sm_Instance is null)
            yield return null;
        var manager = NEnhancePresentManager.sm_Instance;
        if ((m_OwnerCard = NCardTroopInven.SelectedHero) is { } hero)
        {
            var (grade, before) = (hero.GetCardGrade(), NEnhanceManager.sm_LastSelectEnhancePoint);
            (m_FromEnhance, m_CurPos) = NCardData.EnhanceCalculator(grade, before);
            (m_ToEnhance, m_ToPos) = (m_FromEnhance, m_CurPos);
            UpdateEnhanceText();
            m_EnhanceSlider?.Value = m_CurPos;
            // Ending the routine here also means that no result dialog opens.
            if (!manager.BuildPlayers())
                yield break;
            var materials = NSession.sm_Session?.m_SelectCardInstList ?? [];
            var added = 0u;
            for (var i = 0; i < materials.Count; i++)
            {
                // A material without card data gets no effect, points or flash, but still uses up
                // its index, so SetNextEffect receives the place in the full list.
                if (materials[i].CardData is not { } row)
                    continue;
                yield return manager.SetNextEffect(i);
                // The total runs on and each target is reckoned from the start: with 100 points
                // before and materials of 30 and 50, the targets stand at 130 and then 180.
                added += NCardData.EnhancePoint(row.m_InitGrade, row.m_EnhanceAmp);
                (m_ToEnhance, m_ToPos) = NCardData.EnhanceCalculator(grade, before + added);
                UpdateEnhanceText();
                // From level 2 at 0.5 to level 3 at 0.25 is 0.75 of a level, so 0.75 a second over
                // one second. A gap of 0.01 takes the least speed of 0.05 and ends sooner.
                var speed = GrowthBar.Pace(m_FromEnhance, m_CurPos, m_ToEnhance, m_ToPos, m_SliderTime, m_SliderMinSpeed);
                while (!IsSlideComplete)
                {
                    GrowthBar.Move(
                        ref m_FromEnhance,
                        ref m_CurPos,
                        m_ToEnhance,
                        m_ToPos,
                        speed * NUtil.GameDeltaTime,
                        NConstantsCS.CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL
                    );
                    m_EnhanceSlider?.Value = m_CurPos;
                    yield return null;
                }
                SetFlash();
            }
        }
        // Reached without a selected hero as well, so the result opens in that case too.
        yield return Wait.Seconds(ResultDelay);
        m_VisibleContainer?.Active = false;
        PushResultDlg();
    }

    /// <summary>The level that the bar shows, and its fill in whole percent.</summary>
    public void UpdateEnhanceText()
    {
        m_EnhanceLevel?.Text = m_FromEnhance.ToString(Invariant.Culture);
        // Halves go to the even number: a fill of 0.125 is 12.5 and shows as 12%.
        var percent = Math.Round(Maths.Clamp(m_CurPos * 100, 0, 100), MidpointRounding.ToEven);
        m_EnhancePercent?.Text = string.Format(Invariant.Culture, "{0}%", percent);
    }

    public void SetFlash()
    {
        if (m_spFlash is not { } flash)
            return;
        // The node stays active after the first material, so the tweens must be restarted for the
        // flash to play again.
        flash.Active = true;
        foreach (var tween in flash.GetAllInChildren<Tween>(includeInactive: true))
            tween.Restart();
    }

    /// <summary>
    /// Hands over an array made from the session's list, empty without a session. Nothing opens if
    /// there is no template.
    /// </summary>
    public void PushResultDlg()
    {
        if (m_ResultDlg is { } template && NManagerBase.sm_BaseInstance?.PushDialog(template) is { } dialog)
            dialog.Get<NEnhanceResultDlg>()?.UpdateGui([.. NSession.sm_Session?.m_SelectCardInstList ?? []]);
    }

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(Process_DirectSync());
    }
}
