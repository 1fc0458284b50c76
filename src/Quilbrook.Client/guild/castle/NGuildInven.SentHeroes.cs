/*
 * Keeps two lists: _SendTroops with the instances of the lent heroes, and _MySendTroops with the
 * sequence numbers of the player's own. The push methods fill them without duplicates.
 * RefreshTroopDicBySimpleInfo and RefreshTroopDicByInOut look each placed hero up in _SendTroops,
 * so that list has to be filled first; an entry whose hero is not found is skipped. Both empty
 * gates with Unplace, fill them with Place, which keeps the castle's troops and its record in
 * step, and then redraw the rows of the heroes that left or came.
 */
using Quilbrook.Heroes;
using Quilbrook.Net;
using static Quilbrook.Data.NConstantsCS.GuildSetting;

namespace Quilbrook.Guild;

// The heroes that the members lent to the guild, the player's own among them, and how the own castle's gate troops are
// built from them. The troops are rebuilt only while the lent heroes are up to date.
public partial class NGuildInven : IGuildSentHeroes
{
    public readonly List<NCardInstance> _SendTroops = [];
    public readonly List<ulong> _MySendTroops = [];

    /// <summary>
    /// Every read copies the list, so a caller may push or pop while it walks the result.
    /// </summary>
    public NCardInstance[] SendTroops => [.. _SendTroops];

    public ulong[] MySendTroops => [.. _MySendTroops];

    public void Push_GuildSendTroopsList(IEnumerable<NetGuildCardInfo?>? infos)
    {
        foreach (var info in infos ?? [])
            Push_GuildSendTroopsList(info);
    }

    /// <summary>
    /// A hero already in the list keeps its present instance and the new values are dropped; to
    /// take them over, pop the hero or clear the list first.
    /// </summary>
    public void Push_GuildSendTroopsList(NetGuildCardInfo? info)
    {
        if (info is null || Find_CardInst_InSendTroops(info.card_seq) is not null)
            return;
        // Only the low 16 bits of card_enhance_point are kept: 65541 becomes 5.
        var record = new NCardInfo(info.card_index)
        {
            user_seq = info.user_seq,
            card_seq = info.card_seq,
            card_exp = info.card_exp,
            costume_index = info.costume,
            card_enhance_point = info.card_enhance_point & 0xFFFF,
            card_transcendence = info.card_transcendence,
            card_heir_level = info.card_heir_level,
        };
        // Slot 0 means that the hero stands at no gate, so no position is written.
        if (info.troop_slot_pos != 0)
            record.SetDeckSlotPos(TroopType.Troop_GuildGate, info.troop_num, info.troop_slot_pos);
        _SendTroops.Add(new NCardInstance(record) { Owner_NickName = info.nick_name, m_DirtyFlag = true });
    }

    public void Pop_GuildSendTroopsList(ulong seq)
    {
        if (Find_CardInst_InSendTroops(seq) is { } hero)
            _SendTroops.Remove(hero);
    }

    public void ClearSendTroops() => _SendTroops.Clear();

    public NCardInstance? Find_CardInst_InSendTroops(ulong seq) => _SendTroops.Find(hero => hero.Card_Seq == seq);

    public NCardInstance? Find_CardInst(ulong seq) => Find_CardInst_InSendTroops(seq);

    /// <summary>
    /// Null, empty or unreadable text gives null, the same answer as for an unknown hero.
    /// </summary>
    public NCardInstance? Find_CardInst(string? seq) =>
        string.IsNullOrEmpty(seq) || !Invariant.TryParse(seq, out ulong number) ? null : Find_CardInst(number);

    /// <summary>
    /// Finds the player's own lent heroes again among the heroes that the player holds, whose store lives as long as the
    /// session, as the heroes' replies that ask this do.
    /// </summary>
    public void Update_MySendTroops()
    {
        var heroes = ReplyTargets.Required(NCardTroopInven.sm_Instance).m_TroopDic;
        // Rebuilt from nothing, so a hero whose IsSendTroop flag has been cleared drops out of the
        // list.
        _MySendTroops.Clear();
        foreach (var hero in heroes.GetDeckCardList().Where(hero => hero.IsSendTroop))
            Push_MySendTroops(hero.Card_Seq);
    }

    /// <summary>
    /// True only when the number is new; 0 is not taken as a hero.
    /// </summary>
    public bool Push_MySendTroops(ulong seq)
    {
        if (seq == 0 || _MySendTroops.Contains(seq))
            return false;
        _MySendTroops.Add(seq);
        return true;
    }

    /// <summary>
    /// True says only that a list was given, not that any number in it was new.
    /// </summary>
    public bool Push_MySendTroops(IEnumerable<ulong>? seqs)
    {
        if (seqs is null)
            return false;
        foreach (var seq in seqs)
            Push_MySendTroops(seq);
        return true;
    }

    /// <summary>
    /// Leaves the heroes' IsSendTroop flags set, so the next Update_MySendTroops brings them back.
    /// </summary>
    public void Clear_MySendTroops() => _MySendTroops.Clear();

    public bool Pop_MySendTroops(ulong seq)
    {
        if (!_MySendTroops.Remove(seq))
            return false;
        // The flag must go too, or the next Update_MySendTroops would list the hero again.
        NCardTroopInven.sm_Instance?.m_TroopDic.FindCardInst(seq)?.IsSendTroop = false;
        return true;
    }

    /// <summary>
    /// Null while the lent heroes are marked out of date, which makes both rebuilds leave the
    /// castle untouched.
    /// </summary>
    private NTroopDic? OwnGates => m_Dirty_GuildSendTroopsList ? null : MyGuildInst?.m_GuildCastleInst?.m_TroopDic;

    /// <summary>Rebuilds one gate of the own castle from the list of its defenders.</summary>
    public void RefreshTroopDicBySimpleInfo(NGuildGate gate, IEnumerable<NetGuildTroopSimpleInfo?>? entries)
    {
        if (OwnGates is not { } troops || MyGuildInst?.m_GuildCastleInst is not { } castle)
            return;
        var number = (NTroopsNo)gate;
        castle.RemoveTroopSimple(number);
        // The heroes that leave are noted before new ones come, so their rows are redrawn as well;
        // as a set, it names a hero that leaves and returns only once.
        HashSet<ulong> touched = [.. Unplace(troops, number)];
        foreach (var entry in entries ?? [])
        {
            if (entry is null || Find_CardInst_InSendTroops(entry.card_seq) is not { } hero)
                continue;
            // Only one gate was emptied, so this hero may still stand at another. It is withdrawn
            // and its old place wiped before it gets the new one.
            troops.Withdraw(hero);
            hero.BaseInfo.RemoveCardTroopInfo(TroopType.Troop_GuildGate);
            Place(troops, castle, hero, entry.troop_num, entry.troop_slot_pos, (int)entry.card_index);
            touched.Add(hero.Card_Seq);
        }
        RedrawSentRows(touched);
    }

    /// <summary>Rebuilds all four gates of the own castle from the list of every placed hero; an empty gate is left alone.</summary>
    public void RefreshTroopDicByInOut(IEnumerable<NetGuildTroopInfo?>? entries)
    {
        if (OwnGates is not { } troops || MyGuildInst?.m_GuildCastleInst is not { } castle)
            return;
        HashSet<ulong> touched = [];
        for (var number = NTroopsNo.TroopsNo_1; (int)number <= GuildGateMax; number++)
            if (troops.TroopCount(number) > 0)
            {
                touched.UnionWith(Unplace(troops, number));
                castle.RemoveTroopSimple(number);
            }
        foreach (var entry in entries ?? [])
        {
            if (entry is null || Find_CardInst_InSendTroops(entry.card_seq) is not { } hero)
                continue;
            // All occupied gates are already empty here, so the hero needs no withdrawal first.
            Place(troops, castle, hero, entry.troop_num, entry.troop_slot_pos, hero.m_CardIndex);
            touched.Add(hero.Card_Seq);
        }
        RedrawSentRows(touched);
    }

    /// <summary>Empties one gate troop, and names the heroes that stood in it.</summary>
    private static List<ulong> Unplace(NTroopDic troops, NTroopsNo number)
    {
        // Copied before ClearTroops, because the numbers of these heroes are still read after the
        // troop has been emptied.
        var heroes = troops.GetTroopInfoList(number)?.ToList() ?? [];
        foreach (var hero in heroes)
            hero.BaseInfo.RemoveCardTroopInfo(TroopType.Troop_GuildGate);
        troops.ClearTroops(number);
        return [.. heroes.Select(hero => hero.Card_Seq).Distinct()];
    }

    /// <summary>
    /// The position is set before TroopJoin, which is given only the hero. The index must be above
    /// 0, as UpdateTroopSimple would otherwise empty the slot in the record.
    /// </summary>
    private static void Place(NTroopDic troops, NGuildCastleInstance castle, NCardInstance hero, NTroopsNo number, byte slot, int index)
    {
        hero.SetDeckSlotPos(TroopType.Troop_GuildGate, number, slot);
        troops.TroopJoin(hero);
        castle.UpdateTroopSimple(number, slot, index, hero.Card_Seq);
    }

    private static void RedrawSentRows(IEnumerable<ulong> heroes)
    {
        // With no list to show the lent heroes, there are no rows to redraw.
        if (IGuildWarTargets.Now.LentHeroes is not { } list)
            return;
        foreach (var hero in heroes)
            list.UpdateGuildSendTroopListGuiByCardSeq(hero);
    }

    public TimeSpan RemainRepairTime => Remain(LastRepairTime, RepairCoolTimeMax);

    public bool PossibleRepair => HasSession && Now >= LastRepairTime.AddSeconds(RepairCoolTimeMax);

    public TimeSpan RemainEngineerSendTime => Remain(LastEngineerSendTime, EngineerSendCoolTimeMax);

    public bool PossibleEngineerSend => HasSession && Now >= LastEngineerSendTime.AddSeconds(EngineerSendCoolTimeMax);

    /// <summary>
    /// Goes below zero once the wait is over: with a wait of 60 seconds, 45 seconds give 15 left
    /// and 70 give -10. Without a session it is zero although PossibleRepair and
    /// PossibleEngineerSend are false, so zero alone does not mean that the action is open.
    /// </summary>
    private static TimeSpan Remain(DateTime since, int seconds) => HasSession ? since.AddSeconds(seconds) - Now : TimeSpan.Zero;

    public static float GetGuildHpValue(NGuildCastleInstance? castle) => NGuildCastleInstance.GetGuildHpValue(castle);

    private void ClearSentHeroes()
    {
        _SendTroops.Clear();
        _MySendTroops.Clear();
    }
}
