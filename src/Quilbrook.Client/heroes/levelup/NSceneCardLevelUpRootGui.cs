/*
 * Previews and sends the feeding of picked heroes to one owner. The picks live in the session's
 * list, and the slots only mirror it, so every preview, count and request reads Materials rather
 * than the slots. AddMat and RemoveMat change list, slots and stage heroes, while UpdateGui and
 * UpdateCount refresh the figures. A click on level-up leads through the checks and a confirmation
 * to SendPacket_LevelUp, which checks the gold and sends the request.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.CardLevelUpDefine;

namespace Quilbrook.Heroes;

/// <summary>The level-up screen: the picked materials, what they would bring and cost, and the button that feeds them.</summary>
public partial class NSceneCardLevelUpRootGui : NHeroGrowthRootGui
{
    /// <summary>
    /// The first value is the present experience, the second the gain, in green.
    /// </summary>
    private const string Gain = "{0}+[00FE00]{1}";

    public NUpdateCardInstInfo[] m_SelectMatInfo = [];
    public ScrollView? m_MatUIScrollView;
    public required Template m_HeroInvenGuiPrefab;
    public required Node m_HeroInvenParent;
    public Label? m_lbSelectCount;
    public NCardInstance? m_OwnerCard;

    /// <summary>The experience now and the gain; the level now, the level reached, and the level that the bar shows.</summary>
    public Label? m_EnhancePersent;
    public Label? m_Enhance;
    public Label? m_EnhanceTo;
    public Label[] m_CardEnchantPoint = [];
    public Label? m_NeedEnhanceGold;

    /// <summary>False once the picks would pass the experience of the level cap, so that the cards refuse more.</summary>
    public bool m_LevelUpPosiible = true;

    public static NSceneCardLevelUpRootGui? sm_Instance => Current<NSceneCardLevelUpRootGui>.Instance;

    /// <summary>
    /// Without a session each call gives a new empty list, so anything added to it is lost.
    /// </summary>
    private static List<NCardInstance> Materials => NSession.sm_Session?.m_SelectCardInstList ?? [];

    /// <summary>
    /// Takes the selected hero on first use and then keeps it, even if the selection changes later.
    /// </summary>
    private NCardInstance? Owner => m_OwnerCard ??= NCardTroopInven.SelectedHero;

    /// <summary>
    /// The hero counts as a pick even when no slot is free to show it. The figures are not
    /// refreshed here; that is left to UpdateGui and UpdateCount.
    /// </summary>
    public void AddMat(NCardInstance hero)
    {
        if (!Materials.Contains(hero))
            Materials.Add(hero);
        if (Array.Find(m_SelectMatInfo, slot => slot.mCardInst is null) is { } free)
            Show(free, hero);
        // Comes after the change to the list, so that the stage can follow the new picks.
        NCardLevelUpManager.sm_Instance?.UpdateMaterialPlayers();
    }

    /// <summary>
    /// Compares Card_Seq instead of the object, so another instance of the same card is removed
    /// too.
    /// </summary>
    public void RemoveMat(NCardInstance hero)
    {
        Materials.RemoveAll(material => material.Card_Seq == hero.Card_Seq);
        if (Array.Find(m_SelectMatInfo, slot => slot.mCardInst?.Card_Seq == hero.Card_Seq) is { } shown)
            Show(shown, null);
        NCardLevelUpManager.sm_Instance?.UpdateMaterialPlayers();
    }

    /// <summary>
    /// Redraws the slots in the order of the list. Slots past its end are emptied, and picks past
    /// the last slot are not shown.
    /// </summary>
    public void UpdateMatCard()
    {
        for (var i = 0; i < m_SelectMatInfo.Length; i++)
            Show(m_SelectMatInfo[i], Materials.ElementAtOrDefault(i));
    }

    /// <summary>
    /// Empties the slots only; the session's picks stay and still count in the preview.
    /// </summary>
    public void ClearMat()
    {
        Array.ForEach(m_SelectMatInfo, slot => Show(slot, null));
        m_MatUIScrollView?.ResetPosition();
    }

    public void UpdateCount() => m_lbSelectCount?.Text = $"{Materials.Count}/{MAX_CARD_METERIAL_CNT}";

    /// <summary>Previews what the picks would bring: the level reached, the gain up to the cap, and the gold.</summary>
    public void UpdateGui()
    {
        if (Owner is not { } hero)
            return;
        var (current, gain) = (hero.m_CardExp, NCardLevelUpManager.GetHeroLevelUpPoint(hero, Materials));
        var cap = CapExp(hero);
        // With a cap of 1000 and 900 now, a gain of 100 still passes, while 150 turns this false
        // and the preview below stops at 1000.
        m_LevelUpPosiible = cap >= current + gain;
        NCardLevelUpManager.LevelUpCalculator(hero, Math.Min(cap, current + gain), ref m_ToEnhance, ref m_ToPos);
        // The gain passed is 0 because nothing has been fed yet; the preview of the picks goes to
        // m_CardEnchantPoint.
        UpdateLevelUpText(hero, current, 0);
        m_EnhanceSuccess = true;
    }

    /// <summary>
    /// Refuses a hero that cannot level up, then an empty pick. If Check_Hero_Use returns true, no
    /// question is asked here; it has been given the name of SendPacket_LevelUp to go on with.
    /// Otherwise, or without a checker, the plain question is asked.
    /// </summary>
    public void OnClick_LevelUp()
    {
        if (NSession.sm_Session is null || Owner is not { } hero)
            return;
        if (!hero.IsPossibleLevelUp)
            NOkMessageBox.Notify("CardLevelUp_War_CantLevelUp");
        else if (Materials is [])
            NOkMessageBox.Notify("Message_HeroRf_NoneSelectErr");
        else if (
            NCheck.sm_Instance is not { } check
            || !check.Check_Hero_Use(Materials, CheckHeroAction.LevelUp, this, nameof(SendPacket_LevelUp))
        )
            NYNMessageBox.Ask(NUtil.Localize("CardLevelUp_Chk"), SendPacket_LevelUp);
    }

    /// <summary>Sends the level-up, once the gold is there. Also the target of the confirmations by name.</summary>
    public void SendPacket_LevelUp()
    {
        if (Owner is not { } hero)
            return;
        // Counted anew from the present picks, since this runs only after a confirmation.
        var gold = NCardLevelUpManager.GetHeroLevelUpNeedGold(hero, Materials);
        // Short of gold, the player is offered an exchange of ruby for gold and nothing is sent.
        if (!NUserInstance.CheckWealthBalance(WealthType.Gold, gold))
        {
            NExchangeWealthDlg.OpenMessageBox(WealthType.Ruby, WealthType.Gold);
            return;
        }
        // Each card is sent once, even if the list holds it twice. A hero with Card_Seq 0 or an
        // empty list sends nothing.
        var materials = Materials.Select(material => material.Card_Seq).Distinct().ToList();
        if (hero.Card_Seq != 0 && materials is [_, ..])
            NSession.Request(session => session.Process_CardLevelUp(hero.Card_Seq, materials));
    }

    public virtual void OnClick_PreSceneStage() => NCardLevelUpManager.sm_Instance?.ChangeToPreSceneStage();

    public void OnClick_Help() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    protected override void OnStart()
    {
        base.OnStart();
        ShowFaded(false);
        // Sets the bar to the hero's present state first; UpdateGui then moves only the target, by
        // whatever picks the session still holds.
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        UpdateGui();
        StartRoutine(CreateHeroInven());
    }

    /// <summary>
    /// The experience at which the hero reaches its highest level; gains shown on the screen are
    /// cut off there.
    /// </summary>
    private static int CapExp(NCardInstance hero) => NDataManager.GetCardLevelExp(hero.MaxLevel, hero.GetCardGrade());

    /// <summary>The hero list of the materials, made once the screen stands.</summary>
    private IEnumerator CreateHeroInven()
    {
        yield return Wait.EndOfFrame;
        // A list that already exists is left as it is, with its own sorting and filters.
        if (
            NHeroDeckInvenGui.sm_Instance is not null
            || NGuiBase.AddChild(m_HeroInvenParent, m_HeroInvenGuiPrefab).Get<NHeroDeckInvenGui>() is not { } list
        )
            yield break;
        // All settings come before the UpdateGui at the end, so the list is first filled with the
        // right order and filters.
        list.m_ToggleHighLow?.SetSilently(false);
        list.SetPoupList(SortTool.CardInvenMaterial);
        list.SetSortType(SortType.Grade);
        list.ClearSelectCardGroup();
        list.SetFirstExpAmpTopSort(true);
        list.SetExceptionTroop(false);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        list.SetExceptLockCard(false);
        // Keeps the owner out of the list, so that it cannot be picked as its own material.
        list.SetExceptCardGuid(Owner?.CardGuid ?? "");
        list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_LevelUp");
        list.UpdateGui();
    }

    /// <summary>
    /// The reset clears the previous card's display before the new one is drawn; null leaves the
    /// slot free for AddMat to find.
    /// </summary>
    private static void Show(NUpdateCardInstInfo slot, NCardInstance? hero)
    {
        slot.ResetCardInfo();
        slot.mCardInst = hero;
        slot.UpdateByCardInst();
    }

    /// <summary>Writes the level now and the level reached, the experience with a gain, and the gold of the picks.</summary>
    private void UpdateLevelUpText(NCardInstance hero, int current, int add)
    {
        // The add value goes only to m_EnhancePersent, while the other labels show the gain of all
        // picks. Both are cut at the cap: at 950 of 1000, picks worth 80 show a gain of 50.
        var cap = CapExp(hero);
        var gain = NCardLevelUpManager.GetHeroLevelUpPoint(hero, Materials);
        m_Enhance?.Text = hero.Level.ToString(Invariant.Culture);
        // Reads the level computed last, so LevelUpCalculator has to run before this method.
        m_EnhanceTo?.Text = m_ToEnhance.ToString(Invariant.Culture);
        m_EnhancePersent?.Text = string.Format(Invariant.Culture, Gain, current, Math.Min(add, cap - current));
        foreach (var label in m_CardEnchantPoint)
            label.Text = string.Format(Invariant.Culture, Gain, current, Math.Min(gain, cap - current));
        m_NeedEnhanceGold?.Text = NUtil.Grouped(NCardLevelUpManager.GetHeroLevelUpNeedGold(hero, Materials));
    }
}
