namespace Quilbrook.Engine;

/// <summary>A place in a box: where a widget sits in its parent, where its origin lies, or where text sits in a label.</summary>
public enum Anchor
{
    /// <summary>Placed by the parent's row, column or grid; in any other parent, wherever its node is put.</summary>
    None,
    Center,
    Left,
    Right,
    Top,
    Bottom,
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,

    /// <summary>As wide and as high as the parent.</summary>
    Fill,

    /// <summary>As wide as the parent, along its top.</summary>
    FillTop,

    /// <summary>As wide as the parent, across its middle.</summary>
    FillMiddle,
    FillBottom,

    /// <summary>As high as the parent, along its left side.</summary>
    FillLeft,
    FillRight,
}

/// <summary>How a widget lines up its children.</summary>
public enum Flow
{
    None,
    Row,
    Column,
}

/// <summary>Where children go in the room that they have. The start is the left or the top.</summary>
public enum Align
{
    /// <summary>Across a row: centred. Across a column: stretched. Along either: from the start.</summary>
    Auto,
    Start,
    Center,
    End,

    /// <summary>Across: children without a size of their own take all the room. Along: the spare room goes between them.</summary>
    Stretch,
}

internal static class Placement
{
    extension(Anchor anchor)
    {
        /// <summary>The place as fractions of a box, from its bottom left.</summary>
        public Vector2 Fraction =>
            new(
                anchor switch
                {
                    Anchor.Left or Anchor.TopLeft or Anchor.BottomLeft or Anchor.FillLeft => 0,
                    Anchor.Right or Anchor.TopRight or Anchor.BottomRight or Anchor.FillRight => 1,
                    _ => 0.5f,
                },
                anchor switch
                {
                    Anchor.Bottom or Anchor.BottomLeft or Anchor.BottomRight or Anchor.FillBottom => 0,
                    Anchor.Top or Anchor.TopLeft or Anchor.TopRight or Anchor.FillTop => 1,
                    _ => 0.5f,
                }
            );

        public bool FillsWidth => anchor is Anchor.Fill or Anchor.FillTop or Anchor.FillMiddle or Anchor.FillBottom;
        public bool FillsHeight => anchor is Anchor.Fill or Anchor.FillLeft or Anchor.FillRight;
    }

    extension(Align align)
    {
        /// <summary>The share of the spare room that lies before the child.</summary>
        public float Fraction =>
            align switch
            {
                Align.Center => 0.5f,
                Align.End => 1,
                _ => 0,
            };
    }
}
