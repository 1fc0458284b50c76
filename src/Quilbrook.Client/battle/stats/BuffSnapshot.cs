using System.Buffers;

namespace Quilbrook.Battle;

/// <summary>A copy of a buff list in pooled memory, for walks during which the list may change.</summary>
internal readonly ref struct BuffSnapshot
{
    // A pool of the snapshots' own, since the runtime's shared one lets go of what it holds at a full collection when memory
    // runs short, after which every stat query, each of which walks the buffs, would allocate again.
    private static readonly ArrayPool<NBuffInstance> Pool = ArrayPool<NBuffInstance>.Create();

    private readonly NBuffInstance[] _memory;

    public BuffSnapshot(List<NBuffInstance> buffs)
    {
        _memory = Pool.Rent(buffs.Count);
        buffs.CopyTo(_memory);
        Buffs = _memory.AsSpan(0, buffs.Count);
    }

    public Span<NBuffInstance> Buffs { get; }

    public void Dispose()
    {
        Buffs.Clear();
        Pool.Return(_memory);
    }
}
