/*
 * Carries input from raylib to the engine once a Poll, and the clipboard both ways. Focus goes
 * first, then the clipboard, the mouse, typed characters and key presses. Pressed keys stay in
 * heldKeys, from which FollowHeldKeys reports repeats and releases.
 */
using Raylib_cs;

namespace Quilbrook.Window;

/// <summary>Passes the window's mouse, keyboard, focus and clipboard on to the engine.</summary>
internal sealed class WindowInput
{
    /// <summary>
    /// Both keys of a pair give one engine key, and the left Super key counts as Control, so it
    /// pastes with V too.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> NamedKeys = new()
    {
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
        [KeyboardKey.LeftSuper] = Key.Control,
    };

    private readonly List<KeyboardKey> heldKeys = [];
    private readonly Mouse mouse = new();
    /// <summary>
    /// The text last exchanged with the system; Platform.Clipboard differs from it once the
    /// engine's side has set a new one.
    /// </summary>
    private string sharedClipboard = "";

    public void Poll()
    {
        if (Raylib.IsWindowFocused() != Platform.HasFocus)
            ChangeFocus(!Platform.HasFocus);
        if (Platform.Clipboard != sharedClipboard)
            Raylib.SetClipboardText(sharedClipboard = Platform.Clipboard);

        mouse.Poll();
        for (int character; (character = Raylib.GetCharPressed()) != 0; )
            Input.Type(char.ConvertFromUtf32(character));
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null; )
            Press(key);
        // After the presses, so a key tapped and let go between two polls is still pressed, then
        // released in this one.
        FollowHeldKeys();
    }

    private static void ChangeFocus(bool hasFocus)
    {
        // Keys let go while another window has the focus may go unseen here, so they are released
        // beforehand.
        if (!hasFocus)
            Input.ReleaseAll();
        Platform.ReportFocus(hasFocus);
    }

    /// <summary>
    /// Letters go by their distance from A, so C is Key.A + 2; a key missing from the table gives
    /// the enum's default.
    /// </summary>
    private static Key Translate(KeyboardKey key) =>
        key is >= KeyboardKey.A and <= KeyboardKey.Z ? Key.A + (key - KeyboardKey.A) : NamedKeys.GetValueOrDefault(key);

    private void Press(KeyboardKey key)
    {
        if (Translate(key) == Key.None)
            return;

        // The system's clipboard is only read when the player pastes.
        if (key == KeyboardKey.V && heldKeys.Exists(held => Translate(held) == Key.Control))
            Platform.Clipboard = sharedClipboard = Raylib.GetClipboardText_() ?? "";
        // A key pressed anew while still listed is released first, so the engine gets a release
        // between two presses and the list holds it once.
        if (heldKeys.Remove(key))
            Input.Release(Translate(key));
        heldKeys.Add(key);
        Input.Press(Translate(key));
    }

    private void FollowHeldKeys()
    {
        // Backwards, since RemoveAt shifts only the entries already visited.
        for (var i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyPressedRepeat(heldKeys[i]))
                Input.Repeat(Translate(heldKeys[i]));
            if (Raylib.IsKeyDown(heldKeys[i]))
                continue;
            Input.Release(Translate(heldKeys[i]));
            heldKeys.RemoveAt(i);
        }
    }
}
