/*
 * Loads an effect or a sound by whether a charm or an item is meant, and shows or plays it once.
 * If the asset or the manager is absent, nothing happens.
 */
using Quilbrook.App;

namespace Quilbrook.Items;

internal sealed partial class LiveItemTargets
{
    public void ShowEquipEffect(bool isCharm, Vector3 position)
    {
        var path = isCharm ? "bundle/shape/effect/sceneEff/fx_equip_charm.prefab" : "bundle/shape/effect/sceneEff/fx_equip_item.prefab";
        if (IAssetSource.Current.LoadAsset<Template>(path) is { } effect)
            NManagerBase.sm_BaseInstance?.CreateGui(effect, null)?.Position = position;
    }

    public void PlayEquipSound(bool isCharm, string key)
    {
        // Equipping and unequipping share the clip; only the key passed to the audio tells them
        // apart.
        var path = isCharm ? "bundle/sound/ui/equip_charm_01.wav" : "bundle/sound/ui/equip_item_01.wav";
        if (NAudioManager.sm_Instance is { } audio && IAssetSource.Current.LoadAsset<SoundClip>(path) is { } clip)
            audio.Play(clip, Items.Node.Position, key, NAudioManager.AudioKind.oneshot);
    }
}
