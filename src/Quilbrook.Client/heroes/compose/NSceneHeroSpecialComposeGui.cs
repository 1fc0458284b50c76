/*
 * Shows the hero to make, lays its recipe out in slots and sends the request to make it. Setting
 * SelectCardData stores the row and starts the loading of its model, after which the manager calls
 * SetSelectCard. UpdateGui fills m_matInfos from the normal or the soul recipe, as
 * m_useSoulMaterial says, and finds the stacks that pay. SendPacketSpecialCompose reads those same
 * fields, so UpdateGui must have run for the present hero and recipe before anything is sent.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Heroes.NHeroSpecialComposeManager.COMPOSE_MAT_TYPE;

namespace Quilbrook.Heroes;

/// <summary>
/// The special compose screen: the hero to make with its grade, name and element, a slot for each material of its
/// recipe, the normal or the soul recipe, the gold, and the button that makes it.
/// </summary>
public partial class NSceneHeroSpecialComposeGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo? m_selectCardInfo;
    public NCardData? m_SelectCardData;
    /// <summary>
    /// True for the soul recipe, false for the normal one; the slots, the paying stacks and the
    /// request all follow it.
    /// </summary>
    public bool m_useSoulMaterial = true;
    public Widget? m_selectHeroGrade;
    public Label? m_lbComposeGold;
    public Button? m_btnCompose;
    public Label? m_lbSelectName;
    public Sprite? m_spSelectAtt;
    public List<NUpdateSpecialComposeInfo> m_matInfos = [];
    public Node[] m_SelectRecipeIcon = [];
    public Node? m_btnSkillInfo;
    public Node? m_objEffect;

    /// <summary>The stacks that pay the goods of the normal recipe, or the soul items of the soul recipe.</summary>
    public List<NetUseMaterial> netUseRebornMaterialList = [];

    public static NSceneHeroSpecialComposeGui? sm_Instance => Current<NSceneHeroSpecialComposeGui>.Instance;

    public NCardData? SelectCardData
    {
        get => m_SelectCardData;
        set
        {
            // Stored before the loading starts, because the manager reads SelectCardData back when
            // the loading ends.
            m_SelectCardData = value;
            LoadBundleCard(value);
        }
    }

    private static NHeroSpecialComposeManager? Manager => NHeroSpecialComposeManager.sm_Instance;

    private NCardSpecialRebirth? Recipe =>
        m_SelectCardData is { } row ? NDataManager.sm_Instance?.m_CardSpecialRebirthDataMap.Find(row.m_CardIndex) : null;

    public void LoadBundleCard(NCardData? cardData)
    {
        // Without a hero there is no model to wait for, so the screen is set at once; otherwise
        // SetSelectCard comes from the manager's OnEndInstanceAssetLoad.
        if (cardData is null)
            SetSelectCard(null);
        else
            Manager?.StartInstanceAssetModelLoading(cardData, 0, false);
    }

    public void Init()
    {
        if (NSession.sm_Session is { } session && NCardTroopInven.sm_Instance is { } store)
        {
            // From a book page the hero is looked up through the session's index, and -1, for none
            // found, leaves the choice alone. From the lobby the choice is cleared; from any other
            // stage it is kept.
            if (store.m_TryComposeStage == (int)SceneStage_BooksDetail)
            {
                var index = NDataManager.sm_Instance?.GetSpecialRebirthCardIndex(session.m_SelectCardDataIndex) ?? -1;
                if (index != -1)
                    SelectCardData = NDataManager.sm_Instance?.FindCardData(index);
            }
            else if (store.m_TryComposeStage == (int)SceneStage_Lobby)
                SelectCardData = null;
        }
        ShowRecipeMarks();
        UpdateComposeBtn();
    }

    public void RefreshGui() => Init();

    /// <summary>Lays the recipe out in the slots: souls, or heroes, then items, then goods; and finds the stacks that pay.</summary>
    public void UpdateGui(NCardData? cardData)
    {
        ShowRecipeMarks();
        m_btnSkillInfo?.Active = cardData is not null;
        var recipe = cardData is null ? null : NDataManager.sm_Instance?.m_CardSpecialRebirthDataMap.Find(cardData.m_CardIndex);
        var grade = cardData?.m_InitGrade ?? 0;
        ItemLooks.ShowStars(m_selectHeroGrade, grade);
        m_selectHeroGrade?.Node.Active = grade > 0;
        m_lbSelectName?.Node.Active = cardData is not null;
        m_spSelectAtt?.Node.Active = cardData is not null;
        if (cardData is not null)
        {
            m_lbSelectName?.Text = cardData.GetCardNameNS();
            m_spSelectAtt?.SpriteName = $"flag_{cardData.m_Attribute.ToString()}".ToLowerInvariant();
        }

        // Every slot is written, so nothing of the last recipe remains. With 3 slots and a normal
        // recipe of one hero and one item, slot 0 takes the hero, slot 1 the item and slot 2
        // becomes CMT_NONE. Entries beyond the last slot are not shown.
        var entries = recipe is null ? [] : SlotEntries(recipe, m_useSoulMaterial);
        for (var i = 0; i < m_matInfos.Count; i++)
        {
            var (entry, type) = entries.ElementAtOrDefault(i);
            m_matInfos[i].Init(entry?.index ?? 0, entry?.count ?? 0, entry is null ? CMT_NONE : type);
        }
        if (recipe is not null)
            netUseRebornMaterialList = PayingStacks(recipe, m_useSoulMaterial);

        var gold = Price(cardData);
        m_lbComposeGold?.Text = gold == 0 ? "0" : NUtil.Grouped(gold);
        // Comes after the slots are filled, since the button depends on their MatComplete.
        UpdateComposeBtn();
    }

    /// <summary>The recipe's entries in the order of the slots, each with its kind.</summary>
    public static List<(ComposeMatInfo? Entry, NHeroSpecialComposeManager.COMPOSE_MAT_TYPE Type)> SlotEntries(
        NCardSpecialRebirth recipe,
        bool soul
    ) =>
        soul
            ? [.. recipe.m_MatSoulList.Select(entry => ((ComposeMatInfo?)entry, CMT_SOUL))]
            :
            [
                .. recipe.m_MatCardList.Select(entry => ((ComposeMatInfo?)entry, CMT_CARD)),
                .. recipe.m_MatItemList.Select(entry => ((ComposeMatInfo?)entry, CMT_ITEM)),
                .. recipe.m_MatGoodsList.Select(entry => ((ComposeMatInfo?)entry, CMT_WEALTH)),
            ];

    /// <summary>
    /// Slots of type CMT_NONE ask for nothing and are passed over; a single uncovered slot among
    /// the others makes the answer false.
    /// </summary>
    public bool MatCompleteCheck() =>
        m_SelectCardData is not null && m_matInfos.TrueForAll(slot => slot.ComposeType == CMT_NONE || slot.MatComplete);

    public void UpdateComposeBtn()
    {
        var complete = MatCompleteCheck();
        m_btnCompose?.Enabled = complete;
        // The shader gets the same answer as the button, but is left alone while no hero is
        // chosen.
        if (m_SelectCardData is not null)
            SetShader(complete);
    }

    public void InitMaterial()
    {
        m_matInfos.ForEach(slot => slot.Init(0, 0, CMT_NONE));
        UpdateComposeBtn();
    }

    public void SetDirectionEffect(bool bShow) => m_objEffect?.Active = bShow;

    public void OnClick_CardCompose()
    {
        // The request waits for the answer: the send method is handed over as the callback and
        // checks the hero and the slots again when it runs.
        if (m_SelectCardData is not null && m_matInfos is [_, ..])
            NYNMessageBox.Ask(NUtil.Localize("Message_RebornSpecial_Chk"), SendPacketSpecialCompose);
    }

    public void SendPacketSpecialCompose()
    {
        if (m_SelectCardData is not { } target || m_matInfos is [])
            return;
        // When the gold falls short, the exchange dialog opens and nothing is sent.
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, Price(target)))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        // The soul recipe is paid with stacks alone, so heroes and items go as null. The normal
        // one sends what was chosen in the slots, with the stacks for its goods.
        var (heroes, items) = m_useSoulMaterial ? (null, null) : (Chosen(CMT_CARD), Chosen(CMT_ITEM));
        // Taken into locals so that the request carries the values of this moment; PayingStacks
        // builds a new list each time, so a later UpdateGui does not alter the one held here.
        var (soul, index, stacks) = (m_useSoulMaterial, (uint)target.m_CardIndex, netUseRebornMaterialList);
        NSession.Request(session => session.Process_CardSpecialCompose(soul, index, heroes, items, stacks));
    }

    public void OnClick_ChangeMaterial()
    {
        // Flipped before UpdateGui, which reads it to choose the slots, the stacks and the recipe
        // mark.
        m_useSoulMaterial = !m_useSoulMaterial;
        UpdateGui(m_SelectCardData);
    }

    public void OnClick_SkillInfo()
    {
        if (m_SelectCardData is not null)
            NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NUpdateHeroSkillInfoDlg_Path);
    }

    public void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    protected override void OnStart()
    {
        base.OnStart();
        // Stars, name and element start hidden; UpdateGui shows them once it is given a hero.
        m_selectHeroGrade?.Node.Active = false;
        m_lbSelectName?.Node.Active = false;
        m_spSelectAtt?.Node.Active = false;
        SetDirectionEffect(false);
        Init();
    }

    /// <summary>
    /// Depends on the initial grade of the hero to be made, not on the materials; no hero costs 0.
    /// </summary>
    private static int Price(NCardData? target) => target is null ? 0 : NDataManager.GetPriceSpecialCardComposeGold(target.m_InitGrade);

    /// <summary>The stacks that cover each soul entry, or the goods of the normal recipe.</summary>
    private static List<NetUseMaterial> PayingStacks(NCardSpecialRebirth recipe, bool soul)
    {
        // For the normal recipe only the goods are paid by stack, as heroes and items are named by
        // the slots' own choices.
        var entries =
            soul ? recipe.m_MatSoulList
            : recipe.Goods is { } goods ? [goods]
            : [];
        // An entry that BalanceOf ties to a kind of wealth is left out, since it is not paid from
        // item stacks. One entry may need several stacks, and all of them are joined into a single
        // list.
        return
        [
            .. entries
                .Where(entry => NCardSpecialRebirth.BalanceOf(NDataManager.sm_Instance?.FindItemData(entry.index)) == WealthType.None)
                .SelectMany(entry => NItemInven.sm_Instance?.GetNetUseMaterials(entry.index, entry.count) ?? []),
        ];
    }

    /// <summary>
    /// Joins the picks of every slot of the given kind, in slot order; the list is empty when there
    /// is no such slot.
    /// </summary>
    private List<ulong> Chosen(NHeroSpecialComposeManager.COMPOSE_MAT_TYPE type) =>
        [.. m_matInfos.Where(slot => slot.ComposeType == type).SelectMany(slot => slot.m_SelectMaterial)];

    private void ShowRecipeMarks()
    {
        // Icon 1 marks the soul recipe and icon 0 the normal one, so m_SelectRecipeIcon must keep
        // that order.
        NUtil.ShowOnly(m_SelectRecipeIcon, m_useSoulMaterial ? 1 : 0);
    }

    private void ShowCard(NCardData row)
    {
        if (m_selectCardInfo is not { } card)
            return;
        card.ResetCardInfo();
        card.mCardData = row;
        card.UpdateByCardInst();
    }
}
