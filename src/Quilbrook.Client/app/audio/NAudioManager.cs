/*
 * Plays effects and voices once and applies the volume options to every kind of sound. The Play
 * overloads and the queue that OnFrame empties all end in PlayOnce, which refuses the sound or
 * builds a node with a source, a timer that removes it and an NAudioTracer. The tracer enters
 * itself in m_Audios when it starts and leaves when it is destroyed, and CanPlayAudio reads that
 * list to hold back repeats. Stopping and volume changes do not use the list: they find sources by
 * the tag of their node.
 */
using Quilbrook.Data;

namespace Quilbrook.App;

/// <summary>The one sound player. This piece plays effects and voices, each on a node that removes itself.</summary>
public partial class NAudioManager : Component
{
    public enum AudioKind
    {
        oneshot,
        voice,
        loop,
    }

    /// <summary>
    /// These are node tags and serve as lookup keys in SourcesOf, so a node that carries another
    /// tag is not reached by volume changes or StopAudioAll.
    /// </summary>
    public const string TagEffect = "Audio-oneshot";
    public const string TagVoice = "Audio-voice";
    public const string TagBgm = "Audio-loop";

    /// <summary>Seconds that a sound must have played before the same source may start it again.</summary>
    private const float RepeatWait = 0.8f;

    private readonly List<NAudioTracer> m_Audios = [];
    private readonly Queue<NAudioClipLoad> m_AudioClipLoadList = [];

    public static NAudioManager? sm_Instance => Current<NAudioManager>.Instance;

    /// <summary>While set, effects and voices are refused.</summary>
    public bool SkipSound { get; set; }

    public static string GetTag(AudioKind kind) =>
        kind switch
        {
            AudioKind.voice => TagVoice,
            AudioKind.loop => TagBgm,
            _ => TagEffect,
        };

    /// <summary>
    /// Muting gives volume 0 rather than stopping the sound, so a loop runs on silently and is
    /// heard again once UpdateAudioVolume applies the option.
    /// </summary>
    public static float GetVolume(AudioKind kind) =>
        kind switch
        {
            AudioKind.voice => NConfigManager.MuteVoice ? 0 : NConfigManager.VolumeVoice,
            AudioKind.loop => NConfigManager.MuteMusic ? 0 : NConfigManager.VolumeMusic,
            _ => NConfigManager.MuteEffect ? 0 : NConfigManager.VolumeEffect,
        };

    public static int GetPriority(AudioKind kind) => NConstants.SOUND_PRIORITY_EFFECT;

    /// <summary>Plays a sound that follows its emitter and ends with it. Null when it was refused.</summary>
    public SoundSource? Play(SoundClip? clip, Node? emitter, float pitch, string? objName, AudioKind kind = AudioKind.oneshot) =>
        PlayOnce(clip, emitter.Live, Vector3.Zero, pitch, objName, kind);

    /// <summary>Plays a sound at a point, to its end even across a scene change. Null when it was refused.</summary>
    public SoundSource? Play(SoundClip? clip, Vector3 point, float pitch, string? objName, AudioKind kind = AudioKind.oneshot) =>
        PlayOnce(clip, null, point, pitch, objName, kind);

    public SoundSource? Play(SoundClip? clip, Node? emitter, string? objName, AudioKind kind = AudioKind.oneshot) =>
        Play(clip, emitter, 1, objName, kind);

    public SoundSource? Play(SoundClip? clip, Vector3 point = default, string? objName = null, AudioKind kind = AudioKind.oneshot) =>
        Play(clip, point, 1, objName, kind);

    public SoundSource? Play(string path, Node? emitter, string? objName, float pitch = 1) =>
        Play(IAssetSource.Current.LoadAsset<SoundClip>(path), emitter, pitch, objName);

    public SoundSource? Play(string path, Vector3 point = default, string? objName = null, float pitch = 1) =>
        Play(IAssetSource.Current.LoadAsset<SoundClip>(path), point, pitch, objName);

    /// <summary>
    /// The name is the whole node name, which PlayOnce builds from the object and the clip. The
    /// first tracer of that name decides: at 0.5 seconds the sound is refused, from 0.8 on it is
    /// allowed. A tracer without a source also refuses, since a comparison with null is false.
    /// </summary>
    public bool CanPlayAudio(string name, float wait = RepeatWait) =>
        m_Audios.Find(tracer => tracer.Node.Name == name) is not { } playing || playing.m_AudioSource?.Time >= wait;

    public void StopAudioAll(AudioKind kind) => SourcesOf(kind).ForEach(source => source.Stop());

    public void UpdateAudioVolume(AudioKind kind)
    {
        SourcesOf(kind).ForEach(source => source.Volume = GetVolume(kind));
        // The GUI's own sounds have no tagged source here, so their volume is set apart, at the
        // effect volume whichever kind changed.
        Gui.SoundVolume = GetVolume(AudioKind.oneshot);
    }

    /// <summary>
    /// Duplicates are not checked for, so a tracer should enter itself once. RemoveAudioTracer
    /// takes out every entry of it.
    /// </summary>
    public void PushAudioTracer(NAudioTracer? tracer)
    {
        if (tracer is not null)
            m_Audios.Add(tracer);
    }

    public void RemoveAudioTracer(NAudioTracer? tracer) => m_Audios.RemoveAll(each => each == tracer);

    /// <summary>Queues a sound. One queued sound starts each frame.</summary>
    public void PushAudioClipLoad(SoundClip clip, Vector3 point, float pitch, string? objName) =>
        m_AudioClipLoadList.Enqueue(new(clip, point, null, pitch, objName));

    public void PushAudioClipLoad(SoundClip clip, Node emitter, float pitch, string? objName) =>
        m_AudioClipLoadList.Enqueue(new(clip, Vector3.Zero, emitter, pitch, objName));

    protected override void OnCreate()
    {
        Gui.SoundVolume = GetVolume(AudioKind.oneshot);
        // The instance is looked up at each event, so nothing holds on to this manager, and an
        // event without one stays silent.
        SoundEvent.Player = static (clip, _, point) => sm_Instance?.Play(clip, point, nameof(Timeline));
    }

    protected override void OnFrame()
    {
        // A queued sound that PlayOnce refuses still uses up its frame. The emitter is checked
        // only now, as it may have gone while the sound waited.
        if (m_AudioClipLoadList.TryDequeue(out var queued))
            PlayOnce(queued.m_Clip, queued.m_Tm.Live, queued.m_Point, queued.m_Pitch, queued.m_ObjName, AudioKind.oneshot);
    }

    private static List<SoundSource> SourcesOf(AudioKind kind) =>
        Node.FindAll<SoundSource>().FindAll(source => source.Node.Tag == GetTag(kind));

    private SoundSource? PlayOnce(SoundClip? clip, Node? emitter, Vector3 point, float pitch, string? objName, AudioKind kind)
    {
        if (SkipSound || clip is null)
            return null;
        // This name is the key of the repeat guard. The clip "Hit" from "Hero" gives
        // "Audio-oneshot:Hero-Hit", for voices too, and sounds without an object name share
        // "NoName", so they hold each other back if the clip is the same.
        var name = $"Audio-oneshot:{(string.IsNullOrEmpty(objName) ? "NoName" : objName)}-{clip.Name}";
        if (!CanPlayAudio(name))
            return null;

        // Under an emitter the point is an offset, zero from the callers here. Without a parent it
        // is a place in the world.
        var node = new Node(name, emitter) { Tag = GetTag(kind), LocalPosition = point };
        if (emitter is null)
            node.Persist();
        var source = node.Add<SoundSource>();
        (source.Clip, source.Priority, source.Volume, source.Pitch) = (clip, GetPriority(kind), GetVolume(kind), pitch);
        source.Play();
        // The tenth on top keeps the timer from cutting off the end: at normal pitch a clip of 2
        // seconds has its node for 2.2.
        node.Add<NDestory>(timer => (timer.m_RealTime, timer.m_LifeTime) = (true, clip.Length * 1.1f));
        // The source is handed over here, so the tracer need not search its node for one.
        node.Add<NAudioTracer>(tracer => (tracer.m_AudioSource, tracer.m_Kind) = (source, kind));
        return source;
    }

    private sealed record NAudioClipLoad(SoundClip m_Clip, Vector3 m_Point, Node? m_Tm, float m_Pitch, string? m_ObjName);
}
