using Quilbrook.Data;

namespace Quilbrook.App;

public static partial class NUtil
{
    public static float UnscaledDeltaTime => Clock.RealDelta;

    public static float GameDeltaTime => Clock.Delta;

    /// <summary>Real time that still speeds up with the battle, so that effects shown during a pause keep its pace.</summary>
    public static float UnscaledGameDeltaTime =>
        GameHost.Current.SceneStage is NSceneStage.SceneStage_Game or NSceneStage.SceneStage_GameView
            ? Clock.RealDelta * (1 + Math.Max(0, Clock.Scale - NConstantsCS.GameSetting.DefAcceleration))
            : Clock.RealDelta;

    /// <summary>Waits in real time, and one frame beyond it.</summary>
    public static IEnumerator WaitForRealSecondsCo(float seconds)
    {
        var start = Clock.RealTime;
        while (Clock.RealTime - start < seconds)
            yield return null;
        yield return null;
    }

    /// <summary>True with the given chance. It draws even at chance 0, so the random sequence does not depend on the chance.</summary>
    public static bool TestChance(float chance)
    {
        const int Range = 32767;
        var draw = Rng.Range(0, Range);
        return chance > 0 && (float)draw / Range <= chance;
    }

    /// <summary>Draws from five copies of each number, of which the very last is never drawn.</summary>
    public static int RandSample(int first, int last)
    {
        const int Copies = 5;
        return first + Rng.Range(0, (last - first + 1) * Copies - 1) / Copies;
    }
}
