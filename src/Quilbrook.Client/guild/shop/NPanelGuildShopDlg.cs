using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.Shop;
using Quilbrook.User;

namespace Quilbrook.Guild;

/// <summary>The guild's shop tab: the products of the guild's page of the shop, each bought through the shop's own purchase.</summary>
public partial class NPanelGuildShopDlg : NGuiBase, IGuildShopPage
{
    public static NPanelGuildShopDlg? sm_Instance => Current<NPanelGuildShopDlg>.Instance;

    public required NShopProductFrameGui m_ShopProductFrameGui;
    public Widget? m_ScrollWidget;

    private Routine? m_Update;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGuildShopDlg();
    }

    /// <summary>Lays the products out again, after the shop's information has changed.</summary>
    public void UpdateGuildShopDlg()
    {
        StopRoutine(m_Update);
        m_Update = StartRoutine(CoUpdateGuildShopDlg());
    }

    public IEnumerator CoUpdateGuildShopDlg()
    {
        yield return Wait.EndOfFrame;
        var list = m_ShopProductFrameGui;
        list.UnActiveChild();
        if (NDataManager.sm_Instance?.FindProductDataList(NShopPage.ShopPage_Guild) is not { Count: > 0 } rows)
            yield break;
        var shown = 0;
        foreach (var row in rows.Where(row => row.m_SellingState != 0))
        {
            var bought = NShopInven.sm_Instance?.FindProductInst(row.m_ProductIndex);
            if (list.AddItemSelf() is not { } node)
                break;
            if (node.Get<NShopProductGui>() is not { } product)
                continue;
            product.Clear();
            if (bought is not null)
                product.UpdateProduct(bought);
            else
                product.UpdateProduct(row);
            product.InitShowUp();
            product.StartRoutine(product.ShowUpCo(0.1f + 0.05f * shown));
            shown++;
        }
        list.RePosition();
        yield return Wait.EndOfFrame;
        list.ResetPosition();
    }
}

/// <summary>The guild's support gold: what a claim pays, and the claim.</summary>
public partial class NPanelSupportGoldDlg : NGuiBase
{
    public static NPanelSupportGoldDlg? sm_Instance => Current<NPanelSupportGoldDlg>.Instance;

    public required Label m_txSupportGold;
    public Label? m_txTotalGold;

    protected override void OnStart()
    {
        base.OnStart();
        UpdateSupportGoldDlg();
    }

    public void UpdateSupportGoldDlg() =>
        m_txSupportGold.Text = NGuildInven.sm_Instance is null ? "0" : NEncoder.Int32ToStr(NConstantsCS.GuildSetting.SupportGoldPerTime);

    /// <summary>Claims the gold and closes at once; the answer pays it.</summary>
    public void OnClick_Ok()
    {
        if (NSession.sm_Session is not null)
            NSession.Request(session => session.Process_GuildSupportGold());
        Node.Destroy();
    }
}
