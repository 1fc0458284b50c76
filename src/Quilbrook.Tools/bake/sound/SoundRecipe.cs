namespace Quilbrook.Tools;

/// <summary>&lt;Sound key&gt;: an effect or a looping tune, synthesised from the tones, notes and chords inside.</summary>
internal sealed class SoundRecipe : Recipe
{
    public override string[] Elements => ["Sound"];

    public override void Read(XElement declaration, Bakery bakery) =>
        bakery.Add<SoundClip>(
            declaration.Required("key"),
            Bakery.Cached(declaration.WithoutPlaces().ToString(), () => Render(declaration)),
            declaration
        );

    private static byte[] Render(XElement sound)
    {
        // At the default tempo a beat is a second, which suits effects.
        var beat = 60f / sound.Optional("tempo", 60f);
        var tape = new Tape();
        foreach (var line in sound.Elements())
        {
            var voice = new Voice(line);
            var (start, every) = (line.Optional("start", 0f), line.Optional("every", 1f));
            for (var time = 0; time < line.Optional("times", 1); time++)
                foreach (var note in Score.Read(line))
                    voice.Play(tape, note with { Start = (start + time * every + note.Start) * beat, Length = note.Length * beat });
        }
        tape.Echo(sound.Optional("echo", 0f));
        if (sound.Optional("loop", 0f) is > 0f and var beats)
            tape.FoldInto(beats * beat);
        return tape.Master(sound.Optional("peak", 0.7f));
    }
}
