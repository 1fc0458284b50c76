namespace Quilbrook.Battle;

/// <summary>Loads the templates that a battle needs until its scene is left.</summary>
internal static class BattleAssets
{
    public static Template? Load(string key) => AssetLoader.LoadAsset<Template>(key);

    /// <summary>Loads a template, from its built-in copy for the battle that is played before the bundles have arrived.</summary>
    public static Template? Load(string key, bool builtIn) => Load(builtIn ? key.Replace("bundle/", "Resources/") : key);
}
