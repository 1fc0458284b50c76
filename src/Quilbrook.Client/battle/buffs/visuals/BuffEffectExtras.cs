namespace Quilbrook.Battle;

/// <summary>Names the part of a buff's effect from which the copies of its owner's shots fly.</summary>
public sealed class NBuffEffect : Component
{
    public Node? m_BuffObj;
}

/// <summary>Names the shader that a buff's rule puts on the unit that it has marked.</summary>
public sealed class NBuffShadowMarker : Component
{
    public Shader? m_ShadowShader;
}
