/*
 * Keeps one hero and a list of chosen card widgets, and works out the price, the chance and the
 * step from them. AddSelectCardGui, SetSelectCardGui and RemoveSelectCardGui change the list, with
 * Choosable screening the first two, and a change to it ends in UpdateMaterialCharCardGui, which
 * redraws the slots and estimates. The list holds widgets and not heroes, so the materials are
 * read through each widget's mCardInst at the moment of use. OnStart brings in the hero selected
 * in NCardTroopInven.
 */
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS.CardEnhanceDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// A panel of its own for enhancing a hero: the hero, the few heroes chosen to give up, and estimates of the gold, the
/// chance and the step by flat rates of the materials' levels and enhancements.
/// </summary>
public partial class NPanelEnhanceInfoGui : NGuiBase
{
    /// <summary>Gold for each level and each enhance level of a material.</summary>
    public const int GoldPerLevel = 1200;
    public const int GoldPerEnhance = 2400;

    /// <summary>Chance for each level and each enhance level of a material, and the most that any choice gives.</summary>
    public const float ChancePerLevel = 0.01f;
    public const float ChancePerEnhance = 0.015f;
    public const float MaxChance = 0.6f;

    /// <summary>
    /// The hero to be enhanced, which Choosable refuses as its own material.
    /// </summary>
    public NCardInstance? m_CardInst;
    public NUpdateCardInstInfo? m_CharCardGuiBase;
    public NUpdateCardInstInfo[] m_CharCardGuiMaterialList = [];
    public Label? m_txAddArmor;
    public Label? m_txAddDamage;
    public Label? m_txAddEnhanceChance;
    public Label? m_txAddLife;
    public Label? m_txEnhace;
    public Label? m_txEnhaceChance;
    public Label? m_txGoldPrice;
    /// <summary>
    /// The order of choosing, which is also the order of the material slots.
    /// </summary>
    public List<NUpdateCardInstInfo> m_SelectedCardGuiList = [];

    public static NPanelEnhanceInfoGui? sm_Instance => Current<NPanelEnhanceInfoGui>.Instance;

    /// <summary>
    /// One material until the constants are there.
    /// </summary>
    private static int MaterialLimit => NConstants.sm_Instance?.Card_Enhance_Mat_Max ?? 1;

    /// <summary>
    /// Evaluated anew at each use, and widgets without a hero drop out of the sums.
    /// </summary>
    private IEnumerable<NCardInstance> Chosen => m_SelectedCardGuiList.Select(widget => widget.mCardInst).OfType<NCardInstance>();

    /// <summary>
    /// A hero of level 10 at enhance 2 costs 10 * 1200 + 2 * 2400 = 16800; no materials cost 0. Sum
    /// throws an OverflowException if the total passes the range of int.
    /// </summary>
    public static int NeedGold(IEnumerable<NCardInstance> materials) =>
        materials.Sum(hero => hero.Level * GoldPerLevel + hero.GetCardEnhance() * GoldPerEnhance);

    /// <summary>
    /// Level 20 at enhance 4 gives 0.2 + 0.06 = 0.26, while level 50 at enhance 10 would give 0.65
    /// and is held to 0.6.
    /// </summary>
    public static float Chance(IEnumerable<NCardInstance> materials) =>
        Math.Min(materials.Sum(hero => hero.Level * ChancePerLevel + hero.GetCardEnhance() * ChancePerEnhance), MaxChance);

    public int GetNeedGold() => NeedGold(Chosen);

    public float GetChance() => Chance(Chosen);

    /// <summary>
    /// Without a hero the comparison with null is false, so the step is 0, as at the highest level.
    /// </summary>
    public int GetEnhance() => m_CardInst?.GetCardEnhance() < MAX_CARD_ENHANCE_LEVEL ? 1 : 0;

    /// <summary>
    /// A null hero is still stored, but what is drawn stays as it was.
    /// </summary>
    public void UpdatePanelEnhanceInfoGui(NCardInstance? hero)
    {
        if ((m_CardInst = hero) is not { } shown)
            return;
        if (m_CharCardGuiBase is { } card)
        {
            card.Card_Inst = shown;
            StartRoutine(SetExceptCardGuidCo(shown.CardGuid));
        }
        UpdateMaterialCharCardGui();
    }

    /// <summary>
    /// The hero is set before the wait, so that GetEnhance and Choosable already go by it while the
    /// drawing waits for the end of the frame.
    /// </summary>
    public IEnumerator UpdatePanelEnhanceInfoGuiCo(NCardInstance? hero)
    {
        m_CardInst = hero;
        yield return Wait.EndOfFrame;
        UpdatePanelEnhanceInfoGui(hero);
    }

    /// <summary>Keeps the hero itself out of the list of heroes to choose from.</summary>
    public IEnumerator SetExceptCardGuidCo(string guid)
    {
        // The list is looked up only after the wait, so one made during this frame is found too.
        yield return Wait.EndOfFrame;
        NHeroDeckInvenGui.sm_Instance?.SetExceptCardGuid(guid);
    }

    public void UpdateMaterialCharCardGui()
    {
        // Hiding all slots first leaves those beyond the picks, or whose widget has lost its hero,
        // out of sight.
        Array.ForEach(m_CharCardGuiMaterialList, widget => widget.Node.Active = false);
        for (var i = 0; i < Math.Min(m_SelectedCardGuiList.Count, m_CharCardGuiMaterialList.Length); i++)
        {
            if (m_SelectedCardGuiList[i].mCardInst is not { } hero)
                continue;
            m_CharCardGuiMaterialList[i].Node.Active = true;
            m_CharCardGuiMaterialList[i].Card_Inst = hero;
        }
        m_txGoldPrice?.Text = GetNeedGold().ToString(Invariant.Culture);
        m_txEnhaceChance?.Text = (GetChance() * 100).ToString(Invariant.Culture) + "%";
        m_txEnhace?.Text = "+" + GetEnhance().ToString(Invariant.Culture);
        foreach (var label in (Label?[])[m_txAddArmor, m_txAddDamage, m_txAddLife])
            label?.Text = "";
    }

    /// <summary>
    /// Compares guids, so another widget that shows the same hero counts as chosen too.
    /// </summary>
    public bool ExistSelectCardGui(NUpdateCardInstInfo widget) =>
        m_SelectedCardGuiList.Exists(chosen => chosen.mCardInst is { } hero && hero.CardGuid == widget.mCardInst?.CardGuid);

    /// <summary>
    /// True means that the hero is among the picks afterwards, whether newly or already; false
    /// means null, the hero being enhanced, or a full list.
    /// </summary>
    public bool AddSelectCardGui(NUpdateCardInstInfo? widget)
    {
        if (Choosable(widget) is not { } verdict)
            return false;
        // Comes before the limit check, so that picking a chosen hero again in a full list brings
        // no message.
        if (verdict)
            return true;
        if (m_SelectedCardGuiList.Count >= MaterialLimit)
        {
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_SellSelectErr_Name"), NUtil.Localize("Message_Hero_SellSelectErr"));
            return false;
        }
        Choose(widget!);
        return true;
    }

    /// <summary>Chooses the hero as the only material.</summary>
    public bool SetSelectCardGui(NUpdateCardInstInfo? widget)
    {
        if (Choosable(widget) is not { } verdict)
            return false;
        if (verdict)
            return true;
        // The old widgets must lose their mark before Clear, as the list is the only way to them
        // here.
        m_SelectedCardGuiList.ForEach(chosen => chosen.SetSelected(false, false));
        m_SelectedCardGuiList.Clear();
        Choose(widget!);
        return true;
    }

    public bool RemoveSelectCardGui(NUpdateCardInstInfo? widget)
    {
        if (widget is null)
            return false;
        // Found by guid, so the widget passed in need not be the one that was stored.
        var index = m_SelectedCardGuiList.FindIndex(chosen => chosen.mCardInst?.CardGuid == widget.mCardInst?.CardGuid);
        if (index < 0)
            return false;
        m_SelectedCardGuiList.RemoveAt(index);
        widget.SetSelected(false, false);
        UpdateMaterialCharCardGui();
        return true;
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdatePanelEnhanceInfoGui(NCardTroopInven.SelectedHero);
    }

    /// <summary>Null where the widget may not be chosen, true where it already is, false where it may be.</summary>
    private bool? Choosable(NUpdateCardInstInfo? widget) =>
        widget is null ? null
        : ExistSelectCardGui(widget) ? true
        : widget.mCardInst is { } hero && hero.CardGuid == m_CardInst?.CardGuid ? null
        : false;

    /// <summary>
    /// Checks nothing itself: callers must have a false verdict from Choosable and room in the
    /// list. Adding comes before the redraw so that the price and chance include the new pick.
    /// </summary>
    private void Choose(NUpdateCardInstInfo widget)
    {
        m_SelectedCardGuiList.Add(widget);
        widget.SetSelected(true, false);
        UpdateMaterialCharCardGui();
    }
}
