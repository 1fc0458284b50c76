namespace Quilbrook.Lobby;

/// <summary>
/// What the lobby asks of the lessons: whether one is playing, which holds back the notices and popups that wait for the
/// lobby, the closing of the one under way when a box must have the screen, and the lessons' speakers, whom the lobby's
/// presenter borrows. The lessons answer it in a part of their own.
/// </summary>
internal static partial class LobbyLessons
{
    /// <summary>Whether a lesson is playing.</summary>
    internal static partial bool IsPlaying();

    /// <summary>Closes the lesson's window, where one is open.</summary>
    internal static partial void CloseLesson();

    /// <summary>Builds the view of the speakers that the template holds under the parent; null where none is built.</summary>
    internal static partial Component? ShowSpeakers(string key, Node parent);

    /// <summary>Fades out and closes a view of speakers that is still there.</summary>
    internal static partial void CloseSpeakers(Component? view);
}
