/*
 * Runs the screen on which a hero takes up to two kinds of material in turn, for points or for a
 * level. The picks live in the session's list, not here, and SetGuiState reads them to decide what
 * the hero list offers next. Both action buttons go through Ask, which checks and confirms, then
 * calls a Try method by name; that one checks the gold and Send makes the request. The
 * presentation then calls DirectStart, DirectProcess for a material and DirectEnd, in that order,
 * counting up from the points that NSuccessorManager kept from before.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardSuccessorDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The successor screen: the condition, the points and levels with their gold, the two material slots, the list to pick
/// them from, and the buttons that add points or raise the successor level.
/// </summary>
public partial class NSceneSuccessorRootGui : NMaterialRootGui, IGrowthGauge, IMaterialScreen
{
    private const int HelpIndex = 16;
    private const string Gain = "+{0}";

    public required Template m_HeroDeckInvenGuiPrefab;
    public required Node m_HeroDeckInvenParent;
    public NSkillEnhanceInfo? m_SkillEnhanceInfo;
    public Label? m_lbSelectCount;
    public Label[] m_Enhance = [];
    public Label[] m_EnhanceTo = [];
    public Label? m_lbCurrentPoint;
    public Label? m_lbAddPoint;
    public Label? m_lbNeedPoint;
    public Widget? m_PointTable;
    public ProgressBar? m_slPoint;
    public Label? m_lbPointNeedGold;
    public Label? m_lbEnhanceNeedGold;
    public ProgressBar? m_slPointPresent;
    public Label? m_lbPointPresent;
    public NUpdateCardInstInfo[] m_SelectMatInfo = [];
    public ScrollView? m_MatUIScrollView;
    public Label? m_lbCondition;
    /// <summary>
    /// Points counted since DirectStart, without those the hero had before; DirectProcess adds the
    /// two for display.
    /// </summary>
    public int m_PresentAddPoint;
    public NCardInstance? m_Target;
    public NSkillInstance? m_DummyInst;

    public static NSceneSuccessorRootGui? sm_Instance => Current<NSceneSuccessorRootGui>.Instance;

    public bool EnhanceSuccess => true;

    /// <summary>
    /// Without a session this is a new empty list at each read, so reading is fine but anything
    /// added to it would be lost.
    /// </summary>
    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    private static NSuccessorManager? Manager => NSuccessorManager.sm_Instance;

    public void UpdateCount()
    {
        if (NSession.sm_Session is not null)
            m_lbSelectCount?.Text = $"{Materials.Count}/{MAX_CARD_METERIAL_CNT}";
    }

    public void UpdateMatCard()
    {
        // Slots beyond the last pick get null from ElementAtOrDefault and are emptied. The list is
        // filtered again afterwards, since the first pick switches it to core heroes.
        for (var i = 0; i < m_SelectMatInfo.Length; i++)
            Show(m_SelectMatInfo[i], Materials.ElementAtOrDefault(i));
        SetGuiState();
    }

    /// <summary>
    /// Empties the slots on screen without removing the picks from the session, so SetGuiState
    /// still filters by whatever is picked there.
    /// </summary>
    public void ClearMat()
    {
        Array.ForEach(m_SelectMatInfo, slot => Show(slot, null));
        m_MatUIScrollView?.ResetPosition();
        SetGuiState();
    }

    /// <summary>The list offers copies of the hero and the successor material, then, once one is picked, the core heroes that fit.</summary>
    public void SetGuiState()
    {
        var list = NHeroDeckInvenGui.sm_Instance;
        // The list is made and prepared on the first call only; later calls find the instance and
        // change just its filter.
        if (list is null && NGuiBase.AddChild(m_HeroDeckInvenParent, m_HeroDeckInvenGuiPrefab).Get<NHeroDeckInvenGui>() is { } made)
            Prepare(list = made);
        if (list is null)
            return;
        if (m_Target is { CardData: not null } target)
        {
            // The indices of the previous step must go first, or copies of the hero would stay on
            // offer beside the core heroes.
            list.ClearSelectCardIndex();
            if (Materials.Exists(hero => SuccessorRules.IsFirstMaterial(target, hero)))
            {
                list.SetGroupCheck(false);
                list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_SuccessorLevel");
                // Rows can share a card index, and one row for each index is enough for the list.
                foreach (var row in (NDataManager.sm_Instance?.FindCardDatasByJob(NJobType.Core) ?? []).DistinctBy(row => row.m_CardIndex))
                    if (SuccessorRules.IsCoreMaterial(target, row))
                        list.SetSelectCardIndex((uint)row.m_CardIndex);
            }
            else
            {
                list.SetGroupCheck(true);
                list.SetSelectCardIndex((uint)target.m_CardIndex);
                list.SetSelectCardIndex((uint)MATERIAL_CARD_INDEX);
                list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_SuccessorExp");
            }
        }
        list.UpdateGui();
    }

    /// <summary>
    /// Only explains the condition when the manager has no target or its target does not meet it;
    /// otherwise the click does nothing here.
    /// </summary>
    public void OnClick_Successor()
    {
        if (Manager?.TargetCardInst is not { IsTrySuccessor: true })
            NotifyCondition();
    }

    /// <summary>
    /// The action travels as a method name and is invoked through Callback, so a search for direct
    /// calls to the Try methods finds none.
    /// </summary>
    public void OnClick_SuccessorPoint() => Ask(nameof(TrySuccessorPoint), []);

    public void OnClick_SuccessorEnhance() => Ask(nameof(TrySuccessorLevel), [AskOption.OverG5, AskOption.IsCore]);

    public void TrySuccessorPoint()
    {
        if (!HasGold(NSuccessorManager.NeedGold_Point))
            return;
        Send(isLevelUp: false);
    }

    public void TrySuccessorLevel()
    {
        // The price is that of the level to be reached: a hero at level 2 pays NeedGoldByLevel(3).
        // Without a target HasGold is not run, so no exchange dialog opens.
        if (m_Target is not { } target || !HasGold(NSuccessorManager.NeedGoldByLevel(target.SuccessorLevel + 1)))
            return;
        Send(isLevelUp: true);
    }

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelSuccessorHelpDlg_Path);
    }

    public virtual void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    void IGrowthGauge.DirectStart() => DirectStart(false);

    /// <summary>
    /// Opens the box that blocks touches, which DirectEnd must close again. The bar of points is
    /// hidden for a level, while a point run starts it at the old share: 30 of 120 gives 0.25, the
    /// cast keeping the division from dropping to 0.
    /// </summary>
    public void DirectStart(bool isLevelUp)
    {
        NPopupNoTouchBox.OpenPopupNoTouchBox();
        SetTweenFade(true);
        m_PresentAddPoint = 0;
        m_slPointPresent?.Node.Active = !isLevelUp;
        if (!isLevelUp && m_Target is { NeedSuccessorPoint: > 0 and var need })
            m_slPointPresent?.Value = (float)NSuccessorManager.sm_LastSuccessorPoint / need;
        m_lbPointPresent?.Text = Invariant.Format("{0}", NSuccessorManager.sm_LastSuccessorPoint);
    }

    /// <summary>
    /// With 30 points before and 120 needed, a material of 60 shows 90 and fills the bar to 0.75. A
    /// second one shows 150, but the bar stops at 1. A need of 0 leaves the bar alone, which avoids
    /// dividing by it.
    /// </summary>
    public void DirectProcess(NCardInstance? material)
    {
        if (material is null)
            return;
        m_PresentAddPoint += material.GiveSuccessorPoint;
        var shown = m_PresentAddPoint + NSuccessorManager.sm_LastSuccessorPoint;
        m_lbPointPresent?.Text = Invariant.Format("{0}", shown);
        if (m_Target is { NeedSuccessorPoint: > 0 and var need })
            m_slPointPresent?.Value = Math.Min(1, (float)shown / need);
    }

    public void DirectEnd()
    {
        NPopupNoTouchBox.ClosePopupNoTouchBox();
        SetTweenFade(false);
        // SetGui waits for the end of the frame, so the UpdateGui below runs before the list and
        // the slots are renewed.
        StartRoutine(SetGui());
        UpdateGui();
    }

    public virtual IEnumerator SetGui()
    {
        yield return Wait.EndOfFrame;
        SetGuiState();
        ClearMat();
    }

    protected override void OnStart()
    {
        base.OnStart();
        ShowFaded(false);
        // The hero is taken once here, and the checks, prices and requests of this screen use it
        // from then on.
        m_Target = NCardTroopInven.SelectedHero;
        m_slPoint?.Value = m_Target?.SuccessorProgress() ?? 0;
        m_lbCondition?.Text = NSuccessorManager.ConditionText("Successor_Condition");
        StartRoutine(SetGui());
        UpdateGui();
    }

    private static string LevelText(int level) => level >= 1 ? string.Format(Invariant.Culture, Gain, level) : "0";

    private static void NotifyCondition() => NOkMessageBox.Show(NSuccessorManager.ConditionText("SUCCESSOR_NEED_CONDITION"));

    /// <summary>The condition, a pick, the questions about the picks or else a plain question, then the action by name.</summary>
    private void Ask(string action, AskOption[] spared)
    {
        // The order matters: an unfit hero is reported before an empty choice. A missing checker
        // gives null, which counts as not true and so leads to the plain question.
        if (m_Target is not { IsTrySuccessor: true })
            NotifyCondition();
        else if (Materials is [])
            NOkMessageBox.Notify("Message_HeroRf_NoneSelectErr");
        else if (NCheck.sm_Instance?.Check_Hero_Use(Materials, CheckHeroAction.Successor, this, action, spared) != true)
            NYNMessageBox.Ask(NUtil.Localize("Successor_Try"), () => new Callback(this, action).Invoke());
    }

    private static bool HasGold(long price)
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Gold, price))
            return true;
        NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
        return false;
    }

    private void Send(bool isLevelUp)
    {
        // Checked again because the player answers a question between the click and this call, and
        // the picks may have changed meanwhile.
        if (m_Target is not { } target || NSession.sm_Session is null || Materials is [])
            return;
        // The sequence numbers are copied into a list of their own, so later changes to the picks
        // do not alter the request.
        List<ulong> materials = [.. Materials.Select(hero => hero.Card_Seq)];
        NSession.Request(session => session.Process_CardHeirEnhance(target.Card_Seq, materials, isLevelUp));
    }

    /// <summary>The list of materials, made once: copies and core heroes, any of them placed or locked, but not the hero itself.</summary>
    private static void Prepare(NHeroDeckInvenGui list)
    {
        list.m_ToggleHighLow?.SetSilently(false);
        list.SetPoupList(SortTool.CardInvenMaterial);
        list.SetFirstEnhanceAmpTopSort(true);
        list.SetExceptionTroop(false);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        list.SetExceptLockCard(false);
        list.SetExceptCardGuid(NSession.sm_Session?.m_SelectCardGuid ?? "");
        list.SetSortType(SortType.Grade);
    }

    private static void Show(NUpdateCardInstInfo slot, NCardInstance? hero)
    {
        slot.ResetCardInfo();
        slot.mCardInst = hero;
        slot.UpdateByCardInst();
    }
}
