using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>The guards of a gate of the enemy's castle, as a list of heroes.</summary>
public partial class NGuildGateDefenceDeckGui : NAddScrollViewItem
{
    public void UpdateGateDefenceDeckGui(NGuildGate gate)
    {
        ClearScrollView();
        var guilds = NGuildInven.sm_Instance;
        if (guilds?.Find_GuildInst(guilds.EnemyGuildSeq)?.m_GuildCastleInst is { } castle)
            foreach (var hero in castle.m_TroopDic.GetDeckCardArray(TroopType.Troop_GuildGate, (NTroopsNo)gate))
                AddItemSelf<NUpdateCardInstInfo>()?.Card_Inst = hero;
        RePosition();
    }
}

/// <summary>A troop laid out in one of the camp types, each hero in its guild-gate slot.</summary>
public partial class NGuildDeckInfoGui : Component
{
    public Node[] m_Camps = [];

    public void UpdateGui(int campIndex, NCardInstance?[] heroes)
    {
        NUtil.ShowOnly(m_Camps, campIndex);
        if (campIndex < 0 || campIndex >= m_Camps.Length)
            return;
        foreach (var (index, card) in m_Camps[campIndex].GetAllInChildren<NUpdateCardInstInfo>(includeInactive: true).Index())
        {
            var slot = index + 1;
            card.Card_Inst = Array.Find(heroes, hero => hero?.GetDeckSlotPos(TroopType.Troop_GuildGate) == slot);
            card.StartUpdateByCardInstCo();
        }
    }
}
