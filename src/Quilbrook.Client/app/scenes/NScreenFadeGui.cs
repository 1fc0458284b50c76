using GameLoad;

namespace Quilbrook.App;

/// <summary>Hides a scene change: it covers the screen, outlives the load, uncovers the new scene and destroys itself.</summary>
public partial class NScreenFadeGui : Component
{
    public enum NFadeType
    {
        NFadeType_None,

        /// <summary>Uncovering.</summary>
        NFadeType_In,

        /// <summary>Covering.</summary>
        NFadeType_Out,
    }

    private const string ScreenBlockKey = "Resources/Prefabs/UI/Etc/NScreenBlockGuiPrefab.prefab";

    /// <summary>The logo takes this entry of the colours, when it is the last.</summary>
    private const int LogoColor = 2;

    /// <summary>Shown only while a fade runs.</summary>
    public Node? m_LoadingScreen;

    /// <summary>The logo.</summary>
    public Widget? m_Pyxal;
    public Widget[] m_FadeImageList = [];

    /// <summary>The covering colour of each image.</summary>
    public Color[] m_FadeColorList = [];
    public float m_FadeSeconds = 0.3f;

    private Node? m_ScrrenBlock;
    private float m_FadeToPos;

    public static NScreenFadeGui? sm_Instance => Current<NScreenFadeGui>.Instance;

    public NFadeType FadeType { get; private set; }

    private float Progress => m_FadeSeconds <= 0 ? 1 : Maths.Clamp01(m_FadeToPos / m_FadeSeconds);

    /// <summary>Repeat play in battery-saving mode keeps its own dark screen up and wants no fade.</summary>
    /// <summary>Repeat play in battery-saving mode keeps its own dark screen up and wants no fade; the battle knows it.</summary>
    private static partial bool IsUnwanted { get; }

    public static string GetScreenFadeGui_Path() => "Resources/Prefabs/UI/Etc/NScreenFadeGuiPreFab.prefab";

    /// <summary>Covers the screen and blocks the scene's input.</summary>
    public static void StartScreenFadeGuiOut(string scenePath = "")
    {
        // An overlay that has just finished is still here until the end of the frame, but cannot be used again.
        var fade =
            sm_Instance is { Node.IsDoomed: false } running ? running
            : IsUnwanted ? null
            : Load(GetScreenFadeGui_Path())?.Instantiate<NScreenFadeGui>();
        fade?.StartScreenFadeGui(fade: false);
        fade?.BlockInput();
    }

    /// <summary>Uncovers the screen. With nothing to uncover it readies the template for the next scene change.</summary>
    public static void StartScreenFadeGuiIn()
    {
        if (sm_Instance is { } fade)
            fade.StartScreenFadeGui(fade: true);
        else if (!IsUnwanted)
            Load(GetScreenFadeGui_Path());
    }

    /// <summary>Removes the overlay wherever its fade stands.</summary>
    public static void ClearScreenFadeGuiIn() => sm_Instance?.Node.Destroy();

    /// <param name="fade">True uncovers from a covered screen; false covers from a clear one.</param>
    public void StartScreenFadeGui(bool fade)
    {
        m_LoadingScreen?.Active = true;
        (FadeType, m_FadeToPos) = (fade ? NFadeType.NFadeType_In : NFadeType.NFadeType_Out, 0);
        Show(0);
    }

    public bool IsDone() => Progress >= 1;

    public void OnNotify_EndOfAlpha()
    {
        m_LoadingScreen?.Active = false;
        if (FadeType == NFadeType.NFadeType_In)
            Node.Destroy();
    }

    protected override void OnCreate() => Node.Persist();

    protected override void OnFrame()
    {
        if (FadeType == NFadeType.NFadeType_None)
            return;
        m_FadeToPos += Clock.RealDelta;
        Show(Progress);
        if (IsDone())
            OnNotify_EndOfAlpha();
    }

    protected override void OnDestroy() => m_ScrrenBlock.Live?.Destroy();

    private static Template? Load(string key) => IAssetSource.Current.LoadAsset<Template>(key, true, CachingType.Immortality);

    private void BlockInput()
    {
        m_ScrrenBlock.Live?.Destroy();
        if (Load(ScreenBlockKey) is { } block && Node.Find(NManagerBase.UiCameraName) is { } camera)
            m_ScrrenBlock = NGuiBase.AddChild(camera, block);
    }

    private void Show(float progress)
    {
        var cover = FadeType == NFadeType.NFadeType_In ? 1 - progress : progress;
        // A plain loop, where pairing the images with their colours in a query made its iterator in every frame of a fade.
        for (var i = 0; i < Math.Min(m_FadeImageList.Length, m_FadeColorList.Length); i++)
            m_FadeImageList[i].Color = m_FadeColorList[i] with { A = m_FadeColorList[i].A * cover };
        if (m_FadeColorList.Length == LogoColor + 1)
            m_Pyxal?.Color = m_FadeColorList[LogoColor] with { A = m_FadeColorList[LogoColor].A * cover };
    }
}
