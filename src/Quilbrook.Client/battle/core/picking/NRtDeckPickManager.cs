/*
 * Follows one touch through m_ClickStep and opens the hero's details if it ends as a plain tap on
 * a figure.
 */
using Quilbrook.App;
using Quilbrook.Heroes;
using Quilbrook.Net;

namespace Quilbrook.Battle;

/// <summary>Opens a hero's details when its figure is tapped in a scene that shows the deck.</summary>
public partial class NRtDeckPickManager : NPickManagerBase
{
    private const int Untouched = 0;
    private const int Touched = 1;
    private const int Dragged = 2;

    private NPlayer? m_PickPlayer;
    private int m_ClickStep;

    public override void ProcInputDown(NTouchInfo tcInfo, Vector3 newScreenPos)
    {
        m_PickPlayer = tcInfo.m_Hit?.Node.Get<NPlayer>();
        m_ClickStep = m_PickPlayer is null ? Untouched : Touched;
    }

    public override void ProcInputMove(NTouchInfo tcInfo, Vector3 newScreenPos, Vector3 delta)
    {
        // There is no tolerance: any movement over a collider spoils the tap, while movement over
        // nothing does not.
        if (tcInfo.m_Hit is not null && delta != Vector3.Zero)
            m_ClickStep = Dragged;
    }

    public override void ProcInputUp(NTouchInfo tcInfo, Vector3 newScreenPos)
    {
        // The unit may have gone since the touch began, hence Live. The hero's guid is stored
        // before the detail view opens.
        if (m_ClickStep == Touched && m_PickPlayer.Live?.m_CardInstance is { } hero)
        {
            NSession.sm_Session?.m_SelectCardGuid = hero.m_CardGuid;
            NHeroManager.sm_Instance?.ChangeToDetail();
        }
        m_ClickStep = Untouched;
    }
}
