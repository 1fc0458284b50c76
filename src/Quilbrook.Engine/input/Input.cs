using System.Text;

namespace Quilbrook.Engine;

/// <summary>The mouse and keyboard as they stand in this frame. The window or a journey feeds them.</summary>
public static class Input
{
    private static readonly Queue<Event> Waiting = [];
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Changed = [];
    private static readonly List<Keystroke> Strokes = [];

    private enum Kind
    {
        Move,
        Press,
        Release,
        Repeat,
        Wheel,
        Character,
        Cancel,
    }

    /// <summary>The pointer, in screen pixels.</summary>
    public static Vector2 Pointer { get; private set; } = Nowhere;

    /// <summary>How far the pointer moved in this frame, in screen pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>The notches that the wheel turned in this frame; away from the player is positive.</summary>
    public static float Wheel { get; private set; }

    /// <summary>True while events are fed but not yet seen by a frame.</summary>
    public static bool IsBusy => Waiting.Count > 0;

    /// <summary>True when this frame's releases were not the player's doing, and so make no click.</summary>
    public static bool WasCancelled { get; private set; }

    /// <summary>What was typed in this frame, in order.</summary>
    internal static List<Keystroke> Keystrokes => Strokes;

    private static Vector2 Nowhere => new(-1, -1);

    public static bool IsHeld(Key key) => Held.Contains(key);

    public static bool WasPressed(Key key) => Changed.Contains(key) && Held.Contains(key);

    public static bool WasReleased(Key key) => Changed.Contains(key) && !Held.Contains(key);

    public static void MoveTo(Vector2 pixel) => Waiting.Enqueue(new Event(Kind.Move, Vector: pixel));

    public static void Press(Key key) => Waiting.Enqueue(new Event(Kind.Press, key));

    public static void Release(Key key) => Waiting.Enqueue(new Event(Kind.Release, key));

    /// <summary>Feeds the repetition of a key that is held down.</summary>
    public static void Repeat(Key key) => Waiting.Enqueue(new Event(Kind.Repeat, key));

    /// <summary>Feeds a press and a release, which take a frame each.</summary>
    public static void Tap(Key key)
    {
        Press(key);
        Release(key);
    }

    public static void TurnWheel(float notches) => Waiting.Enqueue(new Event(Kind.Wheel, Vector: new Vector2(0, notches)));

    public static void Type(string text)
    {
        foreach (var character in text.EnumerateRunes())
            Waiting.Enqueue(new Event(Kind.Character, Character: character));
    }

    /// <summary>Lets go of everything, as when the window loses the focus.</summary>
    public static void ReleaseAll() => Waiting.Enqueue(new Event(Kind.Cancel, Key.MouseLeft));

    /// <summary>Takes in the waiting events. A key changes at most once a frame, so that no press goes unseen.</summary>
    internal static void Advance()
    {
        var before = Pointer;
        Changed.Clear();
        Strokes.Clear();
        (Wheel, WasCancelled) = (0, false);
        while (Waiting.TryPeek(out var next) && !MustWait(next))
            Apply(Waiting.Dequeue());
        PointerDelta = Pointer - before;
    }

    internal static void Reset()
    {
        Waiting.Clear();
        Held.Clear();
        Pointer = Nowhere;
        Advance();
    }

    // A button is seen at the place where it changed.
    private static bool MustWait(Event next) => Changed.Contains(next.Kind == Kind.Move ? Key.MouseLeft : next.Key);

    private static void Apply(Event next)
    {
        switch (next.Kind)
        {
            case Kind.Move:
                Pointer = next.Vector;
                break;
            case Kind.Wheel:
                Wheel += next.Vector.Y;
                break;
            case Kind.Cancel:
                Changed.UnionWith(Held);
                Held.Clear();
                WasCancelled = true;
                break;
            case Kind.Release when Held.Remove(next.Key):
                Changed.Add(next.Key);
                break;
            case Kind.Press when Held.Add(next.Key):
                Changed.Add(next.Key);
                goto case Kind.Repeat;
            case Kind.Repeat:
            case Kind.Character:
                Strokes.Add(new Keystroke(next.Key, next.Character, IsHeld(Key.Shift), IsHeld(Key.Control)));
                break;
        }
    }

    private readonly record struct Event(Kind Kind, Key Key = Key.None, Vector2 Vector = default, Rune Character = default);
}

/// <summary>A pressed key or, when the key is <see cref="Key.None"/>, a typed character.</summary>
internal readonly record struct Keystroke(Key Key, Rune Character, bool Shift, bool Control);
