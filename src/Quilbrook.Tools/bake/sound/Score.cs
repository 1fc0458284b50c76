namespace Quilbrook.Tools;

/// <summary>One sound of a voice, gliding from one frequency to another.</summary>
internal readonly record struct Note(float Start, float Length, float FromHertz, float ToHertz);

/// <summary>Reads the three ways of writing notes. Times are in beats.</summary>
internal static class Score
{
    private const string Letters = "C D EF G A B";

    public static IEnumerable<Note> Read(XElement line) =>
        line.Name.LocalName switch
        {
            "Tone" =>
            [
                new(0, line.Required<float>("length"), line.Required<float>("from"), line.Optional("to", line.Required<float>("from"))),
            ],
            "Notes" => Melody(line.Value, line.Optional("step", 1f), Semitone),
            "Chords" => Accompaniment(line),
            _ => throw new FormatException($"a sound has no <{line.Name}>"),
        };

    /// <summary>"E5 G5:2 - C4+E4": a pitch lasts one step or as many as follow the colon, "-" rests, "+" joins, and "|" only helps the eye.</summary>
    private static IEnumerable<Note> Melody(string text, float step, Func<string, int> semitoneOf)
    {
        var time = 0f;
        foreach (var word in Words(text))
        {
            var (pitches, length) = word.Split(':') is [var head, var steps] ? (head, Invariant.Parse<float>(steps) * step) : (word, step);
            foreach (var hertz in pitches.Split('+').Where(pitch => pitch != "-").Select(pitch => Hertz(semitoneOf(pitch))))
                yield return new(time, length, hertz, hertz);
            time += length;
        }
    }

    /// <summary>For each chord ("C", "Am", "Bb") one bar of the pattern, in which 0, 1 and 2 are the chord's tones and 3 the octave.</summary>
    private static IEnumerable<Note> Accompaniment(XElement line)
    {
        var (bar, octave) = (line.Optional("bar", 4f), line.Optional("octave", 3));
        return Words(line.Value)
            .SelectMany(
                (chord, index) =>
                {
                    int[] intervals = [0, chord.EndsWith('m') ? 3 : 4, 7];
                    var root = Semitone($"{chord.TrimEnd('m')}{octave}");
                    return Melody(
                            line.Required("pattern"),
                            line.Optional("step", 1f),
                            tone => root + intervals[int.Parse(tone) % 3] + int.Parse(tone) / 3 * 12
                        )
                        .Select(note => note with { Start = note.Start + index * bar });
                }
            );
    }

    private static string[] Words(string text) => text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Semitones above C0 of a pitch such as "F#4" or "Bb3".</summary>
    private static int Semitone(string pitch) =>
        pitch is [>= 'A' and <= 'G' and var letter, .. ("" or "#" or "b") and var sign, >= '0' and <= '9' and var octave]
            ? Letters.IndexOf(letter) + (sign == "#" ? 1 : 0) - (sign == "b" ? 1 : 0) + (octave - '0') * 12
            : throw new FormatException($"'{pitch}' is no pitch");

    /// <summary>A4, 57 semitones above C0, is 440 Hz.</summary>
    private static float Hertz(int semitone) => 440f * MathF.Pow(2f, (semitone - 57) / 12f);
}
