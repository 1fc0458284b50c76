using Quilbrook.Assets;
using Quilbrook.Battle;
using Quilbrook.Data;

namespace Quilbrook.Modes;

/// <summary>The ground beyond the ring: a unit that lands there in a match is out of it.</summary>
public sealed partial class NArenaOutcage : Component, ITriggerListener
{
    public void OnTriggerEnter(Collider other)
    {
        if (NGameManager.sm_GameManager is null || other.Node.Get<NPlayer>() is not { } unit)
            return;
        NArenaAnnouncer.sm_Instance?.Notify_Out(unit);
        unit.SetPlayerState(NPlayerState.Destroy);
    }
}

/// <summary>A zone below the ring's floor that puts a unit that falls through it back on the floor where it stands.</summary>
public sealed partial class NArenaRecover : Component, ITriggerListener
{
    /// <summary>The height of the ring's floor.</summary>
    public float m_RecoverY;

    public void OnTriggerEnter(Collider other)
    {
        if (other.Node.Get<NPlayer>() is { } unit)
            unit.SetPosition(unit.Node.Position with { Y = m_RecoverY });
    }
}

/// <summary>The referee beside the ring: a hero's figure that the announcer makes gesture, and that takes no part in the match.</summary>
public sealed partial class NArenaReferee : Component
{
    public int m_CardIndex;
    public required NPlayer m_Player;

    protected override void OnStart()
    {
        if (NDataManager.sm_Instance?.FindCardData(m_CardIndex) is not { } row)
            return;
        m_Player.PutOnShow(row, AssetLoader.LoadAsset<Template>(row.GetModelPath(false, false)));
        m_Player.m_Ai.AniState_Stand(1);
    }
}
