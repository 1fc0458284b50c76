using System.Net;
using System.Text.RegularExpressions;

namespace Quilbrook.Realm;

/// <summary>
/// Signs users up and in by name and password, and issues the token with which a user's id logs in to the game. An address
/// that signs up or tries to sign in more often than a person would is turned away for a while, and so is a name that is
/// tried more often, from whatever addresses, whether or not anyone has it.
/// </summary>
public sealed partial class AccountHub(
    Store store,
    Throttle<IPAddress> signUps,
    Throttle<IPAddress> signIns,
    Throttle<string> signInsByName
)
{
    private const int ShortestPassword = 9;
    private const int LongestPassword = 128;

    private static readonly Answer BadForm = Failure(HttpStatusCode.BadRequest, 4100, "This username or password cannot be used.");
    private static readonly Answer NameTaken = Failure(HttpStatusCode.Conflict, 4090, "This username is already taken.");
    private static readonly Answer WrongPassword = Failure(HttpStatusCode.Unauthorized, 4010, "Wrong username or password.");
    private static readonly Answer TooOften = Failure(
        HttpStatusCode.TooManyRequests,
        4290,
        "Too many tries from this address. Please wait a minute and try again."
    );

    private static readonly Answer NameTriedTooOften = Failure(
        HttpStatusCode.TooManyRequests,
        4290,
        "Too many tries for this username. Please wait a minute and try again."
    );

    /// <summary>A salt without a hash, which a name that nobody has is checked against, so that its answer takes as long as a wrong password's.</summary>
    private static readonly string Nobody = $"{Secrets.NewToken()}:";

    public static bool IsTokenOf(Store store, int userId, string? token) =>
        store.Value<bool>($"SELECT 1 FROM hub_users WHERE id = {userId} AND token_hash = {Secrets.HashToken(token)}");

    public Answer SignUp(string body, IPAddress? from)
    {
        if (!signUps.Admits(from))
            return TooOften;
        if (
            PacketText.TryRead<Form>(body) is not ({ } name, { Length: >= ShortestPassword and <= LongestPassword } password)
            || !UserName().IsMatch(name)
        )
            return BadForm;
        var hash = Secrets.HashPassword(password);
        var id = store.InTransaction(() =>
            store.Value<int>($"INSERT OR IGNORE INTO hub_users (name, password_hash) VALUES ({name}, {hash}) RETURNING id")
        );
        return id == 0 ? NameTaken : Answer.Json(new { id });
    }

    public Answer SignIn(string body, IPAddress? from)
    {
        if (!signIns.Admits(from))
            return TooOften;
        if (PacketText.TryRead<Form>(body) is not ({ } name, { Length: <= LongestPassword } password))
            return WrongPassword;
        // Only a name that someone could have is counted, as the hub's names are, regardless of case.
        if (from is not null && UserName().IsMatch(name) && !signInsByName.Admits(name.ToUpperInvariant()))
            return NameTriedTooOften;
        // Hashing is slow on purpose, so it is done outside the transactions.
        var stored = store.InTransaction(() => store.Value<string>($"SELECT password_hash FROM hub_users WHERE name = {name}"));
        if (!Secrets.IsPassword(password, stored ?? Nobody) || stored is null)
            return WrongPassword;
        var accessToken = Secrets.NewToken();
        var id = store.InTransaction(() =>
            store.Value<int>($"UPDATE hub_users SET token_hash = {Secrets.HashToken(accessToken)} WHERE name = {name} RETURNING id")
        );
        return Answer.Json(
            new
            {
                accessToken,
                tokenType = "Bearer",
                user = new { id },
            }
        );
    }

    private static Answer Failure(HttpStatusCode status, int code, string message) => Answer.Json(new { code, message }, status);

    [GeneratedRegex(@"\A[A-Za-z0-9_]{1,32}\z")]
    private static partial Regex UserName();

    private sealed record Form(string? username, string? password);
}
