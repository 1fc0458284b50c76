using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Lobby;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Tests.Guild;

/// <summary>The live stores, and guild screens that write down what they are asked to change, open unless told otherwise.</summary>
internal sealed class RecordedGuildScreens
    : IGuildWarTargets,
        IGuildRoot,
        IGuildLobby,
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
    public List<string> Seen { get; } = [];

    public bool Open { get; set; } = true;

    private T? IfOpen<T>(T screen)
        where T : class => Open ? screen : null;

    public NGuildInven Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public ITopMenu? TopMenu => IfOpen(this);

    public IGuildRoot? GuildRoot => IfOpen(this);

    public IGuildLobby? Lobby => IfOpen(this);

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

    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => Seen.Add(Line("notice", textKey, arguments));

    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => Seen.Add(Line("box", textKey, arguments));

    public void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) =>
        Seen.Add($"war result {result.guildWarInfo?.guild_war_seq}");

    public void ReturnToLobby() => Seen.Add("back to the lobby");

    private static string Line(string kind, string textKey, ReadOnlySpan<object?> arguments) =>
        string.Join(' ', [kind, textKey, .. arguments.ToArray()]);

    void ITopMenu.UpdatePanelTopMenu() => Seen.Add("top menu: redraw");

    void IGuildRoot.UpdateGuildNewMark() => Seen.Add("guild root: marks");

    void IGuildRoot.UpdateGuildMemberRegTime(DateTime newest) => Seen.Add("guild root: newest member");

    void IGuildLobby.UpdateGuildNewMark() => Seen.Add("lobby: marks");

    void IClosable.OnClick_Close() => Seen.Add("close");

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

    void IHeroDeckInven.UpdateGui() => Seen.Add("hero list: redraw");

    void IHeroDeckInven.UpdateHeroDeckInvenBySession(bool refresh) => Seen.Add("hero list: redraw by session");

    void IGuildWarAttackScreen.UpdateGuildWarAttackDlg() => Seen.Add("attack: redraw");

    void IGuildWarAttackScreen.UpdateCombatLog() => Seen.Add("attack: log");

    void IGuildWarRewardTable.UpdateGui() => Seen.Add("reward table: redraw");

    void IGuildRankPage.UpdateMyGuildRankDlg() => Seen.Add("ranks: redraw");

    void IGuildWarContributionRank.UpdateGui() => Seen.Add("contribution ranks: redraw");
}
