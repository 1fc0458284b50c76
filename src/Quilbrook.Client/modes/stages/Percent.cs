namespace Quilbrook.Modes;

/// <summary>The gauges that run from 0 to 100.</summary>
public static class Percent
{
    public static void Show(int percent, Label? label, ProgressBar? bar)
    {
        label?.Text = $"{percent}%";
        bar?.Value = percent / 100f;
    }
}
