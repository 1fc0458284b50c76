using System.Runtime.InteropServices;
using Raylib_cs;
using Color = Quilbrook.Engine.Color;
using Material = Quilbrook.Engine.Material;
using Matrix = System.Numerics.Matrix4x4;
using Mesh = Quilbrook.Engine.Mesh;
using Shader = Quilbrook.Engine.Shader;

namespace Quilbrook.Window;

/// <summary>
/// What stands still in a camera's picture, kept aside with its depth. While the view and a part of the scenery stay as they
/// were in the last frame, that part is drawn once and copied back in later frames, and only what moves is drawn over it:
/// the same picture, for a copy instead of the scenery's pixels, which a software driver spends most of a frame on.
/// </summary>
internal sealed class StillBackdrop : IDisposable
{
    /// <summary>
    /// Frames without a still view, after which the kept picture and what it was kept from are let go of, and its memory given
    /// back unless the view is on the move.
    /// </summary>
    private const int IdleFramesAllowed = 60;

    /// <summary>
    /// Frames without a still view, after which the kept picture's memory is given back where the view has moved in them. A
    /// camera that glides from one view to another, as a village's towards its houses or a map's to its stage, comes to rest
    /// within a few seconds, and the first frame at rest then keeps the picture in the buffers that it had, where making them
    /// again faulted in some two to three thousand pages on the window's thread in that frame. One that moves for longer, as a
    /// fight's that follows its heroes, is taken to keep moving.
    /// </summary>
    private const int MovingFramesAllowed = 300;

    private const int Both = SampledFramebuffer.ColorBits | SampledFramebuffer.DepthBits;

    private readonly List<bool> covered = [];
    private SampledFramebuffer? picture;
    private HazedPictures? hazed;
    private Dictionary<(MeshRenderer, int), PartState> states = [];
    private Dictionary<(MeshRenderer, int), PartState> earlier = [];
    private List<PartState> still = [];
    private List<PartState> kept = [];
    private Scene lastScene;
    private Scene keptScene;
    private bool isKept;
    private int plans;
    private int plansBefore;
    private int idleFrames;
    private int unplannedFrames;

    /// <summary>Frames since the hazed pictures were last used, after which their memory is given back.</summary>
    private int unhazedFrames;

    /// <summary>The hazed pictures hold the kept picture's scenery, or are to once the frame that plans to keep them is drawn.</summary>
    private bool areHazedKept;

    /// <summary>A scene has taken over, and no camera has planned since; a new backdrop begins as though one had.</summary>
    private bool isSceneNew = true;

    /// <summary>The view of the last plan stood as it was in the plan before.</summary>
    private bool hasStood;

    public enum Use
    {
        /// <summary>Everything is drawn as usual.</summary>
        None,

        /// <summary>The still parts are drawn first and kept, then the rest.</summary>
        Keep,

        /// <summary>The kept picture is copied back, and only the rest is drawn.</summary>
        Reuse,

        /// <summary>
        /// The kept picture's depth is copied back, its scenery's colours are made again under this frame's haze from the
        /// hazed pictures, and only the rest is drawn.
        /// </summary>
        Rehaze,
    }

    /// <summary>The times that the kept picture's memory has been given back, or would have been had the driver made it.</summary>
    public int GiveBacks { get; private set; }

    /// <summary>Whether the kept picture holds the part at this index of the parts last planned.</summary>
    public bool Covers(int index) => covered[index];

    /// <summary>
    /// A plan to keep is to keep the scenery under a black and a white haze first, as <see cref="KeepHazed"/> does after the
    /// scenery is drawn with each: in the first frame of a scene whose haze is going to change.
    /// </summary>
    public bool KeepsHazed { get; private set; }

    /// <summary>
    /// The haze under which a plan that <see cref="KeepsHazed"/> keeps the scenery, where the haze is to come to rest at another
    /// colour than this frame's: the frames after its turn then copy the scenery back, where the first of them drew it all.
    /// </summary>
    public Color? KeepsAtRest { get; private set; }

    /// <summary>
    /// Finds the scenery that is as it was in the last frame, and what to do with it. In the first frame of a scene, which
    /// builds it, all the scenery is kept at once, as though it had stood still: the frame after it, the first that a player sees
    /// of the scene, then copies it back if it did, where it would draw it all and keep it. Scenery first seen later in a scene,
    /// as a map that is built once the server has answered, is kept at once only where the view stands still: one that has
    /// just moved, as a camera setting out towards it, moves on, and the copy would be made for nothing in a frame that the
    /// player sees. A view that stood and only turns, by less than a pixel, keeps at once too.
    /// </summary>
    /// <param name="parts">In the order in which they are drawn.</param>
    /// <param name="target">The scene's picture that the cameras draw on, or 0 for the window, whose depth is not copied.</param>
    public Use Plan(List<LitPart> parts, in Viewpoint view, (int X, int Y, int Width, int Height) pixels, Color? background, uint target)
    {
        var use = Compare(parts, view, pixels, background, target);
        // Only this frame's parts are compared with the next: the last frame's, and a picture that was kept before, would
        // keep a scene that was left alive.
        earlier.Clear();
        still.Clear();
        return use;
    }

    private Use Compare(
        List<LitPart> parts,
        in Viewpoint view,
        (int X, int Y, int Width, int Height) pixels,
        Color? background,
        uint target
    )
    {
        var scene = new Scene(ViewState.Of(view), pixels, background, (Screen.Width, Screen.Height), target);
        // In a scene whose haze shifts, scenery under another haze still stands, which the hazed pictures make again.
        var shifts = view.Haze is { Shifts: true };
        var isStill = target != 0 && (scene == lastScene || shifts && areHazedKept && scene.Hazeless == lastScene.Hazeless);
        var hazeMoves = scene.View.Fog != lastScene.View.Fog;
        var mayKeepAtOnce = isStill || isSceneNew;
        var isNudged = target != 0 && !isStill && hasStood && IsNudge(scene, lastScene);
        (lastScene, isSceneNew, hasStood) = (scene, false, isStill);
        plans++;
        (KeepsHazed, KeepsAtRest) = (false, null);

        (states, earlier) = (earlier, states);
        var isFirstSight = target != 0 && mayKeepAtOnce && IsFirstSight(parts);
        states.Clear();
        still.Clear();
        covered.Clear();
        var followed = shifts ? view.Haze!.FogColor : (Color?)null;
        foreach (var part in parts)
        {
            var state = PartState.Of(part.Renderer, part.Index, followed);
            var isCovered =
                IsScenery(part)
                && (
                    isFirstSight
                    || (isStill || isNudged) && earlier.TryGetValue((part.Renderer, part.Index), out var before) && before == state
                );
            states[(part.Renderer, part.Index)] = state;
            covered.Add(isCovered);
            if (isCovered)
                still.Add(state);
        }

        if (still is [])
        {
            if (++idleFrames == IdleFramesAllowed + 1)
                LetGoOfKept();
            if (idleFrames > (isStill || target == 0 ? IdleFramesAllowed : MovingFramesAllowed))
                Forget();
            return Use.None;
        }
        idleFrames = 0;
        var isKeptButForHaze =
            isKept
            && scene.Hazeless == keptScene.Hazeless
            && CollectionsMarshal.AsSpan(still).SequenceEqual(CollectionsMarshal.AsSpan(kept));
        if (isKeptButForHaze)
        {
            if (scene == keptScene)
                return LetHazedRest(Use.Reuse);
            // Only while the haze moves: once it stands, the scenery is drawn and kept under it, as drawing makes it exactly.
            if (areHazedKept && hazeMoves)
            {
                unhazedFrames = 0;
                return Use.Rehaze;
            }
        }
        // Kept in the first frame that stands still, even where the view moves on at once, as a camera easing to a stop
        // does between its moves of less than a pixel: the copy costs a software driver a fiftieth of drawing the scenery,
        // and each frame that reuses it saves some two fifths of the frame.
        (kept, still) = (still, kept);
        (keptScene, isKept) = (scene, true);
        // The hazed pictures are drawn while the scene loads; a later keep would draw the scenery thrice in a frame that shows.
        // Where the haze alone has moved, the hazed pictures still hold the scenery, for its next move; they go in a still frame.
        KeepsHazed = shifts && isFirstSight;
        if (KeepsHazed)
            KeepHazedAndAtRest(view.Haze!);
        else if (!isKeptButForHaze)
            ForgetHazed();
        return Use.Keep;
    }

    /// <summary>
    /// Where the haze's turn ends at another colour, the picture kept is the scenery under that haze, whose depth is the same:
    /// the frames of the turn make the scenery's colours from the hazed pictures, and those after it copy the kept picture back.
    /// </summary>
    private void KeepHazedAndAtRest(Atmosphere haze)
    {
        areHazedKept = true;
        if (haze.RestsAt is not { } rest || rest == haze.FogColor)
            return;
        KeepsAtRest = rest;
        keptScene = keptScene with { View = keptScene.View with { Fog = rest } };
    }

    /// <summary>Gives back the hazed pictures' memory once they have gone unused for a while, as in a scene whose haze stays.</summary>
    private Use LetHazedRest(Use use)
    {
        if (areHazedKept && ++unhazedFrames > IdleFramesAllowed)
            ForgetHazed();
        return use;
    }

    /// <summary>
    /// Once a frame. When no camera has planned with the backdrop for a while, as in a scene that draws no background, it lets
    /// go of the picture and of the parts and the light that it compared, which would keep a scene that was left alive.
    /// </summary>
    /// <param name="sceneTakesOver">A scene was loaded in this frame.</param>
    public void NextFrame(bool sceneTakesOver = false)
    {
        isSceneNew |= sceneTakesOver;
        if (sceneTakesOver)
            ForgetScene();
        unplannedFrames = plans > 0 ? 0 : unplannedFrames + 1;
        (plansBefore, plans) = (plans, 0);
        if (unplannedFrames != IdleFramesAllowed)
            return;
        Forget();
        ForgetScene();
    }

    /// <summary>Keeps what has been drawn so far in the planned pixels, as a plan to keep asks.</summary>
    public void Keep()
    {
        picture ??= new(samples: 0);
        isKept = picture.Fit();
        if (isKept)
            SampledFramebuffer.Copy(keptScene.Target, picture.Id, keptScene.Pixels, Both);
        Rlgl.EnableFramebuffer(keptScene.Target);
    }

    /// <summary>Keeps the scenery drawn so far under a white haze, or a black one, as a plan that <see cref="KeepsHazed"/> asks.</summary>
    public void KeepHazed(bool isWhite)
    {
        hazed ??= new();
        areHazedKept &= hazed.Fit();
        if (areHazedKept)
            hazed.Keep(isWhite, keptScene.Target, keptScene.Pixels);
    }

    /// <summary>Has the driver build its code for <see cref="Rehaze"/> in the frame that keeps the hazed pictures.</summary>
    public void RehearseRehaze()
    {
        if (areHazedKept)
            hazed!.Rehearse(keptScene.Pixels);
    }

    /// <summary>Puts the kept picture back where the frame is drawn.</summary>
    public void Restore() => SampledFramebuffer.Copy(picture!.Id, keptScene.Target, keptScene.Pixels, Both);

    /// <summary>Puts the kept picture's depth back where the frame is drawn, and its scenery under a haze's colour, as a plan to rehaze asks.</summary>
    public void Rehaze(Color haze)
    {
        SampledFramebuffer.Copy(picture!.Id, keptScene.Target, keptScene.Pixels, SampledFramebuffer.DepthBits);
        hazed!.Cover(haze);
    }

    public void Dispose()
    {
        picture?.Dispose();
        hazed?.Dispose();
    }

    /// <summary>
    /// Whether a view that stood has only turned where it stands, by less than a pixel, as a camera easing to a stop does in
    /// its last moves, each a frame's and a few frames apart: the frames after it most likely stand, and copy back what this
    /// one keeps, where they would draw the scenery again to keep it. Any other view is likely to move on, and keeps nothing.
    /// </summary>
    private static bool IsNudge(in Scene scene, in Scene before)
    {
        var (view, stood) = (scene.View.View, before.View.View);
        var unturned = view with { ViewProjection = stood.ViewProjection, Rotation = stood.Rotation };
        // The turn's axis scaled by the sine of half its angle, which a float holds for turns far too small for a cosine.
        var turn = view.Rotation * stood.Rotation.Inverse;
        return scene with { View = scene.View with { View = unturned, ToSun = before.View.ToSun } } == before
            && 2 * new Vector3(turn.X, turn.Y, turn.Z).Length < view.PixelSize;
    }

    /// <summary>
    /// Whether none of the parts was drawn in the last frame, as in the first frame of a scene, where one camera alone plans
    /// with the backdrop: with more, each would find the other's parts.
    /// </summary>
    private bool IsFirstSight(List<LitPart> parts)
    {
        if (plans > 1 || plansBefore > 1)
            return false;
        foreach (var part in parts)
            if (earlier.ContainsKey((part.Renderer, part.Index)))
                return false;
        return true;
    }

    /// <summary>Opaque parts and the sky that no joints move.</summary>
    private static bool IsScenery(in LitPart part) => part.Order.Pass < 2 && part.Renderer.Joints.Length == 0;

    /// <summary>
    /// Lets go of the parts and the light that were compared and kept, though not of the picture's memory, which the next keep
    /// fills again. They name the scene that they were drawn from, and one that has been left is then collected whole by the
    /// sweep in the frame that builds the next, where they held it until the collector next looked at the oldest objects.
    /// </summary>
    private void ForgetScene()
    {
        ForgetHazed();
        (isKept, keptScene, lastScene, hasStood) = (false, default, default, false);
        kept.Clear();
        states.Clear();
        earlier.Clear();
        still.Clear();
    }

    private void Forget()
    {
        LetGoOfKept();
        idleFrames = 0;
        GiveBacks++;

        // The driver frees the buffers into the C library's heap, which would keep their pages.
        if (picture?.Empty() == true)
            NativeHeap.GiveBackBeside();
    }

    /// <summary>
    /// Lets go of the kept picture's parts and view, and of the hazed pictures, which only a scene's first frame keeps again,
    /// though not of the picture's memory.
    /// </summary>
    private void LetGoOfKept()
    {
        // The kept view names the light of its scene, which may be one that was left.
        (isKept, keptScene) = (false, default);
        kept.Clear();
        ForgetHazed();
    }

    private void ForgetHazed()
    {
        (areHazedKept, unhazedFrames) = (false, 0);
        if (hazed?.Empty() == true)
            NativeHeap.GiveBackBeside();
    }

    /// <summary>All that a camera's picture depends on besides its parts.</summary>
    private readonly record struct Scene(
        ViewState View,
        (int X, int Y, int Width, int Height) Pixels,
        Color? Background,
        (int, int) Window,
        uint Target
    )
    {
        /// <summary>The scene under any haze of the same reach.</summary>
        public Scene Hazeless => this with { View = View with { Fog = default } };
    }

    /// <summary>The view with the light and haze that it finds, which may change while they are the same objects.</summary>
    private readonly record struct ViewState(Viewpoint View, Vector3 ToSun, Color Sun, Color Shade, Color Fog, Vector2 FogRange)
    {
        public static ViewState Of(in Viewpoint view) =>
            new(
                view,
                view.ToSun,
                view.Sun is { } sun ? sun.Color * sun.Intensity : default,
                view.Sun?.Shade ?? default,
                view.Haze?.FogColor ?? default,
                view.Haze is { } haze ? new(haze.FogStart, haze.FogEnd) : default
            );
    }

    /// <summary>All that a part's pixels depend on.</summary>
    private readonly record struct PartState(
        MeshRenderer Renderer,
        int Part,
        Mesh Mesh,
        int Version,
        Matrix Place,
        Shader Shader,
        Color Tint,
        Color Rim,
        float Slice,
        float Opacity
    )
    {
        /// <summary>The tint of a sky that follows the haze, whose pixels the hazed pictures make again with the scenery's.</summary>
        private static readonly Color FollowsHaze = new(-1, -1, -1, -1);

        /// <param name="haze">The haze's colour, where the scene shifts it: a sky of that colour then follows it.</param>
        public static PartState Of(MeshRenderer renderer, int part, Color? haze)
        {
            var material = renderer.SharedMaterials[part];
            return new(
                renderer,
                part,
                renderer.Mesh!,
                renderer.Mesh!.Version,
                renderer.Node.LocalToWorld,
                material.Shader,
                haze is { } followed && SurfacePainter.FollowsHaze(material, followed)
                    ? FollowsHaze with
                    {
                        A = material.Color.A,
                    }
                    : material.Color,
                material.GetColor(Material.RimColor),
                material.GetFloat(Material.SliceAmount),
                renderer.Opacity
            );
        }
    }
}
