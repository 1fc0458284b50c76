namespace Quilbrook.Engine;

/// <summary>Raises its signals when it is clicked, pressed, released or held.</summary>
public class Button : Control, ILongPressHandler
{
    public Signal OnClick { get; } = new();
    public Signal OnPress { get; } = new();
    public Signal OnRelease { get; } = new();

    /// <summary>With a handler here, a long press is not a click.</summary>
    public Signal OnLongPress { get; } = new();

    /// <summary>Asked before every click of every button; false drops the click.</summary>
    public static Func<bool>? Gate { get; set; }

    /// <summary>The button whose click is being handled.</summary>
    public static Button? Current { get; private set; }

    public override void Click()
    {
        if (Current is not null || !Enabled || Gate?.Invoke() == false)
            return;

        Gui.PlaySound(Sound);
        Current = this;
        try
        {
            OnClick.Raise();
        }
        finally
        {
            Current = null;
        }
    }

    bool ILongPressHandler.OnLongPress()
    {
        OnLongPress.Raise();
        return OnLongPress.Count > 0;
    }

    private protected override void Pressed(bool down) => (down ? OnPress : OnRelease).Raise();
}
