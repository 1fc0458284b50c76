using Quilbrook.Modes;

namespace Quilbrook.Net;

/// <summary>The crystal dungeons' part of what the rules read of the running game: the chapters that their rewards follow.</summary>
internal sealed partial class SessionGameHost
{
    public void ChaptersRead(int count) => NCrystalInven.sm_Instance?.InitCrystalChapterInfo(count);
}
