/*
 * Two coroutines fill m_Manifest and m_BundleInfomations, from which the catalogue answers, by
 * handing Fetch a reader for the downloaded bytes. Each is skipped when bundles are not in use or
 * its Init flag is already set. The reader sets that flag from whether it could parse the file, so
 * clearing the flag makes the next run download again.
 */
using GameLoad;
using Quilbrook.App;

namespace Quilbrook.Assets;

// Fetches the two files that describe what the server offers, once for each patch run.
public partial class AssetLoader
{
    public IEnumerator StartDownloadManifest()
    {
        CurrentStep = LoadAndDownloadStep.AssetBundleManifest;
        if (!UseBundleSystem || InitManifest)
            yield break;
        // Dropped before the request, so that lookups find no bundle while the download runs,
        // instead of answering from the old manifest.
        m_Manifest = null;
        yield return Fetch(GameLoadTools.PlatformFolder + Bundle.Extension, nameof(StartDownloadManifest), ReadManifest);
    }

    public IEnumerator StartDownloadBundleInfo()
    {
        CurrentStep = LoadAndDownloadStep.AssetBundleInfo;
        if (!UseBundleSystem || InitBundleInfomations)
            yield break;
        // The reader only adds or overwrites rows by name, so a bundle that the new list lacks
        // would otherwise stay.
        m_BundleInfomations.Clear();
        yield return Fetch(GameLoadTools.szBundleInfoBin, nameof(StartDownloadBundleInfo), ReadBundleInfo);
    }

    private static bool ReadManifest(byte[] bytes)
    {
        var bundle = Bundle.Open(bytes);
        m_Manifest = bundle?.Load<BundleManifest>(BundleManifest.AssetName);
        bundle?.Close();
        return InitManifest = m_Manifest is not null;
    }

    private static bool ReadBundleInfo(byte[] bytes)
    {
        var rows = GameLoadTools.ReadBin(bytes);
        // When a name occurs twice, the later row wins.
        rows?.ForEach(row => m_BundleInfomations[row.Name] = row);
        return InitBundleInfomations = rows is not null;
    }

    /// <summary>Downloads a file for as long as the player retries. One that arrives but cannot be read ends the game.</summary>
    private IEnumerator Fetch(string fileName, string caller, Func<byte[], bool> read)
    {
        while (true)
        {
            using var call = Http.Get($"{DownloadURL}/{fileName}");
            yield return call;
            if (call.Error is null)
            {
                if (!read(call.Bytes))
                    NPlatformManager.OpenAlert(
                        NMessageBox.NotifyCaption,
                        NUtil.Localize("DownloadFailed_Info", CurrentStep),
                        NApplication.AppQuit
                    );
                yield break;
            }
            Log.Info($"GameLoader::{caller} - download failed");
            // When this wait ends, the loop sends a fresh request; it sets no limit on the tries.
            yield return AskToRetry(call.Error);
        }
    }
}
