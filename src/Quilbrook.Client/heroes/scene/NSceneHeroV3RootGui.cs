/*
 * Runs the hero screen's two modes, the deck and one hero in detail, and keeps title, buttons,
 * panels and stage in step. SetHeroDetailMode sends a change of mode to SwitchTo and a repeated
 * request for the detail to ShowOtherHero; a repeated request for the deck does nothing. SwitchTo
 * stores the mode before all else, since the steps after it read it through IsDetail, and ends by
 * clearing the detail or by starting to load the selected hero's model.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Heroes;

/// <summary>The screen of the hero scene and of every mode's deck scene. It shows either the deck, or one hero in detail.</summary>
public partial class NSceneHeroV3RootGui : NSceneHeroRootGui
{
    private const float DeckFadeTime = 0.4f;

    /// <summary>
    /// Keys for NUtil.Localize, passed on exactly as spelt, for each stage's deck and detail title.
    /// A stage without an entry keeps the title already on show.
    /// </summary>
    private static readonly Dictionary<NSceneStage, (string Deck, string Detail)> Titles = new()
    {
        [SceneStage_Hero] = ("Label_Hero_Manager", "Label_Hero_Detail"),
        [SceneStage_GuildDeck] = ("Label_Guild_Manager", "Label_Guild_Detail"),
        [SceneStage_SurvivalDeck] = ("Label_DeathTemple_Manager", "Label_DeathTemple_Deatil"),
        [SceneStage_ChallengeDeck] = ("Label_Challenge_Manager", "Label_Challenge_Detail"),
        [SceneStage_RaidDeck] = ("Label_Raid_Manager", "Label_Raid_Detail"),
        [SceneStage_RoadTrialDeck] = ("Label_RoadTrial_Manager", "Label_RoadTrial_Deatil"),
        [SceneStage_InfinityDeck] = ("Label_Infinity_Manager", "Label_Infinity_Deatil"),
        [SceneStage_ArenaDeck] = ("Label_Arena_Manager", "Label_Arena_Detail"),
        [SceneStage_StoryDeck] = ("Label_Story_Manager", "Label_Story_Detail"),
        [SceneStage_BabelDeck] = ("Label_Babel_Manager", "Label_Babel_Detail"),
        [SceneStage_ChallengeManualDeck] = ("Label_Dual_Manager", "Label_Dual_Detail"),
    };

    public required Label m_txModeName;
    public required NHeroDeckInfoGui m_HeroDeckInfoGui;
    public required NHeroDeckAbilityGui m_HeroDeckAbilityGui;
    public required TweenAlpha m_TwAlphaDeckAbility;
    public required TweenAlpha m_TwAlphaDeckEdit;
    public Template? m_HeroDeckEditPrefab;

    /// <summary>The heroes banned from the arena this season: the panel, its slots, and the slots' portraits.</summary>
    public Node? m_BanHeroGroup;
    public Node[] m_BanHero = [];
    public Sprite[] m_BanHeroPics = [];

    /// <summary>Says that nobody is banned, where the panel would otherwise stand empty.</summary>
    public Node? m_BanNone;

    /// <summary>A hero has been inspected, so the list's selection frame is in use.</summary>
    private bool m_bSelect;

    public static new NSceneHeroV3RootGui? sm_Instance => Current<NSceneHeroV3RootGui>.Instance;

    private static NRtHeroManager? Manager => NRtHeroManager.sm_Instance;

    /// <summary>
    /// A missing session counts as SceneStage_None, which has no entry in Titles, so the title is
    /// then left alone.
    /// </summary>
    private static NSceneStage Stage => NSession.sm_Session?.m_SceneStage ?? SceneStage_None;

    public override void SetHeroDetailMode(NHeroDetailMode openDetailMode)
    {
        if (openDetailMode != m_HeroDetailMode)
            SwitchTo(openDetailMode);
        else if (IsDetail)
            ShowOtherHero();
    }

    public override void UpdateCampType()
    {
        var formation = NCardTroopInven.SelectedFormation;
        m_HeroCampType?.Text = NConstants.GetCampName(formation);
        // The level shown is at least 1: a missing user gives 1, and a level of 0 is raised to 1.
        m_HeroCampLevel?.Text = $"{Math.Max(1, NUserInstance.sm_Instance?.GetCampTypeLevel(formation) ?? 1)}";
    }

    public void UpdateDeckPower() => m_HeroDeckAbilityGui.UpdateHeroDeckAbilityGui(Manager?.GetTroopType() ?? TroopType.Troop_Base, false);

    public void ShowDeckAbility(bool show) => m_TwAlphaDeckAbility.PlayTo(show ? 1 : 0);

    public void ShowDeckEdit(bool show) => m_TwAlphaDeckEdit.PlayTo(show ? 1 : 0);

    public override void OpenDeckEditdlg()
    {
        if (NCardTroopInven.SelectedHero is { } hero && Manager is { } manager)
            manager.PushDialog(m_HeroDeckEditPrefab)?.Get<NHeroDeckEditDlg>()?.Init(manager.GetTroopType(), hero);
    }

    public void UpdateBanHero(bool show)
    {
        // Outside the arena's deck the panel is hidden whatever the caller asks, so SwitchTo can
        // call this for any stage.
        show &= OnArenaDeck();
        m_BanHeroGroup?.Active = show;
        var groups = show ? ArenaSeasonBans() : null;
        var banned = NCardData.StrongestOf(groups?.Select(group => (int)group) ?? []);
        // With two banned heroes and three slots, slots 0 and 1 are shown and slot 2 is hidden;
        // with no bans to show, the list is empty and all slots are hidden.
        foreach (var (index, slot) in m_BanHero.Index())
            slot.Active = index < banned.Count;
        m_BanNone?.Active = banned.Count == 0;
        // Pairs by order and stops at the shorter list, so a portrait beyond the last ban keeps
        // its old picture.
        foreach (var (portrait, row) in m_BanHeroPics.Zip(banned))
            (portrait.Atlas, portrait.SpriteName) = (row.GetCardAtlas(), row.GetCardSpriteName());
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_TxAppearance?.Node.Active = false;
        StartRoutine(CreateHeroInvenCo());
    }

    private void SwitchTo(NHeroDetailMode mode)
    {
        m_HeroDetailMode = mode;
        // True when the session came here for one hero. On the way into the detail it makes the
        // deck vanish at once instead of over DeckFadeTime; on the way to the deck the action is
        // reset.
        var cameForDetail = NSession.sm_Session?.m_SessionAction == NSessionAction.SessionAction_HeroDetail;
        if (IsDetail)
        {
            m_bSelect = true;
            m_HeroDeckInfoGui.ClearTroopInGuiList();
        }
        else
        {
            if (cameForDetail)
                NSession.sm_Session?.m_SessionAction = NSessionAction.SessionAction_None;
            CloseItemInfo();
            CloseAbility();
        }

        ShowTitle(Stage);
        ShowButtons(IsDetail);
        UpdateNextPrepButton();
        UpdateBanHero(!IsDetail);
        UpdateCampType();
        NHeroDeckInvenGui.sm_Instance?.ShowSelectBox(IsDetail);
        ArrangePanels();
        Manager?.FadeDeckModel(IsDetail, IsDetail && cameForDetail ? 0 : DeckFadeTime);

        // For the deck, BuildDetailGui takes its clearing branch. For the detail, only the model's
        // load is started and no panel is built at this point; without a selected hero that has a
        // data row, nothing is loaded.
        if (!IsDetail)
            BuildDetailGui();
        else if (NCardTroopInven.SelectedHero is { CardData: { } row } hero)
            Manager?.StartInstanceAssetModelLoading(row, hero.CoustumeIndex, hero.IsSuccessor);
    }

    /// <summary>Brings in the panels of the current mode, and sends the others away.</summary>
    private void ArrangePanels()
    {
        m_HeroDeckInfoGui.OpneHeroDeckInfoGui(!IsDetail);
        m_DetailModeCollider?.Active = IsDetail;
        ShowDeckAbility(!IsDetail);
        // Needs both the deck and the deck edit mode, so coming back from the detail shows the
        // edit controls only if editing is still on.
        ShowDeckEdit(!IsDetail && Manager is { DeckEditMode: true });
        OpenHeroInven(!IsDetail);
        // Runs in both directions, so panels left from an earlier hero are gone before new ones
        // are built.
        ClearHeroDetailGui();
    }

    private void ShowTitle(NSceneStage stage)
    {
        if (!Titles.TryGetValue(stage, out var titles))
            return;
        // The infinity stage serves two towers: the dragon tower swaps both keys, and the other
        // keeps the pair from the table.
        if (stage == SceneStage_InfinityDeck && InDragonTower())
            titles = ("Label_Dragon_Manager", "Label_Dragon_Deatil");
        m_txModeName.Text = NUtil.Localize(IsDetail ? titles.Detail : titles.Deck);
    }

    /// <summary>The heroes that the arena's season bans, where one is under way.</summary>
    private static partial List<uint>? ArenaSeasonBans();

    /// <summary>Whether the scene is the arena's deck.</summary>
    private partial bool OnArenaDeck();

    /// <summary>Whether the infinite tower under way is the dragon tower rather than the angel's.</summary>
    private static partial bool InDragonTower();

    /// <summary>Closes the item information over the screen, if it is open.</summary>
    private static partial void CloseItemInfo();
}
