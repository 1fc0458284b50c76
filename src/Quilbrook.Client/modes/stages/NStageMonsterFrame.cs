using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Heroes;

namespace Quilbrook.Modes;

/// <summary>Lists the kinds of enemy that wait in a stage.</summary>
public partial class NStageMonsterFrame : Component
{
    public required Template m_SpawnMonsterBase;
    public required ScrollView m_ScrollView;
    public required Grid m_Grid;

    /// <summary>Set by the owner before it asks for a redraw.</summary>
    public NStageData? m_StageData;

    private Routine? redraw;

    public void Show(NStageData? stage)
    {
        m_StageData = stage;
        StartUpdateGui();
    }

    public void Show(bool show) => m_SpawnMonsterBase.Root.Active = show;

    /// <summary>Redraws at the end of the frame, once however often it is asked.</summary>
    public void StartUpdateGui()
    {
        StopRoutine(redraw);
        redraw = StartRoutine(UpdateGui());
    }

    public void ClearCardGrid() => NUtil.DestroyChildren(m_Grid.Node);

    private IEnumerator UpdateGui()
    {
        yield return Wait.EndOfFrame;
        ClearCardGrid();
        if (m_StageData is null)
            yield break;

        var element = StageFoes.ForcedElement(m_StageData);
        foreach (var foe in StageFoes.Of(m_StageData))
        {
            var card = NGuiBase.TakeChild<NUpdateCardInstInfo>(m_Grid.Node, m_SpawnMonsterBase);
            card.Node.Active = true;
            card.OverrideAttribute = element ?? default;
            card.Card_Data = foe;
        }
        m_ScrollView.ResetPosition();
    }
}
