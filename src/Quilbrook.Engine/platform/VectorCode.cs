namespace Quilbrook.Engine;

/// <summary>
/// The framework's code that chooses its vector instructions by the processor, which the code compiled ahead does not hold:
/// the runtime compiles it at its first call, on the main thread in a frame that the player sees, unless another core has
/// run it before.
/// </summary>
public static class VectorCode
{
    /// <summary>Runs on another core, as the game starts, what the game's frames call of it.</summary>
    public static void CompileAhead() =>
        Task.Run(static () =>
        {
            // A search among values of four bytes: the stage dialog's among the currencies, as it first opened.
            ReadOnlySpan<int> values = [1, 2, 3];
            _ = values.Contains(4);
        });
}
