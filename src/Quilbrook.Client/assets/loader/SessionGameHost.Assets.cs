using GameLoad;
using Quilbrook.Assets;
using Quilbrook.Battle;

namespace Quilbrook.Net;

/// <summary>
/// The assets' part of what the rules read of the running game: the loader, its progress while the tables are read, and
/// whether the patch scene's demo battle holds the tables back.
/// </summary>
internal sealed partial class SessionGameHost
{
    public bool TablesMayLoad =>
        NPacthManager.sm_PacthInstance is not { m_IsPatchGamePlay: true }
        || NGameManager.sm_GameManager is null or { m_GameState: NGameState.NGameState_None };

    public T? LoadAsset<T>(string path, bool useCaching = true)
        where T : class => AssetLoader.LoadAsset<T>(path, useCaching);

    public Func<byte[]?>? ReaderOf(string path) => AssetLoader.ReaderOf(path);

    public void TablesToRead(int files) =>
        (AssetLoader.CurrentStep, AssetLoader.DownLoadCurrent, AssetLoader.DownLoadMax) = (LoadAndDownloadStep.LoadCoroutines, 0, files);

    public void TableRead() => AssetLoader.CountDone();
}
