/*
 * Entering the state replaces any copy left from an earlier entry, and leaving it destroys the
 * current one, so m_SpawnObj refers to one copy at most.
 */
namespace Quilbrook.Battle;

/// <summary>Shows an effect, or plays a timeline, for as long as its state lasts.</summary>
public sealed class NMecanimSpawnBehaviour : StateBehaviour
{
    public Template? m_SpawnPrefab;

    private Node? m_SpawnObj;

    public override void OnEnter(Animator animator)
    {
        m_SpawnObj.Live?.Destroy();
        m_SpawnObj = m_SpawnPrefab?.Instantiate();
        // Without a root or an owner the copy stays unplaced but remains in the field, so OnExit
        // still destroys it.
        if (m_SpawnObj is not { } spawned || BattleEffects.Root is not { } root || animator.Node.Parent is not { } owner)
            return;

        var timeline = spawned.Get<Timeline>();
        spawned.SetParent(timeline is { IsChild: true } ? owner : root);
        spawned.ResetTransform();
        spawned.LocalScale = owner.LocalScale;
        // A timeline keeps the reset pose; a plain effect takes its owner's.
        if (timeline == null)
            (spawned.Position, spawned.Rotation) = (owner.Position, owner.Rotation);
        timeline?.SetActor(owner);
        timeline?.Play();
    }

    public override void OnExit(Animator animator)
    {
        m_SpawnObj.Live?.Destroy();
        m_SpawnObj = null;
    }
}
