namespace Quilbrook.Events;

public partial class NEventInven : Component
{
    public static NEventInven? sm_Instance => Current<NEventInven>.Instance;

    public void OnChangeLoginTime() { }

    public List<int>? GetEvent_HeroGroupIndex(NEventType eventType) => null;

    public bool IsEventHeroMatch(NEventType type) => false;
}
