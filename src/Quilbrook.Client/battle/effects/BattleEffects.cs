using Quilbrook.App;
using Quilbrook.Data;

namespace Quilbrook.Battle;

/// <summary>Loading the battle's templates, and placing the effects of skills, buffs and units.</summary>
public static class BattleEffects
{
    /// <summary>The parent of the battle's effects; null outside a battle scene.</summary>
    public static Node? Root => NCineConfig.sm_Instance?.GetSpawnRoot(false);

    public static Node? ActiveRoot => Root is { Active: true } root ? root : null;

    /// <summary>The asset path behind an id of the string table; empty for none.</summary>
    public static string Path(int stringId) => NDataManager.StringOf(stringId);

    /// <summary>Loads a template of the battle: an effect, a model, a gauge or a panel. Null for an empty path.</summary>
    public static Template? Load(string? path) => IAssetSource.Current.LoadAsset<Template>(path);

    /// <summary>Loads a template, from its built-in copy for the battle that is played before the bundles have arrived.</summary>
    public static Template? Load(string path, bool builtIn) => Load(builtIn ? path.Replace("bundle/", "Resources/") : path);

    /// <summary>Spawns an effect, with its template's own placement added to the given one.</summary>
    public static Node? Spawn(string? path, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        if (Load(path) is not { Root: var own } template)
            return null;
        var effect = template.Instantiate(Root);
        effect.Position = position + own.LocalPosition;
        effect.Euler = own.LocalEuler + rotation.EulerAngles;
        effect.LocalScale = own.LocalScale * scale;
        return effect;
    }

    /// <summary>Spawns an effect where a unit stands, turned and scaled like it.</summary>
    public static Node? SpawnOn(NPlayer unit, string path)
    {
        var effect = Load(path)?.Instantiate(ActiveRoot);
        if (effect != null)
            (effect.Position, effect.Rotation, effect.LocalScale) = (unit.Node.Position, unit.Node.Rotation, unit.EffectScale);
        return effect;
    }

    /// <summary>Sets the followers on an effect and on its direct children to a target. False when it has none.</summary>
    public static bool Follow(Node effect, Node? target)
    {
        var followers = effect.Children.Prepend(effect).Select(part => part.Get<NAttachParent>()).OfType<NAttachParent>().ToList();
        if (target != null)
            followers.ForEach(follower => follower.SetAttachObj(target));
        return followers.Count > 0;
    }

    /// <summary>Wipes the trails of an effect that has just been moved into place.</summary>
    public static void ClearTrails(Node effect) => effect.GetAllInChildren<Trail>().ForEach(trail => trail.Clear());

    /// <summary>Adds a piece to the battle's GUI. The patch screen's battle runs before the bundles are there, and uses built-in copies.</summary>
    public static T? AddGui<T>(string path)
        where T : Component =>
        NGameManager.sm_GameManager is { UI_Cam: { } gui } && LoadGui(path) is { } template
            ? NGuiBase.AddChild(gui, template)?.Get<T>()
            : null;

    /// <summary>The template of a piece of the battle's GUI, as <see cref="AddGui"/> finds it; null outside a battle.</summary>
    public static Template? LoadGui(string path) =>
        NGameManager.sm_GameManager is { } game ? Load("bundle/" + path, game.m_IsPatchGameMode) : null;
}
