namespace Quilbrook.Events;

/// <summary>How the vault's panels come and go: a fade and a slide from the side, whose end may call a method of the screen.</summary>
internal static class Panels
{
    /// <param name="fromRight">The hall's list slides in from the right, the room's panel from the left.</param>
    /// <param name="method">Called by name on the screen when the first of the animations ends, or at once when none runs.</param>
    /// <returns>The seconds that the animation that calls <paramref name="method"/> takes.</returns>
    public static float Slide(
        Component screen,
        Node panel,
        List<Node> faders,
        bool show,
        bool fromRight,
        string method,
        Func<bool, bool>? showFirst
    )
    {
        if (show)
            showFirst?.Invoke(true);
        var width = (panel.Get<Widget>()?.Width ?? 0) * (fromRight ? 1 : -1);
        Tween? notifier = null;
        if (panel.Get<TweenAlpha>() is { } fade)
            Play(fade, () => fade.Play(show ? 0 : 1, show ? 1 : 0));
        if (panel.Get<TweenPosition>() is { } slide)
            Play(
                slide,
                () =>
                {
                    var (start, end) = (slide.From, slide.To);
                    slide.Play(start with { X = show ? width : 0 }, end with { X = show ? 0 : width });
                }
            );
        foreach (var fader in faders)
            if (fader.Get<TweenAlpha>() is { } alpha)
                Play(alpha, () => alpha.Play(show ? 0 : 1, show ? 1 : 0));
        if (notifier is null && method != "")
            new Callback(screen, method).Invoke();
        return notifier?.Duration ?? 0;

        void Play(Tween tween, Action start)
        {
            tween.OnFinished.Set(static () => { });
            start();
            if (notifier is not null || method == "")
                return;
            notifier = tween;
            tween.OnFinished.Add(new Callback(screen, method), once: true);
        }
    }
}
