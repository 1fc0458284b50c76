/*
 * Checks the war rules that depend on time and on numbers: how many wars a day has, when the
 * window is open, how much damage a battle does and how the gates, defenders and lent heroes are
 * kept. Tests that depend on the time move the clock with At and then ask the store; the castle
 * tests work on a castle object of their own. The last ones follow a change of the war's state as
 * it comes in through the chat or through the guild's record.
 */
using Quilbrook.Data;
using Quilbrook.Guild;
using Quilbrook.Net;

namespace Quilbrook.Tests.Guild;

/// <summary>The war's day, its window, the damage of a battle, the castle's gates and the state that the chat pushes.</summary>
public sealed class GuildWarStateTests : ClientTest
{
    private static NGuildInven guilds => NGuildInven.sm_Instance!;

    // 2030-01-07 is a Monday.
    private static readonly DateTime Monday = new(2030, 1, 7);

    /// <summary>
    /// Shifts the clock's epoch so that the epoch plus the real time already run gives this local
    /// time. The clock goes on from there, so it is set right before each check.
    /// </summary>
    private static void At(DateTime time) =>
        Clock.Epoch = DateTime.SpecifyKind(time, DateTimeKind.Local).ToUniversalTime().AddSeconds(-Clock.RealTime);

    /// <summary>
    /// Days count from Monday: 4 is Friday with 3 wars, 5 and 6 are Saturday and Sunday with 5.
    /// </summary>
    [Theory]
    [InlineData(0, 3u)]
    [InlineData(4, 3u)]
    [InlineData(5, 5u)]
    [InlineData(6, 5u)]
    public void AGuildFightsMoreWarsAtTheWeekend(int days, uint wars)
    {
        At(Monday.AddDays(days).AddHours(12));
        Assert.Equal(wars, NGuildInven.GuildWarMaxCount);
    }

    [Fact]
    public void TheWindowHoldsBothItsEndsAndCountsDownToWhicheverComesNext()
    {
        At(Monday.AddHours(19).AddMinutes(58).AddSeconds(5));
        // Before a window is set it is closed and has no countdown to show.
        Assert.False(guilds.IsGuildEnableTime);
        Assert.Equal("", guilds.GetGuildEnableTimeString());
        // The window runs from 20:00 to 21:00. At 19:58:05 its start is 1 minute 55 seconds away.
        guilds.SetWarWindow(NSession.TimeNow, 20, 0, 21, 0);
        Assert.Equal("00:01:55", guilds.GetGuildEnableTimeString());

        // Both ends belong to the window and one second past the end is outside. The half hour
        // comes last on purpose: the countdown after the loop is read at 20:30, when the end is 30
        // minutes away.
        foreach (var (hour, minute, second, open) in new[] { (20, 0, 0, true), (21, 0, 0, true), (21, 0, 1, false), (20, 30, 0, true) })
        {
            At(Monday.Add(new TimeSpan(hour, minute, second)));
            Assert.Equal(open, guilds.IsGuildEnableTime);
        }
        Assert.Equal("00:30:00", guilds.GetGuildEnableTimeString());
    }

    /// <summary>
    /// The window is 21:30 to 23:00. At 22:59 it is still today's, while at 23:10 it is over and
    /// both ends move on by a day.
    /// </summary>
    [Theory]
    [InlineData(22, 59, 0)]
    [InlineData(23, 10, 1)]
    public void AWindowThatHasEndedTodayIsTakenTomorrow(int hour, int minute, int days)
    {
        guilds.SetWarWindow(Monday.AddHours(hour).AddMinutes(minute), 21, 30, 23, 0);
        Assert.Equal(
            (Monday.AddDays(days).AddHours(21.5), Monday.AddDays(days).AddHours(23)),
            (guilds.WarEnableStart, guilds.WarEnableEnd)
        );
    }

    /// <summary>
    /// Two of five defenders give 2/5 of 2000 = 800. When all fall 200 is added, which makes 2200,
    /// and an undefended gate gives those 200 alone. A battle without a kill still does 100.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 2200)]
    [InlineData(5, 2, 800)]
    [InlineData(5, 0, 100)]
    [InlineData(3, 3, 2200)]
    [InlineData(8, 5, 2200)]
    [InlineData(0, 0, 200)]
    public void ABattlesDamageIsTheShareOfDefendersKilledAndTheBonusWhenAllFell(int units, int kills, int damage) =>
        Assert.Equal(damage, NGuildInven.GetTotalGateDamage(units, kills));

    [Fact]
    public void GatesFallInOrderAndTheCastleStandsByTheQuarter()
    {
        var castle = new NGuildCastleInstance();
        // The first two gates have no health left, so the attack goes on to the third, the tower,
        // although the fourth stands too.
        castle.SetNetGuildCastleInfo(
            new()
            {
                castle_gate_1_max_hp = 1000,
                castle_gate_2_max_hp = 1000,
                castle_gate_3_max_hp = 1000,
                castle_gate_4_max_hp = 3000,
                castle_gate_3_current_hp = 500,
                castle_gate_4_current_hp = 1000,
            }
        );
        Assert.Equal(NGuildGate.GateTower, castle.GetAttackEnableGateIdx());
        // Health is kept between zero and the gate's maximum: 5000 is cut to 1000 and -10 is
        // raised to 0.
        castle.SetGateHp(NGuildGate.GateWall, 5000);
        castle.SetGateHp(NGuildGate.GateDoor, 1000);
        castle.SetGateHp(NGuildGate.GateRoom, -10);
        Assert.Equal(
            (1000L, 1000L, 0L),
            (castle.GetGateHP(NGuildGate.GateWall), castle.GetGateHP(NGuildGate.GateDoor), castle.GetGateHP(NGuildGate.GateRoom))
        );
        // Each gate counts for a quarter, whatever its size: two full, the tower at half and the
        // room at none give (1 + 1 + 0.5 + 0) / 4 = 0.625.
        Assert.Equal(0.625f, NGuildInven.GetGuildHpValue(castle));
        // Values that name no gate or camp get defaults instead of an error: no health, level 1
        // and the first camp type.
        Assert.Equal(
            (0L, 1, NFormationType.FormationType_32, (byte)1),
            (
                castle.GetGateHP(NGuildGate.Max),
                castle.GetGateLevel(NGuildGate.GateNone),
                castle.GetDeckCampType(NGuildGate.GateNone),
                castle.GetDeckCampLevel(NFormationType.FormationType_None)
            )
        );
    }

    [Fact]
    public void ADefendersSlotIsFilledRenamedAndEmptiedByItsHeroIndex()
    {
        var castle = new NGuildCastleInstance();
        castle.UpdateTroopSimple(NTroopsNo.TroopsNo_2, 3, 12, 77);
        // The same slot is filled again with another hero index. The entry takes the index 22 but
        // keeps the card number 77, and no second entry is made.
        castle.UpdateTroopSimple(NTroopsNo.TroopsNo_2, 3, 22, 88);
        Assert.Equal(
            (22u, 77ul),
            (castle.BaseInfo.guild_troop_simple_list[0].card_index, castle.BaseInfo.guild_troop_simple_list[0].card_seq)
        );
        // A hero index of 0 empties the slot, and its entry leaves the list.
        castle.UpdateTroopSimple(NTroopsNo.TroopsNo_2, 3, 0, 77);
        Assert.Empty(castle.BaseInfo.guild_troop_simple_list);
    }

    [Fact]
    public void AWarDefendersAnswerReplacesTheGatesHeroesAndAlwaysItsCamp()
    {
        var guild = new NGuildInstance(new NetGuildInfo { guild_seq = 9 });
        var castle = guild.m_GuildCastleInst!;
        guild.OnGuildWarCastleTroop(
            NGuildGate.GateWall,
            new()
            {
                troop_card_list = [Defender(5, 1), Defender(6, 2)],
                fmt = NFormationType.FormationType_41,
                fmt_lv = 7,
            }
        );
        Assert.Equal(2, castle.GetDeckList(NGuildGate.GateWall).Length);

        // The second answer brings no heroes, only a camp. The two defenders from before must go,
        // and the camp changes all the same.
        guild.OnGuildWarCastleTroop(NGuildGate.GateWall, new() { fmt = NFormationType.FormationType_14, fmt_lv = 3 });

        Assert.Empty(castle.GetDeckList(NGuildGate.GateWall));
        Assert.Equal(
            (NFormationType.FormationType_14, (byte)3),
            (castle.GetDeckCampType(NGuildGate.GateWall), castle.GetDeckCampLevel(NFormationType.FormationType_14))
        );

        static NetGuildCardInfo Defender(ulong seq, byte slot) =>
            new()
            {
                card_seq = seq,
                card_index = 2,
                troop_num = NTroopsNo.TroopsNo_2,
                troop_slot_pos = slot,
            };
    }

    [Fact]
    public void APushedStateWithoutTheOwnRecordChangesOnlyTheEnemysRecord()
    {
        // The player's own guild is not in the store, so the own state stays None; the enemy is
        // entered under its number with the pushed state.
        guilds.SetGuildStateByChat(NGuildWarState.War, new() { enemy_guild_seq = 40, enemy_guild_name = "Ironbrook" });
        // The push is only noted at first and taken in on a frame, which also lowers the flag that
        // asks for the update.
        StepFrames();

        Assert.Equal((NGuildWarState.None, NGuildWarState.War), (guilds.WarState, guilds.Find_GuildInst(40)!.War_State));
        Assert.Equal(40ul, guilds.EnemyGuildSeq);
        Assert.False(guilds.m_NeedUpdateGuildInfoByChat);
    }

    [Fact]
    public void ALentHeroIsHeldOnceAndFoundByItsNumberAsText()
    {
        // The same card number comes twice and is held once.
        guilds.Push_GuildSendTroopsList([
            new NetGuildCardInfo { card_seq = 31, card_index = 2 },
            new NetGuildCardInfo { card_seq = 31, card_index = 2 },
        ]);
        Assert.Single(guilds.SendTroops);
        Assert.Same(guilds.SendTroops[0], guilds.Find_CardInst("31"));
        // Text that is not a number finds nothing and throws nothing.
        Assert.Null(guilds.Find_CardInst("thirty-one"));
        Assert.False(guilds.Push_MySendTroops(0));
        // The number 0 is turned down above; 31 is accepted the first time and refused as a
        // repeat.
        Assert.True(guilds.Push_MySendTroops(31) && !guilds.Push_MySendTroops(31));
    }

    /// <summary>
    /// Any health above zero shows at least 1%, so 0.004 does not read as a fallen castle.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.004f, "1%")]
    [InlineData(0.005f, "1%")]
    [InlineData(0.5f, "50%")]
    [InlineData(1f, "100%")]
    public void ACastlesHealthShowsAtLeastOnePercentWhileAnyIsLeft(float health, string text) =>
        Assert.Equal(text, NPanelGuildCastleDlg.HealthText(health));

    [Theory]
    [InlineData(0, "")]
    [InlineData(2, "Duskmoor")]
    [InlineData(6, "")]
    public void OnlyTheFiveHomelandsAreNamed(byte nation, string name) => Assert.Equal(name, NPanelGuildCastleDlg.GetNationString(nation));

    [Fact]
    public void AWarsEndThatARecordBroughtQuietlyStillAsksForTheResultAndTheRewards()
    {
        guilds.GuildSeq = 5;
        var own = guilds.Push_GuildInst(5, "Hearthold")!;
        own.War_State = NGuildWarState.War;
        // Reacting to War makes it the state last reacted to, which the end of the war is later
        // measured against. Both flags are then lowered, so that only the next reaction can raise
        // them.
        guilds.ReactToWarState(NGuildWarState.Ready, NGuildWarState.War, inGuildScene: false);
        (NPanelGuildWarResultlDlg.EndOfTheGuildWar, guilds.m_Dirty_GuildRewardInfo) = (false, false);

        // The guild's own record says None before the war's own answer does.
        own.War_State = NGuildWarState.None;
        // Both states passed are None by now, because the record has already changed. The end can
        // be noticed only by comparing with the state last reacted to.
        guilds.ReactToWarState(guilds.WarState, NGuildWarState.None, inGuildScene: true);
        Assert.True(NPanelGuildWarResultlDlg.EndOfTheGuildWar);
        Assert.True(guilds.m_Dirty_GuildRewardInfo);

        // Once reacted to, the same state sets nothing off again.
        (NPanelGuildWarResultlDlg.EndOfTheGuildWar, guilds.m_Dirty_GuildRewardInfo) = (false, false);
        guilds.ReactToWarState(guilds.WarState, NGuildWarState.None, inGuildScene: true);
        Assert.False(NPanelGuildWarResultlDlg.EndOfTheGuildWar || guilds.m_Dirty_GuildRewardInfo);
    }
}
