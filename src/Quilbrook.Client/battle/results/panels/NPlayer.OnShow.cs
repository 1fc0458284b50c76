using Quilbrook.Data;
using Quilbrook.Heroes;

namespace Quilbrook.Battle;

// A unit as a figure inside a screen or a dialog.
public partial class NPlayer
{
    /// <summary>Becomes a fresh hero of the row, without the growth or gear of the player's own.</summary>
    internal void PutOnShow(NCardData row, Template? model) => PutOnShow(new NCardInstance(row), model);

    internal void PutOnShow(NCardInstance hero, Template? model)
    {
        (m_UseGroundPlanInfo, m_UseLOD) = (false, false);
        BuildPlayer(hero, model: model);
        SetUseLOD(false);
        SetCollider(false);

        // Or it would be fetched back onto the battlefield, as if it had fallen off.
        m_Ai.m_Navi.Enabled = false;
        foreach (var figure in m_ModelObjList)
            (figure.LocalPosition, figure.LocalScale) = (Vector3.Zero, Vector3.One);
        m_Ai.ClearActionAnimations();
    }

    internal void Greet()
    {
        m_Ai.AniState_Stand(1);
        m_Ai.AniState_Social(NConstants.sm_Instance?.Social_Intro ?? 1);
    }
}
