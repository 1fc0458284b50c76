using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Realm;
using ZQPvpManualServer.Protocol;

namespace Quilbrook.Tests;

// Hits that a hero's buff deals for it long after its skill's strikes, as an honest game sends them, and forgeries of them.
public sealed partial class DuelCallTests
{
    /// <summary>Corin, whose shield bash here lays a buff of the kind for 20 s, which adds three tenths where it adds a share.</summary>
    private const int Corin = 2;

    private static int LayOnBash(NBuffType kind)
    {
        var tables = NDataManager.sm_Instance!;
        var type = new NBuffTypeData
        {
            m_BuffTypeIndex = 7_000_001,
            m_BuffType = kind,
            m_BuffUse = NBuffUse.Duration,
            m_BuffOverlapCount = -1,
        };
        var buff = new NBuffData
        {
            m_BuffIndex = 7_000_001,
            m_BuffTypeDataId = type.m_BuffTypeIndex,
            m_BuffPersent = 30,
            m_BuffTime = 20,
        };
        tables.Add(type, buff);
        var bash = tables.FindSkillData(tables.FindCardData(Corin)!.m_ActiveSkillDataId0)!;
        bash.m_TarBuffDataId = buff.m_BuffIndex;
        return bash.m_SkillIndex;
    }

    [Fact]
    public void A_buff_that_lasts_longer_at_its_skills_level_ticks_in_the_room_for_as_long()
    {
        var bash = 0;
        var (duel, annPeer, boPeer) = TwoFighting(ann =>
        {
            // A poison that lasts 6 s, and half as long again for each level of its skill past the first.
            bash = LayOnBash(NBuffType.Poison);
            var poison = NDataManager.sm_Instance!.FindBuffData(7_000_001)!;
            (poison.m_BuffTime, poison.m_BuffPersent, poison.BuffTypeData!.m_LevelTime) = (6, 45, 0.5f);
            var corin = ann.Heroes.All.Single(hero => hero.card_index == Corin);
            corin.AddNetSkillInfo(new() { skill_index = (uint)bash });
            corin.SetSkillLevel((uint)bash, 5);
        });
        SessionKey = duel.Ann;
        var corin = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Corin);
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;

        // At its fifth level the poison lasts 18 s: a tick each second, all of them, and none past the cast's ticks.
        Later(seconds: 60);
        annPeer.Send(Cast(corin.CardSeq, bash, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, skill: bash));
        Assert.Equal(1, Heard(annPeer, boPeer));
        var ticks = 0;
        for (var second = 0; second < 19; second++)
        {
            Later(seconds: 1);
            annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, kind: NVitalDealType.DeBuff, skill: bash));
            ticks += Heard(annPeer, boPeer);
        }
        Assert.Equal(19, ticks);
    }

    /// <summary>
    /// A game that tells of the bash, lets its strike land long after, and then sends every tick of its poison at once: the
    /// poison ticks from when the bash landed on its foe, at its pace, however long the cast had waited.
    /// </summary>
    [Fact]
    public void A_harm_ticks_on_its_foe_from_when_its_cast_landed_there_and_no_faster()
    {
        Forging();
        var bash = 0;
        var (duel, annPeer, boPeer) = TwoFighting(_ => bash = LayOnBash(NBuffType.Poison));
        SessionKey = duel.Ann;
        var corin = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Corin);
        var cast = corin.Sheet.Casts[bash];
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;

        Later(seconds: 60);
        annPeer.Send(Cast(corin.CardSeq, bash, foe.CardSeq));
        Assert.Equal(0, Heard(annPeer, boPeer));
        Later(seconds: 10);
        annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, skill: bash));
        Assert.Equal(1, Heard(annPeer, boPeer));
        for (var tick = 0; tick < cast.Ticks; tick++)
            annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, kind: NVitalDealType.DeBuff, skill: bash));
        // Its first tick and those of the second by which late frames may bunch them, and as strikes what the bash has left.
        var soon = (int)Math.Ceiling(1 + cast.TicksPerSecond * corin.Sheet.Speed) + cast.Strikes - 1;
        Assert.True(soon < cast.Ticks);
        Assert.Equal(soon, Heard(annPeer, boPeer));
        // A second later the next come, at the poison's pace.
        Later(seconds: 1);
        for (var tick = 0; tick < cast.Ticks; tick++)
            annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, kind: NVitalDealType.DeBuff, skill: bash));
        Assert.Equal(
            (int)Math.Ceiling(1 + 2 * cast.TicksPerSecond * corin.Sheet.Speed) - (soon - cast.Strikes + 1),
            Heard(annPeer, boPeer)
        );
    }

    /// <summary>Maribel, whose clear spring lays on her side a blessing that keeps them cleansed and deals nothing of its own.</summary>
    private const int Maribel = 34;

    /// <summary>
    /// The clear spring's blessing only keeps its wearers cleansed and never hurts or heals, and the spring deals nothing of its
    /// own: no hit or heal of Maribel's game names it, so none passes, on a foe or on her own side, at its cast or long after,
    /// where hits on a foe passed as large as her largest there, one for each strike of its timeline.
    /// </summary>
    [Fact]
    public void A_blessing_that_only_cleanses_carries_no_hit_or_heal()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Maribel));
        SessionKey = duel.Ann;
        var maribel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Maribel);
        var spring = maribel.Sheet.Casts.Keys.Single(key =>
            NDataManager.sm_Instance!.FindSkillData(key)?.m_TarBuffData?.BuffTypeData?.m_BuffType == NBuffType.Purification
        );
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        var ally = duel.AnnSide().Cards.First(card => card.CardSeq != maribel.CardSeq);
        int Sends(ulong to, NVitalDealType kind)
        {
            for (var frame = 0; frame < 3; frame++)
                annPeer.Send(Hit(to, maribel.CardSeq, kind == NVitalDealType.Recover ? -1 : 1, kind: kind, skill: spring));
            return Heard(annPeer, boPeer);
        }

        Later(seconds: 60);
        annPeer.Send(Cast(maribel.CardSeq, spring));
        Assert.Equal(0, Sends(foe.CardSeq, NVitalDealType.ApDamage));
        Assert.Equal(0, Sends(foe.CardSeq, NVitalDealType.DeBuff));
        Assert.Equal(0, Sends(ally.CardSeq, NVitalDealType.Recover));
        Later(seconds: 2);
        Assert.Equal(0, Sends(foe.CardSeq, NVitalDealType.DeBuff));
        Assert.Equal(0, BoundOn(duel, maribel.CardSeq, spring, foe.CardSeq));
        Assert.Equal(0, TickBoundOn(duel, maribel.CardSeq, spring, foe.CardSeq));
    }

    /// <summary>
    /// The clear spring reaches Maribel's whole side but deals nothing to anyone, so it gives her no more to deal to all foes at
    /// once than twice her largest hit and twice her opening: long after the fight opened, an attack and her other active skill as
    /// hard as each lands on every foe of Bo's side, all in one frame, pass as long as they fit in that, where all ten passed,
    /// as though the spring dealt her largest hit to each foe.
    /// </summary>
    [Fact]
    public void A_skill_that_reaches_a_whole_side_and_deals_nothing_lets_its_hero_deal_no_more_to_all_foes_at_once()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting(ann => Swap(ann, leaving: 42, joining: Maribel));
        SessionKey = duel.Ann;
        var maribel = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Maribel);
        var attack = AttackOf(maribel.Sheet);
        var skill = maribel.Sheet.Casts.Single(pair => pair.Value is { Kind: CastKind.Active, StrikesNothing: false }).Key;

        Later(seconds: 60);
        annPeer.Send(Cast(maribel.CardSeq, attack));
        annPeer.Send(Cast(maribel.CardSeq, skill));
        // What she may deal to all foes at once: twice her largest hit and twice her opening.
        var (spread, dealt, fits) = (maribel.Sheet.SpreadPace.Burst + maribel.Sheet.SpreadPace.Opening, 0L, 0);
        foreach (var foe in duel.BoSide().Cards)
        foreach (var blow in new[] { attack, skill })
        {
            var landed = (int)BoundOn(duel, maribel.CardSeq, blow, foe.CardSeq);
            fits += (dealt += landed) <= spread ? 1 : 0;
            annPeer.Send(Hit(foe.CardSeq, maribel.CardSeq, landed, skill: blow));
        }
        Assert.InRange(fits, 1, 8);
        Assert.Equal(fits, Heard(annPeer, boPeer));
    }

    /// <summary>
    /// The prism shield would flare at the foes around its wearer as a foe's melee attack strikes it, but its type row names no
    /// explosion to set off, so that it only takes harm off its wearer: no hit of Grumbold's game names the stoneskin, and none
    /// passes, as the shield goes up or after a foe's melee attack has struck him, where hits on a foe passed as large as his
    /// largest there, one for each strike that the stance was taken to carry.
    /// </summary>
    [Fact]
    public void A_prism_shield_with_no_explosion_to_set_off_carries_no_hit()
    {
        Forging();
        var (duel, annPeer, boPeer) = TwoFighting();
        SessionKey = duel.Ann;
        var grumbold = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Grumbold);
        var tables = NDataManager.sm_Instance!;
        var stoneskin = grumbold.Sheet.Casts.Keys.Single(key =>
            tables.FindSkillData(key)?.m_SelfBuffData?.BuffTypeData?.m_BuffType == NBuffType.PrismShield
        );
        var brawler = duel.BoSide()
            .Cards.First(card => tables.FindCardData((int)card.CardIndex)?.FirstBaseSkill?.m_TargetingType == NTargetingType.Melee);
        int Flares(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                annPeer.Send(Hit(brawler.CardSeq, grumbold.CardSeq, 1, skill: stoneskin));
            return Heard(annPeer, boPeer);
        }

        Later(seconds: 60);
        annPeer.Send(Cast(grumbold.CardSeq, stoneskin));
        Assert.Equal(0, Flares(3));
        Attack(boPeer, duel.Bo, grumbold.CardSeq, brawler.CardSeq, 1);
        Assert.Equal(1, Heard(boPeer, annPeer));
        Assert.Equal(0, Flares(3));
        Assert.Equal(0, BoundOn(duel, grumbold.CardSeq, stoneskin, brawler.CardSeq));
    }

    /// <summary>
    /// Gives the prism shields' type rows the blast of Grumbold's landslide to set off, so that the shields flare at the foes
    /// around their wearers and the stoneskin strikes through the shield that it lays, as a stance with something to set off
    /// would.
    /// </summary>
    private static void PrismShieldsFlare(Player _)
    {
        var tables = NDataManager.sm_Instance!;
        var blast = tables.FindSkillData(tables.FindCardData(Grumbold)!.m_UltimateSkillDataId)!.m_ExplosionDataId;
        Assert.NotEqual(0, blast);
        foreach (var buff in tables.BUFF_MAP_D.Values.Where(buff => buff.BuffTypeData?.m_BuffType == NBuffType.PrismShield))
            buff.BuffTypeData!.m_ExpDataId = blast;
    }

    /// <summary>What the watcher heard of the sender's hits, and the sender past its own chat line, so that the next count starts clean.</summary>
    private static int Heard(DuelPeer sender, DuelPeer watcher)
    {
        var heard = Relayed(sender, watcher);
        sender.Before<SC_DuelChat_Res>();
        return heard;
    }

    [Fact]
    public void A_curse_turns_the_heals_of_its_wearer_into_hits_of_its_caster_as_large_as_a_heal_while_it_lasts()
    {
        Forging();
        var curse = 0;
        var (duel, annPeer, boPeer) = TwoFighting(_ => curse = LayOnBash(NBuffType.Requiem));
        var heal = With(DuelHandlers.Heroes).Max(hero => hero.Sheet.HitBound);
        SessionKey = duel.Ann;
        var corin = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Corin);
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        int Turns(int amount)
        {
            annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, amount, kind: NVitalDealType.DeBuff, skill: curse));
            return Heard(annPeer, boPeer);
        }

        // The bash strikes and lays its curse; long after, each heal of Bo's side on the foe comes as a hit of Corin's.
        Later(seconds: 60);
        annPeer.Send(Cast(corin.CardSeq, curse, foe.CardSeq));
        Assert.Equal(1, Turns(1));
        Later(seconds: 12);
        Assert.Equal(1, Turns(10));
        // No larger than a heal of that side, and not once the curse is over.
        Assert.Equal(0, Turns((int)heal + 1));
        Later(seconds: 60);
        Assert.Equal(0, Turns(10));
    }

    [Fact]
    public void A_dazzlement_adds_its_share_of_each_magic_hit_that_its_casters_side_lands_on_its_wearer_once()
    {
        Forging();
        var dazzle = 0;
        var (duel, annPeer, boPeer) = TwoFighting(_ => dazzle = LayOnBash(NBuffType.Dazzlement));
        SessionKey = duel.Ann;
        var corin = With(DuelHandlers.Heroes).Single(hero => hero.CardIndex == Corin);
        var allies = With(DuelHandlers.Heroes).Where(hero => hero.CardSeq != corin.CardSeq).ToList();
        var (mage, fighter) = (
            allies.First(hero => hero.Sheet.Casts[AttackOf(hero.Sheet)].Magical),
            allies.First(hero => !hero.Sheet.Casts[AttackOf(hero.Sheet)].Magical)
        );
        var foe = duel.BoSide().Cards.MaxBy(card => card.Hp)!;
        // An ally's blow on the dazzled foe, and what the dazzlement adds to it.
        int Adds(ulong ally, params int[] fed)
        {
            Later(seconds: 5);
            Attack(annPeer, duel.Ann, foe.CardSeq, ally, 20);
            Assert.Equal(1, Heard(annPeer, boPeer));
            foreach (var amount in fed)
                annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 0, amount, NVitalDealType.ApDamage, dazzle));
            return Heard(annPeer, boPeer);
        }

        Later(seconds: 60);
        annPeer.Send(Cast(corin.CardSeq, dazzle, foe.CardSeq));
        annPeer.Send(Hit(foe.CardSeq, corin.CardSeq, 1, skill: dazzle));
        Assert.Equal(1, Heard(annPeer, boPeer));
        // Long after the bash's strike, three tenths of each magic blow, once; no more than that, nothing of a physical blow,
        // and nothing once it is over.
        Later(seconds: 10);
        Assert.Equal(1, Adds(mage.CardSeq, 6, 6));
        Assert.Equal(0, Adds(mage.CardSeq, 12));
        Assert.Equal(0, Adds(fighter.CardSeq, 6));
        Later(seconds: 60);
        Assert.Equal(0, Adds(mage.CardSeq, 6));
    }
}
