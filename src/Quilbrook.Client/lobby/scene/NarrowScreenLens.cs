using System.Numerics;

namespace Quilbrook.Lobby;

/// <summary>Shrinks its camera's picture on a narrow screen, so that a row of heroes still fits between the menus.</summary>
public sealed class NarrowScreenLens : Component
{
    /// <summary>The width over height below which the picture shrinks.</summary>
    public float m_LeastAspect = 1.6f;

    /// <summary>The point that stays in place: to the right of the middle, in halves of the screen's height.</summary>
    public float m_Centre;

    protected override void OnFrame()
    {
        if (Node.Get<Camera>() is not { } camera)
            return;
        camera.ResetProjection();
        if (camera.Aspect < m_LeastAspect)
        {
            var scale = camera.Aspect / m_LeastAspect;
            camera.Projection *= Matrix4x4.CreateScale(scale, scale, 1, new(m_Centre / camera.Aspect, 0, 0));
        }
    }
}
