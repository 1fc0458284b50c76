using Quilbrook.App;
using static Quilbrook.App.NSceneStage;

namespace Quilbrook.Social;

/// <summary>
/// One operator notice: its text, how many seconds it stays up, and where it leads. The page's first column names a scene
/// stage and its second a shop tab; the popup's first column names a kind ("event") and its second that kind's argument.
/// </summary>
public sealed class NNoticeInfo(string notice, float interval, string popup, string page)
{
    // Loading and patch stages are ways through, never places to go.
    private static readonly HashSet<NSceneStage> Passages =
    [
        SceneStage_Patch,
        SceneStage_LobbyLoading,
        SceneStage_AventureLoading,
        SceneStage_GameLoading,
        SceneStage_CutSceneLoading,
        SceneStage_GameViewLoading,
        SceneStage_RegistLoading,
        SceneStage_ShowcaseLoading,
        SceneStage_PatchGamePlay,
    ];

    public string notice = notice;
    public float interval = interval;
    public string popup = popup;
    public string page = page;

    private string[]? popup_split;
    private string[]? page_split;

    public string GetPopupColumn(int index) => Column(popup, ref popup_split, index).ToLowerInvariant();

    public string GetPageColumn(int index) => Column(page, ref page_split, index);

    /// <summary>The stage that the page names, or none for no page, an unknown name or a loading stage.</summary>
    public NSceneStage GetTargetScene()
    {
        if (page == "")
            return SceneStage_None;
        if (!Enum.TryParse($"SceneStage_{GetPageColumn(0)}", ignoreCase: false, out NSceneStage stage) || !Enum.IsDefined(stage))
        {
            Log.Warning($"GetTargetScene scene state Error, Can not find {GetPageColumn(0)}");
            return SceneStage_None;
        }
        return Passages.Contains(stage) ? SceneStage_None : stage;
    }

    /// <summary>Whether the notice leads anywhere.</summary>
    public bool IsActiveShotcut => GetTargetScene() != SceneStage_None || GetPopupColumn(0) != "";

    private static string Column(string text, ref string[]? split, int index)
    {
        if (text == "")
            return "";
        split ??= text.Split(',');
        return index >= 0 && index < split.Length ? split[index] : "";
    }
}
