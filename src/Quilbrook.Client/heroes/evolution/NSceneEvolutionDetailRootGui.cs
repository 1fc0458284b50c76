/*
 * Has the manager build the scene on start, and draws the forms from its CardInstList in
 * SpawnCardEnd, which therefore has to run after that list is filled.
 */
using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>The cards of the shown forms, with the arrows between them.</summary>
public partial class NSceneEvolutionDetailRootGui : NSceneRootGuiBase
{
    public NUpdateCardInstInfo[] m_UpdateCardInfos = [];
    public Node[] m_SpNext = [];

    public static NSceneEvolutionDetailRootGui? sm_Instance => Current<NSceneEvolutionDetailRootGui>.Instance;

    private static NSceneEvolutionDetailManager? Manager => NSceneEvolutionDetailManager.sm_Instance;

    public void SpawnCardEnd()
    {
        if (Manager is not { } manager)
            return;
        var shown = 0;
        for (var i = 0; i < m_UpdateCardInfos.Length; i++)
        {
            // A widget beyond the end of the list gets null and is hidden like an empty place.
            var (card, hero) = (m_UpdateCardInfos[i], manager.CardInstList.ElementAtOrDefault(i));
            card.Node.Active = hero is not null;
            if (hero is null)
                continue;
            card.ResetCardInfo();
            card.mCardInst = hero;
            card.UpdateByCardInst();
            shown++;
        }
        // Arrows stand between cards, so three forms show two, and one or none shows no arrow.
        for (var j = 0; j < m_SpNext.Length; j++)
            m_SpNext[j].Active = j < shown - 1;
    }

    public void ChangePrepScene() => Manager?.ChangeToPreSceneStage();

    protected override void OnStart()
    {
        base.OnStart();
        Manager?.BuildScene();
    }
}
