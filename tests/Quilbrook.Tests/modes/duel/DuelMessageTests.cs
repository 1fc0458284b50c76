/*
 * Checks the byte form of the duel room's messages by writing them with ToBody and reading them
 * back with FlatMessage.Read. Most are written as the CS_ type and read as its SC_ partner, so the
 * two types must agree on their fields. A field left at its default takes no bytes and comes back
 * as that default, and a malformed body gives null.
 */
using Quilbrook.Net;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests.Modes;

public class DuelMessageTests : EngineTest
{
    [Fact]
    public void A_command_comes_back_as_it_was_sent()
    {
        var sent = new CS_RoomAction_Req
        {
            ActionCommand = ActCommand.ActQueue,
            Rotation = 90,
            Param = 1,
            UserSeq = 7,
            CardSeq = 1_000_004,
            TarSeq = [0],
            TargetPosition = new(1, 0, -2.5f),
        };
        var got = FlatMessage.Read<SC_RoomAction_Res>(sent.ToBody())!;

        Assert.Equal(
            (ActCommand.ActQueue, 90f, 1, 7ul, 1_000_004ul),
            (got.ActionCommand, got.Rotation, got.Param, got.UserSeq, got.CardSeq)
        );
        // A list holding a single zero must stay a list of one, unlike a list that was not set,
        // which comes back null. Position was not set either and reads as the origin.
        Assert.Equal([0ul], got.TarSeq);
        Assert.Equal((Vector3.Zero, new Vector3(1, 0, -2.5f)), (got.Position, got.TargetPosition));
    }

    [Fact]
    public void Zeros_and_the_origin_take_no_room()
    {
        var tactic = new CS_RoomAction_Req { ActionCommand = ActCommand.OpenCommand, UserSeq = 3 }.ToBody();
        // The two messages differ in Rotation alone, so the longer body shows that a zero rotation
        // was left out of the first.
        var moved = new CS_RoomAction_Req
        {
            ActionCommand = ActCommand.OpenCommand,
            UserSeq = 3,
            Rotation = 1,
        }.ToBody();
        Assert.True(moved.Length > tactic.Length);
        Assert.Null(FlatMessage.Read<SC_RoomAction_Res>(tactic)!.TarSeq);
    }

    [Fact]
    public void Nested_tables_and_lists_come_back_whole()
    {
        var ready = new CS_RoomGameReady_Req
        {
            RoomID = ulong.MaxValue,
            TeamA = new()
            {
                UserSeq = 1,
                Cards =
                [
                    new()
                    {
                        CardSeq = 10,
                        CardIndex = 3,
                        Hp = 900,
                    },
                    new() { CardSeq = 11 },
                ],
            },
        };
        var got = FlatMessage.Read<CS_RoomGameReady_Req>(ready.ToBody())!;
        Assert.Equal(ulong.MaxValue, got.RoomID);
        Assert.Equal([(10ul, 3u, 900u), (11ul, 0u, 0u)], got.TeamA!.Cards.Select(card => (card.CardSeq, card.CardIndex, card.Hp)));
        Assert.Null(got.TeamB);

        // A negative damage and a signed byte check that sign and width survive inside a nested
        // table.
        var hit = FlatMessage.Read<SC_Damage_Res>(
            new CS_Damage_Req
            {
                UserSeq = 2,
                Damages = new()
                {
                    CardSeq = 5,
                    AdDamage = -40,
                    DealType = 11,
                    CurHp = 7,
                },
            }.ToBody()
        )!;
        Assert.Equal((5ul, -40, (sbyte)11, 7u), (hit.Damages!.CardSeq, hit.Damages.AdDamage, hit.Damages.DealType, hit.Damages.CurHp));

        var chat = FlatMessage.Read<SC_DuelChat_Res>(new CS_DuelChat_Req { Message = "Gut gemacht!", MasterCardIndex = 4 }.ToBody())!;
        Assert.Equal(("Gut gemacht!", (string?)null, 4u), (chat.Message, chat.NickName, chat.MasterCardIndex));

        var revive = FlatMessage.Read<SC_Resurrection_Res>(new CS_Resurrection_Req { CardSeq = [1, 2], Hp = [30, 40] }.ToBody())!;
        Assert.Equal([1ul, 2ul], revive.CardSeq);
        Assert.Equal([30u, 40u], revive.Hp);
    }

    [Fact]
    public void A_body_that_is_not_a_well_formed_table_is_refused()
    {
        // The bad bodies are one short of its last six bytes, one of full length with its first
        // byte overwritten, an empty one, one of three bytes and one of 64 zeros. Read has to
        // answer each with null, since an exception would fail the test as well.
        var body = new CS_RoomAction_Req { TarSeq = [1, 2, 3], UserSeq = 9 }.ToBody();
        var cut = body[..^6];
        var lying = (byte[])body.Clone();
        lying[0] = 0xF0;
        foreach (var bad in new[] { cut, lying, [], [1, 2, 3], new byte[64] })
            Assert.Null(FlatMessage.Read<SC_RoomAction_Res>(bad));
    }
}
