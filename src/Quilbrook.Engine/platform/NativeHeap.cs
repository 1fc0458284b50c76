using System.Globalization;
using System.Runtime.InteropServices;

namespace Quilbrook.Engine;

/// <summary>The C library's heap, from which the graphics driver, the glyph library and the inflater take their memory.</summary>
public static class NativeHeap
{
    /// <summary>Free memory that the heap may keep; beyond it, <see cref="Tidy"/> gives the pages back.</summary>
    public const long KeptFreeBytes = 16 * 1024 * 1024;

    /// <summary>
    /// The tidies after which <see cref="Tidy"/> gives the free pages back even where no more has been freed: ten seconds of
    /// the window's. Blocks that are taken from memory that was free already, as the pieces of <see cref="KeepRoom"/>'s room,
    /// and freed again leave the free total as it was, and what a scene's opening wrote in them once stayed with the game to
    /// the scene's end: some four to seven megabytes in a league's or an arena's fight, twenty at a battle's result. It is
    /// done once after each scene's sweep, and after that only where the process has grown by <see cref="GrownBytes"/> since
    /// it settled.
    /// </summary>
    public const int TidiesKept = 10;

    /// <summary>
    /// The growth of the process's own resident pages, not the files', since the first tidy after the tidies last gave the
    /// free pages back, that has them give the pages back again. In a scene that stands, the frames take and free the same
    /// blocks, and each give-back handed back the pages that the next frame took again: some two thousand in a league's
    /// fight, faulted in anew on the window's thread in that frame, five to ten milliseconds of it on a busy machine, every
    /// ten seconds, for no page that stayed given back. A fight grows by some five megabytes in a quarter of a minute
    /// without anything to give back, whose give-back the next frame undid as much.
    /// </summary>
    public const long GrownBytes = 8 * 1024 * 1024;

    /// <summary>The arenas that the threads share, the first thread's among them.</summary>
    private const int SharedArenas = 4;

    /// <summary>The C library's setting of the most arenas.</summary>
    private const int MostArenas = -8;

    /// <summary>The advice that a range's pages are not needed: they go back, and read as zeros when touched again.</summary>
    private const int DontNeed = 4;

    /// <summary>The C library's setting of the size from which a block is mapped on its own, and unmapped when it is freed.</summary>
    private const int MappedFrom = -3;

    /// <summary>
    /// Eight times the C library's own first value of that size: the blocks that the driver takes and frees again in every
    /// frame stay in the arenas, which hand them out without new pages.
    /// </summary>
    private const int LargeBlock = 1024 * 1024;

    /// <summary>The size of the smallest free piece of <see cref="KeepRoom"/>'s room, and of each block held between two of them.</summary>
    private const int RoomPiece = LargeBlock / 2;

    /// <summary>
    /// Some eighteen megabytes of free pieces, of which only what a frame takes is ever in memory: a battle's frame takes
    /// and frees again more of the driver's bins than sixteen pieces held once a load had kept what it takes from them, and
    /// some four hundred of its pages were faulted in anew in every frame, a millisecond and a half of the window's thread.
    /// Forty-eight held more than the frames take, which spread their blocks over them: four to six megabytes more of the
    /// pieces' pages stayed with the game in a league's or an arena's fight, and no fewer were faulted in a frame. Twenty-four
    /// left the coin pusher's frames faulting in some sixty pages each.
    /// </summary>
    private const int RoomPieces = 32;

    private static readonly Lock Besides = new();
    private static bool canTrim = OperatingSystem.IsLinux();
    private static bool isSettled;

    /// <summary>The blocks that bound the pieces of <see cref="KeepRoom"/>'s room, held until it keeps another.</summary>
    private static nint[] roomBounds = [];

    private static long givenBack;

    /// <summary>The tidies since <see cref="Tidy"/> last gave the free pages back.</summary>
    private static int tidiesSince;

    /// <summary>A scene was swept since the tidies last gave the free pages back.</summary>
    private static bool isSweptSince;

    /// <summary>The fewest resident bytes that a tidy has found since the tidies last gave the free pages back, or -1 before one has looked.</summary>
    private static long settled = -1;

    /// <summary>The last give-back or tidy started on another core.</summary>
    private static Task beside = Task.CompletedTask;

    /// <summary>
    /// Settles how the heap hands out memory to the threads that allocate from now on, so this comes first in a program's Main.
    /// <para>
    /// The threads share <see cref="SharedArenas"/> arenas. The C library gives each thread one of its own, up to eight a core,
    /// and the GUI's drawing on every core left each thread of the pool with a few megabytes of free pieces between what it
    /// kept, which cannot be given back: shared, the pieces are few. The library settles its limit once a ninth arena is asked
    /// for, and never again: the runtime's own threads have taken seven before Main begins, and set as the game prepared its
    /// profile, the limit came after the ninth, so that a journey's client had sixty arenas and more. Those taken before
    /// stay, and are shared too.
    /// </para>
    /// <para>
    /// A block of <see cref="LargeBlock"/> or more is always mapped on its own, so that its pages go back when it is freed.
    /// The library would raise that size to each mapped block's that is freed, up to 32 MB, and let an arena keep twice as
    /// much free at its end: once the driver had freed a framebuffer or a texture, the buffers that it compiled and drew with
    /// came from the arenas, whose free ends no trim reaches, and each scene left tens of megabytes with the game.
    /// </para>
    /// </summary>
    public static void Settle()
    {
        try
        {
            if (!canTrim)
                return;
            mallopt(MostArenas, SharedArenas);
            isSettled = mallopt(MappedFrom, LargeBlock) == 1;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    /// <summary>
    /// Keeps room in the calling thread's arena for the blocks that it takes and frees again in every frame, for the window's
    /// thread, on which the window opens and the scenes are swept, once <see cref="Settle"/> has set the size from which blocks are mapped. That size also fixes the free end that
    /// an arena may keep at 128 KB, so that the driver's blocks of 64 KB, which came from the arena's end, moved it up and down
    /// tens of times in each frame, their pages faulted in anew each time: hundreds of pages a frame, in the kernel on the
    /// window's thread. A larger free end would be kept by every arena, megabytes in each, where the room is the window's
    /// thread's alone. It is free pieces of half a megabyte and more with a held block between each two, whose pages are handed
    /// back: a frame's blocks come from the pieces and go back to them, and a block of <see cref="LargeBlock"/> or more, which
    /// no piece holds, is still mapped on its own. Each piece is a page larger than the one before, so that the blocks come
    /// from the smallest that holds them, the same pieces in every frame: of pieces alike, the library hands out each in turn,
    /// and all the room's pages would stay with the game where a frame needs half of them.
    /// <para>
    /// Called again, as a scene's sweep does, it lets go of the room before, which what a load keeps takes up piece by piece,
    /// and keeps a new one.
    /// </para>
    /// </summary>
    public static void KeepRoom()
    {
        if (!isSettled)
            return;
        // Let go of first, so that the new pieces are not cut from between the old ones.
        foreach (var bound in roomBounds)
            Marshal.FreeHGlobal(bound);
        var taken = new nint[2 * RoomPieces];
        for (var i = 0; i < taken.Length; i++)
            taken[i] = Marshal.AllocHGlobal(RoomPiece + (i % 2 == 0 ? i / 2 * Environment.SystemPageSize : 0));
        roomBounds = [.. taken.Where((_, i) => i % 2 == 1)];
        foreach (var bound in roomBounds)
            HandBackPages(bound, RoomPiece);
        foreach (var piece in taken.Where((_, i) => i % 2 == 0))
            Marshal.FreeHGlobal(piece);
    }

    /// <summary>The pages wholly inside a block that is held but never used, which a freed block's may have been.</summary>
    private static void HandBackPages(nint block, int size)
    {
        var page = Environment.SystemPageSize;
        var (first, end) = ((block + page - 1) & -page, (block + size) & -page);
        if (end > first)
            madvise(first, (nuint)(end - first), DontNeed);
    }

    /// <summary>
    /// Hands the heap's free pages back to the system. The GNU C library keeps them after a free, so what the buffers of a
    /// closed scene took would stay with the game. Other C libraries give memory back by themselves.
    /// </summary>
    public static void GiveBack()
    {
        try
        {
            if (canTrim)
                malloc_trim(0);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            canTrim = false;
        }
    }

    /// <summary>
    /// <see cref="GiveBack"/> on another core, after any give-back or tidy that runs there already, for a frame that has let go
    /// of a window's buffers: the walk over the arenas and the handing back of their free pages took the window's thread up to
    /// seven milliseconds in the middle of a scene. The buffers themselves, blocks of <see cref="LargeBlock"/> or more, have
    /// gone back as they were freed.
    /// </summary>
    public static Task GiveBackBeside() => Beside(GiveBack);

    /// <summary>
    /// <see cref="GiveBackBeside"/> for a scene's sweep, after which the tidies give the free pages back once more, when the
    /// new scene's opening has written and freed what it takes once.
    /// </summary>
    public static Task GiveBackAfterSweep()
    {
        isSweptSince = true;
        return GiveBackBeside();
    }

    /// <summary><see cref="Tidy"/> on another core, after any give-back or tidy that runs there already, for the window's thread.</summary>
    public static Task TidyBeside() => Beside(Tidy);

    private static Task Beside(Action work)
    {
        lock (Besides)
            return beside = beside.IsCompleted ? Task.Run(work) : beside.ContinueWith(_ => work(), TaskScheduler.Default);
    }

    /// <summary>
    /// Gives the free pages back once more than <see cref="KeptFreeBytes"/> have been freed since the last time, or once
    /// <see cref="TidiesKept"/> tidies have passed without, where a scene was swept since or the process has grown by
    /// <see cref="GrownBytes"/> since it settled. The driver compiles its shaders and fills its buffers during the first frames of a scene,
    /// after the scene's sweep, and frees their scratch memory then. The pages that a frame takes again are faulted in once
    /// more in the frame after a give-back, and those that no frame takes stay with the system. A call costs a look at the
    /// heap's totals and at the process's resident pages.
    /// </summary>
    public static void Tidy()
    {
        // Pages that were given back still count as free, until something takes them again.
        var free = FreeBytes();
        var resident = OwnResidentBytes();
        var hasGrown = settled >= 0 && resident - settled > GrownBytes;
        if (free - givenBack > KeptFreeBytes || ++tidiesSince >= TidiesKept && (isSweptSince || hasGrown))
        {
            GiveBack();
            (givenBack, tidiesSince, isSweptSince, settled) = (free, 0, false, -1);
        }
        else
        {
            givenBack = Math.Min(givenBack, free);
            // The first look after a give-back finds the pages that the frames take again faulted in.
            settled = settled < 0 ? resident : Math.Min(settled, resident);
        }
    }

    /// <summary>
    /// The process's resident bytes that are its own, not a file's: the heap's among them, and none of the files' pages, which
    /// come back as the code in them runs after it was handed back. Counted with those, the growth had the tidies give back at
    /// other moments, after which a fight's frames took their blocks from the arena's end and faulted in some four hundred of
    /// the heap's pages each, for most of a minute.
    /// </summary>
    private static long OwnResidentBytes()
    {
        try
        {
            // The kernel's count of pages: the program's, those in memory, and of those the files' and the shared memory's.
            var pages = File.ReadAllText("/proc/self/statm").Split(' ');
            return (long.Parse(pages[1], CultureInfo.InvariantCulture) - long.Parse(pages[2], CultureInfo.InvariantCulture))
                * Environment.SystemPageSize;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or FormatException)
        {
            return Environment.WorkingSet;
        }
    }

    /// <summary>What the heap holds that is free, in all its arenas; 0 where the C library does not say.</summary>
    public static long FreeBytes() => Total(usage => usage.FreeBytes);

    /// <summary>What the blocks that the heap has mapped on their own hold; 0 where the C library does not say.</summary>
    public static long MappedBytes() => Total(usage => usage.MappedBytes);

    /// <summary>
    /// What the blocks in use hold, in the arenas and mapped on their own; 0 where the C library does not say. Unlike the
    /// process's resident pages, it leaves out the free ends that each thread's arena keeps, which no give-back reaches.
    /// </summary>
    public static long UsedBytes() => Total(usage => usage.UsedBytes + usage.MappedBytes);

    private static long Total(Func<Usage, nuint> of)
    {
        try
        {
            return canTrim ? (long)of(mallinfo2()) : 0;
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            canTrim = false;
            return 0;
        }
    }

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint keep);

    [DllImport("libc.so.6")]
    private static extern int madvise(nint start, nuint length, int advice);

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc.so.6")]
    private static extern Usage mallinfo2();

    /// <summary>The C library's own account of its heap, of which the free bytes and the mapped blocks' are read.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Usage
    {
        private readonly nuint arena,
            ordblks,
            smblks,
            hblks;
        public readonly nuint MappedBytes;
        private readonly nuint usmblks,
            fsmblks;
        public readonly nuint UsedBytes;
        public readonly nuint FreeBytes;
        private readonly nuint keepcost;
    }
}
