/*
 * Runs the realm in the foreground for a developer. Describe only builds the command; its action
 * runs when the parsed line is invoked, and then bakes, starts the realm, prints and waits.
 */
using System.CommandLine;
using Quilbrook.Realm;

namespace Quilbrook.Tools;

internal sealed class RealmCommand : DevCommand
{
    public override Command Describe()
    {
        var profile = new Option<string>("--profile")
        {
            Description = "The folder for the realm's saves.",
            DefaultValueFactory = _ => Profile.DefaultFolder,
        };
        var port = new Option<int>("--port") { Description = "The loopback port; by default a free one." };
        var control = new Option<bool>("--control") { Description = "Takes orders, one line of text posted to /control." };
        var command = new Command("realm", "Runs the realm alone and prints its gateway address.") { profile, port, control };
        command.SetAction(parsed =>
        {
            // Comes first so the realm starts after the content is refreshed; the result is
            // ignored, so printed faults do not stop it.
            Bake.Refresh();
            using var realm = RealmProcess.Start(parsed.GetRequiredValue(profile), parsed.GetValue(port), parsed.GetValue(control));
            Console.WriteLine(realm.Gateway);
            if (parsed.GetValue(control))
                Console.WriteLine(
                    $"The control port's key, for the {Realm.ControlKey.Header} header: {Realm.ControlKey.PathIn(parsed.GetRequiredValue(profile))}"
                );
            // Holds the action open: returning would dispose the realm just after its address was
            // printed.
            realm.WaitForExit();
        });
        return command;
    }
}
