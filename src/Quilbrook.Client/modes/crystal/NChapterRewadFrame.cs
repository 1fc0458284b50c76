using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The frame for a chapter's rewards. Chapters list none, so a redraw only empties it.</summary>
public partial class NChapterRewadFrame : NAddScrollViewItem
{
    public NLevelOfDifficulty m_SelectedStep;
    public Template? m_PrefabItem;

    private Routine? redraw;

    public void StartUpdateGui()
    {
        StopRoutine(redraw);
        redraw = StartRoutine(UpdateGui());
    }

    private IEnumerator UpdateGui()
    {
        yield return Wait.EndOfFrame;
        UnActiveChild();
    }
}
