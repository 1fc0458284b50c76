namespace Quilbrook.App;

/// <summary>How the entries of a list appear: hidden at first, then fading and growing in, each in its turn.</summary>
public static class ShowUp
{
    public static void Reset(Node entry, Widget? frame, Tween? fade, Tween? growth, bool shown = false)
    {
        frame?.Alpha = shown ? 1 : 0;
        fade?.Enabled = false;
        growth?.Enabled = false;
        entry.LocalScale = Vector3.One;
    }

    public static IEnumerator After(float waitTime, Node entry, Widget? frame, Tween? fade, Tween? growth)
    {
        Reset(entry, frame, fade, growth);
        if (waitTime > 0)
            yield return Wait.Seconds(waitTime);
        fade?.Restart();
        growth?.Restart();
    }
}
