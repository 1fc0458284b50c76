namespace Quilbrook.Battle;

public partial class NGameManager
{
    public Template[] m_RandFootStepEffects = [];

    /// <summary>One of the landscape's footstep effects. Of several, the last is never drawn.</summary>
    public Template? GetFootEffRand() =>
        m_RandFootStepEffects is [] ? null : m_RandFootStepEffects[Rng.Range(0, m_RandFootStepEffects.Length - 1)];
}
