/*
 * Holds one row of the targeted offers and filters it while its cells are read. Plain cells fill
 * fields, while scene and product cells go through methods that skip repeated or unknown scenes
 * and products that cannot be shown. Finish then judges what is left, for the offer and for each
 * condition. The product filter looks products up in the data manager, so they must be there
 * before the offers are read.
 */
using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Shop;

/// <summary>A targeted offer: where and when it pops up, and which products it shows. One without a product on sale is dropped.</summary>
public partial class NCRMProductData : IFinishedRow
{
    [Cell("id")]
    public int m_DataId;

    [Cell("showgroup")]
    public int m_ShowGroupId;

    [Cell("purchase_close")]
    public bool m_PurchaseClose;
    public List<NSceneStage> m_ShowSceneState = [];

    [Cell("condition")]
    public List<CRMCondition> m_ShowConditions = [];
    public List<NCRMProductDetail> m_Details = [];

    /// <summary>
    /// None is the default, so a condition whose type was never set stays None and its Finish
    /// refuses it.
    /// </summary>
    public enum CONDITION_TYPE
    {
        None,
        Touch_Item,
        From_Lottery,
        StageClearIndex,
        Enter_Game,
        Lose_Game,
        ShortOfWealth,
        OpenItemAwaken,
        OpenAccountSkill,
        Max,
    }

    public void AddScene(NSceneStage stage)
    {
        // A scene named twice is kept once, at its first place in the list.
        if (!m_ShowSceneState.Contains(stage))
            m_ShowSceneState.Add(stage);
    }

    [Cell("product_info")]
    public void AddDetailData(NCRMProductDetail detail)
    {
        // Without a data manager or a product row the lookup gives null, which fails the pattern
        // and drops the detail. The state is tested only here, so a product that comes on sale
        // later is not added to the offer.
        if (
            detail is { m_ShowChance: > 0, m_GuiPath: not "" }
            && NDataManager.sm_Instance?.FindProductData(detail.m_ProductId)
                is { m_SellingState: NSellingState.Selling or NSellingState.ApproachingSoldOut }
        )
            m_Details.Add(detail);
    }

    bool IFinishedRow.Finish() => m_Details.Count > 0;

    /// <summary>The seen key of the offer's group; none for an offer of no group.</summary>
    public string WatchTodayKey() => m_ShowGroupId >= 1 ? $"CRM_VIEW_TIME_GROUP_{m_ShowGroupId}" : "";

    /// <summary>The seen key of one product of the offer.</summary>
    public static string WatchTodayKey(NCRMProductDetail? detail) => detail is null ? "" : $"CRM_VIEW_TIME_PRODUCT_{detail.m_ProductId}";

    [Cell("scene")]
    private void ReadScene(string text)
    {
        // The name must match in case. An unknown one is logged and skipped without refusing the
        // offer.
        if (Enum.TryParse(text, out NSceneStage stage))
            AddScene(stage);
        else
            Log.Error($"NSceneStage parse Error, Can not find {text}");
    }

    public partial class CRMCondition : IFinishedRow
    {
        [Cell("type", Parser = nameof(ToType))]
        public CONDITION_TYPE condition;

        [Cell("params", As.List | As.Optional)]
        public List<string> condition_param = [];

        bool IFinishedRow.Finish() => condition != CONDITION_TYPE.None;

        private static CONDITION_TYPE ToType(string text) => EnumNames.Parse<CONDITION_TYPE>(text, parser: "SHOW_CONDITION_TYPE parse");
    }

    public partial class NCRMProductDetail
    {
        [Cell("productId", Refers = typeof(NProductData))]
        public int m_ProductId;

        [Cell("guiPath", Refers = typeof(Template))]
        public string m_GuiPath = "";

        [Cell("show_chance")]
        public float m_ShowChance;
    }
}
