using Quilbrook.App;

namespace Quilbrook.Heroes;

/// <summary>
/// The base of the screens on which heroes are picked as material: the fade between the selection and the presentation
/// that consumes them.
/// </summary>
public abstract class NMaterialRootGui : NSceneRootGuiBase
{
    /// <summary>The selection fades out and the presentation's overlay in while the materials are consumed.</summary>
    public TweenAlpha[] m_EnhanceObjects = [];
    public TweenAlpha[] m_PresentObjects = [];
    public bool m_Fade;

    public void SetTweenFade(bool fade)
    {
        m_Fade = fade;
        foreach (var tween in m_EnhanceObjects)
            Run(tween, fade ? 1 : 0, fade ? 0 : 1);
        foreach (var tween in m_PresentObjects)
            Run(tween, fade ? 0 : 1, fade ? 1 : 0);

        void Run(TweenAlpha tween, float from, float to)
        {
            tween.Node.Active = true;
            tween.Play(from, to);
            tween.OnFinished.Add(EndFade, once: true);
        }
    }

    public void EndFade() => ShowFaded(m_Fade);

    /// <summary>Shows the selection, or the presentation's overlay in its place.</summary>
    protected void ShowFaded(bool fade)
    {
        Array.ForEach(m_EnhanceObjects, tween => tween.Node.Active = !fade);
        Array.ForEach(m_PresentObjects, tween => tween.Node.Active = fade);
    }
}
