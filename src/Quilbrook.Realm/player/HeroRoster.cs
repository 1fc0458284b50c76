using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The account's heroes, kept as the records that travel. What they wear is in the <see cref="ItemBag"/>.</summary>
public sealed class HeroRoster : PlayerState
{
    private const byte FullRate = 100;

    public List<NetCardInfo> All = [];
    public uint Slots;
    public ulong Leader;
    public ulong PvpLeader;
    public List<uint> Costumes = [];

    /// <summary>Every hero row ever owned, and whether such a hero reached the highest level.</summary>
    public Dictionary<uint, bool> Library = [];
    public List<NCardLibraryRewardInfo> LibraryRewards = [];

    public static NCardData RowOf(NetCardInfo hero) => Require(Tables.FindCardData((int)hero.card_index), ERROR_WRONG_XML_DATA);

    public static int LevelOf(NetCardInfo hero) =>
        NDataManager.GetCardLevel(RowOf(hero).m_InitGrade, hero.card_exp, hero.card_transcendence);

    public NetCardInfo? Find(ulong seq) => All.Find(hero => hero.card_seq == seq);

    /// <summary>A hero that the request names, which must be this account's.</summary>
    public NetCardInfo Get(ulong seq, WebResultCode otherwise = NO_DATA) => Require(Find(seq), otherwise);

    /// <summary>Refuses a call that would bring heroes for which there is no room.</summary>
    public void RequireRoom(int count = 1) => Require(All.Count + count <= Slots, ERROR_NOT_ENOUGH_CARD_INVENTORY);

    public NetCardInfo Add(int index, int level = 1)
    {
        var row = Require(Tables.FindCardData(index), ERROR_WRONG_XML_DATA);
        var hero = new NetCardInfo
        {
            user_seq = Owner.Seq,
            card_seq = Owner.Transaction.Shared<Sequences>().NextHero++,
            card_index = (uint)index,
            road_trial_hp_rate = FullRate,
            road_trial_mp_rate = FullRate,
        };
        All.Add(hero);
        Library.TryAdd(hero.card_index, false);
        AddExp(hero, NDataManager.GetCardLevelExp(level, row.m_InitGrade));
        return hero;
    }

    /// <summary>Gives a hero up as material or for sale. One that is locked or in use is refused; what it wore returns to the bag.</summary>
    public NetCardInfo Spend(ulong seq, WebResultCode ifMissing = NO_DATA)
    {
        var hero = Get(seq, ifMissing);
        Require(hero.is_lock == 0, ERROR_CARD_IS_LOCK);
        Require(seq != Leader && seq != PvpLeader, ERROR_MASTER_CHECK);
        Require(!hero.InTroopCheck() && hero.card_guild_troop == 0, ERROR_CARD_IS_TROOP);
        Require(hero.card_guild_training == 0, ERROR_CARD_IS_TRAINING);
        Owner.Items.WornBy(hero).ForEach(item => item.card_seq = 0);
        All.Remove(hero);
        return hero;
    }

    /// <summary>Gives a hero up as material: besides what <see cref="Spend"/> refuses, neither a lent mercenary nor one borrowed for a time.</summary>
    public NetCardInfo SpendMaterial(ulong seq, WebResultCode ifMissing = NO_DATA)
    {
        var hero = Get(seq, ifMissing);
        Require(hero.is_mercenary == 0, ERROR_WRONG_MATERIAL_INFO);
        Require(hero.expire_type == NItemExpireType.None, ERROR_CARD_IS_PERIOD);
        return Spend(seq, ifMissing);
    }

    /// <summary>Adds experience up to the hero's highest level.</summary>
    public void AddExp(NetCardInfo hero, long amount)
    {
        var grade = RowOf(hero).m_InitGrade;
        var highest = NDataManager.GetCardLevel(grade, int.MaxValue, hero.card_transcendence);
        hero.card_exp = (uint)Math.Min(hero.card_exp + Math.Max(0, amount), NDataManager.GetCardLevelExp(highest, grade));
        if (LevelOf(hero) >= NConstantsCS.Restriction.MaxCardLevel)
            Library[hero.card_index] = true;
    }

    /// <summary>A copy of the hero's record with its equipment, as another player's client needs it.</summary>
    public NetCardInfo Dressed(NetCardInfo hero)
    {
        var copy = Newtonsoft.Json.Linq.JObject.FromObject(hero).ToObject<NetCardInfo>()!;
        copy.equip_items = Owner.Items.WornBy(hero);
        return copy;
    }
}
