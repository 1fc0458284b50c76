using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.User;

// The heroes' part of the account's screens: the troops that a new account starts with, and the leader's portrait.
public partial class NUserRegistDlg
{
    private static partial void FreshTroops()
    {
        NCardTroopInven.sm_Instance?.ClearDirty();
        NCardTroopInven.sm_Instance?.SetDirty(TroopType.Troop_Base, NTroopsNo.TroopsNo_1);
    }
}

public partial class NUpdateUserInfoGui
{
    private partial void ShowLeader(NUserInstance? user)
    {
        if (user?.MasterCardInst is { CardData: not null } leader && m_MasterCard is { } portrait)
            (portrait.Atlas, portrait.SpriteName) = (leader.GetCardAtlas(), leader.GetCardSpriteName());
    }
}
