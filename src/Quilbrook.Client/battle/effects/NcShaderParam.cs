/*
 * Collects the renderers once at the start, then, after the delay, writes a value between the two
 * ends to their materials on each frame. Progress is kept in m_ProcTime, which runs on the
 * effect's clock from the base class; Play sets it back to 0 and enables the component again.
 */
namespace Quilbrook.Battle;

/// <summary>Moves a material property of a figure from one value to another, and then switches itself off.</summary>
public partial class NcShaderParam : NcEffectBase
{
    public enum NShaderParamType
    {
        Param_Float,
        Param_Alpha,
        Param_Color,
    }

    public NShaderParamType m_ShaderParamType;
    public float m_fDelayTime;
    public float m_fDurationTime = 0.6f;
    public float m_fFrom = 1;
    public float m_fTo;
    public string m_ParamName = "";
    public bool m_Recursive = true;

    private List<Renderer> m_RendererList = [];
    private float m_ProcTime;

    /// <summary>Runs again, between new ends.</summary>
    public void Play(float from, float to) => (m_fFrom, m_fTo, m_ProcTime, Enabled) = (from, to, 0, true);

    protected override void OnStart() => m_RendererList = [.. m_Recursive ? Node.GetAllInChildren<Renderer>() : Node.GetAll<Renderer>()];

    protected override void OnFrame()
    {
        if (m_ProcTime >= m_fDelayTime)
        {
            // With a delay of 1, a duration of 0.6 and a clock at 1.3, the share is 0.5. A
            // duration of 0 or less goes straight to m_fTo and avoids the division.
            var share = m_fDurationTime > 0 ? Maths.Clamp01((m_ProcTime - m_fDelayTime) / m_fDurationTime) : 1;
            // The list dates from the start, so renderers that have gone since are passed over.
            foreach (var material in m_RendererList.Where(renderer => renderer.IsAlive).SelectMany(renderer => renderer.Materials))
                Apply(material, Maths.Lerp(m_fFrom, m_fTo, share));
            Enabled = share < 1;
        }
        // Time is added after the write, so without a delay the first frame shows m_fFrom.
        m_ProcTime += GetEngineDeltaTime();
    }

    private void Apply(Material material, float value)
    {
        if (m_ShaderParamType == NShaderParamType.Param_Float)
            material.SetFloat(m_ParamName, value);
        else if (m_ShaderParamType == NShaderParamType.Param_Alpha)
            material.SetColor(m_ParamName, material.Color with { A = value });
    }
}
