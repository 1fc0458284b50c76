namespace Quilbrook.App;

/// <summary>A small text box that explains a piece of GUI. It places itself once, and each class shows one at a time.</summary>
public abstract class NTooltipBase<TTooltip> : Component
    where TTooltip : NTooltipBase<TTooltip>
{
    protected const string SecondStyleKey = "bundle/gui/etc/NPanelToolTipV2.prefab";

    /// <summary>A box that would stick out of the screen is moved this far inside it.</summary>
    private const float EdgeMargin = 16;

    public string strTooltip = "";
    public Vector2 m_MinSize = new(360, 100);

    /// <summary>What the tooltip explains. Without it, the tooltip appears at the pointer.</summary>
    public Node? mEventRoot;
    public Vector3 toolTipOffset;

    /// <summary>A touch closes it.</summary>
    public bool mTouchDownEvent = true;

    public static TTooltip? sm_Instance => Current<TTooltip>.Instance;

    public static Node? sm_ToolTip => sm_Instance?.Node;

    private Widget background => Node.Get<Widget>()!;

    private Label text => Node.GetInChildren<Label>()!;

    public static void OpenToolTip(string path, string txToolTip, Node? eventRoot, Vector3 toolTipOffset, bool touchDown)
    {
        CloseToolTip();
        // Both classes use the same templates, which are only a box and a label; the opener adds its own class.
        NManagerBase
            .sm_BaseInstance?.PushDialog(path)
            ?.Add<TTooltip>(tooltip =>
                (tooltip.strTooltip, tooltip.mEventRoot, tooltip.toolTipOffset, tooltip.mTouchDownEvent) = (
                    txToolTip,
                    eventRoot,
                    toolTipOffset,
                    touchDown
                )
            );
    }

    public static void CloseToolTip() => Dialogs.Dismiss<TTooltip>();

    public virtual void SetAlpha(float alpha) => background.Alpha = alpha;

    /// <summary>Writes the text, and sizes and places the box.</summary>
    public virtual void SetText(string tooltipText)
    {
        SetAlpha(tooltipText == "" ? 0 : 1);
        text.Text = tooltipText;
        (background.MinWidth, background.MinHeight) = (m_MinSize.X + 16, m_MinSize.Y + 8);
        var anchor = mEventRoot.Live?.GetInChildren<Widget>()?.WorldArea.Center ?? GuiPointer.Position;
        var room = Screen.GuiSize with { X = NConfigManager.UsableGuiWidth };
        var center = Place(anchor, background.Size, room);
        Node.Position = new Vector3(MathF.Round(center.X), MathF.Round(center.Y), 0);
    }

    /// <summary>The centre of a box of this size, for an anchor on a screen with this much room.</summary>
    protected abstract Vector2 Place(Vector2 anchor, Vector2 size, Vector2 room);

    protected virtual bool ClosesOnTouchOf(Node? touched) => true;

    protected static float KeepInside(float center, float length, float room) =>
        Math.Abs(center) + length / 2 > room / 2 ? Math.Sign(center) * (room / 2 - length / 2 - EdgeMargin) : center;

    protected override void OnStart() => SetText(strTooltip);

    protected override void OnEnable() => Gestures.Down += OnTouchDown;

    protected override void OnDisable() => Gestures.Down -= OnTouchDown;

    private void OnTouchDown(Gesture touch)
    {
        if (mTouchDownEvent && ClosesOnTouchOf(Gui.TouchedAt(touch.Position)))
            CloseToolTip();
    }
}
