namespace Quilbrook.Engine;

/// <summary>Opens a menu of texts and shows the chosen one in its first label.</summary>
public class PickList : Control
{
    private const float RowHeight = 44;
    private const float MenuPadding = 6;
    private const int MostRows = 8;

    private string chosenItem = "";
    private Node? openMenu;

    /// <summary>Raised at the start when there is a value, and then whenever one is chosen or written.</summary>
    public Signal<string> OnChange { get; } = new();

    public List<string> Items = [];

    [SpriteName]
    public string MenuSprite { get; set; } = "";

    /// <summary>The sprite behind a line of the menu.</summary>
    [SpriteName]
    public string RowSprite { get; set; } = "";

    /// <summary>The sprite behind the line of the current value.</summary>
    [SpriteName]
    public string ChosenSprite { get; set; } = "";

    /// <summary>The thumb of a menu that is long enough to scroll.</summary>
    [SpriteName]
    public string BarSprite { get; set; } = "";

    /// <summary>The list whose choice is being reported.</summary>
    public static PickList? Current { get; private set; }

    public string Value
    {
        get => chosenItem;
        set
        {
            SetSilently(value);
            if (HasStarted && chosenItem != "")
                Report();
        }
    }

    /// <summary>The place of the value among the items, or -1.</summary>
    [Transient]
    public int Index
    {
        get => Items.IndexOf(chosenItem);
        set => Value = Items.ElementAtOrDefault(value) ?? "";
    }

    public bool IsOpen => openMenu.IsAlive;

    private Label? Caption => Node.GetInChildren<Label>();

    /// <summary>Shows a value without telling the handlers.</summary>
    public void SetSilently(string? value)
    {
        chosenItem = value ?? "";
        if (!Node.IsDormant)
            Caption?.Text = chosenItem;
    }

    public override void Click()
    {
        if (Items.Count == 0 || IsOpen || Node.GetInParent<GuiRoot>() is not { } root)
            return;

        Gui.PlaySound(Sound);
        openMenu = new Node("Menu", root.Node);
        var backdrop = openMenu.Add<Widget>();
        (backdrop.Anchor, backdrop.Depth) = (Anchor.Fill, int.MaxValue - 1);
        var outside = openMenu.Add<Button>();
        outside.Feedback = false;
        outside.OnRelease.Add(Close);

        var list = AddList(openMenu);
        foreach (var item in Items)
            AddRow(list.Node, item);
        if (Index >= 0)
            list.JumpTo(list.Node.Children[Index]);
    }

    public void Close()
    {
        openMenu.Live?.Destroy();
        openMenu = null;
    }

    protected override void OnStart()
    {
        if (chosenItem != "")
            Value = chosenItem;
        else if (Items.Count > 0)
            SetSilently(Items[0]);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    // The menu drops down, or rises where the screen ends.
    private ScrollView AddList(Node menu)
    {
        var field = Node.Get<Widget>()!.WorldArea;
        var list = new Node("List", menu).Add<ScrollView>();
        (list.Background, list.Padding, list.Bar) = (MenuSprite, new Edges(MenuPadding), BarSprite);
        list.ClipMargin = MenuPadding / 2;
        list.Size = new Vector2(field.Width, Math.Min(Items.Count, MostRows + 0.5f) * RowHeight + 2 * MenuPadding);
        var fitsBelow = field.Bottom - list.Height > -Screen.GuiHeight / 2;
        var top = fitsBelow ? field.Bottom - 4 : Math.Min(field.Top + 4 + list.Height, Screen.GuiHeight / 2);
        list.Node.LocalPosition = new Vector3(field.Center.X, top - list.Height / 2, 0);
        return list;
    }

    private void AddRow(Node list, string item)
    {
        var row = new Node("Item", list).Add<Row>();
        (row.Height, row.Padding, row.Background) = (RowHeight, new Edges(12, 0, 12, 0), item == chosenItem ? ChosenSprite : RowSprite);
        var label = new Node("Label", row.Node).Add<Label>();
        label.Text = item;
        if (Caption is { } caption)
            (label.FontSize, label.Color) = (caption.FontSize, caption.Color);

        var choice = row.Node.Add<Toggle>();
        choice.OnChange.Add(chosen =>
        {
            if (!chosen)
                return;
            Close();
            Value = item;
        });
    }

    private void Report()
    {
        var outer = Current;
        Current = this;
        try
        {
            OnChange.Raise(chosenItem);
        }
        finally
        {
            Current = outer;
        }
    }
}
