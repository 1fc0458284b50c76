using Quilbrook.Data;

namespace Quilbrook.App;

/// <summary>The folders of the voices, which follow the language of the sound settings.</summary>
public static class NUtilSounds
{
    extension(NUtil)
    {
        /// <summary>The language of the voices, of which there are only "ko" and "en".</summary>
        public static string LocalizeSoundFolderCode()
        {
            const string Korean = "ko";
            if (string.IsNullOrEmpty(NConfigManager.SoundFolderCode))
                NConfigManager.SoundFolderCode = NUtil.SystemLanguageCode() == Korean ? Korean : NConstants.DEFAULT_LANGUAGE_CODE;
            return NConfigManager.SoundFolderCode == Korean ? Korean : NConstants.DEFAULT_LANGUAGE_CODE;
        }

        public static string LocalizeSoundFolder(string? root) =>
            string.IsNullOrEmpty(root) ? "" : $"{root}{NUtil.LocalizeSoundFolderCode()}/";

        public static string LocalizeSoundFile(string? root, string? asset) =>
            string.IsNullOrEmpty(root) || string.IsNullOrEmpty(asset) ? "" : NUtil.LocalizeSoundFolder(root) + asset;
    }
}
