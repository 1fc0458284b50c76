namespace Quilbrook.Data;

/// <summary>A fixed set of buff types that answers in one step.</summary>
public sealed class BuffTypeSet
{
    private readonly bool[] _members = new bool[(int)NBuffType.Max + 1];

    public BuffTypeSet(params ReadOnlySpan<NBuffType> types)
    {
        foreach (var type in types)
            _members[(int)type] = true;
    }

    public bool Contains(NBuffType type) => _members[(int)type];
}
