using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Items;

/// <summary>
/// The dialog in which an item's awakened options grow. Its widget shows the options and sends the requests; the dialog
/// keeps what the widget needs to show the latest result, plays the presentations and owns the reset of options.
/// </summary>
public partial class NpanelAwakenItemGui : NGuiBase, IAwakenPanel
{
    public const string m_Amplify_Path = "bundle/gui/item/NPanelAmplifyCheckGuiPrefab.prefab";

    /// <summary>How long a result's notice stays before the result is shown in the widget.</summary>
    private const float NoticeSeconds = 1.5f;

    public enum ENHANCE_STEP
    {
        STEP_NONE,
        STEP_ABILTYCONVERT,
        STEP_AMPLIFY,
    }

    public required NUpdateAwakenItemInfo m_NUpdateItemInfo;
    public Node? m_PresentAwakeObj;
    public Timeline? m_PresentCutAwake;
    public Node? m_AwakeSpawnRoot;
    public Node? m_PresentAmpObj;
    public Timeline? m_PresentCutAmpSuccess;
    public Timeline? m_PresentCutAmpFailed;
    public Node? m_AmpSpawnRoot;
    public Node? m_NextSignalGuiPanel;
    public Button? m_btnInit;
    public Sprite? m_spInitPassIcon;
    public Label? m_lbInitPassCount;

    public NItemInstance? m_Target;
    public NItemData? m_ItemData;
    public ENHANCE_STEP m_EnhanceStep;
    public NItemInstance? m_oldBuffList;
    public bool m_isProtection;
    public bool m_bAmplify;
    public int m_amplifyType;
    public bool m_NextSignal;

    private NItemData? m_TicketItem;

    public void MarkProtected() => m_isProtection = true;

    public static NpanelAwakenItemGui? sm_Instance => Current<NpanelAwakenItemGui>.Instance;

    public ENHANCE_STEP EnhanceStep
    {
        get => m_EnhanceStep;
        set => m_EnhanceStep = value;
    }

    public NItemData? TicketItem => m_TicketItem ??= NDataManager.sm_Instance?.FindItemData(NConstants.ITEM_AMP_INIT_DATA_INDEX);

    public int MyTicketCount => NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.DisenchantFree) ?? 0;

    public bool IsPresentCut =>
        new[] { m_PresentCutAwake, m_PresentCutAmpSuccess, m_PresentCutAmpFailed }.Any(cut => cut is { Node.ActiveInHierarchy: true });

    protected override void OnStart()
    {
        base.OnStart();
        UpdateInitAmpInfo();
        m_EnhanceStep = ENHANCE_STEP.STEP_NONE;
        foreach (var part in new[] { m_PresentAwakeObj, m_PresentAmpObj, m_NextSignalGuiPanel })
            part?.Active = false;
        foreach (var cut in new[] { m_PresentCutAwake, m_PresentCutAmpSuccess, m_PresentCutAmpFailed })
            cut?.Node.Active = false;
        BackKey.Intercept(this, BackKeyRank.Presentation, () => IsPresentCut);
        OfferAwakening();
    }

    /// <summary>Brings up the package offer that opening the awakening may show.</summary>
    private static partial void OfferAwakening();

    public override void OnClick_Close()
    {
        base.OnClick_Close();
        m_EnhanceStep = ENHANCE_STEP.STEP_NONE;
    }

    public void OnClick_NextSignal() => m_NextSignal = true;

    /// <summary>Loads an item once the widget has been laid out.</summary>
    public IEnumerator UpdatePanelItemInfoCo(NItemInstance? item, bool isRefresh = true)
    {
        if (item is null)
        {
            Log.Error("ItemInst is null");
            yield break;
        }
        (m_Target, m_ItemData) = (item, item.m_ItemData);
        yield return Wait.EndOfFrame;
        UpdatePanelItemInfo(m_Target, isRefresh);
    }

    public void UpdatePanelItemInfo(NItemInstance item, bool isRefresh) => m_NUpdateItemInfo.Item_Inst = item;

    public void SetOldItemInfo(NItemInstance item) => m_oldBuffList = new NItemInstance(item);

    /// <summary>Whether the item had this option before the latest change.</summary>
    public bool CheckBuffInfo(NetItemBuffInfo option) =>
        m_oldBuffList?.BaseInfo.buffs?.Exists(old => old.buffIdx == option.buffIdx) == true;
}
