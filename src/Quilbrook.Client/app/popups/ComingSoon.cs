namespace Quilbrook.App;

/// <summary>What a button answers when its screen is not in the game yet.</summary>
public static class ComingSoon
{
    public static void Show() => NOkMessageBox.Notify("Message_Common_ComingSoon");
}
