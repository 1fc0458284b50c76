/*
 * Shows the item to enhance, holds the chosen materials and drives the preview and the bar.
 * SetOwnerAndTarget must run first, as InitGui and UpdateGui read the target it finds: InitGui
 * sets the bag's filters, puts the bar at the present level and empties the choice, and UpdateGui
 * then works out the goal for whatever is chosen. OnFrame slides the bar from the one to the
 * other. RefreshGui repeats the three steps for a changed item, while a change of materials needs
 * UpdateGui alone.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.ItemEnhanceDefine;

namespace Quilbrook.Items;

/// <summary>
/// The enhance screen: the item, up to twelve materials chosen from the bag, and a preview of the level they reach and what
/// it costs. In charm mode the item stays the owner and the charm that it carries gains the points.
/// </summary>
public partial class NSceneItemEnhanceRootGui : NSceneRootGuiBase
{
    public static readonly FilterType[] EnhanceFilter =
    [
        FilterType.All,
        FilterType.Weapon,
        FilterType.Armor,
        FilterType.Gloves,
        FilterType.Shose,
        FilterType.Ring,
        FilterType.Necklace,
    ];
    public static readonly FilterType[] DevilFilter = [FilterType.Devil];

    /// <summary>The points before and after the last answered enhancement; the presentation reads them.</summary>
    public static uint BeforEnhancePoint;
    public static uint AfterEnhancePoint;

    public required NPanelItemInvenGui m_ItemInvenGui;
    public required Widget m_wgInfoBase;
    public required Template m_objInfoPrefab;
    public Widget?[] m_wgMaterialItem = [];
    public ScrollView? m_UIScrollView;
    public Button? m_btnItemEnhance;
    public Label? m_EnhancePersent;
    public Label? m_EnhanceAddPersent;
    public Label? m_ItemEnchantPoint;
    public Label? m_Enhance;
    public Label? m_EnhanceTo;
    public ProgressBar? m_EnhanceSlider;
    public Label? m_GoldPrice;
    public Label? m_lbSelectCount;

    public NUpdateItemInfo? m_BaseItemInfo;
    /// <summary>
    /// One slot for each widget in m_wgMaterialItem, made in OnStart; slot i shows entry i of
    /// m_matItemList.
    /// </summary>
    public readonly List<NUpdateItemInfo> m_MaterialItemInfos = [];
    /// <summary>
    /// The bar on show is the level m_FromEnhance and the fraction m_CurPos; its goal is
    /// m_ToEnhance and m_ToPos. Level 3 with 0.5 means halfway from +3 to +4.
    /// </summary>
    public int m_FromEnhance;
    public int m_ToEnhance;
    public float m_CurPos;
    public float m_ToPos;
    public bool m_EnhancePosiible = true;
    public int m_BaseEnhance;
    public bool m_EnhanceProcess;
    public float m_SliderSpeed = 1.2f;
    public readonly List<NItemInstance> m_matItemList = [];
    /// <summary>
    /// The item that gains the points. Outside charm mode this is the owner itself; with a charm to
    /// enhance it is a temporary instance, built anew by each SetOwnerAndTarget.
    /// </summary>
    public NItemInstance? m_TargetInstance;
    public NItemInstance? m_OwnerInstance;
    public NItemData? m_OwnerData;
    public int lastNeededGoldCached;

    public static NSceneItemEnhanceRootGui? sm_Instance => Current<NSceneItemEnhanceRootGui>.Instance;

    public int GetMatCount => m_matItemList.Count;

    public static bool IsCharmEnhance => NSession.sm_Session?.m_SessionAction == NSessionAction.SessionAction_CharmEnhance;

    public NItemInstance? OwnerInstance => m_OwnerInstance;

    public NItemData? OwnerData => m_OwnerData;

    public int OwnerGrade => m_OwnerData?.m_ItemGrade ?? 1;

    public int OwnerMaxEnahnceLevel => m_OwnerData?.MaxEnhance ?? NItemData.GetMaxEnhance(1);

    public bool IsSlideComplete => m_FromEnhance == m_ToEnhance && m_CurPos == m_ToPos;

    /// <summary>The points of the item that grows: its charm's in charm mode.</summary>
    private uint HeldPoints => IsCharmEnhance ? m_TargetInstance?.m_CharmEnhancePoint ?? 0 : m_TargetInstance?.EnhancePoint ?? 0;

    private NItemGroup TargetGroup => m_TargetInstance?.GetItemGroup() ?? NItemGroup.None;

    protected override void OnStart()
    {
        base.OnStart();
        m_BaseItemInfo = NGuiBase.AddChild(m_wgInfoBase.Node, m_objInfoPrefab).Get<NUpdateItemInfo>();
        foreach (var place in m_wgMaterialItem.OfType<Widget>())
        {
            var slot = NGuiBase.AddChild(place.Node, m_objInfoPrefab).Get<NUpdateItemInfo>()!;
            slot.Node.Active = false;
            m_MaterialItemInfos.Add(slot);
        }
        m_DirectObj?.Active = false;
        // Intercepts the back key under the condition that the cutscene is playing.
        BackKey.Intercept(this, BackKeyRank.Presentation, () => IsPresentCut);
        m_matItemList.Clear();
        SetOwnerAndTarget();
        InitGui();
        UpdateGui();
        StartRoutine(ResetScrolls());
    }

    protected override void OnEnable() => UpdateGui();

    protected override void OnFrame()
    {
        if (!IsSlideComplete)
            Slide(NUtil.GameDeltaTime);
    }

    public void RefreshGui()
    {
        SetOwnerAndTarget();
        InitGui();
        UpdateGui();
    }

    public void ResultOk() => RefreshGui();

    public void SetOwnerAndTarget()
    {
        var guid = NSession.sm_Session?.m_SelectItemGuid;
        // Looked up in the bag first and then in the troop's inventory. If neither has it, owner
        // and target are null and InitGui returns at once.
        m_OwnerInstance = NItemInven.sm_Instance?.FindItemInst(guid) ?? NCardTroopInven.sm_Instance?.FindItemInst(guid);
        m_TargetInstance = m_OwnerInstance;
        m_OwnerData = m_OwnerInstance?.m_ItemData;
        // Charm mode needs an owner that carries a charm with a known data row; otherwise the
        // target stays the owner itself.
        if (
            IsCharmEnhance
            && m_OwnerInstance is { m_CharmItemIdx: not 0 } owner
            && NDataManager.sm_Instance?.FindItemData((int)owner.m_CharmItemIdx) is { } charm
        )
        {
            m_OwnerData = charm;
            // Copies the owner's charm points into the new instance, because HeldPoints reads the
            // target. A later change of the owner's points shows only after another call of this
            // method.
            m_TargetInstance = new NItemInstance(charm)
            {
                m_EquipCardSeq = owner.m_EquipCardSeq,
                m_ExclusiveCard = owner.m_ExclusiveCard,
                m_CharmEnhancePoint = owner.m_CharmEnhancePoint,
            };
        }
        m_BaseEnhance = IsCharmEnhance ? m_TargetInstance?.GetItemCharmEnhance() ?? 0 : m_TargetInstance?.GetItemEnhance() ?? 0;
        m_BaseItemInfo?.Item_Inst = m_TargetInstance;
    }

    public void InitGui()
    {
        if (m_TargetInstance is not { } target)
            return;
        // The owner is excluded, not the target, because a charm's temporary instance is not in
        // the bag. Without this the item could be offered as its own material.
        m_ItemInvenGui.SetExceptItemGuid(m_OwnerInstance);
        m_ItemInvenGui.SetExceptLock(false);
        if (target.IsDevilCrystal)
            m_ItemInvenGui.SetFilter(DevilFilter, false);
        else
            m_ItemInvenGui.SetFilter(EnhanceFilter, IsCharmEnhance && target.GetItemGroup() == NItemGroup.Charm);
        m_ItemInvenGui.UpdateItemInven();

        m_EnhancePosiible = NItemEnhanceManager.IsEnhancePossible(TargetGroup, OwnerGrade, HeldPoints);
        // Start and goal get the same values, so the bar rests at the present level until
        // UpdateGui moves the goal.
        NItemEnhanceManager.EnhanceCalculator(TargetGroup, OwnerGrade, HeldPoints, out var level, out m_CurPos);
        (m_FromEnhance, m_ToEnhance, m_ToPos) = ((int)level, (int)level, m_CurPos);
        UpdateEnhanceText();
        m_EnhanceSlider?.Value = m_CurPos;
        m_MaterialItemInfos.ForEach(slot => slot.Node.Active = false);
        // Emptied after the texts were written, so callers run UpdateGui next, which redraws them
        // for the empty choice.
        m_matItemList.Clear();
        UpdateButton();
    }

    public void UpdateGui()
    {
        m_lbSelectCount?.Text = $"{m_matItemList.Count}/{MAX_ITEM_ENHANCE_METERIAL_CNT}";
        // Without a target only the count above is refreshed.
        if (m_TargetInstance is null)
            return;
        var sum = HeldPoints + GetTotalAddPoint();
        m_EnhancePosiible = NItemEnhanceManager.IsEnhancePossible(TargetGroup, OwnerGrade, sum);
        // Only the goal moves here; m_FromEnhance and m_CurPos keep what is on show, and OnFrame
        // slides them there.
        NItemEnhanceManager.EnhanceCalculator(TargetGroup, OwnerGrade, sum, out var level, out m_ToPos);
        m_ToEnhance = (int)level;
        UpdateEnhanceText();
        foreach (var (slot, i) in m_MaterialItemInfos.Select((slot, i) => (slot, i)))
        {
            // Slots follow the order of the list: with 3 materials the first three show and the
            // rest are hidden.
            var material = m_matItemList.ElementAtOrDefault(i);
            slot.Node.Active = material is not null;
            if (material is not null)
                slot.Item_Inst = material;
        }
        UpdateButton();
    }

    public void OnClick_ItemEnhance() => NItemEnhanceManager.sm_Instance?.ItemEnhance();

    public void OnClick_PreStage() => NItemEnhanceManager.sm_Instance?.ChangePreStage();

    public void OnClick_SelectBatch() => AutoSelectMaterial();

    public void OnClick_SelectBatchSet() => Dialogs.Open<NItemGradeSelectDlg>("bundle/gui/item/ItemGradeDlgPreFab.prefab");

    private void UpdateButton() => m_btnItemEnhance?.Enabled = m_BaseItemInfo is not null && m_matItemList.Count > 0;

    private IEnumerator ResetScrolls()
    {
        // The two views are reset in successive later frames, not in the frame of OnStart.
        yield return null;
        m_UIScrollView?.ResetPosition();
        yield return null;
        m_ItemInvenGui.mScrollView?.ResetPosition();
    }
}
