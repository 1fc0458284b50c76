namespace Quilbrook.Net;

public partial class NSession
{
    public IEnumerator Process_InvadeInfo()
    {
        yield break;
    }

    public IEnumerator Process_NotifyDisplay()
    {
        yield break;
    }

    public IEnumerator Process_CharmItemUse(NItemInstance item, NItemInstance charm)
    {
        yield break;
    }

    public IEnumerator Process_TroopsInfo(TroopType troopType, NTroopsNo troopsNo)
    {
        yield break;
    }

    public IEnumerator Process_TroopsDetailInfo(TroopType troopType, NTroopsNo troopsNo)
    {
        yield break;
    }

    public IEnumerator Process_ExistedCardList()
    {
        yield break;
    }

    public IEnumerator Process_CardSelectionLotteryInfo()
    {
        yield break;
    }

    public IEnumerator Process_AttendenceUpdate()
    {
        yield break;
    }

    public IEnumerator Process_AdventureCrystalInfo(int chapter, NLevelOfDifficulty difficulty)
    {
        yield break;
    }

    public IEnumerator Process_FriendInviteSend(string userSeq, string nickname)
    {
        yield break;
    }

    public IEnumerator Process_TroopsCardChange(NCardInstance cardInst, TroopType troopType, NTroopsNo troopsNo, byte deckSlot, bool print)
    {
        yield break;
    }
}
