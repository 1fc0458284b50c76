using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Quilbrook.Engine;

/// <summary>What a node of the GUI inherits from its ancestors.</summary>
internal struct GuiState
{
    /// <summary>From the node's own space to the GUI's.</summary>
    public Matrix3x2 Transform;
    public Box Clip;
    public float Alpha;
    public float Light;
    public bool Grey;
}

/// <summary>Goes over the visible GUI from back to front. Drawing and the hit test share it, so they cannot disagree.</summary>
internal abstract class GuiWalker
{
    // How far children may reach out of a widget that is skipped for being out of sight.
    private const float Overhang = 48;

    protected void Walk(GuiRoot root)
    {
        if (root.IsShown)
            Walk(
                root.Node,
                new GuiState
                {
                    Transform = Matrix3x2.Identity,
                    Clip = Box.Around(Screen.GuiSize),
                    Alpha = 1,
                },
                inList: false
            );
    }

    /// <summary>Walks a node that no root holds, over the whole screen, unseen: as inside a faded-out widget, nothing is shown.</summary>
    protected void WalkUnseen(Node node)
    {
        IsUnseen = true;
        try
        {
            Walk(
                node,
                new GuiState
                {
                    Transform = Matrix3x2.Identity,
                    Clip = Box.Around(Screen.GuiSize),
                    Alpha = 1,
                },
                inList: false
            );
        }
        finally
        {
            IsUnseen = false;
        }
    }

    protected abstract void Visit(Widget widget, in GuiState state);

    /// <summary>Called for a widget after its children.</summary>
    protected virtual void Leave(Widget widget, in GuiState state) { }

    /// <summary>Called for a node that has no widget.</summary>
    protected virtual void Visit(Node node, in GuiState state) { }

    /// <summary>What a widget's look adds to its transform.</summary>
    protected virtual Matrix3x2 Embellish(Widget widget, Matrix3x2 transform) => transform;

    /// <summary>Whether the walk goes on through a faded-out widget that asks for it, unseen: the painting does, for its art.</summary>
    protected virtual bool WalksFadedOut => false;

    /// <summary>How many glyphs and pictures the walk has had drawn so far, by which a faded-out widget's art is seen to be all drawn.</summary>
    protected virtual long ArtAdded => 0;

    /// <summary>The walk is inside a faded-out widget, where nothing that it meets is seen.</summary>
    protected bool IsUnseen { get; private set; }

    private void Walk(Node node, GuiState state, bool inList)
    {
        state.Transform = Flatten(node) * state.Transform;
        if (node.Get<Widget>() is not { } widget)
        {
            Visit(node, state);
            WalkChildren(node, state, inList);
            return;
        }

        state.Alpha *= widget.Alpha;
        var isFadedOut = state.Alpha < 0.004f;
        if (isFadedOut && !IsUnseen && !(widget.DrawsArtFadedOut && WalksFadedOut) || (inList && IsOutOfSight(widget, state)))
            return;
        if (isFadedOut && !IsUnseen)
            WalkFadedOut(node, widget, ref state, inList);
        else
            WalkWidget(node, widget, ref state, inList);
    }

    /// <summary>Walks a faded-out widget unseen, for its art.</summary>
    private void WalkFadedOut(Node node, Widget widget, ref GuiState state, bool inList)
    {
        IsUnseen = true;
        var added = ArtAdded;
        try
        {
            WalkWidget(node, widget, ref state, inList);
        }
        finally
        {
            IsUnseen = false;
        }
        // What it holds may fill itself at the frame's end, as a list of a floor's foes: it is walked again until a walk finds
        // nothing more to draw.
        if (ArtAdded == added)
            widget.DrawsArtFadedOut = false;
    }

    /// <param name="state">What the widget inherits, which it adds its own to.</param>
    private void WalkWidget(Node node, Widget widget, ref GuiState state, bool inList)
    {
        state.Transform = Embellish(widget, state.Transform);
        state.Grey |= widget.Grey || widget.Look.Grey;
        state.Light += widget.Look.Light;
        Visit(widget, state);

        var inner = state;
        if (widget is Panel { Clips: true } panel)
            inner.Clip = state.Clip.Intersect(panel.Area.Grown(-panel.ClipMargin).Transformed(state.Transform));
        WalkChildren(node, inner, inList || widget is ScrollView);
        Leave(widget, state);
    }

    private void WalkChildren(Node node, in GuiState state, bool inList)
    {
        if (node.Get<Widget>() is { HasRankedChildren: false })
        {
            for (var i = 0; i < node.Children.Count; i++)
                if (node.Children[i].Active)
                    Walk(node.Children[i], state, inList);
            return;
        }

        // One pass for each depth in use, lowest first.
        for (int depth = int.MinValue, next; depth != int.MaxValue; depth = next)
        {
            next = int.MaxValue;
            for (var i = 0; i < node.Children.Count; i++)
            {
                var child = node.Children[i];
                if (!child.Active)
                    continue;
                var own = child.Get<Widget>()?.Depth ?? 0;
                if (own == depth)
                    Walk(child, state, inList);
                else if (own > depth)
                    next = Math.Min(next, own);
            }
        }
    }

    private static bool IsOutOfSight(Widget widget, in GuiState state) =>
        widget.Area.Width > 0 && !widget.Area.Grown(Overhang).Transformed(state.Transform).Overlaps(state.Clip);

    // A turn about x or y shows as the squeeze that it is when seen from the front.
    private static Matrix3x2 Flatten(Node node)
    {
        var (turn, scale, position) = (node.LocalRotation, node.LocalScale, node.LocalPosition);
        if (turn.W == 1)
            return new Matrix3x2(scale.X, 0, 0, scale.Y, position.X, position.Y);

        var (right, up) = (turn * new Vector3(scale.X, 0, 0), turn * new Vector3(0, scale.Y, 0));
        return new Matrix3x2(right.X, right.Y, up.X, up.Y, position.X, position.Y);
    }
}
