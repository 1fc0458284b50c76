namespace Quilbrook.Engine;

/// <summary>A switch, tab or radio button. Its child "on" shows while it is on, and its child "off" while it is not.</summary>
public class Toggle : Control
{
    private bool isOn;

    /// <summary>Raised once at the start, and then at once on every change, also one made by code or by the group.</summary>
    public Signal<bool> OnChange { get; } = new();

    /// <summary>Raised after the player's own click, and never by code or by the group.</summary>
    public Signal OnClick { get; } = new();

    /// <summary>A node that is active only while the toggle is on, such as a tab's page.</summary>
    public Node? Page;

    /// <summary>
    /// Of the toggles with the same number above 0, only one is on. A group reaches as far as the nearest
    /// <see cref="ToggleGroup"/> above it, or else over its screen or dialog.
    /// </summary>
    public int Group { get; set; }

    /// <summary>The toggle whose change is being reported.</summary>
    public static Toggle? Current { get; private set; }

    public bool Value
    {
        get => isOn;
        set
        {
            if (value == isOn)
                return;

            if (value && !Node.IsDormant)
                SwitchOthersOff();
            SetSilently(value);
            if (HasStarted)
                Report();
        }
    }

    /// <summary>Shows a value without telling the handlers or the group.</summary>
    public void SetSilently(bool value)
    {
        isOn = value;
        if (!Node.IsDormant)
            Show();
    }

    public override void Click()
    {
        Gui.PlaySound(Sound);
        Value = !Value || Group != 0;
        OnClick.Raise();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Show();
    }

    protected override void OnStart()
    {
        if (isOn)
            SwitchOthersOff();
        Report();
    }

    private void SwitchOthersOff()
    {
        if (Group == 0)
            return;

        var scope = Scope();
        foreach (var other in scope.GetAllInChildren<Toggle>(includeInactive: true))
            if (other != this && other.Group == Group && other.Scope() == scope)
                other.Value = false;
    }

    private Node Scope()
    {
        var node = Node;
        while (node.Get<ToggleGroup>() is null && node.Parent is { } parent && parent.Get<GuiRoot>() is null)
            node = parent;
        return node;
    }

    private void Show()
    {
        Node.FindChild("on")?.Active = isOn;
        Node.FindChild("off")?.Active = !isOn;
        Page.Live?.Active = isOn;
    }

    private void Report()
    {
        var outer = Current;
        Current = this;
        try
        {
            OnChange.Raise(isOn);
        }
        finally
        {
            Current = outer;
        }
    }
}

/// <summary>Keeps the toggle groups below its node apart from those elsewhere.</summary>
public sealed class ToggleGroup : Component;
