namespace Quilbrook.Engine;

/// <summary>A view of the game's sprites. Every atlas finds every sprite; a prefix lets it prefer its own.</summary>
public sealed class Atlas : Component
{
    public string Prefix { get; set; } = "";

    public Texture? Find(string name) => (Prefix == "" ? null : Sprites.Find(Prefix + name)) ?? Sprites.Find(name);
}

/// <summary>Marks a text member whose value names a sprite, so that the content check can look it up.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SpriteNameAttribute : Attribute;
