using GameSort;
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Guild;

/// <summary>
/// Lends the player's heroes to the guild: the player's heroes beside a row of slots that starts with those already
/// lent, and the guild's whole lent list. Sending lends exactly the heroes in the slots; the others come home.
/// </summary>
public partial class NPanelGuildSendDeckTroopDlg : NGuiBase, IGuildSendDeck
{
    public NUpdateCardInstInfo[] m_CardInstInfoList = [];
    public NHeroDeckInvenGui? m_HeroDeckInvenGuiObj;
    public NGuildSendTroopListGui? m_SendTroopList;

    public static NPanelGuildSendDeckTroopDlg? sm_Instance => Current<NPanelGuildSendDeckTroopDlg>.Instance;

    private static NGuildInven? Guilds => NGuildInven.sm_Instance;

    public void UpdateCards()
    {
        foreach (var card in m_CardInstInfoList)
            card.StartUpdateByCardInstCo();
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (m_HeroDeckInvenGuiObj is { } heroes)
        {
            heroes.SetPoupList(SortTool.CardInvenDefault);
            (heroes.m_SelectGroupCheck, heroes.m_ExceptionTroop, heroes.m_ExceptMasterCard) = (false, false, true);
            (heroes.m_ExceptSendGuild, heroes.m_ExceptSendTraining, heroes.m_ExceptLockCard) = (false, true, false);
            (heroes.m_ExceptPeriod, heroes.m_ExceptionMaxLevel) = (true, false);
            heroes.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_SendTroop");
        }
        // Until the player's heroes have come, the reply that brings them fills the slots.
        if (NCardTroopInven.sm_Instance is { DirtyFlag: false })
        {
            m_HeroDeckInvenGuiObj?.UpdateHeroDeckInvenBySession(false);
            UpdateGuildSendDeckTroopDlg();
        }
        if (m_SendTroopList is { } lent)
        {
            lent.SetPoupList(SortTool.CardInvenMaterial);
            lent.EmptyMessage = NUtil.Localize("Hero_EmptyMessage_GateTroop");
            lent.UpdateGuildSendTroopListGuiBySession();
        }
    }

    /// <summary>Puts the heroes that the player has lent into the slots, in order, and marks them in the list.</summary>
    public void UpdateGuildSendDeckTroopDlg()
    {
        if (NCardTroopInven.sm_Instance?.m_TroopDic is not { } heroes || Guilds?.MySendTroops is not { } lent)
            return;
        foreach (var (index, slot) in m_CardInstInfoList.Index())
        {
            var hero = index < lent.Length ? heroes.FindCardInst(lent[index]) : null;
            Fill(slot, hero);
            if (hero is not null)
                m_HeroDeckInvenGuiObj?.FindCharCardGuiByGuid(hero.Card_Seq)?.SetSelected(true, true);
        }
        m_HeroDeckInvenGuiObj?.UpdateHeroDeckInven();
    }

    /// <summary>Every slot holds a hero; false for a dialog without slots.</summary>
    public bool IsFullTroopSend() => Array.TrueForAll(m_CardInstInfoList, slot => slot.Card_Inst is not null);

    /// <summary>Puts the hero into the first empty slot, unless one of its group is already sent.</summary>
    public bool AddSelectCard(NCardInstance hero)
    {
        var group = hero.CardData?.m_CardGroup;
        if (Array.Exists(m_CardInstInfoList, slot => slot.Card_Inst?.CardData is { } row && row.m_CardGroup == group))
        {
            NOkMessageBox.Notify("GuildSendTroop_SamHeroError");
            return false;
        }
        if (Array.Find(m_CardInstInfoList, slot => slot.Card_Inst is null) is not { } empty)
            return false;
        Fill(empty, hero);
        return true;
    }

    public bool RemoveSelectCard(NCardInstance hero)
    {
        if (Array.Find(m_CardInstInfoList, slot => slot.Card_Inst == hero) is not { } slot)
            return false;
        Fill(slot, null);
        return true;
    }

    public void OnClick_SendDeckTroop()
    {
        if (Guilds?.WarState is NGuildWarState.Ready or NGuildWarState.War)
            NOkMessageBox.Notify("Cant_Troop_Send_In_War");
        else
            NYNMessageBox.Ask(NUtil.Localize("DoYouSendTroop"), _SendDeckTroop);
    }

    public void _SendDeckTroop()
    {
        ulong[] sent = [.. m_CardInstInfoList.Select(slot => slot.Card_Inst?.Card_Seq ?? 0).Where(seq => seq != 0)];
        NSession.Request(session => session.Process_GuildCardSend(sent));
    }

    /// <summary>A slot with a hero stands chosen; an empty one is reset and hidden.</summary>
    private static void Fill(NUpdateCardInstInfo slot, NCardInstance? hero)
    {
        if (hero is null)
        {
            slot.SetSelected(false, true);
            slot.ResetCardInfo();
        }
        slot.Card_Inst = hero;
        slot.Node.Active = hero is not null;
        if (hero is not null)
            slot.SetSelected(true, true);
    }
}
