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

    /// <summary>
    /// Has copies of an effect kept ahead, as <see cref="Template.KeepCopiesAhead"/> does, with those of the models that it
    /// holds, each copied as its copy wakes: an ultimate's show copied its sword, its boulders or its sails there, thirty to a
    /// hundred and thirty kilobytes, and a monster's loot its pouch or coin, fifty to ninety-five. Its tree is read here, so
    /// on a core other than the window's.
    /// </summary>
    public static void KeepWithModelsAhead(Template effect, int copies = 1)
    {
        effect.KeepCopiesAhead(copies);
        Node root;
        try
        {
            root = effect.Root;
        }
        catch (Exception)
        {
            // The spawn that plays it tells the fault, as without a copy ahead.
            return;
        }
        foreach (var instance in root.GetAllInChildren<Instance>(includeInactive: true))
        {
            if (instance.Template is { } model)
                KeepWithModelsAhead(model);
        }
    }

    /// <summary>The same, from the window's thread: the tree is built on another core, and its models kept ahead from there.</summary>
    public static void KeepWithModelsAheadSoon(Template effect, int copies = 1) =>
        effect.BuildAhead().ContinueWith(_ => KeepWithModelsAhead(effect, copies), TaskScheduler.Default);

    /// <summary>The template of a piece of the battle's GUI, as <see cref="AddGui"/> finds it; null outside a battle.</summary>
    public static Template? LoadGui(string path) =>
        NGameManager.sm_GameManager is { } game ? Load("bundle/" + path, game.m_IsPatchGameMode) : null;
}
