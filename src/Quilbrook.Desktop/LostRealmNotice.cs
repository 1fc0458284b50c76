using Quilbrook.App;

namespace Quilbrook.Desktop;

/// <summary>Tells the player, once, that the local realm could not be started again, names the log, and closes the game after.</summary>
internal sealed class LostRealmNotice(RealmKeeper keeper)
{
    private const string Text = "Message_System_Local_Server_Lost";

    private bool told;

    /// <summary>Called before each frame, on the game's thread.</summary>
    public void Look()
    {
        if (told || !keeper.HasGivenUp)
            return;
        told = true;
        NOkMessageBox.Show(NUtil.Localize(Text, Profile.PathOf(Profile.LogFile)), Platform.Quit);
    }
}
