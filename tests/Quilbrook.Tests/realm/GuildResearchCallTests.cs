/*
 * Runs guild laboratories, guild skills and hero training through the client's calls, with Orders
 * standing in for long play: they fill the guild's purse, raise laboratories and move the clock. A
 * research is paid for when it starts and keeps its old level until its time has run. Tests
 * therefore start something, move the clock by a number of seconds and ask again. Found must run
 * first, as everything here needs a guild, and the costs are checked against the gold it sets.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;
using Quilbrook.Realm;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

/// <summary>Research for the guild's gold, a member's help with their own, and the training of heroes for flags.</summary>
public sealed class GuildResearchCallTests : RealmTest
{
    /// <summary>
    /// The nickname is registered before the guild is founded, and the guild log later names the
    /// founder by it. The purse is set to exactly 1,000,000, from which the tests subtract.
    /// </summary>
    private void Found()
    {
        Login();
        Call(new UserNickRegist { SendPacket = { nick_name = "Rowan" } });
        Call(Requests.Found("Hearthold"));
        Order("guild gold 1000000");
    }

    /// <summary>
    /// Asks the server anew each time, so a level or state read after the clock has moved is the
    /// current one. A type missing from the list gives null, and the test then fails on its next
    /// member access.
    /// </summary>
    private NetGuildLabInfo Lab(NGuildLaboratory type) => Call(new GuildLabInfo()).labInfoList.Find(lab => lab.labType == type)!;

    [Fact]
    public void ALaboratoryRisesForTheGuildsGoldAfterItsTimeOneBesidesTheCastlesAtATime()
    {
        Found();
        Assert.Equal((ushort)1, Lab(NGuildLaboratory.Castle).labLevel);
        // Training stands at level 0, so 2 is refused and only the next level, 1, is accepted
        // below.
        Refused(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Training, labLevel = 2 } }, ERROR_GUILD_LAB_MAX_LEVEL);
        var started = Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Training, labLevel = 1 } });

        Assert.Equal(
            (1_000_000ul - 15_000, NGuildLabState.Research, (ushort)0),
            (started.guildGold, started.labInfo.labState, started.labInfo.labLevel)
        );
        // The Training research blocks the Shop but not the Castle, which may run beside one
        // other.
        Refused(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Shop, labLevel = 1 } }, ERROR_GUILD_LAB_IS_RESEARCHING);
        Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Castle, labLevel = 2 } });
        Order("clock +18000");
        Assert.Equal((ushort)1, Lab(NGuildLaboratory.Training).labLevel);
        // The Castle is still at level 1 while its own research runs, and that holds Training back
        // from level 2.
        Refused(
            new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Training, labLevel = 2 } },
            ERROR_GUILD_LAB_NOT_ENOUGH_CASTLE_LEVEL
        );
        // With the 18,000 seconds before, this makes 96,000, by which the Castle's research is
        // done.
        Order("clock +78000");
        Assert.Equal((ushort)2, Lab(NGuildLaboratory.Castle).labLevel);
    }

    [Fact]
    public void AStoppedResearchKeepsItsLevelAndOneWhoseTimeHasRunIsFinishedInstead()
    {
        Found();
        Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Castle, labLevel = 2 } });
        Call(new GuildLabResearchCancel { SendPacket = { labType = NGuildLaboratory.Castle } });
        Assert.Equal((NGuildLabState.Normal, (ushort)1), (Lab(NGuildLaboratory.Castle).labState, Lab(NGuildLaboratory.Castle).labLevel));
        Refused(new GuildLabResearchCancel { SendPacket = { labType = NGuildLaboratory.Castle } }, ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO);

        Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Training, labLevel = 1 } });
        Order("clock +18000");
        // Nothing reads the laboratory between the clock and this call, so the cancel itself has
        // to notice that the time has run. It is refused, and the level is kept rather than thrown
        // away.
        Refused(
            new GuildLabResearchCancel { SendPacket = { labType = NGuildLaboratory.Training } },
            ERROR_GUILD_LAB_RESEARCH_STATE_NOT_ZERO
        );

        Assert.Equal(
            (NGuildLabState.Normal, (ushort)1),
            (Lab(NGuildLaboratory.Training).labState, Lab(NGuildLaboratory.Training).labLevel)
        );
    }

    [Fact]
    public void AMemberSpeedsAResearchUpWithTheirOwnGoldAndRubiesButNeverToItsEnd()
    {
        Found();
        var ends = Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Castle, labLevel = 2 } }).labInfo.labResearchDate;
        var (gold, rubies) = With(player => (player.Wallet[WealthType.Gold], player.Wallet[WealthType.Ruby]));
        Refused(Assist(0, 0), ERROR_GUILD_LAB_ASSIST_WEALTH_IS_NONE);
        // A ruby takes off one minute, so 1600 would take off all 96,000 seconds of this research.
        // Help has to leave some time over.
        Refused(Assist(0, 1600), ERROR_GUILD_LAB_RESEARCH_ABLE_TIME_MIN);

        var helped = Call(Assist(9000, 5));

        // Gold buys a minute for each 3000, so 9000 gold gives 3 minutes and 5 rubies give 5,
        // which makes 8.
        Assert.Equal(ends.AddMinutes(-8), helped.labInfo.labResearchDate);
        Assert.Equal((gold - 9000, rubies - 5), (helped.userGold, helped.userRuby));
        // Only the 70,000 paid at the start has left the guild's purse; the help came from the
        // member's own wallet.
        Assert.Equal(1_000_000ul - 70_000, With(player => player.Guild()!.Info.guild_gold));

        // The level sent here is the one the laboratory stands at, 1, whereas GuildLabResearch
        // sends the one aimed for, 2.
        static GuildLabResearchAssist Assist(uint gold, uint ruby) =>
            new()
            {
                SendPacket =
                {
                    labType = NGuildLaboratory.Castle,
                    labLevel = 1,
                    spendGold = gold,
                    spendRuby = ruby,
                },
            };
    }

    [Fact]
    public void ASkillRisesAsFarAsTheSkillLaboratoryAllowsAndAfterTheSkillBeforeIt()
    {
        Found();
        Refused(Skill(1, 1), ERROR_GUILD_SKILL_NOT_ENOUGH_SKILL_LEVEL);
        Order("guild lab Skill 3");
        // Skill 9 is refused although the laboratory is now high enough, because the skill before
        // it has not been learned.
        Refused(Skill(9, 1), ERROR_GUILD_SKILL_NO_RESEARCH_PRE_SKILL);
        Refused(Skill(1, 2), ERROR_GUILD_SKILL_MAX_LEVEL);

        var started = Call(Skill(1, 1));

        Assert.Equal((1_000_000ul - 100_000, NGuildSkillState.Research), (started.guildGold, started.guildSkillInfo.skillState));
        Order("clock +43200");
        Assert.Equal((ushort)1, Call(new GuildSkillInfo()).guildSkillInfoList.Single().skillLevel);

        static GuildSkillResearch Skill(uint seq, ushort level) => new() { SendPacket = { skillSeq = seq, skillLevel = level } };
    }

    [Fact]
    public void ARivalTakesItsGuildsLearnedSkillsIntoEveryMatchAgainstIt()
    {
        Found();
        Order("guild lab Skill 3");
        Call(new GuildSkillResearch { SendPacket = { skillSeq = 1, skillLevel = 1 } });
        // Taken before the next login, since With speaks of the player who logged in last.
        var rowan = With(player => player.Seq);
        Login("ash");
        // The skill is still being researched here, so the rival brings none; only a finished one
        // counts.
        Assert.Empty(Match().rivalGuildSkillInfoList);

        Order("clock +43200");

        Assert.Equal([(1u, (ushort)1)], Match().rivalGuildSkillInfoList.Select(skill => (skill.skillSeq, skill.skillLevel)));
        // With now means ash, who is in no guild and so brings no skills.
        Assert.Empty(With(player => player.GuildSkillsInBattle()));

        FriendlyMatch.Response Match() =>
            Call(
                new FriendlyMatch
                {
                    SendPacket =
                    {
                        user_seq = rowan.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        troop_type = TroopType.Troop_Pvp,
                    },
                }
            );
    }

    [Fact]
    public void AHeroTrainsForFlagsInAFreeSlotAndComesBackWithEachWholeBlocksExperience()
    {
        Found();
        var hero = With(player => player.Heroes.All[1].card_seq);
        Refused(Train(hero, 1), ERROR_GUILD_TRAINING_LEVEL_ZERO);
        Order("guild lab Training 1");
        // Read before the 1000 flags are added, so the expected balance is this plus 1000 less the
        // fee for laboratory level 1 and the hero's grade.
        var flags = With(player => player.Wallet[WealthType.Flag]);
        With(player => player.Wallet.Earn(WealthType.Flag, 1000));

        var entered = Call(Train(hero, 1));

        var grade = With(player => HeroRoster.RowOf(player.Heroes.Get(hero)).m_InitGrade);
        Assert.Equal(flags + 1000 - NGuildInven.GetLabAbility_Training_NeedFlag(1, grade), entered.userFlag);
        // Laboratory level 1 gives a single slot, which the first hero holds.
        Refused(Train(With(player => player.Heroes.All[2].card_seq), 1), ERROR_GUILD_TRAINING_IS_FULL);
        Assert.Single(Call(new GuildTrainingInfo()).trainingInfoList);
        var before = With(player => player.Heroes.Get(hero).card_exp);
        Order("clock +1500");
        // After 1500 seconds, or 25 minutes, the hero has earned 164 experience, paid when it is
        // taken out.
        Assert.Equal(before + 164, Call(Train(hero, 0)).cardExp);
        Assert.Empty(Call(new GuildTrainingInfo()).trainingInfoList);

        // Type 1 sends the hero into training and 0 takes it out.
        static GuildCardSendTraining Train(ulong seq, byte type) => new() { SendPacket = { cardSeq = seq, sendType = type } };
    }

    [Fact]
    public void TheGuildLogTellsEachResearchWithItsLaboratoryOrSkillAndItsLevel()
    {
        Found();
        Order("guild lab Skill 3");
        Call(new GuildLabResearch { SendPacket = { labType = NGuildLaboratory.Training, labLevel = 1 } });
        Call(
            new GuildLabResearchAssist
            {
                SendPacket =
                {
                    labType = NGuildLaboratory.Training,
                    labLevel = 0,
                    spendGold = 6000,
                },
            }
        );
        Call(new GuildSkillResearch { SendPacket = { skillSeq = 1, skillLevel = 1 } });
        // This passes both ends at once. Training, with two minutes taken off its 18,000 seconds,
        // ends before the skill does at 43,200, so the log, newest first, has the skill on top.
        Order("clock +43200");
        Call(new GuildLabInfo());

        // Each entry goes through the client's own log object, so the wording and colour tags are
        // compared as a player would get them. An entry without text becomes null and fails the
        // comparison.
        var lines = Call(new GuildHistory())
            .guild_history_list.ConvertAll(entry =>
                new NGuildLogObjGui { GuildHistory = entry }
                    .GetLogString()
                    ?.Next.GetString()
            );

        Assert.Equal(
            [
                "Level 1 of Sharpened Blades is done.",
                "Level 1 of the Training Hall is done.",
                "Rowan began level 1 of Sharpened Blades.",
                "Rowan sped up the Training Hall by [ff0000]2[ffffff] minutes.",
                "Rowan began level 1 of the Training Hall.",
                "[00ff00]Rowan[ffffff] founded the guild.",
            ],
            lines
        );
    }
}
