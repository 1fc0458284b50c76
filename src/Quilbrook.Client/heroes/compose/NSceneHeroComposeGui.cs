/*
 * Lets the player pair an owner with a material hero and hands the pair to NHeroComposeManager.
 * OnStart takes the owner from the session, then a routine makes the hero list at the end of the
 * frame and calls RefreshGui, which fills the owner's side and filters the list. SetMaterialCard
 * sets, swaps or clears m_MatCard, and UpdateGui redraws what depends on it. The manager reads
 * m_OwnerCard and m_MatCard from this screen when it composes, so these two fields are the state
 * to keep right.
 */
using GameSort;
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

/// <summary>
/// The compose screen: the owner and the material with their grades, names and classes, the gold, the grade of the
/// result with a notice of what it can be, and the list to pick them from.
/// </summary>
public partial class NSceneHeroComposeGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo? m_selectCardInfo;
    public NCardInstance? m_OwnerCard;
    public NCardInstance? m_MatCard;
    public NHeroDeckInvenGui? m_HeroInven;
    public Template? m_HeroDeckInvenPrefab;
    public Node? m_HeroDeckInvenParent;

    public Widget? m_selectHeroGrade;
    public Widget? m_matHeroGrade;
    public Widget? m_ComposeGrade;
    public Label? m_lbComposeGold;
    public Button? m_btnCompose;
    public Label? m_lbSelectName;
    public Label? m_lbMatName;
    public Label? m_lbSelectLevel;
    public Label? m_lbMatLevel;
    public Sprite? m_spSelectAtt;
    public Sprite? m_spMatAtt;
    public Label? m_lbSelectClass;
    public Label? m_lbMatClass;
    public Label? m_lbClassNotice;
    public Label? m_lbComposeNotice;

    private const string LevelFormat = "Lv.{0}";

    public static NSceneHeroComposeGui? sm_Instance => Current<NSceneHeroComposeGui>.Instance;

    private static NHeroComposeManager? Manager => NHeroComposeManager.sm_Instance;

    public void Init()
    {
        // Comes first, because the sides, the list filter and the notice below all read
        // m_OwnerCard.
        TakeSessionOwner();
        ShowSide(m_OwnerCard, null, m_lbSelectName, m_lbSelectLevel, m_spSelectAtt, m_lbSelectClass);
        if (m_OwnerCard is { } owner)
        {
            ShowCard(m_selectCardInfo, owner);
            BuildModel(Manager?.m_SelectCharacter, owner);
        }
        SetHeroInven(false);
        ShowOwner();
        UpdateGui();
    }

    public void RefreshGui()
    {
        Init();
        m_HeroInven?.UpdateHeroDeckInvenBySession(false);
    }

    public void UpdateGui()
    {
        UpdateMatHeroGrade(m_MatCard);
        UpdateComposeNotice();
    }

    /// <summary>Filters the list: with an owner, its grade at level 30 and above; once the owner is given back, any level of that grade.</summary>
    public void SetHeroInven(bool SetOwner)
    {
        if (m_HeroInven is not { } list)
            return;
        list.SetPoupList([SortType.Grade, SortType.Name, SortType.Elemental, SortType.Job]);
        (list.m_ExceptMasterCard, list.m_ExceptSendGuild, list.m_ExceptSendTraining, list.m_ExceptPeriod) = (true, true, true, true);
        (list.m_SelectGroupCheck, list.m_ExceptionTroop, list.m_ExceptLockCard) = (false, false, false);
        if (SetOwner)
        {
            list.m_ExceptUnderLevel = 0;
            list.SetExceptCardGuid("");
            list.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_Compose");
        }
        else
        {
            list.m_ExceptUnderLevel = (int)NConstantsCS.Restriction.MaxCardLevel;
            list.EmptyMessage = NUtil.Localize(m_OwnerCard is null ? "Hero_EmptyMessage_ComposePossible" : "Hero_EmptyMessage_ComposeMat");
            // The material must share the owner's grade, and the owner is kept out of the list so
            // that it cannot be its own material.
            if (m_OwnerCard is { } owner)
            {
                list.m_SelectCardGrade = owner.GetCardGrade();
                list.SetExceptCardGuid(owner.CardGuid);
            }
        }
        list.SetSortType(SortType.Grade);
        list.m_lbEmptyMessage?.Text = NUtil.Localize("Label_Reborn_NOHero");
        // The list is refreshed last, once its filters, sort and messages are set.
        list.UpdateHeroDeckInvenBySession(true);
    }

    /// <summary>
    /// Picking hero 7 makes it the material, and picking 7 again clears it. Picking 9 while 7 is
    /// chosen unmarks 7 and takes 9. With select false, only the present material is cleared;
    /// another hero changes nothing.
    /// </summary>
    public void SetMaterialCard(NUpdateCardInstInfo? info, bool select)
    {
        if (info?.mCardInst is not { } hero)
            return;
        if (select && m_MatCard?.Card_Seq == hero.Card_Seq)
        {
            ClearMaterial();
            UpdateGui();
            return;
        }
        if (select)
        {
            // The old material is unmarked twice: in the troop inventory by Card_Seq, and on its
            // tile if the list has one.
            if (m_MatCard is { } previous)
            {
                NCardTroopInven.sm_Instance?.SetSelected(previous.Card_Seq, false);
                m_HeroInven?.FindCharCardGui(previous)?.SetSelected(false, true);
            }
            m_MatCard = hero;
            // The material shows the look of its kind, not its own growth.
            if (NDataManager.sm_Instance?.FindCardData(hero.m_CardIndex) is { } row)
                BuildModel(Manager?.m_MaterialCharacter, new NCardInstance(row));
        }
        else if (m_MatCard?.Card_Seq == hero.Card_Seq)
            ClearMaterial();
        UpdateGui();
    }

    /// <summary>
    /// Compares Card_Seq, which tells apart two heroes of the same kind; without a material it is
    /// false.
    /// </summary>
    public bool IsSameMaterialCard(NUpdateCardInstInfo info) => m_MatCard is { } material && info.mCardInst?.Card_Seq == material.Card_Seq;

    /// <summary>
    /// The side shows the hero passed in, but the button follows m_MatCard, so callers pass
    /// m_MatCard to keep the two in step.
    /// </summary>
    public void UpdateMatHeroGrade(NCardInstance? cardInst)
    {
        m_matHeroGrade?.Node.Active = cardInst is not null;
        ShowSide(cardInst, m_matHeroGrade, m_lbMatName, m_lbMatLevel, m_spMatAtt, m_lbMatClass);
        UpdateComposeBtn();
    }

    public void UpdateComposeBtn() => m_btnCompose?.Enabled = m_MatCard is not null;

    public void UpdateComposeNotice()
    {
        // Without an owner the grade counts as 1, the same fallback as in ComposeNotice.
        var grade = m_OwnerCard?.GetCardGrade() ?? 1;
        m_lbComposeNotice?.Text = NUtil.Localize(ComposeNotice(m_OwnerCard, m_MatCard));
        var classes = ClassNotice(m_OwnerCard, m_MatCard);
        // ClassNotice gives an empty text until both classes are known, and the label is then
        // blanked instead of being put through the localized format.
        m_lbClassNotice?.Text = classes is "" ? "" : NUtil.Localize("Compose_ClassNotice", classes);
        m_ComposeGrade?.Node.Active = m_MatCard is not null;
        // The stars of the result follow from the owner's grade alone, which suffices because the
        // list offers materials of that same grade.
        if (m_MatCard is not null)
            ItemLooks.ShowStars(m_ComposeGrade, ComposeRules.ComposeResultGrade(grade));
    }

    /// <summary>
    /// Turns the list to picking an owner: the level limit and the excluded hero are lifted. The
    /// owner and material fields themselves are not touched here.
    /// </summary>
    public void HeroListReset()
    {
        SetHeroInven(true);
        UpdateMatHeroGrade(m_MatCard);
        UpdateComposeNotice();
    }

    public void OnClick_CardCompose()
    {
        if (m_OwnerCard is not null && m_MatCard is not null)
            SendCardCompose();
    }

    public void SendCardCompose()
    {
        // Checked again because this method is public and can be called without the button's
        // handler.
        if (m_OwnerCard is not null && m_MatCard is not null)
            Manager?.CardCompose();
    }

    public void OnClick_PreSceneStage() => Manager?.ChangeToPreSceneStage();

    protected override void OnCreate()
    {
        // Both stay hidden until a material is chosen; UpdateMatHeroGrade and UpdateComposeNotice
        // show them.
        m_matHeroGrade?.Node.Active = false;
        m_ComposeGrade?.Node.Active = false;
    }

    protected override void OnStart()
    {
        base.OnStart();
        // Taken before the routine starts, since InitHeroDeckInven looks at m_OwnerCard to decide
        // on the list's title.
        TakeSessionOwner();
        StartRoutine(InitHeroDeckInven());
    }

    protected override void OnDestroy() => m_MatCard = null;

    /// <summary>The list is made once the screen stands, and takes the owner's place in its title when there is one.</summary>
    private IEnumerator InitHeroDeckInven()
    {
        yield return Wait.EndOfFrame;
        // The check on m_HeroInven keeps a second run from adding a second list.
        if (m_HeroDeckInvenPrefab is not null && m_HeroDeckInvenParent is not null && m_HeroInven is null)
        {
            m_HeroInven = NGuiBase.AddChild(m_HeroDeckInvenParent, m_HeroDeckInvenPrefab).Get<NHeroDeckInvenGui>();
            if (m_OwnerCard is not null)
                m_HeroInven?.HideTopMenu(NUtil.Localize("Label_Reborn_MaterialHero"));
        }
        // Runs even when no list could be made, so the owner's side and the notice are still
        // drawn.
        RefreshGui();
    }

    private void TakeSessionOwner()
    {
        // Only ever replaces the owner. When the session names no hero, or the hero is not found,
        // the present owner stays.
        if (NSession.sm_Session is { m_SelectCardGuid: not "" } && NCardTroopInven.SelectedHero is { } hero)
            m_OwnerCard = hero;
    }

    private void ShowOwner()
    {
        ShowSide(m_OwnerCard, m_selectHeroGrade, m_lbSelectName, m_lbSelectLevel, m_spSelectAtt, m_lbSelectClass);
        // The price depends on the owner's grade, so without an owner the label keeps its text.
        if (m_OwnerCard is { } owner)
            m_lbComposeGold?.Text = NUtil.Grouped(NDataManager.GetPriceCardComposeGold(owner.GetCardGrade()));
    }

    private static void ShowCard(NUpdateCardInstInfo? card, NCardInstance? hero)
    {
        if (card is null)
            return;
        // The hero is set between the reset and the update, so the update draws the new one.
        card.ResetCardInfo();
        card.mCardInst = hero;
        card.UpdateByCardInst();
    }

    /// <summary>Shows a hero's stars, name, level, element and class, or hides them without one.</summary>
    private static void ShowSide(NCardInstance? hero, Widget? stars, Label? name, Label? level, Sprite? element, Label? cardClass)
    {
        // Without a hero the grade is passed as 0, and the name, level and element are switched
        // off below.
        ItemLooks.ShowStars(stars, hero?.GetCardGrade() ?? 0);
        name?.Node.Active = hero is not null;
        level?.Node.Active = hero is not null;
        element?.Node.Active = hero is not null;
        cardClass?.Text = "";
        if (hero is null)
            return;
        name?.Text = hero.GetCardName();
        level?.Text = string.Format(Invariant.Culture, LevelFormat, hero.Level);
        if (hero.CardData is not { } row)
            return;
        // The sprite name is the attribute's enum name in lower case after flag_, so renaming an
        // enum member changes the sprite that is looked for.
        element?.SpriteName = $"flag_{row.m_Attribute.ToString()}".ToLowerInvariant();
        cardClass?.Text = NCardData.GetCardClassString(row.m_CardClass);
        cardClass?.Color = row.GetCardClassColor();
    }
}
