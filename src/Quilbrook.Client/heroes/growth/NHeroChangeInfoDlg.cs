/*
 * Compares one hero before and after a growth, with the static ChangeMode deciding which growth is
 * meant. A scene sets that mode first and then pushes the dialog. RestoreBefore and TakeNow move a
 * copy of the hero between the old state, remembered in the managers' statics, and the present
 * one, while Show and WriteGain turn numbers into label text. On closing, the same mode and the
 * live hero decide whether the growth screen is refreshed or the scene is left.
 */
using GameLoad;
using Quilbrook.App;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

/// <summary>The result of a level-up, a succession or a potential step: the hero's values before the answer and now.</summary>
public partial class NHeroChangeInfoDlg : NGuiBase
{
    public enum Mode
    {
        LevelUp,
        /// <summary>
        /// No switch in this class has a case for this mode: copies stay as they are, and closing
        /// does only the base's work.
        /// </summary>
        Enhance,
        Successor,
        Potential,
    }

    private const string CardPath = "bundle/gui/hero/pfHeroCardInfoGuiSmall";

    public NCardInstance? m_OwnerInst;
    public Node? m_wgtMainCardIcon;
    /// <summary>
    /// Null until InitCardInfo has created the card, and again if a later creation yields none.
    /// </summary>
    public NUpdateCardInstInfo? m_Owner;

    public Label? m_txBeforeLevel,
        m_txBeforeExp,
        m_txBeforeSuccessorPoint,
        m_txBeforeSuccessorLevel;
    public Label? m_txBeforePotentialPoint,
        m_txBeforePotentialLevel;
    public Label? m_txBeforeLife,
        m_txBeforeAd,
        m_txBeforeAp,
        m_txBeforeDef,
        m_txBeforeReg;
    public Label? m_txAfterLevel,
        m_txAfterExp,
        m_txAfterSuccessorPoint,
        m_txAfterSuccessorLevel;
    public Label? m_txAfterPotentialPoint,
        m_txAfterPotentialLevel;
    public Label? m_txAfterLife,
        m_txAfterAd,
        m_txAfterAp,
        m_txAfterDef,
        m_txAfterReg;

    /// <summary>How a gain is written, with {0} for the number.</summary>
    public string m_AddFormat = "+{0}";
    public Label? m_txSuccessorLevel_Add,
        m_txLife_Add,
        m_txAd_Add,
        m_txAp_Add,
        m_txDef_Add,
        m_txReg_Add;

    public static NHeroChangeInfoDlg? sm_Instance => Current<NHeroChangeInfoDlg>.Instance;

    /// <summary>Which growth the dialog reports; the scene sets it before it opens the dialog.</summary>
    public static Mode ChangeMode { get; set; }

    /// <summary>The values that the dialog compares.</summary>
    private readonly record struct Values(
        int Level,
        int Exp,
        int SuccessorPoint,
        int SuccessorLevel,
        int PotentialPoint,
        int PotentialLevel,
        long Life,
        int Ad,
        int Ap,
        int Def,
        int Reg
    );

    public void InitCardInfo()
    {
        if (m_wgtMainCardIcon is null || NManagerBase.sm_BaseInstance is not { } scene)
            return;
        m_Owner = scene.CreateGui(CardPath, m_wgtMainCardIcon, CachingType.Mortality_LoadStep)?.Get<NUpdateCardInstInfo>();
        if (m_Owner is null)
            return;
        m_Owner.m_EnhanceAMPMsg = false;
        // The card only illustrates the result, so its button, if it has one, takes no clicks.
        m_Owner.Node.Get<Button>()?.Enabled = false;
    }

    /// <summary>Refreshes the growth screen for the next step, or leaves the scene where the hero can grow no further.</summary>
    public override void OnNotify_Close()
    {
        var hero = m_OwnerInst;
        // The guarded case of each mode must stand before its unguarded one, which catches the
        // rest. A missing hero counts as one that can still grow: it leads to a refresh in all
        // three modes, for Successor because null fails the property pattern at the cap.
        switch (ChangeMode)
        {
            case Mode.Potential when hero is null || hero.IsPossiblePotentialEnhance:
                NSceneCardPotentialRootGui.sm_Instance?.UpdateEnd();
                break;
            case Mode.Potential:
                NCardPotentialManager.sm_Instance?.ChangeToPreSceneStage();
                break;
            case Mode.Successor when hero is { SuccessorLevel: >= MAX_CARD_SUCCESSOR_LEVEL }:
                NSuccessorManager.sm_Instance?.ChangeToPreSceneStage();
                break;
            case Mode.Successor:
                NSceneSuccessorRootGui.sm_Instance?.UpdateGui();
                break;
            case Mode.LevelUp when hero is null || hero.IsPossibleLevelUp:
                NSceneCardLevelUpRootGui.sm_Instance?.UpdateEnd();
                break;
            case Mode.LevelUp:
                NCardLevelUpManager.sm_Instance?.ChangeToPreSceneStage();
                break;
        }
        // Runs whichever case was taken, after the screen or manager has been told.
        base.OnNotify_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }

    /// <summary>Puts back in the copy the value that the growth changed, as the scene remembered it.</summary>
    private static void RestoreBefore(NCardInstance copy)
    {
        switch (ChangeMode)
        {
            case Mode.Potential:
                copy.PotentialTotalPoint = NCardPotentialManager.sm_LastSelectPotentialPoint;
                break;
            // Point and level are separate values of the hero, so both must go back together; the
            // other two modes restore a single total.
            case Mode.Successor:
                (copy.SuccessorPoint, copy.SuccessorLevel) = (
                    NSuccessorManager.sm_LastSuccessorPoint,
                    NSuccessorManager.sm_LastSuccessorLevel
                );
                break;
            case Mode.LevelUp:
                copy.m_CardExp = NCardLevelUpManager.sm_LastSelectExpPoint;
                break;
        }
    }

    /// <summary>
    /// Counterpart of RestoreBefore: it copies from the live hero just the field that the current
    /// mode changes, so the copy's other fields stay untouched.
    /// </summary>
    private static void TakeNow(NCardInstance copy, NCardInstance hero)
    {
        switch (ChangeMode)
        {
            case Mode.Potential:
                copy.PotentialTotalPoint = hero.PotentialTotalPoint;
                break;
            case Mode.Successor:
                (copy.SuccessorPoint, copy.SuccessorLevel) = (hero.SuccessorPoint, hero.SuccessorLevel);
                break;
            case Mode.LevelUp:
                copy.m_CardExp = hero.m_CardExp;
                break;
        }
    }

    /// <summary>
    /// Labels are matched to numbers by position, so callers must pass them in the order of the
    /// array below. A null label writes nothing but still uses up its place.
    /// </summary>
    private static void Show(Values values, params Label?[] labels)
    {
        // The order differs from that of Values, where the successor pair comes first: the third
        // label gets PotentialPoint, not SuccessorPoint. The element type is long because Life is.
        long[] numbers =
        [
            values.Level,
            values.Exp,
            values.PotentialPoint,
            values.PotentialLevel,
            values.SuccessorPoint,
            values.SuccessorLevel,
            values.Life,
            values.Ad,
            values.Ap,
            values.Def,
            values.Reg,
        ];
        // Zip stops at the shorter side, so passing four labels writes level, experience and the
        // two potential numbers and leaves out the rest.
        foreach (var (label, number) in labels.Zip(numbers))
            label?.Text = NUtil.Grouped(number);
    }

    /// <summary>
    /// The number is grouped before it enters the format, so m_AddFormat needs a plain {0}. A gain
    /// of zero is written like any other.
    /// </summary>
    private void WriteGain(Label? label, long gain) => label?.Text = string.Format(Invariant.Culture, m_AddFormat, NUtil.Grouped(gain));
}
