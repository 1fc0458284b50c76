namespace Quilbrook.App;

/// <summary>
/// The tutorial's overlay as the game's other screens see it: whether it is open and whether a lesson is running on it,
/// which some of them wait out or show otherwise. The tutorial's player is the one screen of this kind.
/// </summary>
public abstract class LessonOverlay : NGuiBase
{
    /// <summary>The open overlay, none when the tutorial is closed.</summary>
    public static LessonOverlay? Open => Current<LessonOverlay>.Instance;

    /// <summary>Whether a lesson is running.</summary>
    public static bool Playing => Open?.IsTutoPlaying() == true;

    /// <summary>The lesson on the overlay, 0 for none.</summary>
    public abstract int TutoIndex { get; }

    public abstract bool IsTutoPlaying();
}
