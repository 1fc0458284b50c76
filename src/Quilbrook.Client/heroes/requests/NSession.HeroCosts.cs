using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Items;
using Quilbrook.Lobby;
using Quilbrook.Social;
using Quilbrook.User;

namespace Quilbrook.Net;

// What the answers to all requests that grow or consume heroes have in common.
public partial class NSession
{
    /// <summary>Takes over the balances that an answer names, and shows them.</summary>
    private static void SetBalances(uint? gold = null, uint? ruby = null, uint? diamonds = null)
    {
        if (NUserInstance.sm_Instance is { } user)
            (user.Gold, user.Ruby, user.Diamond) = (gold ?? user.Gold, ruby ?? user.Ruby, diamonds ?? user.Diamond);
        NPanelTopMenu.sm_Instance?.UpdatePanelTopMenu();
    }

    /// <summary>Takes over the balances that an answer names, and shows them.</summary>
    private static void SetBalances(IHeroSharedTargets targets, uint? gold = null, uint? ruby = null, uint? diamonds = null)
    {
        var user = targets.User;
        (user.Gold, user.Ruby, user.Diamond) = (gold ?? user.Gold, ruby ?? user.Ruby, diamonds ?? user.Diamond);
        targets.TopMenu?.UpdatePanelTopMenu();
    }

    private static void SpendHeroMaterials(IEnumerable<NetUseMaterial?>? materials)
    {
        foreach (var material in materials?.OfType<NetUseMaterial>() ?? [])
            NItemInven.sm_Instance?.RemoveItem(material.ItemSeq, (int)material.UseCount);
    }

    private static void SpendOneOfEach(List<ulong>? itemSeqs) => itemSeqs?.ForEach(seq => NItemInven.sm_Instance?.RemoveItem(seq, 1));

    private static void GiveUpHeroes(params IEnumerable<ulong> cardSeqs)
    {
        OwnedHeroes?.Withdraw(cardSeqs);
        NHeroDeckInvenGui.sm_Instance?.UpdateGui();
    }

    /// <summary>Tells the chat of a rare hero.</summary>
    private static void AnnounceHero(NCardInstance hero, NBroadcastChatWay way)
    {
        if (hero.GetCardGrade() >= NConstantsCS.Chat.BROADCAST_HERO_GRADE)
            NChatManager.Broadcast_Chat(way, NChatType.GainCard, (uint)hero.m_CardIndex);
    }

    /// <summary>Selects a hero that has just been made or promoted, for the presentation that follows.</summary>
    private void WelcomeHero(NCardInstance? hero, NBroadcastChatWay way)
    {
        if (hero is null)
            return;
        m_SelectCardGuid = hero.CardGuid;
        ReportDeckStrength();
        AnnounceHero(hero, way);
    }

    private void GiveUpSelectedHeroes() => GiveUpHeroes(m_SelectCardInstList.Select(hero => hero.Card_Seq));
}
