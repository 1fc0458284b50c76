using System.Runtime.CompilerServices;
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;
using static Quilbrook.Net.NSceneStage;

namespace Quilbrook.Guild;

/// <summary>The guild's replies' targets as the client has them: its stores, and its screens while they are open.</summary>
internal sealed class LiveGuildTargets : IGuildWarTargets
{
    public NGuildInven Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public ITopMenu? TopMenu => NPanelTopMenu.sm_Instance;

    public IGuildRoot? GuildRoot => NSceneGuildRootGui.sm_Instance;

    public IGuildLobby? Lobby => NPanelGuildLobbyDlg.sm_Instance;

    public IGuildInfoPanel? GuildInfo => NGuildInfoGui.sm_Instance;

    public IGuildCastleScreen? Castle => NPanelGuildCastleDlg.sm_Instance;

    public IGuildGateScreen? Gates => NPanelGuildGateManagementDlg.sm_Instance;

    public IGuildCampScreen? Camp => NPanelGuildCamp.sm_Instance;

    public IGuildHeroDetail? HeroDetail => NPanelGuildHeroDetailDlg.sm_Instance;

    public IGuildLentHeroList? LentHeroes => NGuildSendTroopListGui.sm_Instance;

    public IGuildSendDeck? SendDeck => NPanelGuildSendDeckTroopDlg.sm_Instance;

    public IHeroDeckInven? HeroList => NHeroDeckInvenGui.sm_Instance;

    public IGuildWarAttackScreen? Attack => NGuildWarAttackDlg.sm_Instance;

    public IGuildWarRewardTable? RewardTable => NPanelGuildWarRewardTableDlg.sm_Instance;

    public IGuildRankPage? WarRanks => NPanelGuildWarRankDlg.sm_Instance;

    public IGuildWarContributionRank? ContributionRanks => NPanelGuildWarContributivenessRankDlg.sm_Instance;

    public IGuildWarBattle? Battle => NGameManager.sm_GameManager is { } battle ? new WarBattle(battle) : null;

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => NNotice.Show(textKey, arguments);

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => NOkMessageBox.Notify(textKey, arguments);

    public void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) =>
        NPanelGuildWarResultlDlg.Open(checkEndOfWar, result, rankList);

    public void ReturnToLobby()
    {
        if (NSession.sm_Session?.IsLoadingScene() == false)
            NManagerBase.sm_BaseInstance?.ChangeSceneNotify(SceneStage_Lobby);
    }

    [ModuleInitializer]
    internal static void Register() => ReplyTargets.SetLive<IGuildWarTargets>(new LiveGuildTargets());

    private sealed class WarBattle(NGameManager battle) : IGuildWarBattle
    {
        public TimeSpan GetPlayTime() => battle.GetPlayTime();

        public List<string>? CheckMD5() => battle.CheckMD5();

        public void ShowEnd(float waitTime) => battle.StartRoutine(battle.SetGameStateCo(NGameState.NGameState_GameClear, waitTime));
    }
}
