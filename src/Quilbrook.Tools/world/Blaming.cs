namespace Quilbrook.Tools;

/// <summary>Lets a fault deep inside a model, or inside a part that it uses, name its own line.</summary>
internal static class Blaming
{
    public static T Blame<T>(this XElement element, Func<T> work)
    {
        try
        {
            return work();
        }
        catch (FormatException fault) when (fault.InnerException is null)
        {
            throw new FormatException($"{fault.Message} (at {Markup.PlaceOf(element)})", fault);
        }
    }

    public static void AllowOnly(this XElement element, string[] attributes)
    {
        if (element.OwnAttributes.FirstOrDefault(attribute => !attributes.Contains(attribute.Name.LocalName)) is { } stray)
            throw new FormatException($"<{element.Name}> has no attribute '{stray.Name}'");
    }
}
