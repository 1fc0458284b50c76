using Quilbrook.App;
using Quilbrook.Assets;
using Quilbrook.User;
using static Quilbrook.Data.NConstantsCS.Shop_Mileage;

namespace Quilbrook.Shop;

// The keeper of the summon shop, who greets the player now and then and answers a touch. There are no recordings of her
// voice: her lists name wordless hums, and each entry has a line that her speech balloon shows while it plays.
public partial class NSummonShopManager
{
    /// <summary>The keeper in the gilded robe that players of mileage grade SS and above see.</summary>
    public Template? m_TexSR;

    /// <summary>Where the keeper's figure stands; the root screen's keeper when the scene names none.</summary>
    public Node? m_SisterRender;

    public string m_RootFormat = "bundle/sound/voice_hero_";
    public string m_Middle = "";
    public string[] m_TouchVoiceList = [];
    public string[] m_IntroVoiceList = [];

    /// <summary>The text keys of the lines, entry by entry, of the two voice lists.</summary>
    public string[] m_TouchLineList = [];
    public string[] m_IntroLineList = [];

    public float m_IntroVoiceTime;
    public SoundSource? m_LastVoice;

    public void PlayIntroVoice() => PlayVoice(m_IntroVoiceList, m_IntroLineList, "bakara_intro_voice");

    public void PlayTouchVoice()
    {
        // No greeting follows a touch within seven seconds.
        if (PlayVoice(m_TouchVoiceList, m_TouchLineList, "bakara_touch_voice"))
            m_IntroVoiceTime = Rng.Range(7f, 20f);
    }

    /// <summary>Stops the voice before and plays an entry of the list; false when the list gives none to play.</summary>
    private bool PlayVoice(string[] voices, string[] lines, string name)
    {
        m_LastVoice.Live?.Stop();
        if (m_RootFormat.Length == 0 || voices is [])
            return false;
        // Every entry can be picked, the last one too.
        var pick = Rng.Range(0, voices.Length);
        if (voices[pick] is not { Length: > 0 } file)
            return false;
        var folder = NUtil.LocalizeSoundFolder(m_RootFormat);
        if (m_Middle.Length > 0)
            folder = $"{folder}{m_Middle}/";
        if (AssetLoader.LoadAsset<SoundClip>(folder + file) is { } clip && NAudioManager.sm_Instance is { } audio)
            m_LastVoice = audio.Play(clip, Vector3.Zero, name);
        if (lines.ElementAtOrDefault(pick) is { Length: > 0 } line)
            NSceneSummonShopRootGui.m_Instance?.ShowKeeperLine(line);
        return true;
    }

    /// <summary>Lets the keeper's figure stand at ease, as the lobby's figures do.</summary>
    private static partial void PutAtEase(Node figure);

    /// <summary>A player of grade SS or above finds the keeper in her gilded robe.</summary>
    private void DressKeeper()
    {
        m_SisterRender ??= NSceneSummonShopRootGui.m_Instance?.m_SummonGirl?.m_Figure;
        if ((NUserInstance.sm_Instance?.Mileage ?? 0) < SS_Grade_Mileage || m_TexSR is not { } gilded || m_SisterRender is not { } stand)
            return;
        foreach (var child in stand.Children.ToList())
            child.Destroy();
        var figure = NGuiBase.AddChild(stand, gilded);
        PutAtEase(figure);
        NSceneSummonShopRootGui.m_Instance?.m_SummonGirl?.m_Animator = figure.GetInChildren<Animator>();
    }
}
