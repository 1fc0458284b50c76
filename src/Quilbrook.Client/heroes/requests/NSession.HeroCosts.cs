using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Net;

// What the answers to all requests that grow or consume heroes have in common.
public partial class NSession
{
    /// <summary>Takes over the balances that an answer names, and shows them.</summary>
    private static void SetBalances(IHeroSharedTargets targets, uint? gold = null, uint? ruby = null, uint? diamonds = null)
    {
        var user = targets.User;
        (user.Gold, user.Ruby, user.Diamond) = (gold ?? user.Gold, ruby ?? user.Ruby, diamonds ?? user.Diamond);
        targets.TopMenu?.UpdatePanelTopMenu();
    }

    private static void SpendHeroMaterials(IHeroSharedTargets targets, IEnumerable<NetUseMaterial?>? materials)
    {
        foreach (var material in materials?.OfType<NetUseMaterial>() ?? [])
            targets.Items.RemoveItem(material.ItemSeq, (int)material.UseCount);
    }

    private static void SpendOneOfEach(IHeroSharedTargets targets, List<ulong>? itemSeqs) =>
        itemSeqs?.ForEach(seq => targets.Items.RemoveItem(seq, 1));

    private static void GiveUpHeroes(IHeroSharedTargets targets, params IEnumerable<ulong> cardSeqs)
    {
        targets.Heroes.m_TroopDic.Withdraw(cardSeqs);
        targets.HeroList?.UpdateGui();
    }

    /// <summary>Tells the chat of a rare hero.</summary>
    private static void AnnounceHero(NCardInstance hero, Action<uint> announce)
    {
        if (hero.GetCardGrade() >= NConstantsCS.Chat.BROADCAST_HERO_GRADE)
            announce((uint)hero.m_CardIndex);
    }

    /// <summary>Selects a hero that has just been made or promoted, for the presentation that follows.</summary>
    private void WelcomeHero(IHeroTargets targets, NCardInstance? hero, Action<uint> announce)
    {
        if (hero is null)
            return;
        m_SelectCardGuid = hero.CardGuid;
        targets.Achievements.DeckGrew();
        AnnounceHero(hero, announce);
    }

    private void GiveUpSelectedHeroes(IHeroSharedTargets targets) =>
        GiveUpHeroes(targets, m_SelectCardInstList.Select(hero => hero.Card_Seq));
}
