/*
 * Fills the panel that stands before a battle with titles, entry cost, buttons and the selected
 * troop's cards. Open writes the texts and pushes the panel; OnStart collects the card views,
 * fixes the troop type and then calls UpdateTroop. That either asks for the troop's data, leaving
 * the drawing to the reply, or goes on through UpdateChangeTroopNo to UpdateGui. UpdateGui shows
 * one formation's group and puts the deck's heroes into its slots, so it depends on the lists that
 * OnStart has built.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Battle;

/// <summary>Shows the deck and the entry cost before a raid, survival, duel, arena, babel or story battle.</summary>
public partial class NPanelGameReadyGui : NGuiBase, IGameReadyPanel
{
    /// <summary>The opener writes both texts before it pushes the panel.</summary>
    public static string sm_titleName = "";
    public static string sm_troopName = "";

    public required Label m_titleLabel;
    public required Label m_Troop_Name;
    public required Label m_lbCampName;

    /// <summary>One group of hero cards for each formation; card k of a group shows deck slot k + 1.</summary>
    public Node[] m_CampDecks = [];
    /// <summary>
    /// Shown while the chosen deck is empty.
    /// </summary>
    public required Node m_NoHeroes;
    public NHeroDeckAbilityGui? m_HeroDeckAbilityGui;

    public Sprite? m_spIconTavro;
    public Sprite? m_spCostIconPvp;
    public Sprite? m_spCostIcon;
    public Label[] m_lbCount = [];
    public Label? m_lbButtonName;
    public Label? m_lbDTEnhancePrice;
    public Label? m_lbBabelStart;

    public Node? m_wgGame;
    public Node? m_wgFriend;
    public Node? m_wgPvp;
    public Node? m_wgSurvival;
    public Node? m_wgBabel;
    public Node? m_wgDual;
    public Node? m_BtnSkillMacro;
    public Node? m_BtnMecenary;

    /// <summary>
    /// Entry i holds the card views inside m_CampDecks[i]; empty until OnStart fills it.
    /// </summary>
    private List<NUpdateCardInstInfo>[] m_CampCardList = [];
    /// <summary>
    /// The views of the formation now shown, one of the lists above.
    /// </summary>
    private List<NUpdateCardInstInfo> m_CardInfos = [];
    /// <summary>
    /// Taken from the troop inventory once, in OnStart; a later change of selection there does not
    /// reach an open panel.
    /// </summary>
    private TroopType m_troopType;
    private NTroopsNo m_SelectTroop = NTroopsNo.TroopsNo_1;

    public static NPanelGameReadyGui? sm_Instance => Current<NPanelGameReadyGui>.Instance;

    /// <summary>The mode of the battle just fought, or else that of the screen behind the panel.</summary>
    public static NGameMode GameMode =>
        NGameManager.sm_GameManager?.GetGameMode()
        ?? SceneStage switch
        {
            SceneStage_LobbyVisit or SceneStage_Friend => NGameMode.PvPFriend,
            SceneStage_Guild => NGameMode.GuildWar,
            SceneStage_Survival => NGameMode.DeathTemple,
            SceneStage_Challenge => NGameMode.Challenge,
            SceneStage_Story => NGameMode.Story,
            SceneStage_Raid => NGameMode.Raid,
            SceneStage_Arena => NGameMode.Arena,
            SceneStage_Babel => NGameMode.Babel,
            SceneStage_ChallengeManual => NGameMode.PvPManual,
            _ => NGameMode.None,
        };

    /// <summary>
    /// The formation last passed to UpdateGui, which need not be the stored one.
    /// </summary>
    public NFormationType m_SelectTroopCamp { get; private set; } = NFormationType.FormationType_32;

    private static NSceneStage SceneStage => NSession.sm_Session?.m_SceneStage ?? SceneStage_None;

    private static NCardTroopInven? Troops => NCardTroopInven.sm_Instance;

    /// <summary>
    /// A stored 0 counts as no formation, just like a missing inventory, and both fall back to
    /// FormationType_32.
    /// </summary>
    private NFormationType StoredFormation =>
        Troops?.GetCampFormation(m_troopType, m_SelectTroop) is { } stored and not 0 ? stored : NFormationType.FormationType_32;

    public static NPanelGameReadyGui? Open(string titleKey, string troopKey)
    {
        (sm_titleName, sm_troopName) = (NUtil.Localize(titleKey), NUtil.Localize(troopKey));
        // The texts are written before this call because OnStart copies them into the labels.
        return Dialogs.Open<NPanelGameReadyGui>(NConstants.NPanelGameReadyGui_Path);
    }

    public void ShowPriceTavroIcon(bool show, int price = 0)
    {
        m_spIconTavro?.Node.Active = show;
        m_spCostIconPvp?.Node.Active = !show;
    }

    /// <summary>Shows the deck, unless it has to be fetched first: then the reply does.</summary>
    public void UpdateTroop()
    {
        m_SelectTroop = NTroopsNo.TroopsNo_1;
        // True means that a request is under way. Without an inventory the comparison gives false,
        // and an empty deck is drawn at once.
        var isFetching = Troops?.Request_TroopsInfo(m_troopType) == true;
        var isRaid = m_troopType == Troop_Raid;
        // A raid shows the deck's ability view in place of the formation's name.
        m_lbCampName.Node.Active = !isRaid;
        m_HeroDeckAbilityGui?.Node.Active = isRaid;
        if (isRaid)
            m_HeroDeckAbilityGui?.UpdateHeroDeckAbilityGui(Troop_Raid, false);
        if (!isFetching)
            UpdateChangeTroopNo();
    }

    public void UpdateChangeTroopNo() => UpdateGui(StoredFormation);

    public void UpdateGui(NFormationType formation)
    {
        m_SelectTroopCamp = formation;
        // The level is at least 1, also when no user is loaded.
        var level = Math.Max(NUserInstance.sm_Instance?.GetCampTypeLevel(StoredFormation) ?? 0, 1);
        m_lbCampName.Text = $"{NConstants.GetCampName(StoredFormation)} Lv.{level}";

        // Formations count from 1 and groups from 0: with three groups, formation 2 shows group 1,
        // and formation 5 is held at group 2.
        var group = NUtil.Clamp((int)formation - 1, 0, m_CampDecks.Length - 1);
        NUtil.ShowOnly(m_CampDecks, group);
        m_CardInfos = m_CampCardList.ElementAtOrDefault(group) ?? [];
        var deck = Troops?.m_TroopDic.GetDeckCardArray(m_troopType, m_SelectTroop) ?? [];
        m_NoHeroes.Active = deck is [];
        foreach (var (index, card) in m_CardInfos.Index())
        {
            // View 0 looks for the hero in slot 1, view 1 for slot 2. If two heroes claim a slot,
            // the later one in the deck is shown; a view without a hero is hidden and its card
            // cleared.
            var hero = deck.LastOrDefault(member => member.GetDeckSlotPos(m_troopType, m_SelectTroop) == index + 1);
            card.Node.Active = hero is not null;
            card.Card_Inst = hero;
        }
    }

    protected override void OnEnable() => ShowPriceTavroIcon(false);

    protected override void OnStart()
    {
        base.OnStart();
        (m_titleLabel.Text, m_Troop_Name.Text) = (sm_titleName, sm_troopName);
        // Inactive children are included because UpdateGui hides every group but one, and a hidden
        // group's cards must still be found. This has to come before UpdateTroop, which draws from
        // these lists.
        m_CampCardList = [.. m_CampDecks.Select(group => group.GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true))];
        m_troopType = Troops?.SelectedTroopType ?? default;
        if (m_troopType == Troop_Raid)
            NStageInstance.sm_Instance?.Request_InGameCardInfos(Troop_Raid);

        m_spCostIcon?.SpriteName = GetWealthSprite(m_troopType);
        foreach (var label in m_lbCount)
            label.Text = $"X {NUtil.Grouped(EntryCost)}";
        // After a battle its mode decides, before one the scene does. GameMode cannot serve both
        // cases: it has no entry for SceneStage_Aventure and would give None there.
        m_BtnMecenary?.Active = BattleStatus.Exists
            ? GameMode is NGameMode.Adventure or NGameMode.Raid
            : SceneStage is SceneStage_Aventure or SceneStage_Raid;
        m_BtnSkillMacro?.Active = !NUserInstance.IsLockContent(NPolicyLockContent.Skill_Macro);
        ShowButtonsOf(GameMode);
        // Comes last, since it needs the card lists and the troop type set above.
        UpdateTroop();
    }

    private void ShowButtonsOf(NGameMode mode)
    {
        var shown = mode switch
        {
            NGameMode.DeathTemple => m_wgSurvival,
            NGameMode.Challenge => m_wgPvp,
            NGameMode.PvPFriend => m_wgFriend,
            NGameMode.Babel => m_wgBabel,
            NGameMode.PvPManual => m_wgDual,
            _ => m_wgGame,
        };
        // Groups that the template lacks are skipped. If the mode's own group is missing, the
        // others are still hidden and no start group shows.
        foreach (var group in new[] { m_wgGame, m_wgFriend, m_wgPvp, m_wgSurvival, m_wgBabel, m_wgDual })
            group?.Active = group == shown;
        m_lbDTEnhancePrice?.Text = $"x{NUtil.Grouped(EnhancedEntryPrice)}";
        m_lbBabelStart?.Text = NUtil.Localize("Challenge") + BabelEntries;
    }

    /// <summary>What the entry costs, in the wealth that the troop's mode takes.</summary>
    private partial int EntryCost { get; }

    /// <summary>How many entries of the babel tower are left today, as "(left/all)"; empty when none is counted.</summary>
    private static partial string BabelEntries { get; }
}
