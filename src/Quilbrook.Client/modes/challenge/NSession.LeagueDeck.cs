using Quilbrook.App;
using Quilbrook.Modes;

namespace Quilbrook.Net;

// Putting the session's chosen hero into the league's deck, or taking it out, one hero a call.
public partial class NSession
{
    /// <summary>
    /// No screen sends these two: the league's deck screen changes its deck as every deck screen does, through the troops'
    /// calls for the league's troop type.
    /// </summary>
    public IEnumerator Process_PvpDeckIn(int posInTroops) =>
        Send(
            new WebPacket.PvpDeckIn { SendPacket = { card_seq = NEncoder.StrToULong(m_SelectCardGuid), troop_pos = posInTroops } },
            _ => EditLeagueDeck(posInTroops)
        );

    public IEnumerator Process_PvpDeckOut() =>
        Send(new WebPacket.PvpDeckOut { SendPacket = { card_seq = NEncoder.StrToULong(m_SelectCardGuid) } }, _ => EditLeagueDeck(0));

    /// <summary>Moves the chosen hero into a slot of the current mode's deck, whose hero there leaves it; slot 0 takes it out.</summary>
    private void EditLeagueDeck(int slot)
    {
        var targets = ILeagueTargets.Now;
        var troops = targets.Troops.m_TroopDic;
        if (troops.FindCardInst(m_SelectCardGuid) is not { } hero)
        {
            targets.Notify("NotExistCard");
            return;
        }
        var troopType = NChallengeInven.CurrentTroopType;
        troops.Withdraw(hero);
        if (slot != 0 && troops.FindCardInst(troopType, NTroopsNo.TroopsNo_1, slot) is { } sitting && sitting != hero)
        {
            troops.Withdraw(sitting);
            sitting.SetDeckSlotPos(troopType, NTroopsNo.TroopsNo_1, 0);
            troops.TroopJoin(sitting);
        }
        hero.SetDeckSlotPos(troopType, NTroopsNo.TroopsNo_1, slot);
        troops.TroopJoin(hero);
        targets.Scene?.OnProcess_PvpDeckIn();
    }
}
