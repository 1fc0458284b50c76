using Quilbrook.Window;

namespace Quilbrook.Desktop;

/// <summary>
/// Says in a small window why the game cannot start, besides the line on the terminal, which a player who started it from a
/// desktop launcher never sees. It touches no profile, so a game that runs on it is left alone.
/// </summary>
internal static class RefusalWindow
{
    private const string Key = "Resources/Prefabs/UI/Desktop/NRefusalWindow";
    private const int Width = 800;
    private const int Height = 450;

    public static void Show(string problem)
    {
        if (Display.Problem() is not null || BakedContent.Installed?.MountResources() != true)
            return;
        if (AssetLibrary.Find<Template>(Key) is not { } template)
            return;
        using var window = GameWindow.Open(Launcher.Title, Width, Height);
        if (window is null)
            return;
        var root = template.Instantiate();
        root.FindDescendant("Message")!.Get<Label>()!.Text = problem;
        root.FindDescendant("Close")!.Get<Button>()!.OnClick.Add(Platform.Quit);
        window.Run();
        World.Reset();
    }
}
