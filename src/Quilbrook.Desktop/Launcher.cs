using System.Text.Json;
using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.Events;
using Quilbrook.Net;
using Quilbrook.User;
using Quilbrook.Window;

namespace Quilbrook.Desktop;

/// <summary>Brings the client to its first scene. The player's game and the journeys start it the same way.</summary>
public static class Launcher
{
    public const string Title = "Quilbrook";
    public const string GatewaySetting = "gateway";

    private const string FirstScene = "First";
    private const string SettingsFile = "settings.json";

    /// <summary>
    /// The contents that the client keeps shut by default, and that the local realm serves: all of them but the age
    /// confirmation at sign-in.
    /// </summary>
    private static readonly string[] ServedLocally = BuildLocks
        .DefaultContents.Split(',')
        .Concat(BuildLocks.DefaultStages.Split(','))
        .Except(["BirthDay"])
        .ToArray();

    public static Resolution DefaultSize => new(1280, 720);

    /// <summary>
    /// Claims the profile for this game, whose preferences <see cref="OpenContentBeside"/> reads. False, with one error line,
    /// when another game has it or it cannot be written.
    /// </summary>
    /// <param name="problem">Why the game cannot run, in a sentence; empty when it can.</param>
    public static bool Claim(string profile, out string problem)
    {
        // The window's driver loads, and its display is looked for, on other cores, before the window's making comes to them.
        SoftwareDriver.LoadAhead();
        Display.LookAhead();
        Invariant.Apply();
        return Profile.TryClaim(profile, out problem) || Refuse(problem);
    }

    /// <summary>
    /// Reads the preferences of a claimed profile and opens the built-in resources on another core while the caller opens the
    /// window, where the making of the window and its context held the window's thread in the display's library and the
    /// driver after them: neither needs the other, and nothing reads a preference before the game begins.
    /// </summary>
    /// <returns>Why the game cannot run, in a sentence, with an error line; null when it can.</returns>
    public static Task<string?> OpenContentBeside() => Task.Run(OpenContent);

    private static string? OpenContent()
    {
        // Before the rest, which may read them, as the language of the texts.
        Profile.ReadPreferences();
        ComponentTypes.Register(typeof(NSession).Assembly);
        ComponentTypes.Register(typeof(NSceneStage).Assembly);
        BundleCache.CheckStoredInBackground();
        Http.Prepare();
        // The start is recorded up to the title's end, where the player leaves it for the game.
        StartupJit.Begin(Profile.Folder!, "game");
        if (BakedContent.Installed?.MountResources() != true)
        {
            const string damaged = "The game's content is missing or damaged. Run ./dev bake.";
            Refuse(damaged);
            return damaged;
        }
        // The window opens meanwhile, and the first screens show sprites and text.
        Sprites.ReadAhead();
        Typefaces.OpenAhead();
        Invariant.ReadTimesAhead();
        Gestures.ReadyAhead();
        VectorCode.CompileAhead();
        return null;
    }

    /// <summary>Points the client at the local realm, and opens what that realm can serve.</summary>
    public static void UseLocalRealm(Uri gateway)
    {
        Settings.Set(GatewaySetting, gateway.AbsoluteUri);
        Settings.Set(NSession.EnvironmentSetting, nameof(NSession.QVLServerList.DEV));
        Settings.Set(BuildLocks.ContentsSetting, string.Join(',', BuildLocks.DefaultContents.Split(',').Except(ServedLocally)));
        Settings.Set(BuildLocks.StagesSetting, string.Join(',', BuildLocks.DefaultStages.Split(',').Except(ServedLocally)));
        Settings.Set(BuildLocks.QuestMapSetting, "open");
        // The realm stands in for the test environment's notice board and for the players' forum too.
        Settings.Set(NNoticeBoardInven.TestHostSetting, gateway.Authority);
        Settings.Set(NForumWebpage.TestHostSetting, gateway.Authority);
        // The start's first call asks the gateway for the zones, which the realm answers alike whatever it is sent, even
        // before the rest of it has opened: asked now, the first scenes' frames pay for the web's code and connection.
        _ = Http.PrepareFor(gateway.AbsoluteUri + nameof(WebPacket.ServerInfo), []);
    }

    /// <summary>Loads the first scene. A new profile, or one that is given a size, starts in a window of that size.</summary>
    public static void Begin(Resolution? size)
    {
        ReadProfileSettings();
        if (size is not null || NConfigManager.ScreenResolutionIndex < 0)
            PreferWindow(size ?? DefaultSize);
        Scenes.Load(FirstScene);
    }

    /// <summary>An absolute http or https address, as the base that the client's calls are named after: it ends with a slash.</summary>
    public static Uri? ParseGateway(string? text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && address.Scheme is "http" or "https"
            ? new Uri(address.AbsoluteUri.EndsWith('/') ? address.AbsoluteUri : address.AbsoluteUri + "/")
            : null;

    /// <summary>"1280x720".</summary>
    public static Resolution? ParseSize(string? text) =>
        text?.Split('x') is [var first, var second]
        && int.TryParse(first, out var width)
        && int.TryParse(second, out var height)
        && Math.Min(width, height) > 0
            ? new Resolution(width, height)
            : null;

    private static void PreferWindow(Resolution size)
    {
        List<Resolution> offered = [.. Screen.Resolutions.Append(size).Distinct().OrderBy(one => (one.Width, one.Height))];
        Screen.Resolutions = offered;
        NConfigManager.ScreenResolutionIndex = NPermissionManager.ScreenRes.IndexOf(size);
        // The client would swap a size that it does not offer for its largest, unless it has none to choose from.
        if (NConfigManager.ScreenResolutionIndex < 0)
            Screen.Resolutions = [size];
        NConfigManager.ScreenMode = (int)WindowMode.Windowed;
    }

    private static void ReadProfileSettings()
    {
        var path = Profile.PathOf(SettingsFile);
        try
        {
            if (File.Exists(path))
                foreach (
                    var (name, value) in JsonSerializer.Deserialize(File.ReadAllBytes(path), EngineJson.Default.DictionaryStringString)
                        ?? []
                )
                    Settings.Set(name, value);
        }
        catch (Exception failure) when (failure is JsonException || Files.IsFailure(failure))
        {
            Log.Error($"{path} cannot be read as a JSON object of texts, and is ignored.");
        }
    }

    private static bool Refuse(string problem)
    {
        Log.Error(problem);
        return false;
    }
}
