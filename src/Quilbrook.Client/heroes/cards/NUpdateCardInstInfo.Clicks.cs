using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

// The taps that a template can bind, and the table that says what a tap means on each screen.
public partial class NUpdateCardInstInfo
{
    /// <summary>What a route leaves of the copies dialog in which the card may lie.</summary>
    private enum Copies
    {
        Stay,
        Close,
    }

    private bool OpensStack => CardCnt >= 1 && NConfigManager.CardOverlap && !m_bFromCardSelector && !LessonOverlay.Playing;

    public void OnClickProcess()
    {
        if (NSession.sm_Session is not { } session)
            return;
        if (m_IsPostCheck)
        {
            ChooseFromPost();
            return;
        }

        NHeroManager.sm_Instance?.m_selectCard = this;
        if (mCardInst is { } hero && OpensStack)
            Dialogs.Open<NPanelHeroOverlapDlg>(NConstants.NPanelHeroOverlapDlg_Path)?.m_CardGroup = hero.GetCardGroup();
        else if ((RouteAnyCard(session) ?? RouteHero(session)) == Copies.Close)
            NPanelHeroOverlapDlg.sm_Instance?.OnClick_Close();
    }

    /// <summary>A tap on the portrait, which first warns of a time limit where that matters.</summary>
    public void OnClick_Pic()
    {
        if (InvasionTakesTap())
            return;
        var warning =
            IsOpen<NHeroSellInfoGui>() ? "Period_MSG_NoticeCardSell"
            : IsOpen<NHeroDecompositionGui>() ? "Period_MSG_NoticeCardDecomposition"
            : null;
        var isInGuild = warning is null && InGuildScene();
        if (mCardInst is null && (warning is not null || isInGuild))
            return;

        var isLimited = mCardInst?.GetPeriodCheck() == true;
        if (isLimited && warning is not null && !m_Selected)
            Confirm(warning, OnClickProcess);
        else if (isLimited && isInGuild)
            HeroRefusal.ShowBox("Label_Guild_Troop_TimeHero_Err_Name", "Label_Guild_Troop_TimeHero_Err");
        else
            OnClickProcess();
    }

    public void OnClick_Tuto()
    {
        if (Stage == SceneStage_Lobby && mCardData is { } row)
            ChooseRowForLetter(row);
    }

    public void OnClick_PeriodUnLock()
    {
        if (mCardInst is { } hero)
            OpenPeriodUnLock(this, hero, "Label_TimeLimit_Guide_1");
    }

    /// <summary>Offers to lift the hero's time limit. False when it has none.</summary>
    public bool PeriodCheckDlg()
    {
        if (mCardInst is not { } hero || !hero.GetPeriodCheck())
            return false;
        OpenPeriodUnLock(this, hero, "Label_TimeLimit_Guide_2");
        return true;
    }

    internal static void OpenPeriodUnLock(Component opener, NCardInstance? hero, string guideKey)
    {
        if (Dialogs.Open<NPeriodCardUnLockPopup>("bundle/gui/period/NPanelPeriodUnLockGui") is { } popup)
            opener.StartRoutine(popup.Load_Gui(hero, NUtil.Localize(guideKey)));
    }

    /// <summary>Whether the hero is neither locked nor in any of the player's own troops.</summary>
    public bool AvailableCards() =>
        mCardInst is { IsLock: false } hero
        && hero.BaseInfo.card_troop_info?.Exists(entry =>
            entry is { troop_type: >= TroopType.Troop_Base and <= TroopType.Troop_PvpManual, troop_no: > 0 }
        ) != true;

    /// <summary>Shows where the hero is in use.</summary>
    public bool SetTranscendCheck() => mCardInst is not null && NTranscendCheckGui.Open(mCardInst);

    /// <summary>The card as the letter's choice of a hero: chosen, or where it is the choice already, shown in the book.</summary>
    private partial void ChooseFromPost();

    /// <summary>The hero of the row as the letter's choice, or the book's page of the one that is the choice already.</summary>
    private partial void ChooseRowForLetter(NCardData row);

    /// <summary>The screens on which a card without an owned hero leads somewhere too. Null on the others.</summary>
    private Copies? RouteAnyCard(NSession session) =>
        session.m_SceneStage switch
        {
            SceneStage_RandLevel => Then(() => m_Selected = !m_Selected),
            SceneStage_SpecialCompose => PickForSpecialCompose(),
            SceneStage_Books or SceneStage_SpecialBooks => Then(() => OpenBookPage(session)),
            SceneStage_InfiniteSelect => Then(() => GoToHero(session)),
            _ => RouteOnModeScreen(session.m_SceneStage),
        };

    /// <summary>What a tap means on the modes' screens that lead somewhere without an owned hero too. Null on the others.</summary>
    private partial Copies? RouteOnModeScreen(NSceneStage stage);

    private Copies RouteHero(NSession session) =>
        mCardInst is not { } hero
            ? Copies.Stay
            : session.m_SceneStage switch
            {
                SceneStage_Hero => PickOnDeckScreen(session, hero, Decomposition),
                _ when session.IsDeckStage => IsOpen<NHeroManager>() ? PickOnDeckScreen(session, hero, DeckDecomposition) : Copies.Close,
                SceneStage_Promote => PickMaterial(hero, Promotion, PromoteSelect, Copies.Close),
                SceneStage_Compose => PickMaterial(hero, Composition, ComposeSelect, Copies.Close),
                SceneStage_Transcend => PickMaterial(hero, Transcendence, TranscendSelect, Copies.Close),
                SceneStage_Successor => PickMaterial(hero, Transcendence, SuccessorSelect),
                SceneStage_Enhance => PickMaterial(hero, Enhancement, EnchantSelect),
                SceneStage_HeroPotential => PickMaterial(hero, Potential, PotentialSelect),
                SceneStage_HeroLevelUp => PickMaterial(hero, LevelUp, LevelUpSelect),
                SceneStage_AngelAltar => PickMaterial(hero, Sacrifice, AngelAtlarSelect),
                SceneStage_Item => Then(() => PickOnItemScreen(session, hero)),
                SceneStage_Rune => Then(() => PickOnRuneScreen(hero)),
                SceneStage_Guild => PickInGuild(hero),
                SceneStage_GuildSendTroop => Then(() => PickToSend(hero)),
                SceneStage_Aventure => PickOnAdventure(session),
                SceneStage_Invade => PickForInvasion(session, hero),
                SceneStage_Daily => Then(() => GoToHeroFromDaily(session)),
                SceneStage_VisitHero => Then(() => HeroSocial.ShowVisitedHero(hero)),
                _ => Then(PickMercenary),
            };

    private static Copies Then(Action route)
    {
        route();
        return Copies.Close;
    }

    private static void Confirm(string questionKey, Action onYes) => NMessageBoxYesNo.Ask(NUtil.Localize(questionKey), onYes);

    private void Toggle() => SetSelected(!m_Selected, true);

    /// <summary>Whether an invasion's dialog takes the tap on the portrait, or opens for a defence tool's card.</summary>
    private partial bool InvasionTakesTap();

    /// <summary>Whether the guild's scene is open, where a hero with a time limit cannot be picked.</summary>
    private static partial bool InGuildScene();
}
