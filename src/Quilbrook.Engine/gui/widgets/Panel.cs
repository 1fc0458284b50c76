namespace Quilbrook.Engine;

/// <summary>A widget that holds a screen, a dialog or a part of one, and can cut its children off at its edges.</summary>
public class Panel : Widget
{
    public bool Clips { get; set; }

    /// <summary>How far inside the edges the cut lies, so that the children stay off a background's rim.</summary>
    public float ClipMargin { get; set; }
}
