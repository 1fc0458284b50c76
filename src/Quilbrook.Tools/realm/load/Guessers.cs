using System.Net;
using ChattingServer.Protocol;
using Newtonsoft.Json.Linq;
using Quilbrook.Net;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

/// <summary>
/// Guessers who try the realm while a hostile load runs, as fast as it answers: passwords of the honest regular's hub name
/// from an address of their own, and of other names from 127.0.0.1, where the regular plays; and chat keys of the regular's
/// account from an address of their own, and of made-up accounts from 127.0.0.1. None of it may cost the honest games a step.
/// </summary>
internal sealed class Guessers(Uri gateway, int chatPort, Func<ulong> regular) : IDisposable
{
    private static readonly IPAddress Home = IPAddress.Loopback,
        PasswordsElsewhere = IPAddress.Parse("127.0.0.66"),
        KeysElsewhere = IPAddress.Parse("127.0.0.77");

    private readonly List<Thread> threads = [];
    private volatile bool stopped;
    private int tries;

    /// <summary>The guesses sent.</summary>
    public int Tries => Volatile.Read(ref tries);

    public void Start()
    {
        Run(
            "password guesser",
            turn =>
            {
                Password(PasswordsElsewhere, HonestGames.Regular);
                Password(Home, $"Stranger{turn % 7}");
            }
        );
        Run(
            "chat key guesser",
            turn =>
            {
                if (regular() is not 0 and var seq)
                    Key(KeysElsewhere, seq);
                Key(Home, 900_000UL + (ulong)(turn % 5));
            }
        );
    }

    public void Dispose()
    {
        stopped = true;
        threads.ForEach(thread => thread.Join());
    }

    private void Run(string name, Action<int> guess)
    {
        var thread = new Thread(() =>
        {
            for (var turn = 0; !stopped; turn++)
            {
                try
                {
                    guess(turn);
                }
                catch (Exception refused) when (refused is IOException or HttpRequestException or TimeoutException) { }
                Thread.Sleep(20);
            }
        })
        {
            IsBackground = true,
            Name = name,
        };
        threads.Add(thread);
        thread.Start();
    }

    private void Password(IPAddress from, string name)
    {
        using var web = new RealmClient(gateway, from);
        web.Send("/hub/o/auth/login-username?type=local", JObject.FromObject(new { username = name, password = Guess() }).ToString());
        Interlocked.Increment(ref tries);
    }

    private void Key(IPAddress from, ulong account)
    {
        using var chat = new SocketWire(from, chatPort);
        var seed = SC_Hello_Ntf.GetRootAsSC_Hello_Ntf(new(chat.Next(nameof(SC_Hello_Ntf)).Body)).Seed;
        var cipher = CommonMethod.DecodingPacketKey(seed);
        chat.Cipher = cipher;
        chat.Send(ChatFlooder.Login($"{account}:{Guess()}", cipher));
        chat.Next(nameof(SC_Login_Res));
        Interlocked.Increment(ref tries);
    }

    private static string Guess() => Convert.ToHexString(Guid.NewGuid().ToByteArray());
}
