namespace Quilbrook.Battle;

/// <summary>Names a further effect that a buff's rule spawns when the buff acts.</summary>
public sealed class NBuffEffect : Component
{
    public Template? m_BuffObj;
}

/// <summary>Names the shader that a buff's rule puts on the unit that it has marked.</summary>
public sealed class NBuffShadowMarker : Component
{
    public Shader? m_ShadowShader;
}
