using System.Collections.Concurrent;
using System.Net;
using System.Text.RegularExpressions;

namespace Quilbrook.Realm;

/// <summary>
/// Signs users up and in by name and password, and issues the token with which a user's id logs in to the game. Sign-ups from
/// one place beyond what a household makes are turned away for a while. Wrong passwords are counted for the name together with
/// the source that tries it, whether or not anyone has the name, and each beyond the first few makes that source wait longer
/// before its next try of the name is looked at: a guesser slows itself, and the name's owner signs in from anywhere else.
/// They are counted for the name and the source's whole network too, with more free, so that a guesser that takes another
/// address of its network for each try, as one machine can from all of 127/8, guesses no faster than from a few. A source
/// that the name was made or signed in from with its password is the owner's, and waits for its own wrong passwords alone.
/// </summary>
public sealed partial class AccountHub(
    Store store,
    SignUpLimit signUps,
    Backoff<(string Name, IPAddress Source)> wrongPasswords,
    Backoff<(string Name, IPAddress Network)> wrongPasswordsOfNetwork
)
{
    /// <summary>The most sources known as their names' owners'; beyond it they are forgotten together, and wait as any other.</summary>
    private const int MostOwnSources = 16_384;

    private const int ShortestPassword = 9;
    private const int LongestPassword = 128;

    private static readonly Answer BadForm = Failure(HttpStatusCode.BadRequest, 4100, "This username or password cannot be used.");
    private static readonly Answer NameTaken = Failure(HttpStatusCode.Conflict, 4090, "This username is already taken.");
    private static readonly Answer WrongPassword = Failure(HttpStatusCode.Unauthorized, 4010, "Wrong username or password.");
    private static readonly Answer TooOften = Failure(
        HttpStatusCode.TooManyRequests,
        4290,
        "Too many accounts were made from here. Please wait a minute and try again."
    );

    /// <summary>A salt without a hash, which a name that nobody has is checked against, so that its answer takes as long as a wrong password's.</summary>
    private static readonly string Nobody = $"{Secrets.NewToken()}:";

    private readonly ConcurrentDictionary<(string Name, IPAddress Source), bool> ownSources = [];

    public static bool IsTokenOf(Store store, int userId, string? token) =>
        store.Value<bool>($"SELECT 1 FROM hub_users WHERE id = {userId} AND token_hash = {Secrets.HashToken(token)}");

    public Answer SignUp(string body, IPAddress? from)
    {
        if (!signUps.Admits(from))
            return TooOften;
        if (
            WireJson.TryRead<Form>(body) is not ({ } name, { Length: >= ShortestPassword and <= LongestPassword } password)
            || !UserName().IsMatch(name)
        )
            return BadForm;
        var hash = Secrets.HashPassword(password);
        var id = store.InTransaction(() =>
            store.Value<int>($"INSERT OR IGNORE INTO hub_users (name, password_hash) VALUES ({name}, {hash}) RETURNING id")
        );
        if (id != 0 && from is not null)
            Own((name.ToUpperInvariant(), Networks.SourceOf(from)));
        return id == 0 ? NameTaken : Answer.Json(new { id });
    }

    public Answer SignIn(string body, IPAddress? from)
    {
        // A name that nobody could have is refused at once, as is a password longer than any that the hub takes.
        if (WireJson.TryRead<Form>(body) is not ({ } name, { Length: <= LongestPassword } password) || !UserName().IsMatch(name))
            return WrongPassword;
        // The hub's names are the same regardless of case.
        (string, IPAddress)? tries = from is null ? null : (name.ToUpperInvariant(), Networks.SourceOf(from));
        (string, IPAddress)? network = from is null ? null : (name.ToUpperInvariant(), Networks.Of(from));
        if (tries is { } key && network is { } neighbours && Wait(key, neighbours) is var wait && wait > TimeSpan.Zero)
            return Failure(
                HttpStatusCode.TooManyRequests,
                4290,
                $"Too many wrong passwords for this username from here. Please wait {Math.Ceiling(wait.TotalSeconds)} seconds and try again."
            );
        // Hashing is slow on purpose, so it is done outside the transactions.
        var stored = store.InTransaction(() => store.Value<string>($"SELECT password_hash FROM hub_users WHERE name = {name}"));
        if (!Secrets.IsPassword(password, stored ?? Nobody) || stored is null)
        {
            if (tries is { } failed && network is { } failedThere)
            {
                wrongPasswords.Failed(failed);
                wrongPasswordsOfNetwork.Failed(failedThere);
            }
            return WrongPassword;
        }
        if (tries is { } succeeded && network is { } succeededThere)
        {
            wrongPasswords.Succeeded(succeeded);
            // The network's count stays, so that the owner's sign-ins give a guesser there no fresh free tries.
            wrongPasswordsOfNetwork.Abandon(succeededThere);
            Own(succeeded);
        }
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

    /// <summary>
    /// How long a try must wait for its source's wrong passwords, or, from a source not known as the owner's, its network's;
    /// zero when it begins now.
    /// </summary>
    private TimeSpan Wait((string, IPAddress) source, (string, IPAddress) network)
    {
        if (wrongPasswords.Begin(source) is var wait && (wait > TimeSpan.Zero || ownSources.ContainsKey(source)))
            return wait;
        if (wrongPasswordsOfNetwork.Begin(network) is var neighbours && neighbours > TimeSpan.Zero)
            wrongPasswords.Abandon(source);
        return neighbours;
    }

    private void Own((string, IPAddress) source)
    {
        if (ownSources.Count >= MostOwnSources)
            ownSources.Clear();
        ownSources[source] = true;
    }

    private static Answer Failure(HttpStatusCode status, int code, string message) => Answer.Json(new { code, message }, status);

    [GeneratedRegex(@"\A[A-Za-z0-9_]{1,32}\z")]
    private static partial Regex UserName();

    private sealed record Form(string? username, string? password);
}
