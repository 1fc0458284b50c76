namespace Quilbrook.Engine;

/// <summary>
/// Something to click, beside any widget on the same node. It lights up under the pointer and dips when pressed.
/// Disabled, it turns grey and still shields what lies behind it.
/// </summary>
public abstract class Control : Component, IHoverHandler, IPressHandler, IClickHandler
{
    private const float HoverLight = 0.13f;
    private const float PressShade = -0.14f;
    private const float DipUnits = 6;

    private bool hovered;
    private bool held;

    /// <summary>The name of the sound of a click; silent when empty.</summary>
    public string Sound { get; set; } = "tap";

    /// <summary>False for a backdrop or a hit area, which must not be seen to react.</summary>
    public bool Feedback { get; set; } = true;

    /// <summary>Draws it as disabled while it still takes clicks, for a control that explains why it cannot be used.</summary>
    public bool LooksDisabled
    {
        get;
        set
        {
            field = value;
            ShowState();
        }
    }

    private protected virtual bool Dips => true;

    void IHoverHandler.OnHover(bool over)
    {
        hovered = over;
        ShowState();
    }

    void IPressHandler.OnPress(bool pressed)
    {
        if (!pressed && !held && !Enabled)
            return;

        held = pressed;
        ShowState();
        Pressed(pressed);
    }

    void IClickHandler.OnClick() => Click();

    /// <summary>Does what the player's click does.</summary>
    public abstract void Click();

    protected override void OnCreate() => ShowState();

    protected override void OnEnable() => ShowState();

    protected override void OnDisable()
    {
        hovered = false;
        ShowState();
    }

    // A control switched off while its node is hidden turns grey all the same.
    private protected override void EnabledChanged() => ShowState();

    private protected virtual void Pressed(bool down) { }

    private void ShowState()
    {
        if (!Feedback || Node.Get<Widget>() is not { } widget)
            return;

        var grey = !Enabled || LooksDisabled;
        var dip = Math.Min(DipUnits / Math.Max(widget.Area.Width, 1), 0.08f);
        widget.Look =
            grey ? new ControlLook(PressShade, 0, true)
            : held && Dips ? new ControlLook(PressShade, dip, false)
            : new ControlLook(hovered ? HoverLight : 0, 0, false);
    }
}
