using static Quilbrook.Heroes.NDetailManager.DetailMode;

namespace Quilbrook.Heroes;

/// <summary>The detail screen whose bag comes with a second panel below it, while the menu fades away.</summary>
public partial class NTSceneDetailRootGui : NSceneDetailRootGui
{
    public TweenAlpha? m_UnderItemInvenTwAlpha;
    public TweenPosition? m_UnderItemInvenTwPos;
    public Vector3 m_UnderItemInvenInPos;
    public Vector3 m_UnderItemInvenOutPos;

    public override void SetDetailMode(NDetailManager.DetailMode mode)
    {
        if (mode is not (DetailMode_Item or DetailMode_Def))
            return;
        var opening = mode == DetailMode_Item;
        Fade(m_ItemInvenTwAlpha, opening);
        Slide(m_ItemInvenTwPos, m_ItemInvenOutPos, m_ItemInvenInPos, opening);
        Fade(m_MenuTwAlpha, !opening);
        Fade(m_UnderItemInvenTwAlpha, opening);
        Slide(m_UnderItemInvenTwPos, m_UnderItemInvenOutPos, m_UnderItemInvenInPos, opening);
        m_MenuToggle?.SetSilently(opening);
        PlayMenuSound(opening ? 0 : 1);
    }

    /// <summary>Its panels stand where the scene puts them.</summary>
    protected override void OnStart() => StartAsRootScreen();
}
