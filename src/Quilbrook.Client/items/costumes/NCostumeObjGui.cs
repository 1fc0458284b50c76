using Quilbrook.App;
using Quilbrook.Heroes;

namespace Quilbrook.Items;

/// <summary>One costume of a list, with its buffs and whether it is owned or on sale; or, without one, the hero's own look.</summary>
public partial class NCostumeObjGui : Component
{
    public Sprite? m_SpCardPic;
    public Label? m_TxCostumeName;
    public Label?[] m_TxBuffList = [];
    public Node? m_SpSelect;
    public Label? m_lbState;
    public Node? m_btnBuy;
    public Label? m_PriceRuby;
    public Label? m_PriceDia;

    private NCostumeData? m_CostumeData;

    public NCostumeData? CostumeData
    {
        get => m_CostumeData;
        set
        {
            m_CostumeData = value;
            if (Node.ActiveInHierarchy)
                StartRoutine(UpdateCostumeObjGuiCo());
        }
    }

    public bool IsSelected => m_SpSelect?.Active == true;

    public IEnumerator UpdateCostumeObjGuiCo()
    {
        yield return Wait.EndOfFrame;
        if (m_CostumeData is not { } costume)
            yield break;
        m_SpCardPic?.Atlas = costume.GetAtlas();
        m_SpCardPic?.SpriteName = costume.GetSpriteName();
        m_TxCostumeName?.Text = costume.GetNameNs();
        var buffs = costume.BuffList;
        for (var at = 0; at < m_TxBuffList.Length; at++)
            m_TxBuffList[at]?.Text = buffs.ElementAtOrDefault(at)?.GetBuffTypeDesc(0, 0, 0, 1) ?? "";
        ShowSale(costume);
    }

    /// <summary>Shows whether the costume is owned, or its price and whether it can be bought.</summary>
    private partial void ShowSale(NCostumeData costume);

    /// <summary>The hero's own look, which takes any costume off.</summary>
    public IEnumerator UpdateCostumeObjGuiByCardDataCo(NCardData? hero)
    {
        m_CostumeData = null;
        yield return Wait.EndOfFrame;
        if (hero is not null && m_SpCardPic is { } picture)
            hero.ShowPortrait(picture);
        m_TxCostumeName?.Text = NUtil.Localize("COSTUME_Current");
        foreach (var label in m_TxBuffList)
            label?.Text = "";
        m_btnBuy?.Active = false;
        m_lbState?.Node.Active = false;
    }

    /// <summary>Marks the entry; on the costume scene the chosen look is tried on the hero's copy.</summary>
    public void SetSelect(bool selected)
    {
        m_SpSelect?.Active = selected;
        if (selected)
            NCostumeManager.sm_Instance?.Preview((uint)(m_CostumeData?.m_CostumeIndex ?? 0));
    }

    public void OnClick_Select() =>
        NSceneCostumeRootGui.sm_Instance?.m_CostumeListGui.SelectCostume((uint)(m_CostumeData?.m_CostumeIndex ?? 0));
}
