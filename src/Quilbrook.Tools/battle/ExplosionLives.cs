using Quilbrook.Battle;

namespace Quilbrook.Tools;

/// <summary>
/// How long the explosions of a template that strike again, as written, live when it is built: the longest of their lives. An
/// explosion strikes each unit within it once an opening of its area, so only one whose area opens again strikes anew; one
/// without an area, which only shows, or whose area opens once, strikes nobody again however long it lives.
/// </summary>
internal static class ExplosionLives
{
    /// <summary>The components that explode, by the names that markup gives them.</summary>
    private static readonly HashSet<string> Exploding =
    [
        .. typeof(NExplosion).Assembly.GetTypes().Where(type => type.IsAssignableTo(typeof(NExplosion))).Select(type => type.Name),
    ];

    /// <summary>The longest life of the template's explosions that strike again; null for a template without one.</summary>
    public static float? Of(XElement root)
    {
        // An element makes the components of its name and its scripts, and an "add." element the one that it names; each
        // takes the element's own attributes. An inner template is a tree of its own.
        var lives = Tree(root)
            .Where(element => Components(element).Any(Exploding.Contains) && Tree(NodeOf(element)).Any(OpensAgain))
            .Select(explosion =>
                (string?)explosion.Attribute(nameof(NExplosion.m_LifeTime)) is { } life ? Invariant.Parse<float>(life) : 0f
            )
            .ToList();
        return lives is [] ? null : lives.Max();
    }

    /// <summary>The element of the node that the element's components go on: an "add." element's parent, or its own.</summary>
    private static XElement NodeOf(XElement element) => Adds(element) && element.Parent is { } parent ? parent : element;

    /// <summary>
    /// Whether the element makes an area that opens again once it has closed, which lets those within it be struck anew: it
    /// repeats, and more than the one opening that it starts with, or without a count.
    /// </summary>
    private static bool OpensAgain(XElement element) =>
        Components(element).Contains(nameof(NExplosionAreaSerch))
        && (string?)element.Attribute(nameof(NExplosionAreaSerch.m_CollideRepeat)) is { } repeats
        && bool.Parse(repeats)
        && (
            (string?)element.Attribute(nameof(NExplosionAreaSerch.m_CollideRepeatCount)) is not { } count
            || Invariant.Parse<int>(count) != 1
        );

    /// <summary>The element and those below it, each before its children; an inner template is a tree of its own.</summary>
    internal static IEnumerable<XElement> Tree(XElement element) =>
        element.Elements().Where(child => child.Name.LocalName != "Template").SelectMany(Tree).Prepend(element);

    /// <summary>The components that an element makes: an "add." element's one, on its parent's node, or its own node's.</summary>
    internal static IEnumerable<string> Components(XElement element) =>
        Adds(element)
            ? [element.Name.LocalName[Markup.AddPrefix.Length..]]
            : ((string?)element.Attribute("script") ?? "")
                .Split([' ', ',', '\n'], StringSplitOptions.RemoveEmptyEntries)
                .Append(element.Name.LocalName);

    /// <summary>Whether the element adds a component to its parent's node rather than making a node.</summary>
    internal static bool Adds(XElement element) => element.Name.LocalName.StartsWith(Markup.AddPrefix, StringComparison.Ordinal);
}
