using static Quilbrook.Data.NConfigVarName;

namespace Quilbrook.App;

// Graphics quality, frame rate and render size.
public partial class NConfigManager
{
    public const int m_MaxScreenWidth = 1920;
    public const int m_MaxScreenHeight = 1080;
    public const int FallbackFrameRate = 30;

    /// <summary>The share of the screen's height that each resolution step renders, and its limits in pixels.</summary>
    private static readonly (float Factor, int Lowest, int Highest)[] ResolutionSteps =
    [
        (0.4f, 240, 320),
        (0.6f, 320, 544),
        (0.8f, 320, 612),
        (1, 320, 918),
    ];

    private static readonly (int Quality, string[] Models)[] KnownDevices =
    [
        (3, ["samsung SM-G930", "samsung SM-N930", "samsung SM-G920", "samsung SM-G928", "samsung SM-N920"]),
        (2, ["samsung SHV-E250", "LGE LG-F600"]),
        (0, ["samsung SHV-E210", "samsung SM-G710"]),
    ];

    public static int m_OriginalWidth { get; private set; } = 960;
    public static int m_OriginalHeight { get; private set; } = 640;
    public static int m_CurrentWidth { get; private set; } = 960;
    public static int m_CurrentHeight { get; private set; } = 640;
    public static string smDeviceName { get; private set; } = "";

    /// <summary>The screen has a notch, so widgets at its bottom edge are lifted.</summary>
    public static bool sm_bIPhoneX { get; set; }

    /// <summary>The interface's width, rounded up, over the screen's pixels that a notch leaves: it takes 7 % of them, whole pixels.</summary>
    public static float UsableGuiWidth => MathF.Ceiling((Screen.Width - (sm_bIPhoneX ? (int)(Screen.Width * 0.07f) : 0)) / Screen.Scale);

    /// <summary>The graphics quality level; -1 until one is chosen.</summary>
    public static int GragrapicQuality
    {
        get => Read(var_quality_level, -1);
        set
        {
            Write(var_quality_level, value);
            UpdateGragrapicQuality();
        }
    }

    public static int RenderFrame
    {
        get => Read(var_render_frame, 60);
        set
        {
            Write(var_render_frame, value);
            UpdateRenderFrame();
        }
    }

    /// <summary>The resolution step, 0 to 3. <see cref="UpdateScreenResolution"/> applies it.</summary>
    public static int ScreenResolution
    {
        get => Read(var_screen_resolution, 0);
        set => Write(var_screen_resolution, Math.Max(0, value));
    }

    public static void UpdateGragrapicQuality()
    {
        if (GragrapicQuality >= 0)
            Screen.Quality = GragrapicQuality;
    }

    public static void UpdateRenderFrame()
    {
        var isOffered = RenderFrame is 10 or 15 or 30 or 60;
        if (!isOffered)
            Log.Info("UpdateRenderFrame::cant find frame sample.");
        Screen.FrameRate = isOffered ? RenderFrame : FallbackFrameRate;
    }

    /// <summary>Works out the render size. The window itself takes its size from the list of resolutions.</summary>
    public static void UpdateScreenResolution()
    {
        var (factor, lowest, highest) = ResolutionSteps[ScreenResolution is >= 0 and <= 3 and var step ? step : 2];
        (m_CurrentWidth, m_CurrentHeight) = (m_OriginalWidth, Maths.Clamp((int)(m_OriginalHeight * factor), lowest, highest));
        Log.Info($"Screen Resolution Height = {m_CurrentHeight}");
    }

    /// <summary>Notes the device's model and, at the first start, picks the graphics that suit it.</summary>
    public static void FindOutDeviceName()
    {
        smDeviceName = Platform.DeviceModel;
        if (GragrapicQuality >= 0)
            return;

        GragrapicQuality = FindSpecGrapic(smDeviceName) is >= 0 and var known ? known : 3;
        ScreenResolution = GragrapicQuality - 1;
        UpdateScreenResolution();
    }

    /// <summary>The quality level for a known model, or -1.</summary>
    public static int FindSpecGrapic(string model) =>
        KnownDevices.Where(device => device.Models.Any(model.Contains)).Select(device => device.Quality).FirstOrDefault(-1);

    private static void ApplyGraphicsAtStart()
    {
        UpdateGragrapicQuality();
        UpdateRenderFrame();
        (m_OriginalWidth, m_OriginalHeight) = (Screen.Width, Screen.Height);
        if (GragrapicQuality >= 0)
            UpdateScreenResolution();

        // The battery saver's low rates do not outlast a restart.
        if (RenderFrame < FallbackFrameRate)
            RenderFrame = FallbackFrameRate;
    }
}
