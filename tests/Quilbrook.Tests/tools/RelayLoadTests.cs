using Quilbrook.Realm;
using Quilbrook.Tools;

namespace Quilbrook.Tests.Tools;

/// <summary>A small version of the benchmark's load on the realm's duel rooms and chat, which must lose and misroute nothing.</summary>
public sealed class RelayLoadTests : EngineTest
{
    [Fact]
    public void Beside_silent_crowds_a_flooder_a_cheater_and_guessers_the_honest_clients_hear_all_that_is_theirs_and_games_get_in()
    {
        Bake.MountAll();
        RealmContent.LoadTables();
        var profile = Directory.CreateTempSubdirectory("quilbrook-load");
        try
        {
            using var realm = RealmProcess.Start(profile.FullName, control: true);
            var attackers = new HostileLoad(idlePerServer: 600, liesAboutHits: true, gateway: realm.Gateway, controlKey: realm.ControlKey);
            RelayLoadResult result;
            using (attackers)
                result = RelayLoad.Run(realm, new(Duels: 3, ChatClients: 20, Length: TimeSpan.FromSeconds(8), ChatChannels: 2), attackers);

            foreach (var (what, count) in new[] { ("duel", result.Duel), ("chat", result.Chat) })
                Assert.Equal((what, count.Expected, 0, 0), (what, count.Delivered, count.Lost, count.Misrouted));
            Assert.Equal((0, false), (attackers.SeatsTaken, realm.HasExited));
            // Its forged hits, revivals and summons told the other side nothing that its heroes cannot do.
            Assert.Equal(0, attackers.CheatsWon);
            // But its hero that a passive of its own raises once a battle stood up once, and its summoner called up its wolf once.
            Assert.Equal((1, 1), attackers.ForgedGiven);
            Assert.True(attackers.Forgeries > 0);
            // Its hits at the edge of what the room takes on each foe came through, but for those after a foe's fall and any whose
            // frames the machine held up by more than the room allows for, and none just over a bound.
            var (sent, taken, refused, over) = attackers.ForgedEdge;
            Assert.True(
                taken * 2 > sent && refused * 20 <= sent,
                $"The room relayed {taken} of the {sent} hits that its own rules take, and refused {refused} on foes that stood."
            );
            Assert.Equal(0, over);
            Assert.True(attackers.FlooderHungUp > 0);
            // Games that sign up, sign in, chat and duel meanwhile, from 127.0.0.1 and elsewhere, have every step answered.
            Assert.Equal([], attackers.HonestRefusals);
            Assert.True(attackers.HonestPlayed > 0 && attackers.Guesses > 0);
        }
        finally
        {
            AssetLibrary.CloseAll();
            profile.Delete(recursive: true);
        }
    }

    [Fact]
    public void Five_duels_and_thirty_chat_clients_hear_every_frame_of_their_own_rooms_once_and_in_order()
    {
        Bake.MountAll();
        RealmContent.LoadTables();
        var profile = Directory.CreateTempSubdirectory("quilbrook-load");
        try
        {
            RelayLoadResult result;
            using (var realm = RealmProcess.Start(profile.FullName, control: true))
                result = RelayLoad.Run(realm, new(Duels: 5, ChatClients: 30, Length: TimeSpan.FromSeconds(3), ChatChannels: 3));

            foreach (var (what, count) in new[] { ("duel", result.Duel), ("chat", result.Chat) })
            {
                Assert.True(count.Expected > 0, $"No {what} frame was sent.");
                Assert.Equal((what, count.Expected, 0, 0), (what, count.Delivered, count.Lost, count.Misrouted));
            }
            Assert.True(result.RealmMegabytes > 0);
        }
        finally
        {
            AssetLibrary.CloseAll();
            profile.Delete(recursive: true);
        }
    }
}
