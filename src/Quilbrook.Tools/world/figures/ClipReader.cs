/*
 * Turns a Clip element into an AnimationClip with one track per joint. Read gathers the clip's own
 * pose and its keys, sorted by time, and KeysOf builds the track of each joint that either names.
 * PosesOf and PoseOf call each other, so a pose may be made of other poses. Times in the markup
 * are fractions of the clip's length and are multiplied by it here.
 */
namespace Quilbrook.Tools;

/// <summary>
/// Reads a clip. A key sets the joints that it names, directly or through poses, as "turn / shift / scale". A joint starts and
/// ends in the clip's own pose unless keys say otherwise.
/// </summary>
internal sealed class ClipReader(Skeleton skeleton)
{
    private static readonly string[] KeySettings = [Markup.Place, "name", "time", "pose", "ease", "flip"];

    public AnimationClip Read(XElement clip)
    {
        var (length, looping) = (clip.Optional("length", 1f), clip.Optional("loop", false));
        // PosesOf, not PoseOf, since the clip's other attributes, such as length and loop, are not
        // joints.
        var basis = PosesOf(clip);
        var keys = clip.Elements("Key")
            .OrderBy(key => key.Optional("time", 0f))
            .Select(key => (Element: key, Pose: key.Blame(() => PoseOf(key))))
            .ToList();
        var joints = basis.Keys.Union(keys.SelectMany(key => key.Pose.Keys));
        return new()
        {
            Length = length,
            Looping = looping,
            Travel = clip.Optional("travel", Vector3.Zero),
            Tracks = [.. joints.Select(joint => new JointTrack(joint, KeysOf(joint)))],
            Events =
            [
                .. clip.Elements("Call")
                    .Select(call => new ClipEvent(
                        call.Optional("time", 0f) * length,
                        call.Required("method"),
                        (int)call.Optional("with", 0f)
                    )),
            ],
        };

        PoseKey[] KeysOf(string joint)
        {
            var rest = basis.GetValueOrDefault(joint, PoseKey.Rest(0));
            var track = keys.Where(key => key.Pose.ContainsKey(joint))
                .Select(key =>
                    key.Pose[joint] with
                    {
                        Time = key.Element.Optional("time", 0f) * length,
                        Easing = key.Element.Optional("ease", Easing.Smooth),
                    }
                )
                .ToList();
            // Also covers an empty list, for a joint that only the clip's own pose names, so that
            // track[^1] below has an element.
            if (track is not [{ Time: 0 }, ..])
                track.Insert(0, rest);
            // With length 2 and one key at time 0.5, the track is rest at 0, the key at 1 and rest
            // at 2. A looping clip closes on its first key instead, so that the end meets the
            // start; with hold, nothing follows the last key.
            if (track[^1].Time < length && !clip.Optional("hold", false))
                track.Add((looping ? track[0] : rest) with { Time = length });
            return [.. track];
        }
    }

    private static PoseKey Parse(string text)
    {
        var parts = text.Split('/', StringSplitOptions.TrimEntries);
        // The text has the turn before the shift, the record the shift first. An empty or missing
        // part takes its fallback: "0 90 0//2 2 2" turns and scales without a shift.
        return new(0, Part(1, Vector3.Zero), Part(0, Vector3.Zero), Part(2, Vector3.One));

        Vector3 Part(int index, Vector3 fallback) => index < parts.Length && parts[index] != "" ? Vector3.Parse(parts[index]) : fallback;
    }

    private static PoseKey Mirrored(PoseKey key) => key with { Shift = Mirror.Place(key.Shift), Turn = Mirror.Turn(key.Turn) };

    private Dictionary<string, PoseKey> PosesOf(XElement element)
    {
        var pose = new Dictionary<string, PoseKey>();
        // Later poses overwrite joints that earlier ones set.
        foreach (var name in element.Optional("pose", "").Split(' ', StringSplitOptions.RemoveEmptyEntries))
        foreach (var (joint, key) in PoseOf(skeleton.Pose(name)))
            pose[joint] = key;
        return pose;
    }

    /// <summary>"arm" sets "armR" and, mirrored, "armL"; "flip" swaps the sides of the whole key.</summary>
    private Dictionary<string, PoseKey> PoseOf(XElement element)
    {
        var pose = PosesOf(element);
        foreach (var attribute in element.Attributes().Where(attribute => !KeySettings.Contains(attribute.Name.LocalName)))
        {
            var (name, key) = (attribute.Name.LocalName, Parse(attribute.Value));
            // An exact name wins over a pair. A skeleton without joints cannot check names, so
            // they are taken as they stand.
            if (skeleton.Has(name) || skeleton.Joints is [])
                pose[name] = key;
            else if (skeleton.Has(name + 'R'))
                (pose[name + 'R'], pose[name + 'L']) = (key, Mirrored(key));
            else
                throw new FormatException($"Unknown joint '{name}'.");
        }
        // Done last, so that joints taken from poses change sides along with those named on the
        // element itself.
        return element.Optional("flip", false)
            ? pose.ToDictionary(each => Sculptor.OtherSide(each.Key), each => Mirrored(each.Value))
            : pose;
    }
}
