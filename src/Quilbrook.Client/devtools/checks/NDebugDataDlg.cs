using System.Text;
using Quilbrook.Assets;
using Quilbrook.Data;

namespace Quilbrook.DevTools;

/// <summary>The card data check: the heroes of the card table whose model is not named, or names a model that is not there.</summary>
public partial class NDebugDataDlg : Component
{
    public ScrollView? m_scroll;
    public Label? m_View;

    /// <summary>What the check says when it found nothing wrong, rather than leave the page blank.</summary>
    private const string AllFound = "모든 카드에 모델이 있음";

    /// <summary>True while a check runs.</summary>
    public bool onclick;

    public void OnClick_CardError()
    {
        if (onclick)
            return;
        onclick = true;
        try
        {
            m_View?.Text = Report() is { Length: > 0 } report ? report : AllFound;
            m_scroll?.ResetPosition();
        }
        finally
        {
            onclick = false;
        }
    }

    public static string Report()
    {
        if (NDataManager.sm_Instance is not { } tables)
            return "";
        var models = AssetLibrary.Keys<Template>().ToHashSet(StringComparer.OrdinalIgnoreCase);
        var report = new StringBuilder();
        foreach (var card in tables.DATA_CARD_MAP.Values)
        {
            var path = card.GetModelPath(true, false);
            if (path == "")
                report
                    .Append(Invariant.Format("{0}번 카드 데이터 로비모델지정이 안됨\n", card.m_CardIndex))
                    .Append(Invariant.Format("{0}번 카드 데이터 인게임모델지정이 안됨\n", card.m_CardIndex));
            else if (!models.Contains(path) && AssetLoader.sm_Instance?.FindBundle(path) is null or "")
                report.Append(Invariant.Format("{0}번 카드 데이터 모델이 없음 - [{1}] \n", card.m_CardIndex, card.m_ModelPath));
        }
        return report.ToString();
    }
}
