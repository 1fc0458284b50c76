using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardPotentialDefine;

namespace Quilbrook.Heroes;

/// <summary>
/// The potential screen: the picked items and material heroes in the order of the picks, the potential that they would
/// bring and its gold, and the button that sends them.
/// </summary>
public partial class NSceneCardPotentialRootGui : NHeroGrowthRootGui
{
    private const string Gain = "{0}+[00FE00]{1}";

    /// <summary>One pick, an item or a hero, by its sequence number.</summary>
    public sealed record NMatInfo(bool isItem, ulong seq);

    /// <summary>The slots of the picks; each holds an item slot and a hero card, of which one shows.</summary>
    public NUpdateItemInfo[] m_ItemInfos = [];
    public NUpdateCardInstInfo[] m_CardInfos = [];
    public ScrollView? m_MatUIScrollView;
    public Node? m_AwakeModeObj;
    public Node? m_EnhanceModeObj;
    public Label? m_BeforeSkill;
    public Label? m_AfterSkill;
    public Label? m_lbSelectCount;
    public NCardInstance? m_OwnerCard;

    /// <summary>The points now and the gain; the level now, the level reached, and the level that the bar shows.</summary>
    public Label? m_EnhancePersent;
    public Label? m_Enhance;
    public Label? m_EnhanceTo;
    public Label[] m_CardEnchantPoint = [];
    public Label? m_NeedAwakeGold;
    public Label? m_NeedEnhanceGold;

    /// <summary>False once the picks reach the points of the reachable level, so that no more are taken.</summary>
    public bool m_PotentialPosiible = true;

    public FilterType[] PotentialFilter = [FilterType.Potential];
    public readonly List<NMatInfo> m_NMatInfos = [];

    public static NSceneCardPotentialRootGui? sm_Instance => Current<NSceneCardPotentialRootGui>.Instance;

    private static List<NItemInstance> Items => NSession.sm_Session?.m_SelectItemInstList ?? [];

    private static List<NCardInstance> Heroes => NSession.sm_Session?.m_SelectCardInstList ?? [];

    private NCardInstance? Owner => m_OwnerCard ??= NCardTroopInven.SelectedHero;

    /// <summary>A material hero of the hero's grade or above gives a whole level, and goes alone.</summary>
    public bool PossibleAddMat(NCardInstance hero, bool showError)
    {
        if (Owner is not { } owner)
            return false;
        var alone = hero.CardData?.m_InitGrade >= owner.CardData?.m_InitGrade;
        return Admits(alone, showError);
    }

    /// <summary>An item made for the hero, of its grade or above, gives a whole level, and goes alone.</summary>
    public bool PossibleAddMat(NItemInstance item, bool showError)
    {
        if (Owner is not { } owner)
            return false;
        var alone = item.GetItemGrade() >= owner.CardData?.m_InitGrade && item.m_ExclusiveCard == owner.GetCardGroup();
        return Admits(alone, showError);
    }

    public bool PossibleAddMat() => Items.Count + Heroes.Count < MAX_CARD_POTENTIAL_METERIAL_CNT && m_PotentialPosiible;

    /// <summary>Whether a pick of the hero's own grade and group is among the picks, which then admit nothing more.</summary>
    public bool IsExist_ExclusiveMat()
    {
        if (Owner is not { } owner || Items.Count + Heroes.Count == 0)
            return false;
        var grade = owner.CardData?.m_InitGrade;
        return Items.Exists(item => item.GetItemGrade() == grade && item.m_ExclusiveCard == owner.GetCardGroup())
            || Heroes.Exists(hero => hero.CardData?.m_InitGrade == grade && hero.GetCardGroup() == owner.GetCardGroup());
    }

    public void AddMat(NCardInstance hero) => Pick(new NMatInfo(false, hero.Card_Seq));

    public void AddMat(NItemInstance item) => Pick(new NMatInfo(true, item.ItemSeq));

    public void RemoveMat(NCardInstance hero) => Unpick(new NMatInfo(false, hero.Card_Seq));

    public void RemoveMat(NItemInstance item) => Unpick(new NMatInfo(true, item.ItemSeq));

    /// <summary>Shows the i-th pick in the i-th slot, whatever its kind.</summary>
    public void UpdateMatItem()
    {
        for (var i = 0; i < MAX_CARD_POTENTIAL_METERIAL_CNT; i++)
        {
            var pick = m_NMatInfos.ElementAtOrDefault(i);
            var item = pick is { isItem: true } ? Items.Find(item => item.ItemSeq == pick.seq) : null;
            var hero = pick is { isItem: false } ? Heroes.Find(hero => hero.Card_Seq == pick.seq) : null;
            if (m_ItemInfos.ElementAtOrDefault(i) is { } itemSlot)
                ShowItem(itemSlot, item);
            if (m_CardInfos.ElementAtOrDefault(i) is { } card)
                ShowHero(card, hero);
        }
    }

    public void ClearMat()
    {
        Array.ForEach(m_ItemInfos, slot => ShowItem(slot, null));
        Array.ForEach(m_CardInfos, card => ShowHero(card, null));
        m_NMatInfos.Clear();
        m_MatUIScrollView?.ResetPosition();
    }

    public void UpdateCount() =>
        m_lbSelectCount?.Text = string.Format(Invariant.Culture, "{0}/{1}", Items.Count + Heroes.Count, MAX_CARD_POTENTIAL_METERIAL_CNT);

    /// <summary>Previews what the picks would bring: the level reached, the gain up to the points left, and the gold.</summary>
    public void UpdateHerPotentialGui()
    {
        if (Owner is not { } hero)
            return;
        var (current, gain, cap) = (
            hero.PotentialTotalPoint,
            NCardPotentialManager.GetHeroPotentialPoint(hero, Items, Heroes),
            hero.PossibleMaxPotentialLv
        );
        m_PotentialPosiible = NCardPotentialManager.IsPotentialEnhancePossible(hero.GetCardGrade(), current + gain, cap);
        NCardPotentialManager.PotentialCalculator(hero.GetCardGrade(), current + gain, cap, out m_ToEnhance, out m_ToPos);
        UpdatePotentialText(hero, current, 0);
        m_EnhanceSuccess = true;
    }

    public void OnClick_EnhancePotential() => TryGrow(awaken: false);

    public void OnClick_AwakePotential() => TryGrow(awaken: true);

    public void TryEnhancePotential() => PayAndSend(NCardPotentialManager.GetHeroPotentialEnhanceNeedGold(Owner, Items, Heroes));

    public void TryAwakePotential() => PayAndSend(NCardPotentialManager.GetHeroPotentialAwakeNeedGold(Owner));

    /// <summary>Sends the picks, each once and in the order of the picks.</summary>
    public void SendPacket_CardPotentialEnhance()
    {
        if (NSession.sm_Session is null || Owner is not { } hero)
            return;
        var items = Items.Select(item => item.ItemSeq).Distinct().ToList();
        var heroes = Heroes.Select(material => material.Card_Seq).Distinct().ToList();
        if (hero.Card_Seq != 0 && (items is [_, ..] || heroes is [_, ..]))
            NSession.Request(session => session.Process_CardPotentialEnhance(hero.Card_Seq, items, heroes));
    }

    public void PushResultDlg()
    {
        if (NManagerBase.sm_BaseInstance is { } manager && m_ResultDlg is not null)
            manager.PushDialog(m_ResultDlg);
    }

    public Template? m_ResultDlg;

    public void OnClick_Help() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    public virtual void OnClick_PreSceneStage() => NCardPotentialManager.sm_Instance?.ChangeToPreSceneStage();

    /// <summary>The potential skill at its level now and at the next; then the material list is set up.</summary>
    private void InitModeGui()
    {
        m_AwakeModeObj?.Active = false;
        m_EnhanceModeObj?.Active = true;
        if (Owner?.CardData?.m_PotentialSkillData is { } skill)
        {
            var level = Owner?.PotentialLevel ?? 1;
            m_BeforeSkill?.Text = SkillLine(skill, level);
            m_AfterSkill?.Node.Active = true;
            m_AfterSkill?.Text = SkillLine(skill, level + 1);
        }
        StartRoutine(SetUpMaterials());
    }

    private partial IEnumerator SetUpMaterials();

    /// <summary>Refuses a pick that breaks the rule of lone materials, or one past the count or the points within reach.</summary>
    private bool Admits(bool alone, bool showError)
    {
        var empty = Items.Count + Heroes.Count == 0;
        if (alone ? !empty : IsExist_ExclusiveMat())
            return Refuse("Potential_ExclusiveMat_Guide", showError);
        return PossibleAddMat() || Refuse("CantSelectNoMore", showError);
    }

    private static bool Refuse(string key, bool showError)
    {
        if (showError)
            NOkMessageBox.OpenMessageBox(NUtil.Localize("Message_Hero_SellSelectErr_Name"), NUtil.Localize(key));
        return false;
    }

    private void Pick(NMatInfo pick)
    {
        m_NMatInfos.Add(pick);
        UpdateMatItem();
    }

    private void Unpick(NMatInfo pick)
    {
        m_NMatInfos.Remove(pick);
        UpdateMatItem();
    }

    private void TryGrow(bool awaken)
    {
        if (NSession.sm_Session is null || Owner is not { } hero || !NCardPotentialManager.CheckPossiblePotential(hero))
            return;
        var (method, question) = awaken
            ? (nameof(TryAwakePotential), "Try_PotentialAwake")
            : (nameof(TryEnhancePotential), "Try_PotentialEnhance");
        if (Items.Count + Heroes.Count == 0)
            NOkMessageBox.Notify("Message_Item_NoneItemErr");
        else if (
            Heroes is []
            || NCheck.sm_Instance is not { } check
            || !check.Check_Hero_Use(Heroes, CheckHeroAction.Potential, this, method)
        )
            NYNMessageBox.Ask(NUtil.Localize(question), awaken ? TryAwakePotential : TryEnhancePotential);
    }

    private void PayAndSend(int gold)
    {
        if (NUserInstance.CheckWealthBalance(WealthType.Gold, gold))
            SendPacket_CardPotentialEnhance();
        else
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
    }

    private static string SkillLine(NSkillData skill, int level) => NUtil.Localize("Potential_SkillLevel", skill.GetSkillName(), level);

    private static void ShowItem(NUpdateItemInfo slot, NItemInstance? item)
    {
        slot.Node.Active = item is not null;
        slot.Item_Inst = item;
    }

    private static void ShowHero(NUpdateCardInstInfo card, NCardInstance? hero)
    {
        card.Node.Active = hero is not null;
        card.ResetCardInfo();
        card.mCardInst = hero;
        card.UpdateByCardInst();
    }

    /// <summary>Writes the level now and the level reached, the points with a gain, and the gold of the picks.</summary>
    private void UpdatePotentialText(NCardInstance hero, int current, int add)
    {
        var total = NCardPotentialManager.PotentialTotalPoint(hero.GetCardGrade(), hero.PossibleMaxPotentialLv);
        var room = Maths.Clamp(total - hero.PotentialTotalPoint, 0, total);
        var gain = NCardPotentialManager.GetHeroPotentialPoint(hero, Items, Heroes);
        m_Enhance?.Text = "+" + hero.PotentialLevel.ToString(Invariant.Culture);
        m_EnhanceTo?.Text = "+" + m_ToEnhance.ToString(Invariant.Culture);
        m_EnhancePersent?.Text = string.Format(Invariant.Culture, Gain, current, add);
        foreach (var label in m_CardEnchantPoint)
            label.Text = string.Format(Invariant.Culture, Gain, current, Math.Min(gain, room));
        m_NeedEnhanceGold?.Text = NUtil.Grouped(NCardPotentialManager.GetHeroPotentialEnhanceNeedGold(hero, Items, Heroes));
        m_NeedAwakeGold?.Text = NUtil.Grouped(NCardPotentialManager.GetHeroPotentialAwakeNeedGold(hero));
    }
}
