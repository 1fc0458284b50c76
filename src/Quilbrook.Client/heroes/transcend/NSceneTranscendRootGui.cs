/*
 * Lets the player choose one hero as the material for another's transcendence and shows what the
 * step costs and yields. OnStart makes the two cards, then UpdateTranscendInfoGui stores the hero
 * and starts InitHeroDeckInven, which fills in the reward and builds the list of candidates a
 * frame later. SetMaterialCard puts a choice in its slot and works out the stones from the grades
 * of both cards. The step itself is left to NTranscendManager, which the buttons call.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Data.NConstantsCS.CardTranscendenceDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The transcend screen: the hero and the one hero of its line that it takes, the level cap before and after, the stones
/// that a lower grade costs, the ruby price and the reward that the step earns.
/// </summary>
public partial class NSceneTranscendRootGui : NSceneRootGuiBase
{
    /// <summary>The transcend screen's page of the policy's help.</summary>
    private const int HelpIndex = 15;

    /// <summary>
    /// The hero that prices, level caps and the list are worked out from; while it is null,
    /// UpdateGui changes nothing.
    /// </summary>
    public NCardInstance? m_CardInst;
    /// <summary>
    /// Made in OnStart, and null when the prefab or the parent is missing, which is why both cards
    /// are reached through null checks.
    /// </summary>
    public NUpdateCardInstInfo? m_OwnerCard;
    public NUpdateCardInstInfo? m_MaterialCard;
    public Template? m_CardGuiPrefab;
    public Node? m_OwnerCardParent;
    public Node? m_MaterialCardParent;
    /// <summary>
    /// Stands in for the material card: one of the two is active, depending on whether a material
    /// is chosen.
    /// </summary>
    public Node? m_NoneCardMaterial;
    public Label? m_txGoldPrice;
    public Button? m_BtnTranscendence;
    public Label? m_txbeforeOverLv;
    public Label? m_txafterOverLv;
    public Template? m_HeroDeckInvenGuiPrefab;
    public Node? m_HeroDeckInvenParent;
    public NUpdateItemInfo? m_NeedTranscendItem;
    public Label? m_lbNeedTranscendItemCnt;
    public Label? m_lbHaveTranscendItemCnt;
    public NUpdateItemInfo? m_TranscendReward;
    public Label? m_lbMaxTranscendNotice;

    public static NSceneTranscendRootGui? sm_Instance => Current<NSceneTranscendRootGui>.Instance;

    /// <summary>Stones for each grade that the material lies below the hero.</summary>
    public int NeedTransStoneCnt =>
        m_OwnerCard?.mCardInst is { } hero && m_MaterialCard?.mCardInst is { } material
            ? StonesFor(hero.GetCardGrade(), material.GetCardGrade())
            : 0;

    public NCardInstance? Material => m_MaterialCard?.mCardInst;

    private static int HeldStones => NItemInven.sm_Instance?.GetNetUseMaterialsCount(NItemType.TranscendenceStone) ?? 0;

    /// <summary>
    /// A hero of grade 6 with a material of grade 4 needs 2 stones. A material of equal or higher
    /// grade needs 0, as the clamp stops the difference from going negative.
    /// </summary>
    public static int StonesFor(int grade, int materialGrade) => Maths.Clamp(grade - materialGrade, 0, (int)Restriction.MaxCardGrade);

    public void UpdateTranscendInfoGui(NCardInstance? hero)
    {
        // A null hero is still stored, but the labels and the card keep what they last showed.
        if ((m_CardInst = hero) is null)
            return;
        m_OwnerCard?.Card_Inst = hero;
        StartRoutine(InitHeroDeckInven());
        UpdateGui();
    }

    public void UpdateGui()
    {
        if (m_CardInst is not { } hero)
            return;
        // At the last transcendence there is no next cap, so both labels show the same text
        // instead of a number that cannot be reached.
        var (before, after) = hero.IsMaxTranscendence
            ? (NUtil.Localize("LevelMax"), NUtil.Localize("LevelMax"))
            : (LevelCapText(hero.m_CardTranscendence), LevelCapText(hero.m_CardTranscendence + 1));
        m_txbeforeOverLv?.Text = before;
        m_txafterOverLv?.Text = after;
        m_BtnTranscendence?.Enabled = true;
        m_txGoldPrice?.Text = NUtil.Grouped(GetNeedGold());
        m_lbMaxTranscendNotice?.Text = NUtil.Localize("CardTrans_MaxNotice", NCardInstance.MaxTranscendence(hero.GetCardGrade()));
    }

    /// <summary>The rubies of the next step.</summary>
    public int GetNeedGold() =>
        m_CardInst is { } hero ? NDataManager.GetPricePriceHeroTranscendenceGold(hero.GetCardGrade(), hero.m_CardTranscendence + 1) : 0;

    /// <summary>Chooses the material, or with none clears it; the one chosen before is unticked in the list.</summary>
    public void SetMaterialCard(NUpdateCardInstInfo? card)
    {
        if (m_MaterialCard is not { } shown)
            return;
        // The old choice must be unticked before its slot is overwritten below, as the slot is the
        // only record of it here. If the list has no card for it, or there is no list, the mark is
        // cleared in the inventory by sequence number.
        if (shown.mCardInst is { } previous)
        {
            if (NHeroDeckInvenGui.sm_Instance?.FindCharCardGui(previous.CardGuid) is { } listed)
                listed.SetSelected(false, true);
            else
                NCardTroopInven.sm_Instance?.SetSelected(previous.Card_Seq, false);
        }
        shown.Node.Active = card?.mCardInst is not null;
        shown.Card_Inst = card?.mCardInst;
        m_NoneCardMaterial?.Active = card?.mCardInst is null;
        UpdateGui();
        m_NeedTranscendItem?.Node.Active = card?.mCardInst is not null;
        if (card?.mCardInst is null)
            return;
        // The stone's item data is the same for any material, so it is looked up only while still
        // missing.
        if (m_NeedTranscendItem is { Item_Data: null } stone)
            stone.Item_Data = NDataManager.sm_Instance?.FindItemDataByType(NItemType.TranscendenceStone);
        // NeedTransStoneCnt reads the grades from the two card slots, so this has to come after
        // the new material is set.
        var (have, need) = (HeldStones, NeedTransStoneCnt);
        // The first number is capped at the need: 5 stones held for a need of 2 shows 2/2, and 1
        // held shows 1/2. The full holding goes on the other label.
        m_lbNeedTranscendItemCnt?.Text = $"{Math.Min(need, have)}/{need}";
        m_lbHaveTranscendItemCnt?.Text = NUtil.Localize("Label_Enhance_KeepItem", have);
    }

    /// <summary>
    /// Compares sequence numbers rather than objects, so two instances of one hero match; an empty
    /// slot or card never does.
    /// </summary>
    public bool IsSameMaterialCard(NUpdateCardInstInfo card) =>
        Material is { } material && card.mCardInst is { } hero && material.Card_Seq == hero.Card_Seq;

    public void OnClick_Back() => NTranscendManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_Transcend() => NTranscendManager.sm_Instance?.Transcend();

    /// <summary>
    /// The notice appears only when the web help could not be opened.
    /// </summary>
    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_CardGuiPrefab is { } prefab)
        {
            // The cards must exist before UpdateTranscendInfoGui runs, since it writes the hero
            // into the owner's card and skips a missing one without a word.
            m_OwnerCard = Card(m_OwnerCardParent, prefab);
            m_MaterialCard = Card(m_MaterialCardParent, prefab);
        }
        if (NCardTroopInven.sm_Instance is not null)
            UpdateTranscendInfoGui(NCardTroopInven.SelectedHero);
        // The screen starts without a material, so its card is hidden, the empty slot is shown and
        // the stones are hidden with it.
        m_MaterialCard?.Node.Active = false;
        m_MaterialCard?.Card_Inst = null;
        m_NoneCardMaterial?.Active = true;
        m_NeedTranscendItem?.Node.Active = false;
    }

    /// <summary>
    /// The cap grows by a fixed number of levels a step: were the base 60 and the step 5,
    /// transcendence 2 would show 70.
    /// </summary>
    private static string LevelCapText(int transcendence) =>
        (Restriction.MaxCardLevel + transcendence * CARD_TRANSCENDENCE_ADD_LEVEL).ToString(Invariant.Culture);

    /// <summary>
    /// Gives null when there is no parent or the prefab lacks the card component. The button is
    /// turned off because these cards only display a hero and are not for picking.
    /// </summary>
    private static NUpdateCardInstInfo? Card(Node? parent, Template prefab)
    {
        if (parent is null || NGuiBase.AddChild(parent, prefab).Get<NUpdateCardInstInfo>() is not { } card)
            return null;
        card.Node.Get<Button>()?.Enabled = false;
        return card;
    }

    /// <summary>The reward that the next step earns, and the list of the heroes of the hero's line, made once the screen stands.</summary>
    private IEnumerator InitHeroDeckInven()
    {
        yield return Wait.EndOfFrame;
        // The hero is read again after the wait, as it may have been changed or cleared during the
        // frame.
        if (m_CardInst is not { } hero)
            yield break;
        // The reward comes before the check for an existing list, so it is renewed on each call
        // while the list is built once.
        if (m_TranscendReward is { } reward)
        {
            var item = NextReward(hero);
            reward.Node.Active = item is not null;
            reward.Item_Inst = item;
        }
        if (
            NHeroDeckInvenGui.sm_Instance is not null
            || m_HeroDeckInvenGuiPrefab is not { } prefab
            || m_HeroDeckInvenParent is not { } parent
            || NGuiBase.AddChild(parent, prefab).Get<NHeroDeckInvenGui>() is not { } list
        )
            yield break;
        list.SetPoupList(SortTool.CardInvenMaterial);
        list.SetExceptionTroop(false);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        list.SetExceptLockCard(false);
        // The hero belongs to its own line and would pass the filter below, so it is kept out by
        // its identifier.
        list.SetExceptCardGuid(hero.CardGuid);
        list.SetGroupCheck(true);
        list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_Transcend");
        // Adds the index of each permitted row; a hero of grade 5 admits rows whose initial grade
        // is 5 or lower.
        foreach (var row in MaterialRows(hero))
            list.SetSelectCardIndex((uint)row.m_CardIndex);
        list.HideTopMenu(NUtil.Localize("Label_Transcend_Material_Hero"));
        list.UpdateHeroDeckInvenBySession(false);
    }

    /// <summary>The rows of the hero's own line and of the common material, up to the hero's grade.</summary>
    private static IEnumerable<NCardData> MaterialRows(NCardInstance hero) =>
        NDataManager.sm_Instance is { } data
            ? ((int[])[(int)CARD_TRANSCENDENCE_MATERIAL_GROUP_INDEX, hero.GetCardGroup()])
                .SelectMany(group => data.FindCardGroupList(group, true))
                .Where(row => row.m_InitGrade <= hero.GetCardGrade())
            : [];

    /// <summary>The item that the first achievement of the next transcendence pays, if it pays an item.</summary>
    private static NItemInstance? NextReward(NCardInstance hero)
    {
        // Heroes of grade 3 or lower earn no reward, and the null hides the reward's slot.
        if (hero.GetCardGrade() <= 3 || NDataManager.sm_Instance is not { } data)
            return null;
        // Asks for the step to come: a hero at transcendence 2 looks up the reward of 3.
        var reward = data.TranscendRewardOf((uint)(hero.m_CardTranscendence + 1));
        NDataManager.GetRewardRepresentative(reward, out _, out var item, out var count);
        return item is null ? null : new NItemInstance(item) { m_ItemCount = count };
    }
}
