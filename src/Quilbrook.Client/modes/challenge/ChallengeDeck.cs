using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Heroes;
using Quilbrook.Net;
using Quilbrook.User;

namespace Quilbrook.Modes;

/// <summary>A league troop drawn in the layout of its formation: one layout for each formation, with a card for each slot.</summary>
public static class ChallengeDeck
{
    /// <summary>Shows the formation's layout, clamped to those there are, and each hero in the card of its slot.</summary>
    /// <returns>The cards of the layout shown.</returns>
    public static List<NUpdateCardInstInfo> Show(Node[] layouts, int layout, IEnumerable<NCardInstance> heroes, TroopType troopType)
    {
        layout = Maths.Clamp(layout, 0, layouts.Length - 1);
        NUtil.ShowOnly(layouts, layout);
        List<NUpdateCardInstInfo> cards = layouts.Length > 0 ? [.. layouts[layout].GetAllInChildren<NUpdateCardInstInfo>(true)] : [];
        foreach (var card in cards)
        {
            card.ResetCardInfo();
            card.Node.Active = false;
        }
        DeckCards.Place(cards, heroes, troopType);
        return cards;
    }

    /// <summary>"Name Lv.N", with a level below 2 shown as 1.</summary>
    public static string CampName(NFormationType formation, int level) =>
        $"{NConstants.GetCampName(formation)} Lv.{(level < 2 ? 1 : level)}";

    /// <summary>The player's own league troop, with its formation.</summary>
    public static (NFormationType Formation, NCardInstance[] Heroes) Own(TroopType troopType)
    {
        var formation = NCardTroopInven.sm_Instance?.GetCampFormation(troopType, NTroopsNo.TroopsNo_1) ?? NFormationType.FormationType_32;
        if ((int)formation == 0)
            formation = (NFormationType)1;
        var heroes = NCardTroopInven.sm_Instance?.m_TroopDic.GetDeckCardArray(troopType, NTroopsNo.TroopsNo_1) ?? [];
        return (formation, heroes);
    }

    public static string OwnCampName(NFormationType formation) =>
        CampName(formation, NUserInstance.sm_Instance?.GetCampTypeLevel(formation) ?? 1);
}
