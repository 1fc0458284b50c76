using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Guild;

/// <summary>The live stores, and guild screens that write down what they are asked to change, open unless told otherwise.</summary>
internal sealed class RecordedGuildScreens
    : RecordedScreens,
        IGuildTargets,
        IGuildLabTargets,
        IGuildWarTargets,
        IGuildRoot,
        IGuildScene,
        IGuildDetail,
        IGuildRecommendList,
        IGuildFindList,
        IGuildRankList,
        IGuildLog,
        IGuildMemberList,
        IGuildRequestsReceived,
        IGuildManagement,
        IGuildWarPanel,
        IGuildGoldGift,
        IGuildRewards,
        IGuildStorage,
        IGuildStorageList,
        IGuildHandOut,
        IItemInvenScreen,
        IGuildRecipientPicker,
        ITopMenuChoice,
        IGuildTechScreen,
        IGuildLaboratory,
        IGuildSkillScreen,
        IGuildTrainingScreen,
        IGuildInfoPanel,
        IGuildCastleScreen,
        IGuildGateScreen,
        IGuildCampScreen,
        IGuildHeroDetail,
        IGuildLentHeroList,
        IGuildSendDeck,
        IHeroDeckInven,
        IGuildWarAttackScreen,
        IGuildWarRewardTable,
        IGuildRankPage,
        IGuildWarContributionRank,
        ITopMenu
{
    public NGuildInven Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public ITopMenu? TopMenu => IfOpen(this);

    public ITopMenuChoice? TopMenuChoice => IfOpen(this);

    public IGuildRoot? GuildRoot => IfOpen(this);

    public IGuildScene? Scene => IfOpen(this);

    public IGuildLobby? Lobby => IfOpen<IGuildLobby>(new Lobbies(Seen));

    public IGuildFounding? Founding => IfOpen<IGuildFounding>(new Foundings(Seen));

    public IGuildDetail? Detail => IfOpen(this);

    public IGuildRecommendList? Recommended => IfOpen(this);

    public IGuildFindList? Found => IfOpen(this);

    public IGuildRankList? Ranks => IfOpen(this);

    public IGuildRankPage? OwnRank => IfOpen(this);

    public IGuildLog? Log => IfOpen(this);

    public IGuildMemberList? Members => IfOpen(this);

    public IClosable? MemberDialog => IfOpen<IClosable>(new Closer(Seen, "member dialog"));

    public IClosable? JoinDialog => IfOpen<IClosable>(new Closer(Seen, "join dialog"));

    public IClosable? RankDialog => IfOpen<IClosable>(new Closer(Seen, "rank dialog"));

    public IClosable? RequestDialog => IfOpen<IClosable>(new Closer(Seen, "request dialog"));

    public IGuildRequestsSent? RequestsSent => Screen<IGuildRequestsSent>("requests sent");

    public IGuildRequestsReceived? RequestsReceived => IfOpen(this);

    public IGuildManagement? Management => IfOpen(this);

    public IGuildWarPanel? WarPanel => IfOpen(this);

    public IGuildGoldGift? GoldGift => IfOpen(this);

    public IGuildRewards? Rewards => IfOpen(this);

    public IGuildStorage? Storage => IfOpen(this);

    public IGuildStorageList? StorageList => IfOpen(this);

    public IGuildHandOut? HandOut => IfOpen(this);

    public IItemInvenScreen? Bag => IfOpen(this);

    public IGuildRecipientPicker? RecipientPicker => IfOpen(this);

    public IGuildTechScreen? Tech => IfOpen(this);

    public IGuildLaboratory? Laboratory => IfOpen(this);

    public IGuildSkillScreen? Skills => IfOpen(this);

    public IGuildTrainingScreen? Training => IfOpen(this);

    public IGuildInfoPanel? GuildInfo => IfOpen(this);

    public IGuildCastleScreen? Castle => IfOpen(this);

    public IGuildGateScreen? Gates => IfOpen(this);

    public IGuildCampScreen? Camp => IfOpen(this);

    public IGuildHeroDetail? HeroDetail => IfOpen(this);

    public IGuildLentHeroList? LentHeroes => IfOpen(this);

    public IGuildSendDeck? SendDeck => IfOpen(this);

    public IHeroDeckInven? HeroList => IfOpen(this);

    public IGuildWarAttackScreen? Attack => IfOpen(this);

    public IGuildWarRewardTable? RewardTable => IfOpen(this);

    public IGuildRankPage? WarRanks => IfOpen(this);

    public IGuildWarContributionRank? ContributionRanks => IfOpen(this);

    public IGuildWarBattle? Battle => null;

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => See("notice", textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => See("box", textKey, arguments);

    public void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) =>
        Seen.Add($"war result {result.guildWarInfo?.guild_war_seq}");

    public void ReturnToLobby() => Seen.Add("back to the lobby");

    public void ShowGuildDetail(NetGuildInfo info) => Seen.Add($"guild detail: {info.guild_name}");

    public void MessageBox(string captionKey, string textKey) => Seen.Add($"box {captionKey} {textKey}");

    public void ConnectGuildChat() => Seen.Add("chat: join");

    public void DisconnectGuildChat() => Seen.Add("chat: leave");

    public void ExpelFromGuildChat(ulong userSeq) => Seen.Add($"chat: expel {userSeq}");

    public bool m_UpdateDirty_MemberNotify { get; set; }

    void ITopMenu.UpdatePanelTopMenu() => Seen.Add("top menu: redraw");

    void IGuildRoot.UpdateGuildNewMark() => Seen.Add("guild root: marks");

    void IGuildRoot.UpdateGuildMemberRegTime(DateTime newest) => Seen.Add("guild root: newest member");

    void IGuildInfoPanel.UpdateGui_GuildInfomation() => Seen.Add("guild info: redraw");

    void IGuildCastleScreen.UpdateGuildCastleDlg() => Seen.Add("castle: redraw");

    void IGuildCastleScreen.RefreshCastleInfo(bool bForce) => Seen.Add("castle: read again");

    void IGuildGateScreen.UpdateGuildGateManagementDlg() => Seen.Add("gates: redraw");

    void IGuildGateScreen.ClearGuildTroopIn() => Seen.Add("gates: clear the choice");

    void IGuildCampScreen.UpdateForcus() => Seen.Add("camp: redraw");

    void IGuildHeroDetail.ShowHero(NCardInstance hero) => Seen.Add($"hero detail: {hero.Card_Seq}");

    void IGuildLentHeroList.UpdateGuildSendTroopListGui() => Seen.Add("lent heroes: redraw");

    void IGuildLentHeroList.UpdateGuildSendTroopListGuiBySession() => Seen.Add("lent heroes: redraw by session");

    void IGuildSendDeck.UpdateCards() => Seen.Add("send deck: redraw");

    void IGuildSendDeck.UpdateGuildSendDeckTroopDlg() => Seen.Add("send deck: read again");

    void IHeroDeckInven.UpdateCharCardGui(string cardGuid) => Seen.Add($"hero list: card {cardGuid}");

    void IHeroDeckInven.UpdateGui() => Seen.Add("hero list: redraw");

    void IHeroDeckInven.UpdateHeroCounter() => Seen.Add("hero list: count");

    void IHeroDeckInven.UpdateHeroDeckInven(NCardInstance? cardInst) => Seen.Add($"hero list: {cardInst?.Card_Seq}");

    void IHeroDeckInven.UpdateHeroDeckInvenBySession(bool refresh) => Seen.Add("hero list: redraw by session");

    void IGuildWarAttackScreen.UpdateGuildWarAttackDlg() => Seen.Add("attack: redraw");

    void IGuildWarAttackScreen.UpdateCombatLog() => Seen.Add("attack: log");

    void IClosable.OnClick_Close() => Seen.Add("attack: close");

    void IGuildWarRewardTable.UpdateGui() => Seen.Add("reward table: redraw");

    void IGuildRankPage.UpdateMyGuildRankDlg() => Seen.Add("ranks: redraw");

    void IGuildWarContributionRank.UpdateGui() => Seen.Add("contribution ranks: redraw");

    void ITopMenuChoice.ShowMenu(NManagerBase.NTopMenu menu) => Seen.Add($"top menu: {menu}");

    void IGuildScene.SetMainGui() => Seen.Add("scene: main");

    void IGuildScene.OnProcess_GuildJoinReqList() => Seen.Add("scene: requests sent");

    void IGuildDetail.UpdateGui() => Seen.Add("detail: redraw");

    void IGuildRecommendList.UpRecommendFrameGui() => Seen.Add("recommended: redraw");

    void IGuildFindList.UpdateGuildFindFrameGui() => Seen.Add("found: redraw");

    void IGuildRankList.UpdateGuildRankFrameGui() => Seen.Add("guild ranks: redraw");

    void IGuildLog.UpdateGuildLogGui() => Seen.Add("log: redraw");

    void IGuildMemberList.UpdateGuildMemberFrameGui() => Seen.Add("members: redraw");

    void IGuildRequestsReceived.UpdateRequestRecieveFrameGui() => Seen.Add("requests received: redraw");

    void IGuildManagement.UpdateGuildSubMasterPermission() => Seen.Add("management: rights");

    void IGuildWarPanel.UpdateGuildWarDlg() => Seen.Add("war panel: redraw");

    void IGuildGoldGift.UpdateGuildGoldSendDlg() => Seen.Add("gold gift: redraw");

    void IGuildRewards.UpdateGui() => Seen.Add("rewards: redraw");

    void IGuildStorage.UpdateGui() => Seen.Add("storage: redraw");

    void IGuildStorageList.UpdateGui() => Seen.Add("storage list: redraw");

    void IGuildHandOut.KeepCount() => Seen.Add("hand-out: recount");

    void IItemInvenScreen.UpdateItemInven() => Seen.Add("bag: read again");

    void IItemInvenScreen.UpdateItemInvenGuiBySession(bool useShowUpPresent) => Seen.Add("bag: redraw");

    void IGuildRecipientPicker.UpdateGuiFrame() => Seen.Add("recipient picker: redraw");

    void IGuildTechScreen.UpdateGuildTechGui() => Seen.Add("tech: redraw");

    void IGuildTechScreen.UpdateGuildTechGui(NGuildLaboratory lab) => Seen.Add($"tech: {lab}");

    void IGuildLaboratory.UpdateGuildLaboratoryDlg() => Seen.Add("laboratory: redraw");

    void IGuildSkillScreen.UpdateGuildSkillGui() => Seen.Add("skills: redraw");

    void IGuildSkillScreen.UpdateGuildSkillGui(uint skillSeq) => Seen.Add($"skills: {skillSeq}");

    void IGuildTrainingScreen.UpdateGuildTrainingGui() => Seen.Add("training: redraw");

    void IGuildTrainingScreen.UpdateGuildTrainingGui(ulong cardSeq) => Seen.Add($"training: {cardSeq}");

    private sealed class Closer(List<string> seen, string name) : IClosable
    {
        public void OnClick_Close() => seen.Add($"{name}: close");
    }

    private sealed class Lobbies(List<string> seen) : IGuildLobby
    {
        public void UpdateGuildNewMark() => seen.Add("lobby: marks");

        public void OnClick_Close() => seen.Add("lobby: close");
    }

    private sealed class Foundings(List<string> seen) : IGuildFounding
    {
        public void RecvOverlapCheck(bool passed) => seen.Add($"founding: name free {passed}");

        public void OnClick_Close() => seen.Add("founding: close");
    }
}
