/*
 * Answers 0 as the latest notice stamp on every call.
 */
namespace Quilbrook.Events;

public partial class NNoticeBoardInven : Component
{
    public static int GetLatestStamp() => 0;
}
