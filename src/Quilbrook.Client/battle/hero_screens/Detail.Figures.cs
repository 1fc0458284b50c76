/*
 * Feeds the hero detail, book, potential, item and view screens from a pair: the card instance and
 * the NPlayer built from it, whose m_Ability the stat panels show. NSceneHeroV3RootGui drives the
 * main path: ShowDetail spawns the figure if needed and opens the panels, and UpdateGui passes
 * hero and figure to the Init methods of the info and menu panels. The ability objects are handed
 * over by reference, so a figure has to be built before its panels are refreshed.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Data.NConstantsCS;
using static Quilbrook.Heroes.HeroRefusal;

namespace Quilbrook.Heroes;

// The battle's part of the hero's detail screens: the hero's figure, whose stats, skills and gear they show.
public partial class NHeroDetailInfoGui
{
    public NPlayer? m_Player;

    /// <summary>
    /// Both fields are set even for a null hero, so the panel forgets the old pair, but nothing on
    /// screen is redrawn then.
    /// </summary>
    public void Init(NCardInstance? cardInst, NPlayer? nPlayer)
    {
        (m_CardInst, m_Player) = (cardInst, nPlayer);
        if (cardInst is null)
            return;

        // The item list takes the block's place, and the hero screen shows the block again itself.
        var isCovered = BagIsOpen();
        // An open bag hides the block in either case. With the bag closed, it is turned on here
        // only if no NSceneHeroV3RootGui exists.
        if (isCovered || NSceneHeroV3RootGui.sm_Instance is null)
            m_DetailInfoObj.Active = !isCovered;
        if (!isCovered)
            ShowHero(nPlayer);

        InitPeriod();
        UpdateCardLock();
        foreach (var (mark, types) in TroopMarks)
            mark?.Active = types.Any(type => cardInst.BaseInfo.FindCardTroopInfo(type) is not null);
        ArrangeButtons();
    }

    public void UpdateDetailAbility()
    {
        // Live filters the figure, so a missing one leaves the shown numbers alone. The stats are
        // rebuilt first because the panel's coroutine displays them.
        if (m_Player.Live is not { } model)
            return;
        model.BuildPlayerAbility();
        m_AbilityInfo.StartUpdateGuiCo();
    }

    private void ShowHero(NPlayer? model)
    {
        m_CardInfo.Card_Inst = m_CardInst;
        if (model is not null)
            m_AbilityInfo.Ability = model.m_Ability;
    }
}

public partial class NHeroDetailMenuGui
{
    public void Init(NCardInstance? hero, NPlayer? model)
    {
        m_CardInst = hero;
        if (hero is null)
            return;
        if (m_ItemInvenGui is { } items)
        {
            items.CardInst = hero;
            items.ReflashItemInven();
        }
        m_SkillInvenGui?.Player = model;

        var successorOpen = !NUserInstance.IsLockContent(NPolicyLockContent.Successor);
        m_BtnSuccessor?.Node.Active = successorOpen;
        // Level up and successor share one place: level up shows where the screen has no successor
        // button or that content is locked.
        m_BtnLevelUp?.Active = m_BtnSuccessor is null || !successorOpen;
        m_BtnEnhance?.Active = true;
        GrowthLooks.Show(hero, m_BtnSuccessor, m_BtnPotential);
        if (m_BtnCompose is not null)
            m_objComposeCheck?.Active = CanCompose(hero);
        SetPeriodFrame(hero.GetPeriodEndCheck());
        UpdateSkillExtra();
    }
}

public partial class NSceneBooksDetailRootGui
{
    /// <summary>
    /// Has no waits, so the work is done in one step once the coroutine is run; calling it without
    /// running it does nothing. Without a card row it stops after the panels, and the buttons keep
    /// their former state.
    /// </summary>
    public IEnumerator UpdateGuiCo()
    {
        if (Manager is not { } manager)
            yield break;
        SwitchAbilityStory();
        var hero = manager.m_CardInstance;
        m_CardInfo.Card_Inst = hero;
        m_StoryInfo?.Card_Inst = hero;
        if (m_SkillInven is { } skills)
        {
            skills.Player = manager.m_DetailPlayer;
            skills.Node.Active = true;
            skills.UpdateSkillInvenGui();
            m_UpdateSkillInven = true;
        }
        m_Ability?.Ability = manager.m_DetailPlayer.m_Ability;
        m_AbilityGraph?.Ability = manager.m_DetailPlayer.m_Ability;
        if (hero?.CardData is not { } row || NDataManager.sm_Instance is not { } data)
            yield break;

        m_BtnDemote?.Enabled = hero.GetCardDemoteCardData() is not null;
        m_BtnPromote?.Enabled = hero.GetCardPromoteCardData() is not null;
        // An index of -1 means that the hero has no special rebirth, which disables the button.
        m_BtnCompose?.Enabled = data.GetSpecialRebirthCardIndex(hero.m_CardIndex) != -1;
        m_lbCardEnhantLevel?.Node.Active = true;
        m_lbCardEnhantLevel?.Text = $"+{hero.GetCardEnhance()}";
        m_BtnEvolution?.Enabled = !data.IsEpicCard(row.m_CardGroup);
        m_BtnShowcase?.Node.Active = !NUserInstance.IsLockContent(NPolicyLockContent.ShowCase);
        m_BtnShowcase?.Enabled = row.m_ShowcaseId > 0;
        m_OpenForum?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Forum_Hero);
        m_BackStory?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.BackStroy);
        // The text is only written while its node is visible in the hierarchy and the row has
        // appearances; otherwise it keeps what it had.
        if (m_TxAppearance is { Node.ActiveInHierarchy: true } looks && row.m_Appearances.Count > 0)
            looks.Text = NSceneHeroV3RootGui.AppearanceOf(row);
        UpdateHostilityHero(row);
    }

    public void OnClick_BackStroy()
    {
        if (Manager?.m_DetailPlayer.m_CardInstance?.CardData is { } row)
            Dialogs.Open<NPanelBackStoryDlg>(NConstants.NPanelBackStoryDlg_Path)?.CardData = row;
    }
}

public partial class NSceneCardPotentialRootGui
{
    public NPlayer? m_PlayerInGui;

    protected override void OnStart()
    {
        base.OnStart();
        ShowFaded(false);
        // Gives the unit the hero's stats without a model, before the panels below are set up.
        if (Owner is { } hero && m_PlayerInGui is { } unit)
            unit.BuildPlayerNoModel(hero);
        InitModeGui();
        InitHeroEnhanceGui();
        ClearMat();
        UpdateCount();
        UpdateHerPotentialGui();
    }
}

public partial class NSceneDetailRootGui
{
    public void OnClick_Enhance()
    {
        if (Manager is not { } manager)
            return;
        // The checks go from missing hero to highest enhancement, so the level is only read from a
        // hero that exists and the scene only changes for one that can still grow.
        if (manager.m_DetailPlayer.m_CardInstance is not { } hero)
            NoHero();
        else if (hero.GetCardEnhance() >= CardEnhanceDefine.MAX_CARD_ENHANCE_LEVEL)
            ShowBox("Message_Hero_Reinforce_Name", "Message_Hero_Reinforce");
        else
            manager.ChangeToEnhance();
    }

    public void OnClick_SkillEnhance()
    {
        if (Manager is not { } manager)
            return;
        if (manager.m_DetailPlayer.m_CardInstance is null)
            NoHero();
        else
            manager.ChangeToSkillEnhance();
    }

    public IEnumerator UpdateAbilityDetailCo()
    {
        // The panels share the unit's one ability object. The detail panel gets it only while it
        // is open.
        if (Manager?.m_DetailPlayer is not { } unit)
            yield break;
        if (m_AbilityDetail is { Active: true } && m_AbilityDetail.GetInChildren<NUpdateAbilityInfo>() is { } panel)
            panel.Ability = unit.m_Ability;
        m_AbilityGraph?.Ability = unit.m_Ability;
        m_HeroAbilityGui?.Ability = unit.m_Ability;
        m_HeroDetailAbilityGui?.Ability = unit.m_Ability;
    }
}

public partial class NSceneHeroItemRootGui
{
    public void UpdateGui()
    {
        var unit = Manager?.m_HeroItemPlayer;
        var hero = unit?.m_CardInstance;
        if (m_NItemInvenGui is { } gear)
        {
            // A hero already set on the inventory is kept, so the current figure's hero is only a
            // default for an empty one.
            if (gear.CardInst is null)
                gear.CardInst = hero;
            gear.ReflashItemInven();
        }
        m_NUpdateCardInstInfo?.Card_Inst = hero;
        m_NUpdateAbilityInfo?.Ability = unit?.m_Ability;
    }
}

public partial class NSceneHeroV3RootGui
{
    public override void SetHeroDetailMode_Detail()
    {
        m_HeroDetailMode = NHeroDetailMode.Detail;
        // The manual challenge deck borrows the title of the ordinary challenge deck; other stages
        // use their own.
        ShowTitle(Stage == SceneStage_ChallengeManualDeck ? SceneStage_ChallengeDeck : Stage);
        ArrangePanels();
        BuildDetailGui();
        // The camera moves only if both its position and its target are placed in the scene. The
        // panels are already built by then, so they appear either way.
        if (Manager is not { m_CamPosDetail: { } eye, m_CamTarDetail: { } target } manager)
            return;
        manager.m_MainCamera?.SetCameraDirectMove(eye.Position, target.Position);
        manager.SetHeroDetailCamera(true, true);
    }

    public void OpenLeaderDlg(NCardInstance? leadCardInst)
    {
        if (leadCardInst is null)
            NOkMessageBox.Notify("Incorrect_Information");
        else
            Dialogs.Open<NPanelLeaderDlg>(NConstants.NPanelLeaderDlg_Path)?.UpdateLeaderDlg(leadCardInst);
    }

    /// <summary>
    /// Rebuilds the panels for another hero while the detail view stays open. The old ones are
    /// cleared first so that two sets do not overlap.
    /// </summary>
    private void ShowOtherHero()
    {
        ClearHeroDetailGui();
        BuildDetailGui();
        ShowButtons(true);
        UpdateNextPrepButton();
        if (Manager is { } manager)
        {
            // A detail figure resets the mode to -1; without one the mode stays as it is.
            manager.m_DetailMode = manager.PlayerDetail is null ? manager.m_DetailMode : -1;
            manager.SetHeroDetailCamera(true, false);
            manager.SetHeroDeckCollision(false);
            manager.PlayerDetail?.Greet();
        }
        if (m_bSelect && NHeroDeckInvenGui.sm_Instance?.ShowSelectBox(true) == true)
            CloseAbility();
    }

    /// <summary>
    /// Read afresh at each use, so it follows the manager when a new detail figure is spawned.
    /// </summary>
    private static NPlayer? Model => Manager?.PlayerDetail;

    public override void UpdateGui()
    {
        // The panels need both the selected hero and its figure. The ability, item and deck power
        // displays are refreshed even when one is missing.
        if (NCardTroopInven.SelectedHero is { } hero && Model is { } model)
        {
            CurHeroDetailInfoGui?.Init(hero, model);
            CurHeroDetailMenuGui?.Init(hero, model);
        }
        CurHeroDetailAbilityGui?.StartUpdateGuiCo();
        CurHeroDetailItemFrameGui?.UpdateGui();
        UpdateDeckPower();
    }

    public override void ToggleAbility()
    {
        // If a panel was open, closing it is the whole action; a new one is only added when there
        // was none and a figure exists.
        if (CloseAbility() || Model is not { } model)
            return;
        m_CurHeroDetailAbilityGui = Add<NUpdateAbilityInfo>(m_HeroDetailAbilityGuiPrefab, m_HeroDetailAbilityParent);
        m_CurHeroDetailAbilityGui?.Ability = model.m_Ability;
    }

    private void ShowDetail(NCardInstance hero)
    {
        // Spawns only when the figure is missing or carries another Card_Seq, so showing the same
        // hero again keeps its model. This comes first because the panels below read Model.
        if (Model?.CardSeq != hero.Card_Seq)
            Manager?.SpawnPlayerDetail(hero);
        Manager?.SetHeroDetailCamera(true, true);
        Manager?.SetHeroDeckCollision(false);

        OpenDetailInfo(hero);
        // The old menu is closed before its field takes the new one; otherwise it would stay in
        // the scene with nothing holding it.
        Close(ref m_CurHeroDetailMenuGui);
        m_CurHeroDetailMenuGui = Add<NHeroDetailMenuGui>(m_HeroDetailMenuGuiPrefab, m_HeroDetailMenuParent);
        m_CurHeroDetailMenuGui?.Init(hero, Model);
        if (Model is { } model)
            CurHeroDetailAbilityGui?.Ability = model.m_Ability;
        if (hero.CardData is { } row)
            m_TxAppearance?.Text = AppearanceOf(row);
    }
}

public abstract partial class HeroViewRootGui
{
    public void SetSkillInvenPlayer(NPlayer? unit)
    {
        // A null unit leaves the panels on the hero they showed before.
        if (unit is null)
            return;
        m_UpdateAbilityInfo?.Ability = unit.m_Ability;
        if (m_SkillInvenGui is { } skills)
        {
            skills.Player = unit;
            skills.UpdateSkillInvenGui();
        }
    }
}
