/*
 * Keeps a name-to-version map in AssetLoader and stores it as JSON in the profile.
 * StartBundleHashList has to run before SaveBundleHashList, which writes nothing until the list
 * has been loaded; without the bundle system both only wait a frame.
 */
using System.Text.Json;
using GameLoad;
using Quilbrook.Assets;

namespace GameLoad
{
    /// <summary>The profile's list of bundle versions by name. Downloads go by the bundle cache alone and do not consult it.</summary>
    public static class LocalBundleInfoLoader
    {
        private static string? FilePath => Profile.PathOf("localBundleInfoList.bytes");

        /// <summary>
        /// A missing or empty file and the JSON literal null give an empty map; malformed JSON
        /// throws.
        /// </summary>
        public static Dictionary<string, string> LoadLocalBundleInfo() =>
            File.Exists(FilePath) && File.ReadAllBytes(FilePath) is [_, ..] bytes
                ? JsonSerializer.Deserialize(bytes, EngineJson.Default.DictionaryStringString) ?? []
                : [];

        public static void SaveLocalBundleInfo()
        {
            if (FilePath is { } path)
                Files.WriteAtomically(path, JsonSerializer.SerializeToUtf8Bytes(AssetLoader.m_LocalHashInfoList));
        }
    }
}

namespace Quilbrook.Assets
{
    public partial class AssetLoader
    {
        public static Dictionary<string, string> m_LocalHashInfoList { get; private set; } = [];

        public static bool InitLocalHashInfoList { get; private set; }

        public IEnumerator StartBundleHashList()
        {
            // The right side is evaluated first, so a load that throws leaves the flag false and a
            // later call tries again.
            if (UseBundleSystem && !InitLocalHashInfoList)
                (InitLocalHashInfoList, m_LocalHashInfoList) = (true, LocalBundleInfoLoader.LoadLocalBundleInfo());
            yield return null;
        }

        public IEnumerator SaveBundleHashList()
        {
            // Without the flag, a save before the load would replace the stored list with the
            // empty initial map.
            if (UseBundleSystem && InitLocalHashInfoList)
                LocalBundleInfoLoader.SaveLocalBundleInfo();
            yield return null;
        }
    }
}
