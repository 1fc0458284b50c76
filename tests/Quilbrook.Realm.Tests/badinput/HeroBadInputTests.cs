/*
 * Checks the refusals for requests that grow, give up, place, lock, dress or lend heroes. Mine and
 * Theirs hold the sequence numbers of two accounts' heroes, and a case usually puts one foreign or
 * unfit number beside valid ones, so the expected code shows which part of the request was turned
 * down. Within Mine, Spare is the free hero, Hero is the leader and OtherHero stands in a deck,
 * which is why they draw different codes. The private helpers at the end build the three requests
 * that recur, and cases that need a null or an unknown number edit the JSON body afterwards.
 */
using Newtonsoft.Json.Linq;
using Quilbrook.Net;
using WebPacket;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Tests;

/// <summary>Hero growth, decks and lending refuse another account's heroes, missing ones, repeats, heroes in use and values out of range.</summary>
public sealed class HeroBadInputTests : BadInputTest
{
    /// <summary>
    /// Swapping sides shows which hero failed: Enhance(Theirs.Spare, Mine.Spare) gives
    /// INVALID_MASTER_CARD and Enhance(Mine.Spare, Theirs.Spare) gives INVALID_CARD. The thirteen
    /// materials are simply the numbers 1 to 13, and the answer is the same code as for no material
    /// or a null list, so the count is judged before anyone asks whose heroes they are. As
    /// enhancement material the leader gives ERROR_MASTER_CHECK and the deck hero
    /// ERROR_CARD_IS_TROOP. In the second SkillExtraction case the hero is the caller's own, which
    /// lets the request get as far as the foreign crystal.
    /// </summary>
    [Fact]
    public void GrowthTakesOnlyTheCallersOwnMaterialsEachOnceAndNeverTheHeroItself() =>
        AllRefused(
            Bad(Enhance(Theirs.Spare, Mine.Spare), ERROR_ENHANCE_INVALID_MASTER_CARD, "another's hero"),
            Bad(Enhance(Mine.Spare, Theirs.Spare), ERROR_ENHANCE_INVALID_CARD, "another's material"),
            Bad(Enhance(Mine.Hero, Mine.Spare, Mine.Spare), ERROR_ENHANCE_INVALID_CARD, "one material twice"),
            Bad(Enhance(Mine.Spare, Mine.Spare), ERROR_ENHANCE_INVALID_CARD, "the hero fed to itself"),
            Bad(Enhance(Mine.Spare), ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE, "no material"),
            Bad(
                Enhance(Mine.Spare, [.. Enumerable.Range(1, 13).Select(seq => (ulong)seq)]),
                ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE,
                "thirteen"
            ),
            Bad(Enhance(Mine.Spare, Mine.Hero), ERROR_MASTER_CHECK, "the leader as material"),
            Bad(Enhance(Mine.Spare, Mine.OtherHero), ERROR_CARD_IS_TROOP, "a hero of a deck as material"),
            Bad(Enhance(Mine.Spare), ERROR_ENHANCE_MATERIAL_CARD_SEQ_NONE, "no list", body => body["mat_card_seq_list"] = null),
            Bad(LevelUp(Theirs.Spare, Mine.Spare), ERROR_LEVELUP_INVALID_MASTER_CARD, "another's hero"),
            Bad(LevelUp(Mine.Hero, Theirs.Spare), ERROR_LEVELUP_INVALID_CARD, "another's material"),
            Bad(LevelUp(Mine.Hero, Mine.Spare, Mine.Spare), ERROR_LEVELUP_INVALID_CARD, "one material twice"),
            Bad(LevelUp(Mine.Hero, Mine.Hero), ERROR_LEVELUP_INVALID_CARD, "the hero fed to itself"),
            Bad(
                new CardCompose { SendPacket = { base_card_seq = Theirs.Spare, material_card_seq = Mine.Spare } },
                ERROR_CARD_COMPOSE_NOT_EXSITS_BASE_CARD,
                "another's hero"
            ),
            Bad(
                new CardCompose { SendPacket = { base_card_seq = Mine.Spare, material_card_seq = Theirs.Spare } },
                ERROR_CARD_COMPOSE_NOT_EXSITS_MATERIAL_CARD,
                "another's material"
            ),
            Bad(
                new CardCompose { SendPacket = { base_card_seq = Mine.Spare, material_card_seq = Mine.Spare } },
                ERROR_COMPOSE_INVALID_CARD,
                "the hero with itself"
            ),
            Bad(
                new CardComposeRetry { SendPacket = { cardSeq = Mine.Spare } },
                ERROR_COMPOSE_RETRY_WRONG_PATH,
                "a hero no composition made"
            ),
            Bad(
                new CardPromote { SendPacket = { card_seq = Theirs.Spare, mat_card_seq = Mine.Spare } },
                ERROR_PROMOTE_INVALID_CARD_NOT_EXIST,
                "another's hero"
            ),
            Bad(
                new CardTranscendence2 { SendPacket = { base_card_seq = Theirs.Spare, material_card_seq = Mine.Spare } },
                ERROR_CARD_TRANSCENDENCE_NOT_EXSITS_BASE_CARD,
                "another's hero"
            ),
            Bad(
                new CardPotentialEnhance { SendPacket = { base_card_seq = Theirs.Spare, material_item_seq_list = [Mine.Ore] } },
                ERROR_CARD_POTENTIAL_ENHANCE_CARD_XML,
                "another's hero"
            ),
            Bad(
                new CardHeirEnhance { SendPacket = { heri_card_seq = Theirs.Spare, mat_card_seq_list = [Mine.Spare] } },
                ERROR_HEIR_VALID_MASTER_CARD,
                "another's hero"
            ),
            Bad(
                new SkillEnhance { SendPacket = { base_card_seq = Theirs.Spare } },
                ERROR_SKILL_ENHANCE_NOT_EXISTS_BASE_CARD,
                "another's hero"
            ),
            Bad(
                new SkillExtraction { SendPacket = { base_card_seq = Theirs.Spare, use_ruby_flag = true } },
                ERROR_SKILL_ENHANCE_NOT_EXISTS_BASE_CARD,
                "another's hero"
            ),
            Bad(
                new SkillExtraction
                {
                    SendPacket =
                    {
                        base_card_seq = Mine.Hero,
                        devil_item_seq = Theirs.Crystal,
                        use_ruby_flag = true,
                    },
                },
                ERROR_SKILL_EXTRACTION_NOT_EXISTS_DEVIL_ITEM,
                "another's crystal"
            ),
            Bad(new CardSpecialRebirth { SendPacket = { targetCardIndex = 99_999 } }, ERROR_SPECIAL_REBIRTH_WRONG_TARGET, "no recipe"),
            Bad(new CardHostilityLevelUp { SendPacket = { base_card_seq = Theirs.Hero } }, NO_DATA, "another's hero"),
            Bad(new CardRandLevel { SendPacket = { card_seq = Theirs.Hero } }, NO_DATA, "another's hero")
        );

    /// <summary>
    /// An empty sale, a null list and sixteen numbers share ERROR_SELL_INVALID_CARD with another's
    /// hero, but a list holding a null entry gives PacketError, because null cannot be read as a
    /// hero's number. One hero named twice gives ERROR_WRONG_MATERIAL_INFO, so a sale cannot pay
    /// twice for it. CardSacrifice is tried on both sides of its allowed count, with 1 and with 13;
    /// the thirteen are the same hero repeated, and still the count is what answers, so it is
    /// checked before repeats.
    /// </summary>
    [Fact]
    public void HeroesAreGivenUpOnlyWhenTheyAreTheCallersOwnAndFree() =>
        AllRefused(
            Bad(new CardListSell { SendPacket = { card_sell_list = [Theirs.Spare] } }, ERROR_SELL_INVALID_CARD, "another's hero"),
            Bad(new CardListSell { SendPacket = { card_sell_list = [Mine.Spare, Mine.Spare] } }, ERROR_WRONG_MATERIAL_INFO, "one twice"),
            Bad(new CardListSell { SendPacket = { card_sell_list = [Mine.Hero] } }, ERROR_MASTER_CHECK, "the leader"),
            Bad(new CardListSell { SendPacket = { card_sell_list = [Mine.OtherHero] } }, ERROR_CARD_IS_TROOP, "a hero of a deck"),
            Bad(new CardListSell(), ERROR_SELL_INVALID_CARD, "nothing"),
            Bad(new CardListSell(), ERROR_SELL_INVALID_CARD, "no list", body => body["card_sell_list"] = null),
            Bad(new CardListSell(), PacketError, "an empty entry", body => body["card_sell_list"] = new JArray(JValue.CreateNull())),
            Bad(
                new CardListSell { SendPacket = { card_sell_list = [.. Enumerable.Range(1, 16).Select(seq => (ulong)seq)] } },
                ERROR_SELL_INVALID_CARD,
                "sixteen"
            ),
            Bad(new CardDeCombine { SendPacket = { cardSeqList = [Theirs.Spare] } }, ERROR_CARD_DECOMBINE_MATERIAL_CNT, "another's hero"),
            Bad(new CardDeCombine { SendPacket = { cardSeqList = [Mine.Spare, Mine.Spare] } }, ERROR_WRONG_MATERIAL_INFO, "one twice"),
            Bad(new CardSacrifice { SendPacket = { cardSeqList = [Mine.Spare] } }, ERROR_CARD_SACRIFICE_CARD_COUNT, "one hero"),
            Bad(
                new CardSacrifice { SendPacket = { cardSeqList = [.. Enumerable.Repeat(Mine.Spare, 13)] } },
                ERROR_CARD_SACRIFICE_CARD_COUNT,
                "one hero thirteen times"
            )
        );

    /// <summary>
    /// Another's hero and a missing one get the same code from the deck, so the answer does not
    /// reveal whether the number exists. Slot 200 and deck type 9_999 use the caller's own free
    /// hero, which leaves the place as the reason for ERROR_TROOP_CARD_CHANGE_UPD_DB. The costume
    /// cases work the same way: the foreign hero fails on the hero, and the own hero with costume
    /// 99_999 fails on the costume.
    /// </summary>
    [Fact]
    public void DecksLocksAndCostumesChangeOnlyTheCallersOwnHeroes() =>
        AllRefused(
            Bad(Place(Theirs.Spare, 1), ERROR_TROOP_CARD_CHANGE_CARD_SEQ, "another's hero"),
            Bad(Place(Missing, 1), ERROR_TROOP_CARD_CHANGE_CARD_SEQ, "a missing hero"),
            Bad(Place(Mine.Spare, 200), ERROR_TROOP_CARD_CHANGE_UPD_DB, "a slot past the deck"),
            Bad(Place(Mine.Spare, 1), ERROR_TROOP_CARD_CHANGE_UPD_DB, "no such deck", body => body["troop_type"] = 9_999),
            Bad(
                new TroopsFormationChange { SendPacket = { troop_type = TroopType.Troop_Base, troops_no = NTroopsNo.TroopsNo_1 } },
                ERROR_TROOP_FORMATION_CHANGE_FAIL,
                "no such formation",
                body => body["troops_fmt"] = 9_999
            ),
            Bad(new CardMasterChange { SendPacket = { new_card_seq = Theirs.Spare } }, ERROR_MASTER_CHANGE_FAIL, "another's hero"),
            Bad(new CardLockOrUnLock { SendPacket = { CardSeq = Theirs.Spare, IsLock = true } }, NO_DATA, "another's hero"),
            Bad(new CardUnLockForUse { SendPacket = { CardSeq = Theirs.Spare } }, NO_DATA, "another's hero"),
            Bad(
                new CardCostumeEquip { SendPacket = { card_seq = Theirs.Spare } },
                ERROR_CARD_COSTUME_NOT_EXIST_CARD_INDEX,
                "another's hero"
            ),
            Bad(
                new CardCostumeEquip { SendPacket = { card_seq = Mine.Spare, costume_index = 99_999 } },
                ERROR_CARD_COSTUME_NOT_EXIST_COSTUME,
                "no such costume"
            )
        );

    /// <summary>
    /// The foreign hero is offered at 100 and the own hero at 5_001, so one case fails on the hero
    /// and the other on the price. Hiring gives ERROR_MERCENARY_INVALID_CARD_INFO both for the
    /// caller's own hero and for a stranger's hero that was never put up for hire.
    /// MercenarySpawnEnhance is tried below and above its range, with no level set and with 11.
    /// Asking for profits when there are none reuses the code for a bad price.
    /// </summary>
    [Fact]
    public void LendingRefusesAnotherAccountsHeroesAndPricesOutOfRange() =>
        AllRefused(
            Bad(
                new MercenaryRegister { SendPacket = { card_seq = Theirs.Spare, mercenary_price = 100 } },
                ERROR_MERCENARY_INVALID_CARD_SEQ,
                "another's hero"
            ),
            Bad(
                new MercenaryRegister { SendPacket = { card_seq = Mine.Spare, mercenary_price = 5_001 } },
                ERROR_MERCENARY_DOWNPAYMENT_GOLD,
                "a price past the highest"
            ),
            Bad(
                new MercenaryHire { SendPacket = { friend_seq = Mine.Seq, card_seq = Mine.Spare } },
                ERROR_MERCENARY_INVALID_CARD_INFO,
                "the caller's own hero"
            ),
            Bad(
                new MercenaryHire { SendPacket = { friend_seq = Theirs.Seq, card_seq = Theirs.Spare } },
                ERROR_MERCENARY_INVALID_CARD_INFO,
                "a hero that is not lent, of a stranger"
            ),
            Bad(new MercenarySpawnEnhance(), PacketError, "no level"),
            Bad(new MercenarySpawnEnhance { SendPacket = { enhance_level = 11 } }, PacketError, "levels past the highest"),
            Bad(new GetMercenaryProfits(), ERROR_MERCENARY_DOWNPAYMENT_GOLD, "takings of nothing")
        );

    /// <summary>
    /// The first number is the hero that grows and the rest are fed to it. With no further
    /// arguments the list is empty and not null, which is why the case without a list sets null in
    /// the body itself.
    /// </summary>
    private static CardEnhance Enhance(ulong hero, params ulong[] materials) =>
        new() { SendPacket = { enhance_card_seq = hero, mat_card_seq_list = [.. materials] } };

    /// <summary>
    /// Same order of arguments as Enhance, but the growing hero goes into levelup_card_seq, and the
    /// realm answers with the LEVELUP codes.
    /// </summary>
    private static CardLevelUp LevelUp(ulong hero, params ulong[] materials) =>
        new() { SendPacket = { levelup_card_seq = hero, mat_card_seq_list = [.. materials] } };

    /// <summary>
    /// The deck is fixed to the first one of Troop_Base, so a refusal turns on the hero or the
    /// slot. As a byte the slot goes up to 255, which leaves room for the 200 that lies past the
    /// deck. A case for another deck overwrites troop_type in the body.
    /// </summary>
    private static TroopsCardChange Place(ulong hero, byte slot) =>
        new()
        {
            SendPacket =
            {
                src_card_seq = hero,
                troop_type = TroopType.Troop_Base,
                troops_no = NTroopsNo.TroopsNo_1,
                dest_troop_pos = slot,
            },
        };
}
