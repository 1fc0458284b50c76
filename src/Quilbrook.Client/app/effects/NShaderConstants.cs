namespace Quilbrook.App;

/// <summary>Present while ambient occlusion and depth of field may be used.</summary>
public partial class NShaderConstants : Component
{
    public static NShaderConstants? sm_Instance => Current<NShaderConstants>.Instance;

    /// <summary>False on the one device that cannot run those effects.</summary>
    public static bool IsEnable => !Platform.DeviceModel.Contains("SHV-E300S");

    public static void LoadShader()
    {
        if (sm_Instance is null && IsEnable)
            IAssetSource.Current.LoadAsset<Template>("Resources/Prefabs/Shader/NShaderPreFab.prefab")?.Instantiate();
    }
}
