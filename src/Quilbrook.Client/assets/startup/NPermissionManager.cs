using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Assets;

/// <summary>The first scene: prepares the screen and the language, then loads the start-up scene.</summary>
public partial class NPermissionManager : Component
{
    private const int DesktopQuality = 4;

    /// <summary>The mouse pointer; none keeps the system's.</summary>
    public Texture? m_CursorTexture;

    public static NPermissionManager? sm_Instance => Current<NPermissionManager>.Instance;

    /// <summary>The display's resolutions that the game can be played in.</summary>
    public static List<Resolution> ScreenRes =>
        [.. Screen.Resolutions.Where(size => size is { Width: >= 1280, Height: >= 720 and <= 2280 })];

    /// <summary>Applies the stored resolution and screen mode; the largest resolution when none was chosen.</summary>
    public static void SetScreen()
    {
        if (ScreenRes is [_, ..] sizes)
        {
            var stored = NConfigManager.ScreenResolutionIndex;
            var index = NConfigManager.ScreenResolutionIndex = stored < 0 ? sizes.Count - 1 : Math.Min(stored, sizes.Count - 1);
            Screen.SetResolution(sizes[index].Width, sizes[index].Height, (WindowMode)NConfigManager.ScreenMode);
        }
        if (NConfigManager.GragrapicQuality < 0)
            NConfigManager.GragrapicQuality = DesktopQuality;
    }

    public void SetCursor()
    {
        if (m_CursorTexture is not null)
            Cursor.Set(m_CursorTexture);
    }

    public void ChangeToStartUp() => StartRoutine(LoadSceneStartUp());

    public IEnumerator LoadSceneStartUp()
    {
        yield return Wait.EndOfFrame;
        Scenes.Load("Startup");
    }

    protected override void OnStart()
    {
        SetScreen();
        SetCursor();
        NApplication.PhoneScreen = new Vector2(Screen.Width, Screen.Height);
        NConfigManager.FindOutDeviceName();
        if (Localization.StoredLanguage == "")
        {
            Localization.StoredLanguage = NDataManager.Find_LanKey(NApplication.GetGoogleLanguageCode());
            Log.Info($"Default Language Code - {Localization.StoredLanguage}");
        }
        ChangeToStartUp();
    }
}
