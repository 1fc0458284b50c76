namespace Quilbrook.Engine;

/// <summary>Makes an effect at the event's place, or on one of the actor's joints.</summary>
public sealed class SpawnEvent : TimelineEvent
{
    public Template? Effect { get; set; }

    /// <summary>A node of the actor that carries the effect; the event's local position is the offset from it.</summary>
    public string Mount { get; set; } = "";

    /// <summary>Takes the event's local position as an offset from the timeline's user vector.</summary>
    public bool AtTarget { get; set; }

    /// <summary>Lets the effect fade when the event stops. Otherwise it has to end by itself.</summary>
    public bool EndsWithEvent { get; set; }

    public Node? Spawned { get; private set; }

    protected override void OnFire()
    {
        if (Effect is null)
            return;

        var mount = Mount.Length > 0 ? Actor?.FindDescendant(Mount) : null;
        var effect = Spawned = Effect.Instantiate(mount ?? Timeline.SpawnRoot?.Invoke(Timeline.SpawnsOutside).Live);
        if (mount is not null)
            (effect.LocalPosition, effect.LocalRotation) = (Node.LocalPosition, Node.LocalRotation);
        else
            (effect.Position, effect.Rotation) = (AtTarget ? Timeline.userDataVec1 + Node.LocalPosition : Node.Position, Node.Rotation);
        effect.LocalScale *= mount is null ? Node.WorldScale : Node.LocalScale;

        if (Actor is { } actor)
            effect.SetLayerDeep(actor.Layer);
        foreach (var part in effect.GetAllInChildren<TimedEffect>(includeInactive: true))
            part.Unscaled |= Timeline.realTimeUpdate;
        foreach (var tween in effect.GetAllInChildren<Tween>(includeInactive: true))
            tween.Unscaled |= Timeline.realTimeUpdate;
        if (effect.Get<SelfDestruct>() is { } end)
            end.Unscaled |= Timeline.realTimeUpdate;
    }

    protected override void OnStop()
    {
        if (EndsWithEvent && Spawned.Live is { } effect)
            SelfDestruct.Release(effect);
    }
}
