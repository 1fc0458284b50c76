/*
 * Handles touches on the lobby's heroes. ProcInputDown picks the hero and locks the camera drag,
 * ProcInputMove turns it, and ProcInputUp unlocks the drag and, if the hero was not turned, has it
 * greet and points the camera at it. The greeting also sets a flag, on which OnFrame refits the
 * camera once.
 */
using Quilbrook.App;
using Quilbrook.Battle;
using Quilbrook.Net;

namespace Quilbrook.Lobby;

/// <summary>Lets the player greet and turn the heroes in the lobby.</summary>
public partial class NLobbyPickManager : NPickManagerBase
{
    /// <summary>
    /// Negative, so a drag of 10 pixels towards larger X turns the hero by -5 degrees at a yaw
    /// speed of 1.
    /// </summary>
    private const float DegreesPerPixel = -0.5f;
    private const float LeastMove = 0.1f;

    public float m_YawSpeed = 1;

    private NPlayer? m_PickPlayer;

    /// <summary>The camera is to be fitted to the deck in this frame.</summary>
    private bool m_MainCamRecover;

    /// <summary>The press has turned the hero, so its release does not greet.</summary>
    private bool m_SkipSocisl;

    public override void ProcInputDown(NTouchInfo touch, Vector3 screenPos)
    {
        if (touch.m_Hit is not { } hit || (m_PickPlayer = hit.Node.Get<NPlayer>()) is null)
            return;
        NCameraDragGui.sm_Instance?.m_Lock = true;
        m_SkipSocisl = false;
    }

    public override void ProcInputMove(NTouchInfo touch, Vector3 screenPos, Vector3 delta)
    {
        // Only the first touch turns a hero; any other finger zooms.
        if (touch != m_TouchList[0])
        {
            ProcCameraZoom(NRtLobbyManager.sm_RtInstance?.m_MainCamera, screenPos);
        }
        else if (m_PickPlayer.Live is { Node: var hero } && !NUtil.IsVecZero(delta, LeastMove))
        {
            GuiPointer.CancelClick();
            hero.LocalRotation = Quaternion.Euler(0, delta.X * DegreesPerPixel * m_YawSpeed, 0) * hero.LocalRotation;
            m_SkipSocisl = true;
        }
    }

    public override void ProcInputUp(NTouchInfo touch, Vector3 screenPos)
    {
        NCameraDragGui.sm_Instance?.m_Lock = false;
        if (m_SkipSocisl || m_PickPlayer.Live is not { } hero)
            return;
        hero.Greet();
        // Deck slots are numbered from 1, while LookFromSlot is given an index from 0.
        if (hero.m_CardInstance is { } card)
            NRtLobbyManager.sm_RtInstance?.LookFromSlot(card.GetDeckSlotPos(TroopType.Troop_Base) - 1, hero.GetViewPosition());
        (m_MainCamRecover, m_PickPlayer) = (true, null);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (m_MainCamRecover)
            NRtLobbyManager.sm_RtInstance?.InitMainCameraPosition();
        m_MainCamRecover = false;
    }
}
