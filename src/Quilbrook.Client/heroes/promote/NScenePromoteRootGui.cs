/*
 * Lets the player pick one core for the selected hero and start the promotion in a chosen
 * currency. OnStart launches InitHeroDeckInven, which makes the list of cores at the end of a
 * frame and calls RefreshGui; that runs Init, which reads the hero, filters the list and redraws
 * grades and prices. SetMaterialCard takes a pick, holds it in m_MatCard and shows the models
 * through the manager. The pay buttons follow m_MatCard, and Pay hands the manager just the
 * currency.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.User;
using Tavro;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>
/// The promote screen: the hero with its grade now and after, the cores that it may take, the prices in tokens and in
/// diamonds, the comparison of its stats, and the way to the dungeon where cores are found.
/// </summary>
public partial class NScenePromoteRootGui : NSceneRootGuiBase, IPromoteScreen
{
    /// <summary>The promote screen's page of the policy's help.</summary>
    private const int HelpIndex = 29;

    public NUpdateCardInstInfo? m_PromoteCardInfo;
    public NCardInstance? m_OwnerCard;
    public NCardInstance? m_MatCard;
    public NCardInstance? m_AfterCard;
    public NHeroDeckInvenGui? m_HeroInven;
    public Widget? m_CurrentGrade;
    public Widget? m_NextGrade;

    /// <summary>The token price, whose control converts the dollar price at the rate.</summary>
    public Label? m_lbEvolutionTavro;
    public Button? m_EvolutionTavroBtn;
    public Label? m_lbEvolutionDiamond;
    public Button? m_EvolutionDiamondBtn;
    public NPromoteAbility? m_PromoteAbility;

    /// <summary>Only its presence counts: without it the list of cores is not set up.</summary>
    public List<int>? m_CoreGroup;
    public Template? m_HeroDeckInvenGuiPrefab;
    public Node? m_HeroDeckInvenParent;
    public Node? m_BtnShorCut;

    public static NScenePromoteRootGui? sm_Instance => Current<NScenePromoteRootGui>.Instance;

    private static NPromoteManager? Manager => NPromoteManager.sm_Instance;

    /// <summary>A core that may promote a hero of that row: of its grade, and of its element or of all.</summary>
    public static bool Fits(NCardData owner, NCardData? core) =>
        core is { m_JobType: NJobType.Core }
        && core.m_InitGrade == owner.m_InitGrade
        && (core.m_Attribute == owner.m_Attribute || core.m_Attribute == NAttribute.Super);

    public void RefreshGui()
    {
        // Until the list exists nothing is drawn, so the call from OnStart has no effect while
        // m_HeroInven is unset; InitHeroDeckInven calls again once it has made the list.
        if (m_HeroInven is not { } list)
            return;
        Init();
        list.UpdateHeroDeckInvenBySession(true);
    }

    public void Init()
    {
        // The selection is read afresh on each call, so a hero changed elsewhere appears at the
        // next refresh. With no hero, the card, the list and the shortcut are left as they were.
        m_OwnerCard = NCardTroopInven.SelectedHero;
        if (m_OwnerCard is { CardData: { } row } hero)
        {
            m_PromoteCardInfo?.Card_Inst = hero;
            Show(Manager?.m_SelectCharacter, hero);
            if (m_HeroInven is { } list && m_CoreGroup is not null)
                SetUpList(list, hero, row);
            // The way to the dungeon appears only when the player owns heroes and none but the
            // chosen one passes Fits; an empty or missing deck hides it.
            m_BtnShorCut?.Active =
                NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardList() is [_, ..] owned
                && !owned.Exists(other => other != hero && Fits(row, other.CardData));
        }
        var grade = m_OwnerCard?.GetCardGrade() ?? 0;
        ShowMarks(m_CurrentGrade, grade);
        // A hero of grade 4 shows 4 marks beside 5; with no hero both rows stay dark instead of
        // showing 0 beside 1.
        ShowMarks(m_NextGrade, m_OwnerCard is null ? 0 : grade + 1);
        m_lbEvolutionTavro?.Node.GetInParent<TokenPriceCtrl>()?.SetUsdPrice(NDataManager.GetPriceHeroPromoteTavro(grade));
        m_lbEvolutionDiamond?.Text = NUtil.Grouped(NDataManager.GetPriceHeroPromoteDiamond(grade));
        UpdateEvolutionBtn();
    }

    /// <summary>Chooses the core, or drops it; the promoted form and the core then stand beside the hero.</summary>
    public void SetMaterialCard(NUpdateCardInstInfo? card, bool selected)
    {
        if (card?.mCardInst is not { } hero)
            return;
        if (selected && m_MatCard == hero)
            ClearModels();
        else if (selected)
        {
            // Only one core may be marked. The old one is unmarked in the store and in the list
            // before m_MatCard is overwritten, since its ids are read from that field.
            if (m_MatCard is { } previous)
            {
                NCardTroopInven.sm_Instance?.SetSelected(previous.Card_Seq, false);
                NHeroDeckInvenGui.sm_Instance?.FindCharCardGui(previous.CardGuid)?.SetSelected(false, false);
            }
            m_MatCard = hero;
            // The preview is a new instance built from the row that the owner's m_PromoteIdx
            // names, not a hero that the player owns; without such a row just the core is shown.
            if (NDataManager.sm_Instance?.FindCardData(m_OwnerCard?.CardData?.m_PromoteIdx ?? 0) is { } promoted)
                Show(Manager?.m_MaterialCharacter, new NCardInstance(promoted));
            Show(Manager?.m_MaterialCore, hero);
        }
        else if (m_MatCard == hero)
        {
            // A drop counts only for the core held, so deselecting a core that was already
            // replaced leaves the new choice alone.
            ClearModels();
            m_MatCard = null;
        }
        UpdateEvolutionBtn();
    }

    public bool IsSameMaterialCard(NUpdateCardInstInfo card) => m_MatCard is { } core && card.mCardInst?.Card_Seq == core.Card_Seq;

    public void UpdateGui() => UpdateEvolutionBtn();

    public void UpdateEvolutionBtn()
    {
        m_EvolutionTavroBtn?.Enabled = m_MatCard is not null;
        m_EvolutionDiamondBtn?.Enabled = m_MatCard is not null;
    }

    public void OnClick_EvolveByBnb() => Pay(WealthType.Bnb);

    public void OnClick_EvolveByTavro() => Pay(WealthType.Tavro);

    public void OnClick_EvolveByDiamond() => Pay(WealthType.Diamond);

    public void OnClick_CardAbility() => m_PromoteAbility?.StartUpdateGuiCo();

    public void OnClick_FindMaterialInfo() => NPromoteManager.NotifyNamed("Message_HeroEvo_HelpErr_Name", "Message_HeroEvo_HelpErr");

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    public void OnClick_ShortCut()
    {
        // Only an outright false opens the way: true holds the player back, and a missing user
        // gives null, which also keeps the scene.
        var opens =
            NUserInstance.sm_Instance?.ClearStageMessage(
                NUtil.Localize("Label_BattleMenu_Daily"),
                NUserInstance.GetLockStageIndex(NPolicyLockStage.Daily)
            ) == false;
        if (opens)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Daily);
    }

    public void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    protected override void OnStart()
    {
        base.OnStart();
        StartRoutine(InitHeroDeckInven());
        RefreshGui();
        if (m_PromoteAbility?.m_uiAbility is { } panel)
            panel.Node.Active = false;
    }

    /// <summary>
    /// Lights the first children up to the count: 3 of 6 marks leaves indexes 0 to 2 active, and a
    /// count past the children lights them all. The layout runs last, after the active marks have
    /// changed.
    /// </summary>
    private static void ShowMarks(Widget? marks, int count)
    {
        if (marks is null)
            return;
        for (var i = 0; i < marks.Node.Children.Count; i++)
            marks.Node.Children[i].Active = i < count;
        marks.Reposition();
    }

    private void Pay(WealthType wealth)
    {
        if (m_OwnerCard is not null)
            Manager?.Promote(wealth);
    }

    private void SetUpList(NHeroDeckInvenGui list, NCardInstance hero, NCardData row)
    {
        list.SetPoupList(SortTool.CardInvenMaterial);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        list.SetExceptionTroop(false);
        list.SetExceptLockCard(false);
        // Keeps the hero from being offered as its own material.
        list.SetExceptCardGuid(hero.CardGuid);
        list.SetGroupCheck(true);
        list.SetSelectCardGrade(hero.GetCardGrade());
        list.EmptyMessage = NPromoteManager.GetMaterialCardData(row) is { } core
            ? NUtil.Localize("Hero_Promote_NeedCore", core.GetCardGradeNameNS())
            : NUtil.Localize("Hero_EmptyMessage_Promote");
        // Collects the groups of cores of the hero's element or of Super; the grade was passed on
        // its own above. Groups of 0 are left out and repeats merged, so 7, 7 and 9 give 7 and 9.
        var groups = NDataManager
            .sm_Instance?.DATA_CARD_MAP.Values.Where(card =>
                card is { m_JobType: NJobType.Core, m_CardGroup: > 0 }
                && (card.m_Attribute == row.m_Attribute || card.m_Attribute == NAttribute.Super)
            )
            .Select(card => card.m_CardGroup)
            .Distinct()
            .ToArray();
        list.SetSelectCardGroup(groups ?? []);
    }

    /// <summary>The list of the cores, made once the screen stands.</summary>
    private IEnumerator InitHeroDeckInven()
    {
        yield return Wait.EndOfFrame;
        if (
            NHeroDeckInvenGui.sm_Instance is not null
            || m_HeroDeckInvenGuiPrefab is not { } prefab
            || m_HeroDeckInvenParent is not { } parent
        )
            yield break;
        m_HeroInven = NGuiBase.AddChild(parent, prefab).Get<NHeroDeckInvenGui>();
        m_HeroInven?.HideTopMenu(NUtil.Localize("Label_Promotion_Material_Hero"));
        RefreshGui();
    }
}
