/*
 * Sends battle requests that have one thing wrong with them and pairs each, through Bad, with the
 * result code it should come back with and a short label; AllRefused takes the whole list. One
 * test borrows a game key from a real battle of a second account and then speaks as the caller
 * again. The other needs no battle: it spoils a stage, troop, slot, ticket or level while the
 * neighbouring fields keep plausible values, so that the expected code points at the spoiled one.
 */
using Quilbrook.Data;
using WebPacket;
using static Quilbrook.Net.WebResultCode;
using static Quilbrook.Tests.Requests;

namespace Quilbrook.Tests;

/// <summary>Battles refuse stages and troops out of range, and reports and continues under another account's game key or none.</summary>
public sealed class ModeBadInputTests : BadInputTest
{
    /// <summary>
    /// The borrowed key is a real one, issued by AdventureStart, so its refusal can only rest on
    /// whose battle it is. The null and made-up keys cover the cases where no battle stands behind
    /// the key at all.
    /// </summary>
    [Fact]
    public void ABattleIsReportedOnlyUnderTheCallersOwnKey()
    {
        // The order of the logins matters: the battle belongs to whoever is logged in when
        // AdventureStart is called. Without the second Login the requests below would come from
        // the key's owner, and the key would no longer be another's.
        Login("rival");
        var theirs = Call(new AdventureStart { SendPacket = { stage_index = 1, select_troops_no = 1 } }).game_key;
        Login();
        // GameContinue names the same mode and stage that the rival started, which leaves the key
        // as its only mismatch. QuestStageClear is the exception among the codes: it answers with
        // its quest data error and not with the key mismatch, so don't fold it into the others.
        AllRefused(
            Bad(Report(theirs), ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "another's key"),
            Bad(Report(null), ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "no key"),
            Bad(Report("x'); DROP TABLE records; --"), ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "a made-up key"),
            Bad(new AdventureWaveClear { SendPacket = { game_key = theirs } }, ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "another's key"),
            Bad(
                new GameContinue
                {
                    SendPacket =
                    {
                        gameMode = NGameMode.Adventure,
                        wealthType = WealthType.Ruby,
                        game_key = theirs,
                        stage_index = 1,
                    },
                },
                ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH,
                "another's key"
            ),
            Bad(new QuestTalkSelect { SendPacket = { game_key = theirs } }, ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "another's key"),
            Bad(new InvadeClear { SendPacket = { game_key = theirs } }, ERROR_STAGE_CLEAR_GAME_KEY_NOT_MATCH, "another's key"),
            Bad(new QuestStageClear { SendPacket = { game_key = theirs } }, ERROR_QUEST_STAGE_CLEAR_QUEST_XML_DATA, "another's key")
        );
    }

    /// <summary>
    /// The values out of range hold only while the game's tables lack them: adding a stage 99,999,
    /// a chapter 999 or a weapon 99,999 would turn a refusal into something else.
    /// </summary>
    [Fact]
    public void StartsRefuseStagesTroopsAndTicketsOutOfRange()
    {
        // The first stage has its three stars, so that a sweep ticket is looked at.
        Order("set progress 1 3");
        // Where a request has two fields to check, each gets its own row. PvpDeckIn pairs
        // another's hero with slot 1, then the caller's own hero with slot 99, and the codes
        // differ. AdventureStarReward pairs chapter 999 with step 1, then chapter 1 with step 99,
        // but both give ERROR_WRONG_XML_DATA, so only the label separates them. A missing stage
        // has no single code either: the Babel tower and the death temple answer with codes of
        // their own.
        AllRefused(
            Bad(
                new AdventureStart { SendPacket = { stage_index = 99_999, select_troops_no = 1 } },
                ERROR_STAGE_DATA_ERROR,
                "no such stage"
            ),
            Bad(
                new AdventureStart { SendPacket = { stage_index = 1, select_troops_no = 99 } },
                ERROR_STAGE_CLEAR_LIVE_CARD,
                "no such troop"
            ),
            Bad(
                new AdventureStart { SendPacket = { stage_index = 1, select_troops_no = -1 } },
                ERROR_STAGE_CLEAR_LIVE_CARD,
                "a negative troop"
            ),
            Bad(
                new AdventureClearTicket
                {
                    SendPacket =
                    {
                        stage_index = 1,
                        select_troops_no = 1,
                        use_item = [new() { ItemSeq = Theirs.Ore, UseCount = 1 }],
                    },
                },
                ERROR_WRONG_MATERIAL_INFO,
                "another's ticket"
            ),
            Bad(
                new AdventureStarReward { SendPacket = { chapter_index = 999, star_reward_num = 1 } },
                ERROR_WRONG_XML_DATA,
                "no such chapter"
            ),
            Bad(new AdventureStarReward { SendPacket = { chapter_index = 1, star_reward_num = 99 } }, ERROR_WRONG_XML_DATA, "no such step"),
            Bad(
                new DailyDungeonStart { SendPacket = { StageIndex = 99_999, select_troops_no = 1 } },
                ERROR_STAGE_DATA_ERROR,
                "no such stage"
            ),
            Bad(
                new InfinityTowerStartGame { SendPacket = { stage_index = -1, select_troops_no = 1 } },
                ERROR_STAGE_DATA_ERROR,
                "a negative floor"
            ),
            Bad(new BabelTowerStart { SendPacket = { stage_index = int.MaxValue } }, ERROR_BABEL_TOWER_INFO, "a floor past the tower"),
            Bad(new DeathTempleStartGame { SendPacket = { stage_index = -1 } }, ERROR_DEATH_TEMPLE_START_STAGE_DATA, "a negative stage"),
            Bad(
                new RaidGameStart { SendPacket = { RaidSeq = Missing, select_troops_no = 1 } },
                ERROR_RAID_GAME_START_RAID_INFO,
                "no such boss"
            ),
            Bad(
                new PvpDeckIn { SendPacket = { card_seq = Theirs.Spare, troop_pos = 1 } },
                ERROR_TROOP_CARD_CHANGE_CARD_SEQ,
                "another's hero"
            ),
            Bad(new PvpDeckIn { SendPacket = { card_seq = Mine.Spare, troop_pos = 99 } }, PacketError, "a slot past the deck"),
            Bad(
                new InvadeWeaponTroopChange
                {
                    SendPacket =
                    {
                        weapon_index = 99_999,
                        troop_num = 1,
                        troop_slot = 1,
                    },
                },
                ERROR_INVADE_WEAPON_INDEX,
                "no such weapon"
            ),
            Bad(new InvadeMineEnhance { SendPacket = { enhance_num = 255 } }, ERROR_INVADE_MINE_MAX, "levels past the highest")
        );
    }
}
