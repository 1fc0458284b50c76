/*
 * Sets a nickname once it passes the checks for length, characters, banned words and duplicates,
 * in that order, so the first broken rule picks the error and a refused name changes nothing.
 */
using Quilbrook.Data;
using static Quilbrook.Net.WebResultCode;

namespace Quilbrook.Realm;

/// <summary>The rules of a nickname: the client's own, and that nobody else has it.</summary>
public static class Nicknames
{
    public static void Rename(this Player player, string? nickname)
    {
        Require(nickname is not null && NConstants.CheckNicknameLength(nickname), ERROR_NICK_LENGTH);
        Require(NConstants.CheckNicknamePossibleChar(nickname), ERROR_NICK_SP);
        Require(!HasSlang(nickname), ERROR_NICK_IS_SLANG);
        // With no holder, the player stands in, so a free name and the player's own both pass.
        Require((player.Transaction.FindPlayerNamed(nickname) ?? player) == player, ERROR_NICK_DUPLICATE);
        player.Nickname = nickname;
    }

    /// <summary>
    /// Matches inside longer words too. Empty entries are skipped because every text contains the
    /// empty string.
    /// </summary>
    public static bool HasSlang(string text) =>
        Tables.m_SlangDataList.Exists(word => word.Length > 0 && text.Contains(word, StringComparison.OrdinalIgnoreCase));
}
