using Reply = WebPacket.UserLogin.Response;

namespace Quilbrook.User;

/// <summary>What the account's replies change on the player's heroes, which live as long as the session.</summary>
public interface IAccountHeroes
{
    /// <summary>Fills the roster, its troops, the formations' levels and the two leaders from the sign-in's answer.</summary>
    void FillFromLogin(NUserInstance user, Reply reply);

    /// <summary>Marks an owned hero as minted under the key, where the roster holds it.</summary>
    void SetMinting(ulong cardSeq, string? mintKey);

    /// <summary>Puts the heroes' pick back on the first troop, as the player's last picks are forgotten.</summary>
    void PickFirstTroop();
}
