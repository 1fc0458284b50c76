/*
 * Lines up the forms of one card group for the evolution scene. BuildScene finds the selected
 * card's row, gathers the showable rows of its group, takes a window of MAX_SHOW_PLAYER of them
 * from WindowStart, and builds a figure for each. The screen is told at the end, once the figures
 * stand; an early return leaves it untold.
 */
using Quilbrook.Battle;
using Quilbrook.Data;
using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The battle's part of the evolution scene: the figures of the hero's forms.
public partial class NSceneEvolutionDetailManager
{
    public NPlayer[] m_EvolutionPlayers = [];

    /// <summary>The forms that the figures show, as rows and as heroes.</summary>
    public NCardData?[] m_CardDatas = new NCardData?[MAX_SHOW_PLAYER];
    public NCardInstance?[] m_CardInstList = new NCardInstance?[MAX_SHOW_PLAYER];

    public void BuildScene()
    {
        if (NDataManager.sm_Instance is not { } data)
            return;
        m_MainCardData = data.FindCardData(NSession.sm_Session?.m_SelectCardDataIndex ?? 0);
        if (m_EvolutionPlayers is [] || m_MainCardData is not { IsShowCard: true } main)
            return;
        var group = data.FindCardGroupList(main.m_CardGroup, true).FindAll(row => row.IsShowCard);
        if (group is [])
            return;
        var start = WindowStart(group, main);
        // A group shorter than the window leaves null in the remaining entries, which the next
        // loop skips.
        for (var i = 0; i < MAX_SHOW_PLAYER; i++)
            m_CardDatas[i] = group.ElementAtOrDefault(start + i);
        for (var i = 0; i < Math.Min(m_EvolutionPlayers.Length, MAX_SHOW_PLAYER); i++)
        {
            if (m_CardDatas[i] is not { IsShowCard: true } row)
                continue;
            // A new instance made from the row's index, so the figure does not depend on a hero
            // the player owns.
            var hero = m_CardInstList[i] = new NCardInstance(row.m_CardIndex);
            m_EvolutionPlayers[i].BuildPlayer(hero);
            m_EvolutionPlayers[i].StandAtEase();
        }
        NSceneEvolutionDetailRootGui.sm_Instance?.SpawnCardEnd();
    }
}
