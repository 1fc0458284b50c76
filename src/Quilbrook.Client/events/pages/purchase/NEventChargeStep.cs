using GameLoad;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Events;

/// <summary>
/// The purchase steps: a chain of packages bought one after another. The page shows one step at a time, the one after the
/// last bought, with its own screen and price; tabs look at the others, whose buy button stays disabled.
/// </summary>
public partial class NEventChargeStep : NEventPage
{
    public required Template m_StepTogglePrefab;
    public required Grid m_GridToggle;
    public List<Toggle> m_StepToggleList = [];
    public Label[] m_TxNameList = [];
    public Node[] m_StepPageList = [];
    public required Button m_BtnBuy;
    public required Label m_TxPrice;
    public Label? m_TxPolicy;
    public required Node m_PrefabContainer;
    public Node? m_ObjProduct;
    public int m_Step;
    public int m_LastStep;
    public List<NProductData> m_ProductList = [];

    private static NetEventInfo? Record => NEventInven.sm_Instance?.GetEnableEvent(NEventType.PurchaseStep);

    protected override void OnStart()
    {
        Init();
        if (NShopInven.sm_Instance is { } shop && m_TxPolicy is { } policy)
            shop.UpdatePolicyGui(policy);
    }

    public void Init()
    {
        m_LastStep = 0;
        if ((m_EventInfo = Record) is not { } info)
            return;
        m_StepToggleList.Clear();
        m_ProductList = NShopInven.sm_Instance?.FindProductListByNeedGroup((int)info.eventNum, NShopPage.ShopPage_None) ?? [];
        for (var i = 0; i < m_ProductList.Count; i++)
        {
            var toggle = NGuiBase.AddChild(m_GridToggle.Node, m_StepTogglePrefab).Get<Toggle>()!;
            toggle.Node.Active = true;
            var step = i;
            toggle.OnChange.Add(on =>
            {
                if (on)
                    OnClick_Step(step);
            });
            m_StepToggleList.Add(toggle);
        }
        m_GridToggle.Reposition();
        UpdateGui();
    }

    public override void UpdateGui()
    {
        if ((m_EventInfo = Record) is not { } info)
            return;
        m_LastStep = info.UserData1;
        var next = GetStepToIndex(m_LastStep) + 1;
        var shown = next < m_StepPageList.Length ? next : m_StepPageList.Length - 1;
        ShowPage(shown);
        for (var i = 0; i < m_StepToggleList.Count; i++)
        {
            var tab = m_StepToggleList[i].Node;
            if (tab.FindChild("txStep")?.Get<Label>() is { } label)
                label.Text = NUtil.Localize("{0}차", i + 1);
            if (i == m_StepToggleList.Count - 1)
                tab.FindChild("spLine")?.Active = false;
            m_StepToggleList[i].SetSilently(i == shown);
        }
        UpdateStep(shown);
    }

    private void ShowPage(int index)
    {
        NUtil.ShowOnly(m_StepPageList, index);
    }

    public void UpdateStep(int index)
    {
        m_Step = GetIndexToStep(index);
        foreach (var label in m_TxNameList)
            label.Text = NUtil.Localize("Event_ChargeStep_PrimiumPackage", index + 1);
        if (FindProduct(m_Step) is not { } product)
            return;
        // The step's own screen replaces the one shown before.
        m_ObjProduct?.Destroy();
        m_ObjProduct = NManagerBase.sm_BaseInstance?.CreateGui(
            product.ProductData?.m_ProductPrefabPath,
            m_PrefabContainer,
            CachingType.Mortality_LoadStep
        );
        m_BtnBuy.Enabled = m_Step == GetNextStep(m_LastStep);
        m_TxPrice.Text = NShopInven.sm_Instance?.GetCashPrice(m_Step) ?? "";
    }

    /// <summary>A product of the chain that is on sale, as a new instance; none otherwise.</summary>
    public NProductInstance? FindProduct(int productId) =>
        NDataManager.sm_Instance?.FindProductData(productId) is { m_SellingState: not NSellingState.None } row
        && row.m_ProductIndex == productId
            ? new NProductInstance(row)
            : null;

    /// <summary>The step after a bought one; the first when none is bought; −1 after the last.</summary>
    public int GetNextStep(int productId) => ShopChains.NextStepOf(m_ProductList, productId);

    public int GetStepToIndex(int productId) => m_ProductList.FindIndex(product => product.m_ProductIndex == productId);

    public int GetIndexToStep(int index) => index >= 0 && index < m_ProductList.Count ? m_ProductList[index].m_ProductIndex : -1;

    public void OnClick_Step(int index)
    {
        if (index >= m_StepToggleList.Count || !m_StepToggleList[index].Value)
            return;
        ShowPage(index);
        UpdateStep(index);
    }

    /// <summary>Guests buy through the guest purchase box; a signed-in account through the shop's purchase dialog.</summary>
    public void OnClick_Buy()
    {
        if (FindProduct(m_Step) is not { } product)
            return;
        if (NUserInstance.IsGuestLogin)
            NMessageBoxGuestCash.OpenMessagGuestCash(m_Step);
        else
            NPanelProductPurchaseGui.Open(product, nameof(NEventType.PurchaseStep));
    }

    public void OnClick_Policy() => NShopInven.sm_Instance?.OpenWebPagePolicy();
}
