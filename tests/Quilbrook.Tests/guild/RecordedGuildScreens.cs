/*
 * Lets guild code run in a test without real windows: it implements the three target interfaces,
 * so code written against them can be given this object instead. Stores are read from their static
 * instances, so changes to guild, user, heroes, stage or items land in the same objects the test
 * can inspect. Nearly every screen property asks the inherited Screen method for an interface
 * under a fixed name, while actions with no screen of their own add a line of text to Seen,
 * directly or through See. A test needs its stores in place before the code under test reads them,
 * and afterwards checks the stores and the recorded lines.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Guild;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Tests.Guild;

/// <summary>
/// The live stores, and the guild's screens as named stand-ins that write down what they are asked to change, open unless
/// told otherwise.
/// </summary>
internal sealed class RecordedGuildScreens : RecordedScreens, IGuildTargets, IGuildLabTargets, IGuildWarTargets
{
    /// <summary>
    /// Looked up again on each read, not held in a field, so a store that a test creates or
    /// replaces after this object is still the one found. The other four stores work the same way.
    /// </summary>
    public NGuildInven Guilds => ReplyTargets.Required(NGuildInven.sm_Instance);

    public NUserInstance User => ReplyTargets.Required(NUserInstance.sm_Instance);

    public NCardTroopInven Heroes => ReplyTargets.Required(NCardTroopInven.sm_Instance);

    public NStageInstance Stage => ReplyTargets.Required(NStageInstance.sm_Instance);

    public NItemInven Items => ReplyTargets.Required(NItemInven.sm_Instance);

    /// <summary>
    /// Nullable, like the other screens, because callers have to cope with a screen that is not
    /// open.
    /// </summary>
    public ITopMenu? TopMenu => Screen<ITopMenu>("top menu");

    /// <summary>
    /// Asks under the same name as TopMenu, so the two interfaces stand for one screen and cannot
    /// be told apart by name.
    /// </summary>
    public ITopMenuChoice? TopMenuChoice => Screen<ITopMenuChoice>("top menu");

    public IGuildRoot? GuildRoot => Screen<IGuildRoot>("guild root");

    public IGuildScene? Scene => Screen<IGuildScene>("scene");

    public IGuildLobby? Lobby => Screen<IGuildLobby>("lobby");

    public IGuildFounding? Founding => Screen<IGuildFounding>("founding");

    public IGuildDetail? Detail => Screen<IGuildDetail>("detail");

    public IGuildRecommendList? Recommended => Screen<IGuildRecommendList>("recommended");

    public IGuildFindList? Found => Screen<IGuildFindList>("found");

    /// <summary>
    /// The three rank screens differ only by name: "guild ranks" here, "ranks" for OwnRank and "war
    /// ranks" for WarRanks. The last two share an interface as well, so the name is what separates
    /// them.
    /// </summary>
    public IGuildRankList? Ranks => Screen<IGuildRankList>("guild ranks");

    public IGuildRankPage? OwnRank => Screen<IGuildRankPage>("ranks");

    public IGuildLog? Log => Screen<IGuildLog>("log");

    public IGuildMemberList? Members => Screen<IGuildMemberList>("members");

    /// <summary>
    /// The dialogs and Matching are known only as IClosable, so their names are the one thing that
    /// shows which of them was meant.
    /// </summary>
    public IClosable? MemberDialog => Screen<IClosable>("member dialog");

    public IClosable? JoinDialog => Screen<IClosable>("join dialog");

    public IClosable? RankDialog => Screen<IClosable>("rank dialog");

    public IClosable? RequestDialog => Screen<IClosable>("request dialog");

    public IGuildRequestsSent? RequestsSent => Screen<IGuildRequestsSent>("requests sent");

    public IGuildRequestsReceived? RequestsReceived => Screen<IGuildRequestsReceived>("requests received");

    public IGuildManagement? Management => Screen<IGuildManagement>("management");

    public IGuildWarPanel? WarPanel => Screen<IGuildWarPanel>("war panel");

    public IGuildGoldGift? GoldGift => Screen<IGuildGoldGift>("gold gift");

    public IGuildRewards? Rewards => Screen<IGuildRewards>("rewards");

    public IGuildStorage? Storage => Screen<IGuildStorage>("storage");

    public IGuildStorageList? StorageList => Screen<IGuildStorageList>("storage list");

    public IGuildHandOut? HandOut => Screen<IGuildHandOut>("hand-out");

    public IItemInvenScreen? Bag => Screen<IItemInvenScreen>("bag");

    public IGuildRecipientPicker? RecipientPicker => Screen<IGuildRecipientPicker>("recipient picker");

    public IGuildTechScreen? Tech => Screen<IGuildTechScreen>("tech");

    public IGuildLaboratory? Laboratory => Screen<IGuildLaboratory>("laboratory");

    public IGuildSkillScreen? Skills => Screen<IGuildSkillScreen>("skills");

    public IGuildTrainingScreen? Training => Screen<IGuildTrainingScreen>("training");

    public IGuildInfoPanel? GuildInfo => Screen<IGuildInfoPanel>("guild info");

    public IGuildCastleScreen? Castle => Screen<IGuildCastleScreen>("castle");

    public IGuildGateScreen? Gates => Screen<IGuildGateScreen>("gates");

    public IGuildCampScreen? Camp => Screen<IGuildCampScreen>("camp");

    public IGuildHeroDetail? HeroDetail => Screen<IGuildHeroDetail>("hero detail");

    public IGuildLentHeroList? LentHeroes => Screen<IGuildLentHeroList>("lent heroes");

    public IGuildSendDeck? SendDeck => Screen<IGuildSendDeck>("send deck");

    public IHeroDeckInven? HeroList => Screen<IHeroDeckInven>("hero list");

    public IGuildWarAttackScreen? Attack => Screen<IGuildWarAttackScreen>("attack");

    public IClosable? Matching => Screen<IClosable>("matching");

    public IGuildWarRewardTable? RewardTable => Screen<IGuildWarRewardTable>("reward table");

    public IGuildRankPage? WarRanks => Screen<IGuildRankPage>("war ranks");

    public IGuildWarContributionRank? ContributionRanks => Screen<IGuildWarContributionRank>("contribution ranks");

    /// <summary>
    /// Null in every test that uses this class, whatever screens it opens, so callers take their
    /// path for no running battle.
    /// </summary>
    public IGuildWarBattle? Battle => null;

    /// <summary>
    /// The arguments come as a span, which cannot be kept after the call, so See has to take what
    /// it needs from them before it returns.
    /// </summary>
    public void Notice(string textKey, params ReadOnlySpan<object?> arguments) => See("notice", textKey, arguments);

    /// <summary>
    /// Recorded under "box", the word MessageBox also starts with, whereas Notice uses "notice"; a
    /// test can therefore tell a passing notice from a box.
    /// </summary>
    public void Notify(string textKey, params ReadOnlySpan<object?> arguments) => See("box", textKey, arguments);

    /// <summary>
    /// Only the war's sequence number is written down; checkEndOfWar and rankList leave no trace in
    /// the line. A result without guildWarInfo does not throw but records "war result " with
    /// nothing after it.
    /// </summary>
    public void ShowWarResult(bool checkEndOfWar, NetGuildWarResult result, List<NetGuildWarRankInfo>? rankList) =>
        Seen.Add($"war result {result.guildWarInfo?.guild_war_seq}");

    public void ReturnToLobby() => Seen.Add("back to the lobby");

    public void ShowGuildDetail(NetGuildInfo info) => Seen.Add($"guild detail: {info.guild_name}");

    /// <summary>
    /// Writes the keys themselves, caption first, so a check does not depend on the wording of a
    /// translated text.
    /// </summary>
    public void MessageBox(string captionKey, string textKey) => Seen.Add($"box {captionKey} {textKey}");

    public void ConnectGuildChat() => Seen.Add("chat: join");

    public void DisconnectGuildChat() => Seen.Add("chat: leave");

    public void ExpelFromGuildChat(ulong userSeq) => Seen.Add($"chat: expel {userSeq}");
}
