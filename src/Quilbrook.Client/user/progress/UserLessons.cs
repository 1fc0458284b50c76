namespace Quilbrook.User;

/// <summary>
/// What the account's progress asks of the lessons: to play one from a step, whether a lesson's window is open, and the
/// page that a lesson's first step shows, for the loading screen to fetch. The lessons answer it in a part of their own.
/// </summary>
internal static partial class UserLessons
{
    /// <summary>Plays the tutorial from the step.</summary>
    internal static partial void Play(int tutorial, int step);

    /// <summary>Whether a lesson's window is open.</summary>
    internal static partial bool IsOpen();

    /// <summary>The page of the tutorial's first step.</summary>
    internal static partial string PathOf(int tutorial);
}
