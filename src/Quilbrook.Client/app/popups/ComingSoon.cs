namespace Quilbrook.App;

/// <summary>What a button answers when its screen is not in the game yet.</summary>
public static class ComingSoon
{
    /// <summary>The built-in list of the assets that a later feature will bring, one key a line.</summary>
    public const string ListKey = "Resources/Pending";

    public static string[] Keys => AssetLibrary.Find<TextAsset>(ListKey)?.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries) ?? [];

    public static void Show() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    /// <summary>Whether a dialog or a scene is still to come.</summary>
    public static bool Covers(string? key) => key is not null && Keys.Select(AssetKey.Normalize).Contains(AssetKey.Normalize(key));

    /// <summary>Answers in place of a dialog or a scene that is still to come. False for all others.</summary>
    public static bool AnswersFor(string? key)
    {
        var isToCome = Covers(key);
        if (isToCome)
            Show();
        return isToCome;
    }
}
