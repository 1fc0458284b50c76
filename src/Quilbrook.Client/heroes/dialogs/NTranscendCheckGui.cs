/*
 * Marks the decks and modes in which a hero serves, and can ask for its release from them. Open
 * creates the dialog and passes the hero to InitGui, which stores it without drawing; OnStart then
 * draws through UpdateGui. Of the two buttons, one requests the release and the other leads to the
 * hero's detail view.
 */
using Quilbrook.App;
using Quilbrook.Data;
using Quilbrook.Net;
using static Quilbrook.Net.TroopType;

namespace Quilbrook.Heroes;

/// <summary>Shows the decks and modes in which a hero serves, and offers to release it from all of them.</summary>
public partial class NTranscendCheckGui : NGuiBase
{
    public required NUpdateCardInstInfo m_SelectCardInfo;
    public NCardInstance? m_CardInst;

    /// <summary>One for each base deck.</summary>
    public List<Toggle> m_tgBase = [];

    // csharpier-ignore
    public required Toggle m_tgPvp, m_tgRaid, m_tgInvade, m_tgRoadTrial, m_tgGuildWar, m_tgTower,
        m_tgDragon, m_tgTemple, m_tgArena, m_tgStory, m_tgBabel;

    public static NTranscendCheckGui? sm_Instance => Current<NTranscendCheckGui>.Instance;

    /// <summary>
    /// Pairs a toggle with the troop types that light it; any one of them is enough, so m_tgPvp
    /// lights up for either of its two. A mode without an entry here is not drawn.
    /// </summary>
    private (Toggle Mark, TroopType[] Types)[] ModeMarks =>
        [
            (m_tgPvp, [Troop_Pvp, Troop_PvpManual]),
            (m_tgRaid, [Troop_Raid]),
            (m_tgInvade, [Troop_Invade]),
            (m_tgRoadTrial, [Troop_RoadTrial]),
            (m_tgGuildWar, [Troop_GuildWar]),
            (m_tgTower, [Troop_Tower]),
            (m_tgDragon, [Troop_Dragon]),
            (m_tgTemple, [Troop_DeathTemple]),
            (m_tgArena, [Troop_Arena]),
            (m_tgStory, [Troop_Story]),
            (m_tgBabel, [Troop_Babel]),
        ];

    /// <summary>False when the dialog could not be opened.</summary>
    public static bool Open(NCardInstance? hero)
    {
        var dialog = Dialogs.Open<NTranscendCheckGui>(NConstants.NTranscendCheckGui_Path);
        dialog?.InitGui(hero);
        return dialog is not null;
    }

    /// <summary>
    /// If the dialog has already started, UpdateGui has to be called after this for the new hero to
    /// show.
    /// </summary>
    public void InitGui(NCardInstance? hero) => m_CardInst = hero;

    public void UpdateGui()
    {
        if (m_CardInst is not { } hero)
            return;
        m_SelectCardInfo.Card_Inst = hero;
        // The position in the list picks the deck: index 0 stands for TroopsNo_1 and index 2 for
        // TroopsNo_1 + 2, so the toggles must be kept in deck order. A troop number above 0 lights
        // the mark.
        foreach (var (index, mark) in m_tgBase.Index())
            mark.SetSilently(hero.GetTroopNo(Troop_Base, NTroopsNo.TroopsNo_1 + index) > 0);
        foreach (var (mark, types) in ModeMarks)
            mark.SetSilently(types.Any(type => hero.GetTroopNo(type) > 0));
    }

    public void OnClick_StateClear()
    {
        if (m_CardInst is { } hero)
            NSession.Request(session => session.Process_UnLockForUse(hero.CardGuid, true));
        // Closes whether or not there was a hero to send a request for.
        OnClick_Close();
    }

    public void OnClick_HeroDetail()
    {
        if (m_CardInst is not { } hero)
            return;
        // The choice is stored before either switch below, so that it is in place when the next
        // view comes up.
        NSession.sm_Session?.m_SelectCardGuid = hero.CardGuid;
        // Outside the hero scene the whole scene is changed and the method ends there. Inside it
        // only the view switches to the details, so the dialog has to be closed by hand.
        if (NSceneHeroRootGui.sm_Instance is null)
        {
            NManagerBase.sm_BaseInstance?.ChangeToHero();
            return;
        }
        NHeroManager.sm_Instance?.ChangeToDetail();
        OnClick_Close();
    }

    protected override void OnStart()
    {
        base.OnStart();
        UpdateGui();
    }
}
