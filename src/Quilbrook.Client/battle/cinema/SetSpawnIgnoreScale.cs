namespace Quilbrook.Battle;

/// <summary>Undoes a unit's mirroring for something placed under it that must not be mirrored, such as lettering.</summary>
public sealed class SetSpawnIgnoreScale : Component
{
    protected override void OnStart()
    {
        if (Node.Root.Get<NPlayer>() is { m_xNeg: true })
            Node.LocalScale = Node.LocalScale with { X = -Node.LocalScale.X };
    }
}
