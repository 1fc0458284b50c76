/*
 * Leads the player through two picking steps, keeping only the step in m_State and drawing the
 * picks from lists that NAngelAltarManager owns. UpdateState is the wide redraw after a step
 * change: it swaps the step's objects, refills the hero list in a coroutine and refreshes the
 * counts, button and chances. UpdateMatState moves on to the materials, and Init empties the picks
 * and goes back to the core. Nothing here watches the lists, so whoever changes a pick must call
 * the matching update methods.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardSacrificeDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The angel altar's screen: first the core hero, then the twelve material heroes, each picked from a list of their grade;
/// the chance that each core hero adds to its element, the day's dedication left, and the fade around the presentation.
/// </summary>
public partial class NSceneAngelAltarRootGui : NMaterialRootGui, IAngelAltarScreen
{
    /// <summary>
    /// The values are cast to indexes into m_StateObjs, so their order must match that array.
    /// </summary>
    public enum AltarState
    {
        SelectCore,
        SelectMat,
    }

    public AltarState m_State;

    /// <summary>What each step shows, in the order of the steps.</summary>
    public Node[] m_StateObjs = [];
    public NUpdateCardInstInfo[] m_SelectCoreMatInfo = [];
    public NUpdateCardInstInfo[] m_SelectMatInfo = [];
    public Grid? m_ValueGrid;

    /// <summary>A bar and a label for each element, from Fire on.</summary>
    public ProgressBar[] m_ValueSliders = [];
    public Label[] m_lbValues = [];
    public ScrollView? m_MatUIScrollView;
    public required Button m_BtnDedicate;
    public required Template m_HeroDeckInvenGuiPrefab;
    public required Node m_HeroDeckInvenParent;
    public Label? m_lbSelectCount;
    public required Label m_lbDesc;
    public required Label m_lbPrice;
    public required Label m_lbDedicate;

    public static NSceneAngelAltarRootGui? sm_Instance => Current<NSceneAngelAltarRootGui>.Instance;

    public AltarState SelectState => m_State;

    private static NAngelAltarManager? Manager => NAngelAltarManager.sm_Instance;

    /// <summary>
    /// A commander passes even when the day's dedication is used up, so the button can be enabled
    /// while the label shows 0 left.
    /// </summary>
    private static bool IsOpenToday => NUserInstance.sm_Instance?.IsEixstAngelAtlarCount == true || NUserInstance.IsCommander;

    public void UpdateState()
    {
        NUtil.ShowOnly(m_StateObjs, (int)m_State);
        StartRoutine(SetInvenCo());
        UpdateCount();
        UpdateDedicateCount();
        UpdateButtonState();
        UpdateAddChance();
    }

    /// <summary>The core once it is picked leads on to the materials.</summary>
    public void UpdateMatState()
    {
        // A missing manager gives a null count, which differs from the constant and so returns
        // too. The step test keeps later calls from refilling the list again.
        if (m_State != AltarState.SelectCore || Manager?.m_MatCore.Count != MATERIAL_CORE_COUNT)
            return;
        // Set before UpdateState, which reads the step to choose the objects, the count and the
        // list's filters.
        m_State = AltarState.SelectMat;
        UpdateState();
        ChangeNotice(m_State, 0);
    }

    public void UpdateMatCard()
    {
        if (Manager is not { } manager)
            return;
        // A slot past the end of the list gets null and is emptied: with three materials picked,
        // slots 0 to 2 are filled and the rest cleared. Removing a pick moves the later heroes up
        // one slot.
        foreach (var (index, slot) in m_SelectCoreMatInfo.Index())
            Show(slot, manager.m_MatCore.ElementAtOrDefault(index));
        foreach (var (index, slot) in m_SelectMatInfo.Index())
            Show(slot, manager.m_MatCard.ElementAtOrDefault(index));
        UpdateButtonState();
    }

    public void UpdateCount()
    {
        if (m_lbSelectCount is not { } label || Manager is not { } manager)
            return;
        label.Text =
            m_State == AltarState.SelectMat
                ? $"{manager.m_MatCard.Count}/{MATERIAL_CARD_COUNT}"
                : $"{manager.m_MatCore.Count}/{MATERIAL_CORE_COUNT}";
    }

    /// <summary>
    /// The day's allowance is a yes or no flag, so the first figure is only ever 1 or 0.
    /// </summary>
    public void UpdateDedicateCount() =>
        m_lbDedicate.Text = NUtil.Localize(
            "AngelAtlar_Dedicate",
            NUserInstance.sm_Instance?.IsEixstAngelAtlarCount == true ? 1 : 0,
            TRY_MAX_COUNT
        );

    public void UpdateButtonState()
    {
        // Counts the session's pick list, which the manager fills alongside its own two lists.
        // With one core and twelve materials the button needs 13 picks. Without a session the
        // fallback equals the threshold, leaving the decision to IsOpenToday.
        var ready =
            (NSession.sm_Session?.m_SelectCardInstList.Count ?? MATERIAL_CORE_COUNT + MATERIAL_CARD_COUNT)
            >= MATERIAL_CORE_COUNT + MATERIAL_CARD_COUNT;
        var enabled = ready && IsOpenToday;
        (m_BtnDedicate.Enabled, m_BtnDedicate.LooksDisabled) = (enabled, !enabled);
    }

    /// <summary>Each core hero adds its share to the chance of its element.</summary>
    public void UpdateAddChance()
    {
        // Hiding every bar first means an element whose last core hero was put back disappears, as
        // the loop only shows bars.
        Array.ForEach(m_ValueSliders, bar => Shown(bar, false));
        var cores = Manager?.m_MatCore ?? [];
        for (var element = NAttribute.Fire; element <= NAttribute.Light; element++)
        {
            var count = cores.Count(hero => hero.CardData?.m_Attribute == element);
            var index = (int)element - 1;
            if (count <= 0 || m_ValueSliders.ElementAtOrDefault(index) is not { } bar)
                continue;
            Shown(bar, true);
            // The bar takes a fraction and the label a percentage: two core heroes at a share of 5
            // would give 0.1 and +10%. The float divisor keeps the fraction from being cut to
            // zero.
            bar.Value = count * ADD_CHANCE / 100f;
            m_lbValues.ElementAtOrDefault(index)?.Text = $"+{count * ADD_CHANCE}%";
        }
        m_ValueGrid?.Reposition();
    }

    public void OnClick_Dedicate() => Manager?.Dedicate();

    public void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    public void OnClick_SelectInit() => NYNMessageBox.Ask(NUtil.Localize("Ask_AngelAtlar_Init"), TryInit);

    public void TryInit()
    {
        Init();
        ChangeNotice(AltarState.SelectCore, 0);
    }

    /// <summary>
    /// The manager's picks must go first, because the button, count and chance updates that follow
    /// read them.
    /// </summary>
    public void Init()
    {
        Manager?.ClearMat();
        ClearMat();
        m_State = AltarState.SelectCore;
        UpdateState();
    }

    /// <summary>
    /// Empties only the slots on the screen; the picks themselves stay until the manager's own
    /// ClearMat runs.
    /// </summary>
    public void ClearMat()
    {
        Array.ForEach(m_SelectCoreMatInfo, slot => Show(slot, null));
        Array.ForEach(m_SelectMatInfo, slot => Show(slot, null));
        m_MatUIScrollView?.ResetPosition();
        UpdateButtonState();
    }

    public void ChangeNotice(AltarState state, float delay)
    {
        // The text is fixed here, so a delayed notice keeps the wording of the step passed in,
        // even if the step changes meanwhile.
        var text = NUtil.Localize(state == AltarState.SelectMat ? "AngelAtlar_SelectCard" : "AngelAtlar_SelectCore");
        if (delay <= 0)
            NNotice.OpenNotice(text);
        else
            CallLater(delay, () => NNotice.OpenNotice(text));
    }

    /// <summary>Forgets today's dedication on this machine, so that the altar stops showing the hero received.</summary>
    public void OnClick_TestTimeReset() => NConfigManager.LastSacrificeTime = DateTime.MinValue;

    /// <summary>The list offers the step's grade: core heroes of one element first, then any heroes of the material grade.</summary>
    private IEnumerator SetInvenCo()
    {
        // The step is read after this wait, so the filters follow the step in force at the end of
        // the frame.
        yield return Wait.EndOfFrame;
        var list = NHeroDeckInvenGui.sm_Instance;
        // An existing list is reused, so settings from the previous step remain on it and each
        // branch below must set or undo them.
        if (list is null && NGuiBase.AddChild(m_HeroDeckInvenParent, m_HeroDeckInvenGuiPrefab).Get<NHeroDeckInvenGui>() is { } made)
            list = made;
        if (list is null)
            yield break;
        list.m_ToggleHighLow?.SetSilently(false);
        list.SetExceptionTroop(false);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        list.SetExceptLockCard(false);
        if (m_State == AltarState.SelectCore)
        {
            list.SetSelectCardGrade(MATERIAL_CORE_GRADE);
            // Several core rows can share a group, so duplicates are dropped; rows without a
            // positive group or of the Super element are left out.
            var groups = (NDataManager.sm_Instance?.DATA_CARD_MAP.Values.AsEnumerable() ?? [])
                .Where(row => row is { m_JobType: NJobType.Core, m_CardGroup: > 0 } && row.m_Attribute != NAttribute.Super)
                .Select(row => row.m_CardGroup)
                .Distinct();
            list.SetSelectCardGroup([.. groups]);
            list.SetGroupCheck(true);
            list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_AngelAtlar2");
        }
        else
        {
            // Undoes the core step's group filter, which would otherwise still narrow the material
            // list.
            list.SetGroupCheck(false);
            list.ClearSelectCardGroup();
            list.SetSelectCardGrade(MATERIAL_CARD_GRADE);
            list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_AngelAtlar");
        }
        list.SetSortType(SortType.Grade);
        list.SetPoupList(SortTool.CardInvenMaterial);
        list.UpdateGui();
        list.UpdateHeroUnSelect();
    }

    /// <summary>A bar stands in a row with its element's icon and its label, which show and hide with it.</summary>
    private static void Shown(ProgressBar bar, bool shown) => (bar.Node.Parent ?? bar.Node).Active = shown;

    private static void Show(NUpdateCardInstInfo slot, NCardInstance? hero)
    {
        // Resets before assigning, so nothing of the previous hero lingers when the slot is given
        // null.
        slot.ResetCardInfo();
        slot.mCardInst = hero;
        slot.UpdateByCardInst();
    }

    protected override void OnStart()
    {
        base.OnStart();
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = false);
        ClearMat();
        // The opening notice waits half a second and is skipped when no dedication is left, even
        // for a commander.
        if (NUserInstance.sm_Instance?.IsEixstAngelAtlarCount == true)
            ChangeNotice(AltarState.SelectCore, 0.5f);
        UpdateState();
        m_lbDesc.Text = NUtil.Localize("AngelAtlar_Desc2", MATERIAL_CORE_COUNT, MATERIAL_CARD_COUNT, ADD_CHANCE);
        m_lbPrice.Text = NUtil.Grouped(NEED_GOLD_FACTOR);
    }
}
