/*
 * Turns a requested name into a file's bytes, a not-found answer or a switched-on failure.
 */
using System.Net;

namespace Quilbrook.Realm;

/// <summary>Serves the baked bundles, and nothing outside their folder.</summary>
public sealed class Downloads(string folder, Switches switches)
{
    /// <summary>
    /// The closing separator keeps a sibling such as "bundles-old" from matching "bundles".
    /// </summary>
    private readonly string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public Answer Fetch(string name)
    {
        // GetFullPath throws on a null character, so such names become an empty path that fails
        // the prefix check.
        var path = name.Contains('\0') ? "" : Path.GetFullPath(name, root);
        if (!path.StartsWith(root, StringComparison.Ordinal) || !File.Exists(path))
            return Answer.NotFound;
        return switches.Take(FaultKind.FailDownload, name) is null
            ? new Answer(HttpStatusCode.OK, File.ReadAllBytes(path), "application/octet-stream")
            : Answer.Text("Made to fail", HttpStatusCode.ServiceUnavailable);
    }
}
