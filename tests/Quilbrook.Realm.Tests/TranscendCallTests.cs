/*
 * Checks what transcending a hero costs and when it is refused. Each test furnishes the player
 * directly through its state, then sends the call with the sequence numbers it got back. One test
 * follows a successful call through rubies, stones, material and level cap; the other runs a table
 * of bad calls on shared heroes, each tied to its own result code.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests.Realm;

public sealed class TranscendCallTests : RealmTest
{
    // Maribel's rows of grades 3 to 5, and Vesper's grade-3 row, another line. Item 161 is the transcend stone.
    private const int Grade3 = 31;
    private const int Grade4 = 32;
    private const int Grade5 = 33;
    private const int OtherLine = 51;
    private const int Stone = 161;

    [Fact]
    public void AGradeBelowCostsAStoneAndTheStepsRubiesAndTheMaterialGoes()
    {
        var rubies = Login().user_info.ruby;
        // Two stones are added and one is offered, so the stack survives and its count shows that
        // just one was spent.
        var (hero, material, stone) = With(player =>
            (ReadyHero(player, Grade4).card_seq, player.Heroes.Add(Grade3).card_seq, player.Items.Add(Stone, 2)[0].Item.item_seq)
        );

        var reply = Call(Transcend(hero, material, (stone, 1)));

        Assert.Equal((1, rubies - 100), ((int)reply.card_transcendence, reply.po_ruby));
        Assert.Null(With(player => player.Heroes.Find(material)));
        Assert.Equal(1u, With(player => player.Items.Get(stone).item_count));
        // The first transcendence raises the level cap to 32.
        Assert.Equal(32, With(player => NCardInstance.LevelCap(player.Heroes.Get(hero).card_transcendence)));
    }

    [Fact]
    public void WhatCannotTranscendIsRefusedAndNothingIsSpent()
    {
        // The topped hero is otherwise ready, so its 3 transcendences are what bars it. The low
        // and unready heroes are of the right grade but fail the condition.
        var (hero, low, unready, other, higher, same, stone, gear, topped) = With(player =>
        {
            var topped = ReadyHero(player, Grade4);
            topped.card_transcendence = 3;
            return (
                ReadyHero(player, Grade4).card_seq,
                player.Heroes.Add(Grade4).card_seq,
                player.Heroes.Add(Grade4, 30).card_seq,
                player.Heroes.Add(OtherLine).card_seq,
                player.Heroes.Add(Grade5).card_seq,
                player.Heroes.Add(Grade4).card_seq,
                player.Items.Add(Stone)[0].Item.item_seq,
                player.Items.Add(1011)[0].Item.item_seq,
                topped.card_seq
            );
        });
        var grade3 = With(player => player.Heroes.Add(Grade3).card_seq);

        (CardTranscendence2 Call, WebResultCode Code)[] refusals =
        [
            (Transcend(low, same), ERROR_CARD_TRANSCENDENCE_CONDITION),
            (Transcend(unready, same), ERROR_CARD_TRANSCENDENCE_CONDITION),
            (Transcend(topped, same), ERROR_CARD_TRANSCENDENCE_MAX_TRANSCENDENCE),
            (Transcend(hero, hero), ERROR_CARD_TRANSCENDENCE_SELECT_CARD),
            (Transcend(hero, other, (stone, 1)), ERROR_CARD_TRANSCENDENCE_SELECT_CARD),
            (Transcend(hero, higher), ERROR_CARD_TRANSCENDENCE_SELECT_CARD),
            (Transcend(hero, grade3), ERROR_NOT_ENOUGH_MATERIAL),
            (Transcend(hero, grade3, (gear, 1)), ERROR_WRONG_MATERIAL_INFO),
            (Transcend(hero, same, (stone, 1)), ERROR_WRONG_MATERIAL_INFO),
            (Transcend(hero, 999999), ERROR_CARD_TRANSCENDENCE_NOT_EXSITS_MATERIAL_CARD),
        ];
        // The calls share one hero, material and stone, so an accepted call would use them up and
        // spoil those after it.
        foreach (var (call, code) in refusals)
            Refused(call, code);
        // Must stay last: this pair of hero and material passes the other checks and needs no
        // stone, so only the empty purse can refuse it.
        Order("set ruby 0");
        Refused(Transcend(hero, same), ERROR_NOT_ENOUGH_RUBY);
    }

    /// <summary>
    /// Without stones, the params array is empty and not null, which gives a call that offers only
    /// the hero material.
    /// </summary>
    private static CardTranscendence2 Transcend(ulong hero, ulong material, params (ulong Seq, uint Count)[] stones) =>
        new()
        {
            SendPacket =
            {
                base_card_seq = hero,
                material_card_seq = material,
                material_item = Materials(stones),
            },
        };
}
