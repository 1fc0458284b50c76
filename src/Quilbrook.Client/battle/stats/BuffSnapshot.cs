using System.Buffers;

namespace Quilbrook.Battle;

/// <summary>A copy of a buff list in pooled memory, for walks during which the list may change.</summary>
internal readonly ref struct BuffSnapshot
{
    private readonly NBuffInstance[] _memory;

    public BuffSnapshot(List<NBuffInstance> buffs)
    {
        _memory = ArrayPool<NBuffInstance>.Shared.Rent(buffs.Count);
        buffs.CopyTo(_memory);
        Buffs = _memory.AsSpan(0, buffs.Count);
    }

    public Span<NBuffInstance> Buffs { get; }

    public void Dispose()
    {
        Buffs.Clear();
        ArrayPool<NBuffInstance>.Shared.Return(_memory);
    }
}
