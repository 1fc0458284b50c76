namespace Quilbrook.Engine;

/// <summary>Shows a share by filling its child "fill" and moving its child "thumb" along.</summary>
public class ProgressBar : Widget
{
    private float share;
    private Node? thumb;

    /// <summary>Raised once at the start, and then at once on every change, also one made by code.</summary>
    public Signal<float> OnChange { get; } = new();

    /// <summary>With 2 or more, the value only takes this many evenly spaced steps.</summary>
    public int Steps { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get => share;
        set
        {
            var before = share;
            SetSilently(value);
            if (HasStarted && share != before)
                OnChange.Raise(share);
        }
    }

    /// <summary>The part that fills up.</summary>
    public Sprite? Foreground { get; private set; }

    /// <summary>Shows a value without telling the handlers.</summary>
    public void SetSilently(float value)
    {
        value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
        share = Steps > 1 ? MathF.Round(value * (Steps - 1)) / (Steps - 1) : value;
        Show();
    }

    protected override void OnCreate()
    {
        (Foreground, thumb) = (Node.FindChild("fill")?.Get<Sprite>(), Node.FindChild("thumb"));
        Show();
    }

    protected override void OnStart() => OnChange.Raise(share);

    private protected override void ArrangeChildren(Box room)
    {
        base.ArrangeChildren(room);
        PlaceThumb();
    }

    private void Show()
    {
        Foreground?.FillAmount = share;
        PlaceThumb();
    }

    private void PlaceThumb() => thumb?.LocalPosition = Area.Inset(Padding).At(new Vector2(share, 0.5f));
}
