namespace Quilbrook.Realm;

/// <summary>Session keys. An account has one at a time, so a login elsewhere ends the session before it.</summary>
public static class Sessions
{
    public static string OpenSession(this Player player)
    {
        var key = $"{player.Seq}:{Secrets.NewToken()}";
        player.Transaction.Store.Execute(
            $"""
            UPDATE accounts SET session_hash = {Secrets.HashToken(key)}, login_order = (SELECT MAX(login_order) + 1 FROM accounts)
            WHERE seq = {player.Seq}
            """
        );
        return key;
    }

    public static void CloseSession(this Player player) =>
        player.Transaction.Store.Execute($"UPDATE accounts SET session_hash = NULL WHERE seq = {player.Seq}");

    /// <summary>The account whose session the key is, of any zone.</summary>
    public static Player? FindSignedIn(this Transaction transaction, string? key) =>
        ulong.TryParse(key?.Split(':')[0], out var seq)
            ? transaction.FindPlayer($"SELECT seq FROM accounts WHERE seq = {seq} AND session_hash = {Secrets.HashToken(key)}")
            : null;

    /// <summary>The account whose session the key is, when it belongs to the zone whose address the call came to.</summary>
    public static Player? FindSignedInHere(this Transaction transaction, string? key) =>
        ulong.TryParse(key?.Split(':')[0], out var seq)
            ? transaction.FindPlayer(
                $"SELECT seq FROM accounts WHERE seq = {seq} AND session_hash = {Secrets.HashToken(key)} AND zone = {transaction.Zone}"
            )
            : null;

    /// <summary>The account that logged in last, which the control port's orders are about.</summary>
    public static Player? FindLatest(this Transaction transaction) =>
        transaction.FindPlayer($"SELECT seq FROM accounts ORDER BY login_order DESC LIMIT 1");
}
