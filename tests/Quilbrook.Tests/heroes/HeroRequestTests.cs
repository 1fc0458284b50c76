/*
 * Plays hero and deck requests and checks that the client's stores end up as the reply or the
 * realm says. The deck and leader tests go through the realm and compare both sides, partly with
 * AssertTroopsAgree. The others first call Answer, which scripts a fixed reply, so that exact
 * totals can be checked on the client. Answer must come before the call it serves, and its reply
 * stays in force until replaced.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.Realm;
using static Quilbrook.Net.NTroopsNo;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Tests.Heroes;

/// <summary>The requests about heroes and decks, from the client's store to the realm's and back.</summary>
public sealed class HeroRequestTests : HeroTest
{
    /// <summary>
    /// The deck starts as Corin, Grumbold, Kestrel, Wren, Tindra. Moving Grumbold to 4 swaps him
    /// with Wren, and Maribel at 3 pushes Kestrel out. Slots count from 1 and slot 0 means leaving,
    /// while the array counts from 0 and shows 0 for an empty place.
    /// </summary>
    [Theory]
    [InlineData(Grumbold, 4, new[] { Corin, Wren, Kestrel, Grumbold, Tindra }, "The hero has changed places.")]
    [InlineData(Maribel, 3, new[] { Corin, Grumbold, Maribel, Wren, Tindra }, "The hero has joined the deck.")]
    [InlineData(Tindra, 0, new[] { Corin, Grumbold, Kestrel, Wren, 0 }, "The hero has left the deck.")]
    public void AMoveSwapsEvictsOrLeaves(int hero, int slot, int[] deck, string notice)
    {
        Place(hero, slot);

        Assert.Equal(deck, Deck());
        Assert.Contains(notice, Texts);
        AssertTroopsAgree();
        AssertPowerForeseen();
    }

    [Fact]
    public void LeavingOneDeckKeepsTheOthersAndTheirMacros()
    {
        Place(Corin, 1, TroopsNo_2);
        Place(Corin, 2, type: Troop_Story);
        // Each of the two decks gets one macro for Corin's group, so the counts below show which
        // deck lost its own.
        foreach (var no in (NTroopsNo[])[TroopsNo_1, TroopsNo_2])
            Play(Session.Process_SkillMacroSave(Troop_Base, no, [new() { card_group = Hero(Corin).GetCardGroup() }]));

        // Leaving the second deck drops that deck's macro and keeps the first deck's, hence 1 and
        // 0.
        Place(Corin, 0, TroopsNo_2);
        Assert.Equal((1, 0), (User.GetSkillMacro(Troop_Base, TroopsNo_1)!.Count, User.GetSkillMacro(Troop_Base, TroopsNo_2)!.Count));

        Place(Corin, 1, TroopsNo_2);
        Place(Corin, 0);
        // Corin is out of the first deck, back in slot 1 of the second and still in slot 2 of the
        // story deck.
        Assert.Equal((0, Corin, Corin), (Deck()[0], Deck(TroopsNo_2)[0], Deck(type: Troop_Story)[1]));
        AssertTroopsAgree();

        // After this call he is listed under TroopsNo_None.
        Play(Session.Process_UnLockForUse(Hero(Corin).CardGuid, true));
        Assert.Contains(Hero(Corin), Heroes.GetTroopInfoList(TroopsNo_None)!);
        AssertTroopsAgree();
    }

    [Fact]
    public void SeveralChangesApplyInTurnOrNotAtAll()
    {
        // A second copy of Wren that stands in no deck.
        var secondWren = Heroes.FindCardInstList(Wren)!.Find(hero => !hero.IsEquipDeck)!;

        // The first Wren still stands in slot 4 when the copy is sent to slot 1. The whole list is
        // refused, so Liora does not join either.
        Play(Session.Process_TroopsCardChangeAll(Troop_Base, TroopsNo_1, [To(Hero(Liora), 2), To(secondWren, 1)]));
        Assert.Equal([Corin, Grumbold, Kestrel, Wren, Tindra], Deck());

        // Each change works on the result of the one before. Kestrel swaps with Corin, Liora then
        // pushes Corin out of slot 3, and Corin comes back at 2 in place of Grumbold.
        Play(Session.Process_TroopsCardChangeAll(Troop_Base, TroopsNo_1, [To(Hero(Kestrel), 1), To(Hero(Liora), 3), To(Hero(Corin), 2)]));
        Assert.Equal([Kestrel, Corin, Liora, Wren, Tindra], Deck());
        AssertTroopsAgree();

        static NetTroopCardChange To(NCardInstance hero, byte slot) => new() { src_card_seq = hero.Card_Seq, dest_troop_pos = slot };
    }

    /// <summary>
    /// Base and story decks share one leader, and the three types that face players share another.
    /// </summary>
    [Theory]
    [InlineData(Troop_Base, false)]
    [InlineData(Troop_Story, false)]
    [InlineData(Troop_Pvp, true)]
    [InlineData(Troop_Arena, true)]
    [InlineData(Troop_PvpManual, true)]
    public void ALeaderChangesTheSameLeaderOnBothSides(TroopType type, bool facesPlayers)
    {
        var leader = Hero(Liora);
        // 0 is sent as the old leader if there is none yet.
        Play(Session.Process_CardMasterChange(User.GetMasterCard(type)?.Card_Seq ?? 0, leader.Card_Seq, type));

        Assert.Same(leader, facesPlayers ? User.MasterCard_Pvp : User.MasterCard_Pve);
        Assert.Equal(leader.Card_Seq, OnRealm(player => facesPlayers ? player.Heroes.PvpLeader : player.Heroes.Leader));
    }

    [Fact]
    public void AReloadKeepsEachNewMarkAsItWas()
    {
        Hero(Liora).newCard = true;

        Grant(62);

        // Liora alone is marked: her mark outlives the reload, and the hero granted gets none.
        Assert.Equal([Liora], Heroes.GetDeckCardList().Where(hero => hero.newCard).Select(hero => hero.m_CardIndex));
    }

    /// <summary>
    /// The refused troop request leaves its deck dirty. The refused sale keeps the hero, and the
    /// cover opened before it is closed all the same.
    /// </summary>
    [Fact]
    public void ARefusedCallLeavesNothingHalfDone()
    {
        Answer(new() { ret_code = WebResultCode.NO_DATA });

        NCardTroopInven.sm_Instance!.Request_TroopsInfo(Troop_Raid);
        NPopupMessageBoxScreenCover.OpenPopupMessageBox("");
        Play(Session.Process_CardListSell([Hero(Liora).Card_Seq]));

        Assert.True(NCardTroopInven.sm_Instance.GetDirty(Troop_Raid, TroopsNo_1));
        Assert.Null(NPopupMessageBoxScreenCover.sm_PopupMessageBoxScreenCover);
        Assert.NotNull(Hero(Liora));
    }

    [Fact]
    public void WhatIsPaidForArrivesWithoutItsPresentation()
    {
        var (hero, exp) = (Hero(Maribel), NDataManager.GetCardLevelExp(17, 4));
        var skill = hero.GetSkillInst(NSKillInstType.Skill_Active1)!.m_SkillData!.m_SkillIndex;
        Session.m_SelectCardGuid = hero.CardGuid;

        // Each reply is scripted just before its call, since a new script replaces the last one.
        Answer(new WebPacket.SkillEnhance.Response { after_skill_level = 3 });
        Play(Session.Process_SkillEnhance(skill, false, []));
        Answer(new WebPacket.CardRandLevel.Response { after_exp = (uint)exp });
        Play(Session.Process_CardRandLevel(hero.CardGuid));
        Answer(new WebPacket.CardTranscendence2.Response { card_transcendence = 1 });
        Play(Session.Process_CardTranscend(hero.CardGuid, Hero(Liora).CardGuid, []));

        // The values come straight from the replies: skill level 3, experience for level 17 at
        // grade 4, and one transcendence. No presentation has to run first.
        Assert.Equal((3, 17, 1), (hero.GetSkillLevel(skill), hero.Level, hero.m_CardTranscendence));
        Assert.Null(Heroes.FindCardInst(Liora));
        Assert.Equal(30, SkillEnhanceCosts.StonesSpent(hero));
    }

    [Fact]
    public void ACompositionTradesTwoHeroesForTheSelectedNewOne()
    {
        Answer(
            new WebPacket.CardCompose.Response
            {
                result_card_info = new() { card_seq = 900, card_index = 63 },
                after_gold = 7,
            }
        );

        Play(Session.Process_CardCompose(Hero(Liora).CardGuid, Hero(Vesper).CardGuid, null));

        // The hero in the reply becomes the selected one and is marked new. The gold is set to the
        // reply's total of 7, not changed by that amount.
        Assert.Equal((63, true, 7), (NCardTroopInven.SelectedHero!.m_CardIndex, NCardTroopInven.SelectedHero.newCard, User.Gold));
        Assert.Equal((null, null), (Heroes.FindCardInst(Liora), Heroes.FindCardInst(Vesper)));
    }

    [Fact]
    public void GrowthTakesTheServersTotalsAndEatsTheSelectedHeroes()
    {
        var hero = Hero(Maribel);
        Session.m_SelectCardGuid = hero.CardGuid;

        Session.m_SelectCardInstList.Add(Hero(Liora));
        Answer(new WebPacket.CardEnhance.Response { enhance_point = 416 });
        // Takes no arguments: the hero and its material come from the session's selection.
        Play(Session.Process_CardEnhance());
        Session.m_SelectCardInstList.Add(Hero(Vesper));
        Answer(new WebPacket.CardLevelUp.Response { after_exp = (uint)NDataManager.GetCardLevelExp(9, 4), after_gold = 7 });
        Play(Session.Process_CardLevelUp(hero.Card_Seq, [Hero(Vesper).Card_Seq]));

        // The reply's 416 points amount to +2 for this hero.
        Assert.Equal((2, 9, 7), (hero.GetCardEnhance(), hero.Level, User.Gold));
        Assert.Equal((null, null), (Heroes.FindCardInst(Liora), Heroes.FindCardInst(Vesper)));
        Assert.Empty(Session.m_SelectCardInstList);
    }

    /// <summary>
    /// The promoted hero keeps its sequence number and takes the next index, so it stays in slot 5,
    /// which is Deck()[4]. The reply sets only the diamond total, and the gold must not change.
    /// </summary>
    [Fact]
    public void APromotedHeroKeepsItsPlaceInTheDeckAndPaysOnlyInTheChosenCurrency()
    {
        var (hero, gold) = (Hero(Tindra), User.Gold);
        Answer(
            new WebPacket.CardPromote.Response
            {
                promote_card = new() { card_seq = hero.Card_Seq, card_index = Tindra + 1 },
                after_diamond = 3,
            }
        );

        Play(Session.Process_CardPromote(hero.CardGuid, Hero(Liora).CardGuid, WealthType.Diamond, null));

        Assert.Equal((Tindra + 1, 5, null), (Deck()[4], hero.GetCardGrade(), Heroes.FindCardInst(Liora)));
        Assert.Equal((3, gold), ((int)User.Diamond, User.Gold));
    }

    /// <summary>
    /// The empty reply leads to the notice that the reward went by post. The hero half of page 2 is
    /// still marked, and the monster half is not.
    /// </summary>
    [Fact]
    public void ABookRewardSentByPostStillMarksItsHalfOfThePage()
    {
        Answer(new WebPacket.CardLibraryReward.Response());

        Play(Session.Process_CardLibraryReward(NCountry.Urk, 2, isHero: true));

        Assert.True(User.FindLibReward(NCountry.Urk, 2) is { hero: true, monster: false });
        Assert.Contains(NUtil.Localize("Message_Achievement_Send_Post"), Texts);
    }

    /// <summary>
    /// Ignores the request, so every call gets this reply until the script is replaced.
    /// </summary>
    private void Answer(ResponsePacketHeader reply) => Server.Script = _ => ScriptedServer.Ok(GameServer.Seal(reply));
}
