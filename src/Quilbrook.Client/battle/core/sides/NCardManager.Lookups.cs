using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

// Each lookup answers with its first match in spawn order.
public partial class NCardManager
{
    private static readonly int[] BossCardGroups = [1131, 1141, 1161, 1281, 1391, 1441, 1571, 2051, 2061, 2471, 2481];

    public static bool IsBossCard(int cardGroup) => BossCardGroups.Contains(cardGroup);

    public NPlayerStateInfo? GetPlayerList(int at) => m_PlayerList.ElementAtOrDefault(at);

    /// <summary>The units that were not summoned, standing or not.</summary>
    public List<NPlayer> GetPlayerList(NPlayer? exceptPlayer) =>
        Units.FindAll(unit => unit != exceptPlayer && unit.m_OwnerPlayer.IsMissing);

    public List<NPlayer> GetEnablePlayerList(NPlayer? exceptPlayer) => GetPlayerList(exceptPlayer).FindAll(IsEnabled);

    public NPlayer? GetPlayerBySlot(int deck) => GetPlayerList(null).Find(unit => unit.GetDeckSlotIdx() == deck);

    public NPlayer? FindPlayer(ulong seq) => FindPlayerStateInfo(seq)?.m_Player;

    public NPlayer? FindCardPlayer(ulong CardSeq) => FindPlayer(CardSeq);

    public NPlayerStateInfo? FindPlayerStateInfo(ulong seq) => FindByCard(card => card.Card_Seq == seq);

    public NPlayer? FindPlayerByDeckSlot(byte deckSlot) => FindPlayerStateInfoByDeckSlot(deckSlot)?.m_Player;

    public NPlayer? FindPlayerByDeckSlot(TroopType troop_type, NTroopsNo troopsNo, byte deckSlot) =>
        FindByCard(card => card.GetDeckSlotPos(troop_type, troopsNo) == deckSlot)?.m_Player;

    public NPlayerStateInfo? FindPlayerStateInfoByDeckSlot(int deckSlot) =>
        FindByCard(card => card.GetDeckSlotPos(TroopType.Troop_Base) == deckSlot);

    public NPlayerStateInfo? FindPlayerStateInfoByPlayer(NPlayer? nPlayer) => m_PlayerList.Find(record => record.m_Player == nPlayer);

    public NPlayer? FindPlayerByCardIndex(int CardIndex) => FindByCard(card => card.CardData?.m_CardIndex == CardIndex)?.m_Player;

    public NPlayer? FindPlayerByCardGroup(int cardGroup) => FindByCard(card => card.CardData?.m_CardGroup == cardGroup)?.m_Player;

    public NPlayer? FindPlayerByClass(int classId) => Units.Find(unit => Battle?.GetClassPlayer(unit) == classId);

    /// <summary>The unit in the lowest deck slot.</summary>
    public NPlayer? GetForwardPlayer()
    {
        foreach (var slot in DeckSlots)
            if (FindPlayerByDeckSlot(slot) is { } unit)
                return unit;
        return null;
    }

    public bool IsAlive() => Units.Exists(IsEnabled);

    /// <summary>
    /// The life of the standing units, without timed summons, added in a plain loop: a sum of longs by a selector compiled the
    /// checked conversion that it adds through on the main thread.
    /// </summary>
    public long GetTotalHp()
    {
        long total = 0;
        foreach (var unit in Units)
            if (IsEnabled(unit) && unit.m_LifeTime <= 0)
                total += unit.m_Ability.Hp;
        return total;
    }

    /// <summary>
    /// The deck's slots, from 1, walked in plain loops: a query over them compiled its iterators over bytes on the main thread
    /// in the frame in which a guild war's gate first posted its garrison.
    /// </summary>
    protected static readonly byte[] DeckSlots = Slots();

    private static byte[] Slots()
    {
        var slots = new byte[(int)NConstantsCS.Troops.Troop_Member_Max];
        for (var at = 0; at < slots.Length; at++)
            slots[at] = (byte)(at + 1);
        return slots;
    }

    protected static bool IsEnabled(NPlayer unit) => unit.m_PlayerState == NPlayerState.Enable;

    private NPlayerStateInfo? FindByCard(Predicate<NCardInstance> matches) =>
        m_PlayerList.Find(record => record.m_Player.Live?.m_CardInstance is { } card && matches(card));
}
