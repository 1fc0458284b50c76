using System.Globalization;
using System.Net;
using System.Reflection;

namespace Quilbrook.Realm;

/// <summary>
/// Obeys one line of text at a time. Each public method of a static class named "…Orders" is a verb of one or two words
/// ("grant hero 7" calls GrantHero); its parameters are the line's other words, besides a Player, Transaction, Switches or ChatServer.
/// The Player is the account that logged in last, or the one that "as NAME" names before the verb.
/// </summary>
public sealed class ControlPort(GameServer game, Switches switches, ChatServer? chat = null)
{
    private static readonly Dictionary<string, MethodInfo> Verbs = typeof(ControlPort)
        .Assembly.GetTypes()
        .MethodsOfClassesNamed("Orders")
        .ToDictionary(verb => verb.Name, StringComparer.OrdinalIgnoreCase);

    /// <summary>Answers with the verb's result, or with an error status and the reason.</summary>
    public Answer Obey(string line)
    {
        try
        {
            return Answer.Text(Execute(line));
        }
        catch (Exception trouble) when (trouble is FormatException or OverflowException or ArgumentException or Refusal)
        {
            return Answer.Text($"{line}: {trouble.Message}", HttpStatusCode.BadRequest);
        }
    }

    public string Execute(string line)
    {
        var (nickname, order) = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries) switch
        {
            ["as", var name, .. var rest] => (name, rest),
            var all => (null, all),
        };
        var (verb, words) = order switch
        {
            [var first, var second, .. var rest] when Verbs.TryGetValue(first + second, out var method) => (
                method,
                new Queue<string>(rest)
            ),
            [var first, .. var rest] when Verbs.TryGetValue(first, out var method) => (method, new Queue<string>(rest)),
            _ => throw new FormatException($"No such order. There are: {string.Join(", ", Verbs.Keys)}."),
        };
        return game.Run(transaction =>
        {
            var arguments = Array.ConvertAll(verb.GetParameters(), parameter => Argument(parameter, words, transaction, nickname));
            if (words.Count > 0)
                throw new FormatException($"'{words.Peek()}' is one word too many.");
            return verb.Call(arguments)?.ToString() ?? "ok";
        });
    }

    private object? Argument(ParameterInfo parameter, Queue<string> words, Transaction transaction, string? nickname) =>
        parameter.ParameterType switch
        {
            var type when type == typeof(Player) && nickname is not null => transaction.FindPlayerNamed(nickname)
                ?? throw new FormatException($"Nobody is called {nickname}."),
            var type when type == typeof(Player) => transaction.FindLatest() ?? throw new FormatException("Nobody has logged in yet."),
            var type when type == typeof(Transaction) => transaction,
            var type when type == typeof(Switches) => switches,
            var type when type == typeof(ChatServer) => chat ?? throw new FormatException("No chat server runs here."),
            var type when type == typeof(string[]) => Enumerable.Range(0, words.Count).Select(_ => words.Dequeue()).ToArray(),
            _ when words.Count == 0 => parameter.HasDefaultValue
                ? parameter.DefaultValue
                : throw new FormatException($"The {parameter.Name} is missing."),
            { IsEnum: true } type => Enum.Parse(type, words.Dequeue(), ignoreCase: true),
            var type => Convert.ChangeType(words.Dequeue(), type, CultureInfo.InvariantCulture),
        };
}
