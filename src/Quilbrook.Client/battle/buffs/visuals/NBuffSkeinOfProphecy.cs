/*
 * Runs from InitSkeinOfProphecy through steps that OnFrame advances: it spins, shows the drawn
 * outcome, and finishes. m_ProcTime times the current step and starts again at 0 when the showing
 * begins. EndOfSkeinOfProphecy both reports the finish and writes the buff's phase; OnFrame calls
 * it too, so the phase moves without an outside caller.
 */
using Quilbrook.App;

namespace Quilbrook.Battle;

/// <summary>A wheel of fates over a unit: it flickers through them, settles on one, shows it, and moves its buff to the last phase.</summary>
public sealed class NBuffSkeinOfProphecy : Component
{
    private const int Spinning = 1;
    private const int Showing = 2;
    private const int Finished = 3;

    private const float SpinSeconds = 2;
    private const float FlickerSeconds = 0.1f;
    private const float ShowSeconds = 2.5f;

    public Renderer? m_Renderer;

    /// <summary>One for each outcome, the rarest first.</summary>
    public Material[] m_MtrlList = [];

    private NBuffInstance? m_BuffInst;
    private int m_Step;
    private float m_ProcTime;
    private float m_ShuffleTime;
    private int m_PickUpIndex;

    /// <summary>
    /// While the wheel spins this is only the flickering picture; the drawn outcome stands from the
    /// Showing step on.
    /// </summary>
    public int PickUpIndex => m_PickUpIndex;

    public void InitSkeinOfProphecy(NBuffInstance buffInst)
    {
        (m_BuffInst, m_ProcTime, m_ShuffleTime) = (buffInst, 0, 1);
        // With nothing to show it finishes at once, so Spin never indexes an empty list.
        m_Step = m_Renderer == null || m_MtrlList.Length == 0 ? Finished : Spinning;
    }

    public bool EndOfSkeinOfProphecy()
    {
        if (m_Step == Finished)
            m_BuffInst?.m_BuffPhase = 3;
        return m_Step == Finished;
    }

    protected override void OnFrame()
    {
        if (m_BuffInst == null || EndOfSkeinOfProphecy())
            return;
        m_ProcTime += Clock.Delta;
        if (m_Step == Spinning)
            Spin(m_BuffInst);
        else if (m_ProcTime >= ShowSeconds)
            m_Step = Finished;
    }

    private void Spin(NBuffInstance buff)
    {
        if ((m_ShuffleTime += Clock.Delta) >= FlickerSeconds)
        {
            m_ShuffleTime = 0;
            Show(Rng.Range(0, m_MtrlList.Length));
        }
        if (m_ProcTime < SpinSeconds)
            return;

        (m_Step, m_ProcTime) = (Showing, 0);
        Show(Draw(buff));
        // The first outcome comes only once for each casting.
        if (m_PickUpIndex != 0 || buff.CastPlayer?.m_Ability.FindBuffInst(buff.m_BuffData, true) is not { } casting)
            return;
        // A value above 0 on the caster's own instance marks the first outcome as already used, so
        // the last one replaces it.
        if (Maths.RoundToInt(casting.m_BuffValue) > 0)
            Show(m_MtrlList.Length - 1);
        casting.m_BuffValue = 1;
    }

    /// <summary>
    /// Outcomes are tested in turn, so a later one gets only what the earlier ones leave: with 10
    /// and 30 percent, the second comes up in 0.9 × 0.3 = 27 percent of draws. If no test passes,
    /// the last flicker stands, unless it is 0.
    /// </summary>
    private int Draw(NBuffInstance buff)
    {
        for (var outcome = 0; outcome < m_MtrlList.Length; outcome++)
        {
            var chance = outcome switch
            {
                0 => buff.GetBuffCondition() * 0.01f,
                1 => buff.GetBuffPersent() * 0.01f,
                _ => 0.3333f,
            };
            if (NUtil.TestChance(chance))
                return outcome;
        }
        return m_PickUpIndex == 0 ? m_MtrlList.Length - 1 : m_PickUpIndex;
    }

    private void Show(int outcome)
    {
        m_PickUpIndex = outcome;
        m_Renderer?.SharedMaterial = m_MtrlList[outcome];
    }
}
