/*
 * Draws the lobby from the arena and troop stores and turns its buttons into scene changes,
 * dialogs and requests. OnStart and OnFrame ask the arena store for fresh data; when a reply
 * arrives, its handler in NSession fills the store first and then calls UpdateGui or
 * UpdateArenaInfoListGui here. Starting a match only records the mode and opens the ready dialog;
 * StartArenaGame is what hands over to the stage.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Modes;

/// <summary>The arena's lobby: the season panel, the arena deck, the four lists, and the ways into a match.</summary>
public partial class NSceneArenaRootGui : NSceneRootGuiBase, IArenaScreen
{
    private const int HelpIndex = 24;

    public required NArenaSeasonInfoGui m_InfoGui;
    public Template? m_RewardTable;
    /// <summary>
    /// Shares its indexes with m_ArenaInfoListGuis: the toggle at 2 opens the list at 2.
    /// </summary>
    public Toggle[] m_ToggleInfo = [];
    public NArenaInfoListGui[] m_ArenaInfoListGuis = [];
    public required Node m_objIcon;
    public Template[] m_wgtIcon = [];
    public byte m_MatchMode;

    public List<NUpdateCardInstInfo> m_CardInfos = [];

    /// <summary>The list last looked at, which opens again on the next visit.</summary>
    public static int sm_LastSelect;

    public static NSceneArenaRootGui? sm_Instance => Current<NSceneArenaRootGui>.Instance;

    private static NArenaInven? Arena => NArenaInven.sm_Instance;

    protected override void OnStart()
    {
        base.OnStart();
        // Both requests are tried, since |= evaluates its right side even when asked is already
        // true. Only when neither went out is the screen drawn here from what is held; otherwise
        // drawing is left to the reply.
        var asked = RequestOwnGuildInfo();
        if (Arena is { } arena)
            asked |= arena.Request_ArenaInfo(false);
        if (!asked)
            UpdateGui();
        // The index is static and outlives the screen, so it is checked against this screen's
        // toggles before use.
        if (sm_LastSelect >= 0 && sm_LastSelect < m_ToggleInfo.Length)
            m_ToggleInfo[sm_LastSelect].Value = true;
    }

    /// <summary>The store's throttle makes this a poll every ten seconds.</summary>
    protected override void OnFrame() => Arena?.Request_ArenaInfo(false);

    public void UpdateGui()
    {
        m_InfoGui.UpdateGui();
        UpdateGuiByTroopsInfo();
    }

    public void UpdateArenaInfoListGui()
    {
        // Hidden lists are passed over; SetActiveInfo sees to them when they are next opened.
        foreach (var list in m_ArenaInfoListGuis.Where(list => list.Node.ActiveInHierarchy))
            list.UpdateGui();
    }

    public void OnChange_Info(int index)
    {
        // A negative index selects the first list. A toggle that is off is ignored, so the call
        // for the one being switched off cannot close the list just opened.
        index = Math.Max(0, index);
        if (index < m_ToggleInfo.Length && m_ToggleInfo[index] is { Value: true })
        {
            sm_LastSelect = index;
            SetActiveInfo(index);
        }
    }

    public void SetActiveInfo(int index)
    {
        // The list is made active before its rank is requested, because UpdateArenaInfoListGui
        // skips lists that are not active when the reply comes.
        foreach (var (i, list) in m_ArenaInfoListGuis.Index())
            list.Node.Active = i == index;
        // A false from ReqRank means no redraw is left to a reply, so the list is drawn at once
        // from what it holds.
        if (index >= 0 && index < m_ArenaInfoListGuis.Length && !m_ArenaInfoListGuis[index].ReqRank())
            m_ArenaInfoListGuis[index].UpdateGui();
    }

    public void OnClick_PreStage() => NArenaManager.sm_Instance?.ChangeToPreStage();

    /// <param name="mode">0 for a match of one's own, any other for the guild's.</param>
    public void OnClick_StartArena(int mode)
    {
        // Comparing with false makes a missing troop store count as an empty deck, so the match is
        // refused in both cases, and the message leads on to the deck scene.
        if (NCardTroopInven.sm_Instance?.m_TroopDic.EmptyTroop(TroopType.Troop_Arena) != false)
        {
            NOkMessageBox.Show(NUtil.Localize("NeedToSetArenaDeck"), OnNotifyNoDeckArenaGame);
            return;
        }
        // Has to be set before the match starts: Process_ArenaStartGame derives isGuild from it,
        // and OnArenaCleared uses it to choose between the guild's points and the player's own.
        NArenaInven.LAST_ARENA_MATCH_MODE = mode;
        (NPanelGameReadyGui.sm_titleName, NPanelGameReadyGui.sm_troopName) = (
            NUtil.Localize("Label_Arena_Ready"),
            NUtil.Localize("Label_Arena_Mode")
        );
        NManagerBase.sm_BaseInstance?.PushDialog(NConstants.NPanelArenaGameReadyGui_Path);
    }

    public void StartArenaGame() => NStageInstance.sm_Instance?.SendStartArenaGame();

    public void OnNotifyNoDeckArenaGame() => NArenaManager.sm_Instance?.ChangeToArenaDeck();

    public void OnClick_ChangeArenaDeck() => NArenaManager.sm_Instance?.ChangeToArenaDeck();

    public void OnClick_RewardTableDlg()
    {
        if (m_RewardTable is not null)
            NManagerBase.sm_BaseInstance?.PushDialog(m_RewardTable);
    }

    /// <summary>Lists what the season left to claim, and asks for it.</summary>
    public void OnClick_SeasonReward()
    {
        // A season record that has not arrived fails this pattern too and gives the same notice as
        // one without a reward.
        if (Arena?.m_ArenaInfo is not { ExistReward: true } season)
        {
            NOkMessageBox.Notify("ERROR_ARENA_SEASON_REWARD_NOT_EXISTS");
            return;
        }
        var lines = new List<string>();
        if (RewardLine("Arena_GuildMatch", season.last_season_guild_reward_id) is { } guild)
            lines.Add(guild);
        if (RewardLine("Arena_IndividualMatch", season.last_season_reward_id) is { } own)
            lines.Add(own);
        var text = $"{NUtil.Localize("Arena_Notice_SeasonReward")}\n\n{string.Join("\n", lines)}";
        NOkMessageBox.Show(text, TryGetReward);
    }

    /// <summary>
    /// The reply to this request zeroes both reward ids in the season record, so RewardLine has
    /// nothing more to list from it.
    /// </summary>
    public void TryGetReward() => NSession.Request(session => session.Process_ArenaSeasonReward());

    public void OnClick_Help()
    {
        if (!NHelpInven.OpenWebHelp(HelpIndex))
            NOkMessageBox.Notify("Message_Common_ComingSoon");
    }

    /// <summary>"Kind : name x count" for a reward row above 1, or nothing.</summary>
    /// <summary>Asks for the player's guild anew where there is one; false where nothing was asked.</summary>
    private static partial bool RequestOwnGuildInfo();

    /// <summary>
    /// Null tells the caller to leave the line out. With the kind "Guild", the item "Gem" and a
    /// count of 5 the text is "Guild : Gemx5"; where no item comes back the name is empty and the
    /// count still shows.
    /// </summary>
    private static string? RewardLine(string kindKey, uint rewardId)
    {
        if (rewardId <= 1 || NDataManager.sm_Instance is not { } data)
            return null;
        NDataManager.GetRewardRepresentative(data.FindRewardData((int)rewardId), out _, out var item, out var count);
        return $"{NUtil.Localize(kindKey)} : {item?.GetItemNameNS() ?? ""}x{count}";
    }

    /// <summary>The arena deck's heroes, each in the icon of its slot. The icons are made on the first call.</summary>
    private void UpdateGuiByTroopsInfo()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } troops)
            return;
        // An empty list means the icons have not been made yet. They are added in template order
        // and start hidden, so an icon's index here also fixes the deck slot it stands for.
        if (m_CardInfos is [])
        {
            foreach (var template in m_wgtIcon)
            {
                var icon = NGuiBase.AddChild(m_objIcon, template);
                m_CardInfos.Add(icon.Get<NUpdateCardInstInfo>()!);
                icon.Active = false;
            }
        }
        var deck = troops.GetDeckCardList(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1);
        foreach (var (i, card) in m_CardInfos.Index())
        {
            // Deck slots count from 1 and icons from 0: the icon at index 0 looks for the hero in
            // slot 1, the one at index 2 for slot 3.
            if (deck.Find(hero => hero.GetDeckSlotPos(TroopType.Troop_Arena, NTroopsNo.TroopsNo_1) == i + 1) is not { } hero)
                continue;
            card.Node.Active = true;
            card.Card_Inst = hero;
        }
    }
}
