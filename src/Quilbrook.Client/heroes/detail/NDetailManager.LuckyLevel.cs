using Quilbrook.Net;

namespace Quilbrook.Heroes;

// The lucky level bought from the detail, and its presentation.
public partial class NDetailManager
{
    public void SendRandLevelUp()
    {
        if (NSession.sm_Session is { } session)
            session.StartRoutine(session.Process_CardRandLevel(session.m_SelectCardGuid));
    }

    /// <summary>Plays the lucky level on the hero, then shows what it brought. The result dialog gives the hero its new experience.</summary>
    public void PresentLuckyLevel(NCardInstance hero, int afterExp) => StartRoutine(RandomLevelPresent(hero, afterExp));
}
