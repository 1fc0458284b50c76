/*
 * Checks what a guild's master is refused, with two accounts that each found a guild. The
 * constructor prepares both guilds and leaves the test's own account logged in, so the requests of
 * both tests come from the master of Hearthold. Theirs stands for the rival account and Mine for
 * the caller's, and most cases swap one for the other to show which check answers. The first test
 * covers members, gold and guild settings, and the second covers heroes, items and research.
 */
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests;

/// <summary>A guild's master is refused members, heroes, items and guilds that are not the guild's own, and amounts out of range.</summary>
public sealed class GuildBadInputTests : BadInputTest
{
    /// <summary>
    /// Taken from the reply to the rival's founding, so it names a guild that exists. The join
    /// cases need that: they are meant to fail because the caller already has a guild, not because
    /// the target is missing.
    /// </summary>
    private readonly ulong theirGuild;

    /// <summary>Each account masters a guild of its own.</summary>
    public GuildBadInputTests()
    {
        // Call acts for the account logged in last, so the rival has to log in before Rivalhold is
        // founded.
        Login("rival");
        theirGuild = Call(Found("Rivalhold")).guild_seq;
        // Returns to the test's own account before the second founding. Without this the rival
        // would be the one asking for Hearthold, and the cases that expect Mine.Seq to be the
        // master itself would no longer hold.
        Login();
        Call(Found("Hearthold"));
        // Comes after the founding because the order needs a guild to act on. The
        // GuildCardSendTraining cases are the ones concerned with training.
        Order("guild lab Training 1");
    }

    /// <summary>
    /// The target decides the code. Theirs.Seq is a real player outside the guild and gives
    /// ERROR_GUILD_TARGET_NOT_MEMBER, while Mine.Seq is the master and gives ERROR_GUILD_PERMISSION
    /// for expulsion and for a change of grade, also when grade 99 is written into the body. The
    /// gold cases change one thing at a time: 10 gold to an outsider fails on the target, and
    /// uint.MaxValue to a member fails on the amount. A player who never asked to join and a
    /// missing one get the same answer.
    /// </summary>
    [Fact]
    public void AMasterRulesOnlyTheMembersOfTheGuild() =>
        AllRefused(
            Bad(
                new GuildMemberDeportation { SendPacket = { deportation_user_seq = Theirs.Seq } },
                ERROR_GUILD_TARGET_NOT_MEMBER,
                "another guild's master"
            ),
            Bad(
                new GuildMemberDeportation { SendPacket = { deportation_user_seq = Mine.Seq } },
                ERROR_GUILD_PERMISSION,
                "the master itself"
            ),
            Bad(
                new GuildMemberGradeChange { SendPacket = { user_seq = Theirs.Seq, grade = NGuildGrade.SubMaster } },
                ERROR_GUILD_TARGET_NOT_MEMBER,
                "another guild's master"
            ),
            Bad(
                new GuildMemberGradeChange { SendPacket = { user_seq = Mine.Seq, grade = NGuildGrade.Normal } },
                ERROR_GUILD_PERMISSION,
                "the master itself"
            ),
            Bad(
                new GuildMemberGradeChange { SendPacket = { user_seq = Mine.Seq } },
                ERROR_GUILD_PERMISSION,
                "no such grade",
                body => body["grade"] = 99
            ),
            Bad(
                new GuildGoldSend { SendPacket = { to_user_seq = Theirs.Seq, gold = 10 } },
                ERROR_GUILD_TARGET_NOT_MEMBER,
                "gold to another guild's master"
            ),
            Bad(
                new GuildGoldSend { SendPacket = { to_user_seq = Mine.Seq, gold = uint.MaxValue } },
                ERROR_GUILD_GOLD_SEND_MAX,
                "more gold than the guild holds"
            ),
            Bad(
                new GuildItemOut { SendPacket = { toUserSeq = Theirs.Seq, out_item_list = [new() { ItemSeq = Mine.Ore, UseCount = 1 }] } },
                ERROR_GUILD_TARGET_NOT_MEMBER,
                "an item to another guild's master"
            ),
            Bad(
                new GuildJoinReqAccept { SendPacket = { approve_user_seq = Theirs.Seq } },
                ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL,
                "a player who never asked"
            ),
            Bad(new GuildJoinReqAccept { SendPacket = { approve_user_seq = Missing } }, ERROR_GUILD_JOIN_REQ_ACCEPT_USER_CANCEL, "nobody"),
            Bad(
                new GuildJoinPublic { SendPacket = { guild_seq = theirGuild } },
                ERROR_GUILD_JOIN_PUBLIC_GUILD_SEQ_NOT_ZERO,
                "a second guild"
            ),
            Bad(new GuildJoinReq { SendPacket = { guild_seq = theirGuild } }, ERROR_GUILD_JOIN_REQ_ALREADY_GUILD_SEQ, "a second guild"),
            Bad(
                new GuildInfoEdit { SendPacket = { isNotice = true, guild_notice = new string('x', 10_000) } },
                ERROR_GUILD_NOTICE_LENGTH,
                "a notice past the longest"
            ),
            Bad(
                new GuildInfoEdit { SendPacket = { isGold = true, guild_taxratio = 255 } },
                ERROR_GUILD_TAX_CHANGE_TAX_RATIO,
                "a tax past the highest"
            )
        );

    /// <summary>
    /// Own and foreign property are kept apart by code: another's essence does not exist for the
    /// guild's store, while 11 of the caller's own essence is a wrong count. For training, sendType
    /// picks the path: 1 with another's hero gives NO_DATA, leaving it unset gives
    /// ERROR_CARD_IS_TRAINING, and 2 is no known way and gives PacketError even with the caller's
    /// own hero. GuildCardDetailInfo names a player and a hero that belong together, so what is
    /// refused is looking into another guild. The two assist cases expect codes about the state of
    /// the research, not about the gold or the skill number.
    /// </summary>
    [Fact]
    public void TheGuildTakesOnlyTheCallersOwnHeroesAndItems() =>
        AllRefused(
            Bad(
                new GuildItemAdd { SendPacket = { add_item_list = [new() { ItemSeq = Theirs.Essence, UseCount = 1 }] } },
                ERROR_GUILD_INVEN_NOT_EXIST_ITEM_SEQ,
                "another's item"
            ),
            Bad(
                new GuildItemAdd { SendPacket = { add_item_list = [new() { ItemSeq = Mine.Essence, UseCount = 11 }] } },
                ERROR_GUILD_INVEN_ITEM_COUNT,
                "more than the stack"
            ),
            Bad(new GuildCardSend { SendPacket = { card_seq_list = [Theirs.Spare] } }, ERROR_CASTLE_TROOP_IN_CARD_INFO, "another's hero"),
            Bad(
                new GuildTroopIn
                {
                    SendPacket =
                    {
                        card_seq = Theirs.Spare,
                        troop_num = NTroopsNo.TroopsNo_1,
                        troop_slot_pos = 1,
                    },
                },
                ERROR_CASTLE_TROOP_IN_CARD_INFO,
                "another's hero"
            ),
            Bad(new GuildTroopOut { SendPacket = { card_seq = Theirs.Spare } }, ERROR_CASTLE_TROOP_IN_CARD_INFO, "another's hero"),
            Bad(new GuildCardSendTraining { SendPacket = { cardSeq = Theirs.Spare, sendType = 1 } }, NO_DATA, "another's hero"),
            Bad(
                new GuildCardSendTraining { SendPacket = { cardSeq = Theirs.Spare } },
                ERROR_CARD_IS_TRAINING,
                "another's hero out of training"
            ),
            Bad(new GuildCardSendTraining { SendPacket = { cardSeq = Mine.Spare, sendType = 2 } }, PacketError, "no such way"),
            Bad(
                new GuildCastleEngineerSend { SendPacket = { matCardSeqList = [Theirs.Spare] } },
                ERROR_CASTLE_TROOP_IN_CARD_INFO,
                "another's hero"
            ),
            Bad(
                new GuildCardDetailInfo { SendPacket = { user_seq = Theirs.Seq, card_seq = Theirs.Spare } },
                ERROR_CASTLE_TROOP_IN_CARD_INFO,
                "another guild's hero"
            ),
            Bad(
                new GuildLabResearch { SendPacket = { labLevel = ushort.MaxValue } },
                ERROR_GUILD_LAB_MAX_LEVEL,
                "a level past the highest"
            ),
            Bad(
                new GuildLabResearchAssist { SendPacket = { spendGold = uint.MaxValue } },
                ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO,
                "more gold than held"
            ),
            Bad(
                new GuildSkillResearchAssist { SendPacket = { skillSeq = uint.MaxValue } },
                ERROR_GUILD_SKILL_RESEARCH_STATE_NOT_ZERO,
                "no such skill"
            )
        );
}
