namespace Quilbrook.App;

/// <summary>What a button answers when the game does not have what it leads to.</summary>
public static class ComingSoon
{
    public static void Show() => NOkMessageBox.Notify("Message_Common_ComingSoon");

    /// <summary>Answers in place of a stage that has no scene in this game. False for all others.</summary>
    public static bool AnswersFor(NSceneStage stage)
    {
        var isAbsent = SceneKeys.IsAbsent(stage);
        if (isAbsent)
            Show();
        return isAbsent;
    }
}
