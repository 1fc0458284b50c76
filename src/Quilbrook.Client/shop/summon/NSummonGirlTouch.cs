namespace Quilbrook.Shop;

/// <summary>The keeper of the summon shop: a tap on her makes her start and speak.</summary>
public partial class NSummonGirlTouch : Component
{
    public Animator? m_Animator;

    /// <summary>Where her figure stands, which the gilded robe replaces.</summary>
    public Node? m_Figure;

    protected override void OnStart() => m_Animator ??= Node.GetInChildren<Animator>();

    protected override void OnEnable() => Gestures.Tap += OnTap;

    protected override void OnDisable() => Gestures.Tap -= OnTap;

    private void OnTap(Gesture gesture)
    {
        if (gesture.Picked != Node || m_Animator.Live is not { } animator)
            return;
        animator.SetInt("skill_Idx", 1);
        animator.Play("shake");
        NSummonShopManager.sm_Instance?.PlayTouchVoice();
    }
}
