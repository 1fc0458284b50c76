namespace Quilbrook.Engine;

/// <summary>A place for a value below a component, such as "m_txName", "m_Stars[2]" or "m_Rows[0].m_txValue".</summary>
internal sealed record MemberPath(Type Type, Func<object?> Get, Action<object?> Set)
{
    private static readonly char[] Separators = ['.', '[', ']'];

    public static DataMember? Head(object owner, string path) => DataMember.Find(owner.GetType(), FirstSegment(path));

    /// <summary>Makes the records and list entries on the way that do not exist yet.</summary>
    public static MemberPath Resolve(object owner, string path) =>
        Segments(path)
            .Aggregate(
                new MemberPath(owner.GetType(), () => owner, _ => { }),
                (place, segment) => int.TryParse(segment, out var index) ? place.At(index) : place.Member(segment)
            );

    /// <summary>The place itself, or for a list a new entry at its end.</summary>
    public MemberPath NextEntry() => DataMember.ElementOf(Type) is null ? this : At((Get() as IList)?.Count ?? 0);

    public object GetOrCreate()
    {
        if (Get() is null)
            Set(Activator.CreateInstance(Type));
        return Get()!;
    }

    /// <summary>As the first of <see cref="Segments"/>, without splitting the whole path, since every attribute asks it of each owner.</summary>
    private static string FirstSegment(string path) =>
        path.IndexOfAny(Separators) switch
        {
            -1 when path != "" => path,
            > 0 and var end => path[..end],
            _ => Segments(path)[0],
        };

    private static string[] Segments(string path) => path.Split(Separators, StringSplitOptions.RemoveEmptyEntries);

    private MemberPath Member(string name)
    {
        var member = DataMember.Find(Type, name) ?? throw new FormatException($"{Type.Name} has no field '{name}'");
        return new(member.Type, () => member.Get(GetOrCreate()), value => SetMember(member, value));
    }

    private void SetMember(DataMember member, object? value)
    {
        var owner = GetOrCreate();
        member.Set(owner, value);
        if (Type.IsValueType)
            Set(owner);
    }

    private MemberPath At(int index)
    {
        var element = DataMember.ElementOf(Type) ?? throw new FormatException($"{Type.Name} is not a list");
        var items = Array.CreateInstance(element, Math.Max(index + 1, (Get() as IList)?.Count ?? 0));
        (Get() as IList)?.CopyTo(items, 0);
        Set(Type.IsArray ? items : Activator.CreateInstance(Type, items));
        return new(element, () => ((IList)Get()!)[index], value => ((IList)Get()!)[index] = value);
    }
}
