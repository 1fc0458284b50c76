/*
 * Connects the guild's reply handlers to the running client: a handler asks for an interface, and
 * one object of this class answers for three of them. Register hands that object to ReplyTargets
 * when the module loads, so that IGuildTargets.Now, IGuildLabTargets.Now and IGuildWarTargets.Now
 * have something to return. Stores pass through ReplyTargets.Required, while screens come straight
 * from their static instances and may be null. These lookups run anew at each read, so a handler
 * that reads a screen twice may get it the first time and null once it has closed.
 */
using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Guild;

/// <summary>The guild's replies' targets, for each part of the guild, as the client has them: its stores, and its screens while they are open.</summary>
internal sealed partial class LiveGuildTargets : IGuildTargets, IGuildLabTargets, IGuildWarTargets
{
    /// <summary>
    /// Required stands between the static instance and the caller because a reply cannot be applied
    /// without its store; handlers therefore use the result without a null check, unlike the
    /// screens below.
    /// </summary>
    public NGuildInven Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    /// <summary>
    /// The same panel as TopMenu, seen through another interface, so the two are open or closed
    /// together.
    /// </summary>
    public ITopMenuChoice? TopMenuChoice => NPanelTopMenu.sm_Instance;

    public IGuildRoot? GuildRoot => NSceneGuildRootGui.sm_Instance;

    public IGuildScene? Scene => NGuildManager.sm_Instance;

    public IGuildLobby? Lobby => NPanelGuildLobbyDlg.sm_Instance;

    public IGuildInfoPanel? GuildInfo => NGuildInfoGui.sm_Instance;

    public IGuildFounding? Founding => NPanelGuildCreateDlg.sm_Instance;

    public IGuildDetail? Detail => NPanelGuildDetailDlg.sm_Instance;

    public IGuildRecommendList? Recommended => NGuildRecommendFrameGui.sm_Instance;

    public IGuildFindList? Found => NGuildFindFrameGui.sm_Instance;

    public IGuildRankList? Ranks => NGuildRankFrameGui.sm_Instance;

    public IGuildRankPage? OwnRank => NPanelMyGuildRankDlg.sm_Instance;

    public IGuildLog? Log => NGuildLogGui.sm_Instance;

    public IGuildMemberList? Members => NGuildMemberFrameGui.sm_Instance;

    public IClosable? MemberDialog => NPanelGuildMemberDlg.sm_Instance;

    public IClosable? JoinDialog => NPanelGuildJoinDlg.sm_Instance;

    public IClosable? RankDialog => NPanelGuildRankDlg.sm_Instance;

    public IClosable? RequestDialog => NPanelGuildRequestDlg.sm_Instance;

    public IGuildRequestsSent? RequestsSent => NGuildRequestFrameGui.sm_Instance;

    public IGuildRequestsReceived? RequestsReceived => NGuildRequestRecieveFrameGui.sm_Instance;

    public IGuildManagement? Management => NPanelGuildManagementDlg.sm_Instance;

    public IGuildWarPanel? WarPanel => NPanelGuildWarDlg.sm_Instance;

    public IGuildGoldGift? GoldGift => NPanelGuildGoldSendDlg.sm_Instance;

    public IGuildRewards? Rewards => NPanelGuildCommonRewardDlg.sm_Instance;

    public IGuildStorage? Storage => NGuildStorageDlg.sm_Instance;

    public IGuildStorageList? StorageList => NPanelGuildStorageInvenGui.sm_Instance;

    public IGuildHandOut? HandOut => NPanelGuildStorageItemInfoDlg.sm_NPanelGuildStorageItemInfoDlg;

    public IItemInvenScreen? Bag => NPanelItemInvenGui.sm_Instance;

    public partial IGuildRecipientPicker? RecipientPicker { get; }

    public IGuildTechScreen? Tech => NGuildTechGui.sm_Instance;

    public IGuildLaboratory? Laboratory => NPanelGuildLaboratoryDlg.sm_Instance;

    public IGuildSkillScreen? Skills => NGuildSkillGui.sm_Instance;

    public IGuildTrainingScreen? Training => NGuildTrainingGui.sm_Instance;

    public IGuildCastleScreen? Castle => NPanelGuildCastleDlg.sm_Instance;

    public IGuildGateScreen? Gates => NPanelGuildGateManagementDlg.sm_Instance;

    public IGuildCampScreen? Camp => NPanelGuildCamp.sm_Instance;

    public IGuildHeroDetail? HeroDetail => NPanelGuildHeroDetailDlg.sm_Instance;

    public IGuildLentHeroList? LentHeroes => NGuildSendTroopListGui.sm_Instance;

    public IGuildSendDeck? SendDeck => NPanelGuildSendDeckTroopDlg.sm_Instance;

    public IHeroDeckInven? HeroList => NHeroDeckInvenGui.sm_Instance;

    public IGuildWarAttackScreen? Attack => NGuildWarAttackDlg.sm_Instance;

    public IClosable? Matching => NPanelGuildWarMatchingDlg.sm_Instance;

    public IGuildWarRewardTable? RewardTable => NPanelGuildWarRewardTableDlg.sm_Instance;

    public IGuildRankPage? WarRanks => NPanelGuildWarRankDlg.sm_Instance;

    public IGuildWarContributionRank? ContributionRanks => NPanelGuildWarContributivenessRankDlg.sm_Instance;

    /// <summary>
    /// While a game manager exists, each read makes a new wrapper, so two reads give different
    /// objects over the same battle and must not be compared by reference.
    /// </summary>
    public IGuildWarBattle? Battle => NGameManager.sm_GameManager is { } battle ? new WarBattle(battle) : null;

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => NOkMessageBox.Notify(textKey, arguments);

    /// <summary>
    /// Both keys are localized here because OpenMessageBox is handed finished texts, whereas Notify
    /// passes its key and arguments on.
    /// </summary>
    public void MessageBox(string captionKey, string textKey) =>
        NOkMessageBox.OpenMessageBox(NUtil.Localize(captionKey), NUtil.Localize(textKey));

    public void ShowGuildDetail(NetGuildInfo info) => NPanelGuildDetailDlg.Open(info);

    public partial void ConnectGuildChat();

    public partial void DisconnectGuildChat();

    public partial void ExpelFromGuildChat(ulong userSeq);

    public void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) =>
        NPanelGuildWarResultlDlg.Open(checkEndOfWar, result, rankList);

    public void ReturnToLobby()
    {
        // The comparison with false also covers a missing session: the null it yields is not equal
        // to false, so nothing happens, just as while a scene is loading.
        if (NSession.sm_Session?.IsLoadingScene() == false)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Lobby);
    }

    /// <summary>
    /// The runtime runs a module initializer by itself, before other code of the module is used, so
    /// Register needs no caller.
    /// </summary>
    [ModuleInitializer]
    internal static void Register()
    {
        // One object can serve the three interfaces because the lookups read the current
        // instances. Registration goes by interface type, so a further targets interface on this
        // class needs its own SetLive call.
        var live = new LiveGuildTargets();
        ReplyTargets.SetLive<IGuildTargets>(live);
        ReplyTargets.SetLive<IGuildLabTargets>(live);
        ReplyTargets.SetLive<IGuildWarTargets>(live);
    }

    /// <summary>
    /// Narrows the game manager to what a war reply uses. It keeps the manager it was made with,
    /// even if sm_GameManager changes later.
    /// </summary>
    private sealed class WarBattle(NGameManager battle) : IGuildWarBattle
    {
        public TimeSpan GetPlayTime() => battle.GetPlayTime();

        public List<string>? CheckMD5() => battle.CheckMD5();

        /// <summary>
        /// Starts the change to the cleared state as a routine on the battle manager instead of
        /// waiting for it here; waitTime is handed on to that change.
        /// </summary>
        public void ShowEnd(float waitTime) => battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameClear, waitTime));
    }
}
