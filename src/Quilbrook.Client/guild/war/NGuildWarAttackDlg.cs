/*
 * Open pushes the dialog and sets the stage and the gate, then OnStart asks for the defenders, the
 * attack history and the player's troop. Where a request method returns false, the matching part
 * is drawn at once from the stores; otherwise its public Update method has to be called later. The
 * defenders' side leaves its power in m_EnemyTotalPower, and both sides end in
 * UpdateDeckPowerInfo, so they may be drawn in either order. From there the player either starts
 * the battle, after a chain of checks, or leaves to edit the deck.
 */
using GameLoad;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.GuildWarDefine;

namespace Quilbrook.Guild;

/// <summary>
/// Prepares an attack on one gate of the enemy's castle: the gate's life, the troop that guards it, the player's own
/// guild-war troop and how the two compare, and who has attacked the gate so far. Gates fall in their order.
/// </summary>
public partial class NGuildWarAttackDlg : NGuiBase, IGuildWarAttackScreen, ITroopChoice
{
    /// <summary>The layouts stand for camp types 1 to 4 in their order.</summary>
    private const int Layouts = 4;

    public static NGuildWarAttackDlg? sm_Instance => Current<NGuildWarAttackDlg>.Instance;

    public NGuildGate m_GuildGate;

    /// <summary>One layout of a troop for each camp type, by type less one.</summary>
    public Node[] m_CampDecks = [];
    public Node[] m_DefenceCampDecks = [];

    /// <summary>What the player's troop box says while the deck holds nobody.</summary>
    public required Node m_EmptyTroop;

    /// <summary>
    /// Runs parallel to m_CampDecks: entry 0 holds the card widgets of layout 0. OnStart fills it
    /// once, and m_CardInfos then takes the entry of the layout on show.
    /// </summary>
    public List<NUpdateCardInstInfo>[] m_CampCardList = [];
    public NUpdateCardInstInfo[] m_CardInfos = [];
    public NFormationType m_SelectTroopCamp = NFormationType.FormationType_32;

    /// <summary>The defenders' power, which the difficulty compares the player's troop with.</summary>
    public int m_EnemyTotalPower;

    public required Label m_txGateName;
    public required Label m_txGateHp;
    public required Label m_txGateHpDesc;
    public required ProgressBar m_SlGateHp;
    public required Label m_lbCampName;
    public required Label m_lbDefenceCampName;
    public required Label m_lbMyDeckTroopPower;
    public required Label m_lbDeckTotalPower;
    public Node? m_spPowerArrow;
    public required ScrollView m_CombatLogSV;
    public required Widget m_CombatLogGrid;
    public required Template m_CombatLogPrefab;
    public Node? m_CombatLogNone;

    public NGuildGate GuildGate
    {
        get => m_GuildGate;
        set => m_GuildGate = value;
    }

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    private static NTroopDic? OwnHeroes => NCardTroopInven.sm_Instance?.m_TroopDic;

    /// <summary>
    /// Looked up again on each read, so it follows deck changes; empty while there is no hero
    /// store.
    /// </summary>
    private static NCardInstance[] AttackDeck => OwnHeroes?.GetDeckCardArray(TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1) ?? [];

    /// <summary>
    /// Null until the enemy's record and its castle are both held.
    /// </summary>
    private NGuildCastleInstance? EnemyCastle => Guilds?.Find_GuildInst(Guilds.EnemyGuildSeq)?.m_GuildCastleInst;

    /// <summary>Opens the attack on a gate, whose battle is the stage of that gate, unless an attack is open already.</summary>
    public static void Open(NGuildGate gate)
    {
        // The dialog is pushed through the guild scene's manager, so outside that scene nothing
        // opens.
        if (sm_Instance is not null || NGuildManager.sm_Instance is not { } manager)
            return;
        if (
            manager.PushDialog(NConstants.NGuildWarAttackDlg_Path, CachingType.Mortality_LoadStep)?.Get<NGuildWarAttackDlg>()
            is not { } attack
        )
            return;
        // Gate 1 looks up stage 5001, gate 4 stage 5004. If no stage is found, the start button
        // later stops at its stage check.
        if (NStageInstance.sm_Instance is { } attempt)
            attempt.TryGameData.TryStageData = NDataManager.sm_Instance?.FindStageData(GateStage + (int)gate);
        Guilds?.m_GuildWarInst?.SetTryGuildGate(gate);
        // OnStart passes the gate to its requests, so it has to be set before that runs.
        attack.GuildGate = gate;
    }

    /// <summary>The stages of the four gate battles follow this number.</summary>
    private const int GateStage = 5000;

    protected override void OnStart()
    {
        base.OnStart();
        // Inactive children are included because a hidden layout would otherwise give no widgets.
        // UpdateChangeTroopNo depends on this list, so it is filled before anything is drawn.
        m_CampCardList = [.. m_CampDecks.Select(layout => layout.GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true))];
        foreach (var layout in m_CampDecks)
            layout.Active = false;
        if (Guilds is { } guilds)
        {
            // True leaves the drawing to a later call; false means that the store is drawn now.
            if (!guilds.Request_GuildWarCastleTroop(guilds.EnemyGuildSeq, m_GuildGate, true))
                UpdateGuildWarAttackDlg();
            if (!guilds.Request_GuildWarHistory(m_GuildGate))
                UpdateCombatLog();
        }
        if (NCardTroopInven.sm_Instance is { } troops)
        {
            m_SelectTroopCamp = troops.GetCampFormation(TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1);
            // The early return skips the troop's drawing only, which is why this request comes
            // last.
            if (troops.Request_TroopsInfo(TroopType.Troop_GuildWar))
                return;
        }
        UpdateChangeTroopNo();
    }

    /// <summary>The gate's name, life and guards.</summary>
    public void UpdateGuildWarAttackDlg()
    {
        // Read again because the troop's formation may have changed since OnStart;
        // UpdateChangeTroopNo picks its layout by this field.
        if (NCardTroopInven.sm_Instance is { } troops)
            m_SelectTroopCamp = troops.GetCampFormation(TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1);
        var gateName = GateName(m_GuildGate);
        if (EnemyCastle is { } castle)
        {
            var (life, max) = (castle.GetGateHP(m_GuildGate), castle.GetGateHPMax(m_GuildGate));
            m_txGateHp.Text = $"{life}/{max}";
            m_txGateHpDesc.Text = NUtil.Localize("Fomat_Guild_Hp_Desc", gateName);
            // A maximum of zero would divide by zero, so the bar shows empty. The cast comes first
            // to keep the fraction: 300 of 400 gives 0.75.
            m_SlGateHp.Value = max == 0 ? 0 : (float)life / max;
        }
        if (Guilds?.Find_GuildInst(Guilds.EnemyGuildSeq) is { } enemy)
            m_txGateName.Text = NUtil.Localize("Fomat_Guild_Gate_Attack", enemy.GuildName, gateName);
        // Runs even without a castle, in which case the default camp is shown with wardens.
        UpdateDefenceDeck();
    }

    /// <summary>The gate's guards in their camp; a gate that nobody guards shows the castle's own wardens and gargoyles.</summary>
    public void UpdateDefenceDeck()
    {
        var castle = EnemyCastle;
        var guards = castle?.m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, (NTroopsNo)m_GuildGate) ?? [];
        var camp = castle?.GetDeckCampType(m_GuildGate) ?? NFormationType.FormationType_14;
        m_lbDefenceCampName.Text = NConstants.GetCampName(camp);
        var shown = ShowLayout(m_DefenceCampDecks, camp);
        List<NCardInstance> fielded = [];
        // Slots count from 1 and widgets from 0, so the first widget stands for slot 1. The
        // widgets' order in the layout must therefore match the slot order.
        foreach (var (index, card) in shown.Index())
        {
            var slot = (byte)(index + 1);
            // Wardens stand in only when the gate has no guard at all. With a single guard in slot
            // 3, the other slots find nobody and their widgets are hidden.
            var hero =
                guards.Length > 0
                    ? Array.Find(guards, guard => guard.GetDeckSlotPos(TroopType.Troop_GuildGate, (NTroopsNo)m_GuildGate) == slot)
                    : Warden(camp, slot);
            card.Node.Active = hero is not null;
            if (hero is null)
                continue;
            card.Card_Inst = hero;
            fielded.Add(hero);
        }
        // Counts only the heroes placed on a widget, wardens included, so the power matches what
        // the player sees.
        m_EnemyTotalPower = NCardManager.GetTotalDeckBattleAbility(fielded, teamFlag: NTeamFlag.Enemy);
        UpdateDeckPowerInfo();
    }

    /// <summary>The player's own guild-war troop in its camp.</summary>
    public void UpdateChangeTroopNo()
    {
        var store = NCardTroopInven.sm_Instance;
        var camp = store?.GetCampFormation(TroopType.Troop_GuildWar, NTroopsNo.TroopsNo_1) ?? NFormationType.FormationType_32;
        // A store may answer with no formation at all; that case and a missing store both fall
        // back to FormationType_32.
        if (camp == NFormationType.FormationType_None)
            camp = NFormationType.FormationType_32;
        // A camp level of zero, or no user record, is shown as level 1.
        var level = Math.Max(1, NUserInstance.sm_Instance?.GetCampTypeLevel(camp) ?? 1);
        m_lbCampName.Text = $"{NConstants.GetCampName(camp)} Lv.{level}";
        // Type 3 gives index 2; a value outside 1 to 4 is held to the nearest layout.
        var layout = Maths.Clamp((int)m_SelectTroopCamp - 1, 0, Layouts - 1);
        NUtil.ShowOnly(m_CampDecks, layout);
        m_CardInfos = [.. m_CampCardList.ElementAtOrDefault(layout) ?? []];
        // Each widget is emptied and hidden before the deck is placed, so that a hero who has left
        // the deck does not linger in an old slot.
        foreach (var card in m_CardInfos)
        {
            card.Card_Inst = null;
            card.InitCardInfo();
            card.Node.Active = false;
        }
        DeckCards.Place(m_CardInfos, AttackDeck, TroopType.Troop_GuildWar);
        m_EmptyTroop.Active = AttackDeck is [];
        UpdateDeckPowerInfo();
    }

    /// <summary>
    /// Compares the player's deck with m_EnemyTotalPower, which is zero until the defenders are
    /// first drawn; UpdateDefenceDeck calls this again once it is known.
    /// </summary>
    public void UpdateDeckPowerInfo()
    {
        var power = NCardManager.GetTotalDeckBattleAbility(AttackDeck);
        // One index picks both the colour and the text: an index of 2 reads
        // Combat_LevelOfDifficulty_2. Each index that can come back needs its own text.
        var index = NUtil.ComparePowerIndex(power, m_EnemyTotalPower);
        var color = NUtil.PowerColor(index);
        m_lbMyDeckTroopPower.Text = NUtil.Grouped(power);
        m_lbMyDeckTroopPower.Color = color;
        m_spPowerArrow?.Active = false;
        m_lbDeckTotalPower.Text = NUtil.Localize($"Combat_LevelOfDifficulty_{index}");
        m_lbDeckTotalPower.Color = color;
    }

    /// <summary>Who attacked the gate, and for how much, the latest first.</summary>
    public void UpdateCombatLog()
    {
        var rows = m_CombatLogGrid.Node.Children.Select(child => child.Get<NGuildWarLogGui>()).OfType<NGuildWarLogGui>().ToList();
        // Rows are kept and reused. With three rows and five attacks, three are filled again and
        // two added; with two attacks, the third row stays hidden.
        rows.ForEach(row => row.Node.Active = false);
        var attacks = 0;
        // Empty entries are dropped before numbering, so they use up no row.
        if (Guilds?.WarHistory is { } history)
            foreach (var (index, attack) in history.OfType<NetGuildWarHistory>().Index())
            {
                var row =
                    index < rows.Count ? rows[index] : NGuiBase.AddChild(m_CombatLogGrid.Node, m_CombatLogPrefab)?.Get<NGuildWarLogGui>();
                if (row is null)
                    continue;
                row.Node.Active = true;
                row.GuildWarHistory = attack;
                // Counts rows actually shown, so the empty note also appears when no row could be
                // made.
                attacks++;
            }
        m_CombatLogNone?.Active = attacks == 0;
        m_CombatLogSV.ResetPosition();
    }

    /// <summary>Starts the battle, once the war is fought, the gates before this one have fallen and the deck may go.</summary>
    public void OnClick_StartGuildWarGame()
    {
        if (NCardTroopInven.sm_Instance is null || NStageInstance.sm_Instance is not { } attempt || Guilds is not { } guilds)
            return;
        if (guilds.WarState != NGuildWarState.War)
        {
            NOkMessageBox.Notify("전쟁 준비 기간입니다.");
            return;
        }
        if (EnemyCastle is { } castle)
        {
            // A gate counts as fallen once its life is below 1.
            if (castle.GetGateHP(m_GuildGate) < 1)
            {
                NOkMessageBox.Notify("Guild_War_AlreadyFallGate", GateName(m_GuildGate));
                return;
            }
            // Walks the gates in enum order up to the chosen one and names the first still
            // standing. An attack on the third gate needs the first two down; the first gate has
            // none to check.
            for (var before = NGuildGate.GateDoor; before < m_GuildGate; before++)
                if (castle.GetGateHP(before) >= 1)
                {
                    NOkMessageBox.Notify("Guild_War_YetFallGate", GateName(before));
                    return;
                }
        }
        // Read once, so the empty check and the ban check judge the same deck.
        var deck = AttackDeck;
        if (deck.Length == 0)
        {
            // The message carries the way to the deck editor as its callback, as does the one for
            // a banned country.
            NOkMessageBox.Show(NUtil.Localize("NeedToSetGuildWarDeck"), OnClick_ChangeHeroDetail);
            return;
        }
        var banned = guilds.m_GuildWarInst?.m_NetGuildWarInfo.enemy_guild_ban_country ?? 0;
        // Zero means that no country is banned. A hero without card data compares as null and so
        // never matches the ban.
        if (banned != 0 && Array.Exists(deck, hero => (int?)hero.CardData?.m_Country == banned))
        {
            NOkMessageBox.Show(NUtil.Localize("Guild_War_CanNotJoinBanNationExist"), OnClick_ChangeHeroDetail);
            return;
        }
        if (!NUserInstance.CheckWealthBalance(WealthType.Seal, GUILD_WAR_NEED_SEAL_CNT, NUserInstance.PoupType.Detailed))
            return;
        // Open sets the stage, and it is null when the table had none for this gate.
        if (attempt.TryGameData.TryStageData is null)
        {
            Logs.Log("OnClick_StartGuildWarGame:: no try stage data");
            return;
        }
        // The way back and the gate are stored before the battle is requested, since the battle
        // reads EnemyGuildGate through BattleGuild.AttackTarget.
        NSceneGuildRootGui.ToggleReservation = NSceneGuildRootGui.GuildMenu.GM_CASTLE;
        guilds.GuildLastScreen = NGuildLastScreen.GuildWar_Lobby;
        guilds.EnemyGuildGate = m_GuildGate;
        attempt.SendStartGuildGame();
    }

    /// <summary>Goes to edit the guild-war deck; on return, while the war lasts, this dialog opens again on the same gate.</summary>
    public void OnClick_ChangeHeroDetail()
    {
        // The deck editor is a scene of its own, so going there is refused while a battle scene
        // runs.
        if (NSession.sm_Session?.m_SceneStage == NSceneStage.SceneStage_Game)
        {
            NOkMessageBox.Notify("Message_InGame_Cant_To_Hero");
            return;
        }
        NSceneGuildRootGui.ToggleReservation = NSceneGuildRootGui.GuildMenu.GM_CASTLE;
        // The gate's number less one is added to GuildWar_Door, so the gate screens in
        // NGuildLastScreen must follow the order of the gates. A gate outside the range leaves the
        // last screen unchanged.
        if (Guilds is { } guilds && m_GuildGate is >= NGuildGate.GateDoor and <= NGuildGate.GateRoom)
            guilds.GuildLastScreen = NGuildLastScreen.GuildWar_Door + ((int)m_GuildGate - 1);
        NManagerBase.sm_BaseInstance?.ChangeSceneNotify(NSceneStage.SceneStage_GuildDeck);
    }

    /// <summary>
    /// The enum member's own name is the text key, so renaming a gate in NGuildGate would lose its
    /// text.
    /// </summary>
    public static string GateName(NGuildGate gate) => NUtil.Localize(gate.ToString());

    /// <summary>Shows the layout of a camp type and gives its card widgets in slot order.</summary>
    private static List<NUpdateCardInstInfo> ShowLayout(Node[] layouts, NFormationType camp)
    {
        // Type 2 shows index 1, and a type beyond the last layout shows the last one.
        var shown = Maths.Clamp((int)camp - 1, 0, layouts.Length - 1);
        NUtil.ShowOnly(layouts, shown);
        return shown < layouts.Length ? layouts[shown].GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true) : [];
    }

    /// <summary>A castle warden in front, a gargoyle behind, at the training's last level.</summary>
    private static NCardInstance Warden(NFormationType camp, byte slot)
    {
        // The slot's line depends on the camp, so the same slot may hold a warden in one formation
        // and a gargoyle in another.
        var index = NCardManager.IsFrontLine(camp, slot)
            ? NConstants.GUILD_WAR_DEFENCE_FRONT_CARD_INDEX
            : NConstants.GUILD_WAR_DEFENCE_BACK_CARD_INDEX;
        var warden = new NCardInstance(index);
        // The card is made first because its grade decides how much experience the last level
        // takes. Each redraw makes new wardens, which are added to no troop store.
        warden.m_CardExp = NDataManager.GetCardLevelExp((int)NConstantsCS.Restriction.MaxCardLevel, warden.GetCardGrade());
        return warden;
    }
}
