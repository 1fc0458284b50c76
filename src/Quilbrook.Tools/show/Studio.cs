namespace Quilbrook.Tools;

/// <summary>Sets up a model, an effect or a landscape for its picture.</summary>
/// <param name="Poses">States, each perhaps with a fraction: "run@0.25". Every pose gets a figure of its own.</param>
/// <param name="Yaws">Every pose is shown at each of these turns; 180 faces the camera and 90 is how battles see a hero.</param>
/// <param name="Eye">For a landscape, where the camera stands.</param>
public sealed record Studio(string[] Poses, float[] Yaws, Vector3 Eye)
{
    /// <summary>Whether a template is 3D rather than GUI.</summary>
    public static bool Takes(Template template) =>
        template.Root.GetInChildren<Renderer>() is not null && template.Root.GetInChildren<Widget>(includeInactive: true) is null;

    public void Present(Template template)
    {
        var camera = new Node("Camera") { Tag = Camera.MainTag }.Add<Camera>(added => added.Background = Color.FromRgb(0x7F9CB8));
        if (template.Root.GetInChildren<WalkArea>() is null)
        {
            LineUp(template, camera);
            return;
        }

        template.Instantiate();
        camera.Node.Position = Eye;
        camera.Node.LookAt(new(camera.Node.Position.X, 1.5f, 0));
    }

    private static void Pose(Animator animator, string pose)
    {
        var (state, progress) = pose.Split('@') is [var name, var fraction] ? (name, Invariant.Parse<float>(fraction)) : (pose, 0);
        if (!animator.HasState(state))
            Log.Error($"The model has no state '{state}'.");
        animator.Play(state, progress);
        animator.Enabled = false;
    }

    /// <summary>How high and how wide the model is at rest; an effect is given room for a blast.</summary>
    private static float ExtentOf(Node model) =>
        model
            .GetAllInChildren<MeshRenderer>()
            .SelectMany(renderer =>
                renderer
                    .Mesh?.Vertices.ToArray()
                    .Select(vertex =>
                        (renderer.Joints.ElementAtOrDefault((int)vertex.Joint) ?? renderer.Node).TransformPoint(vertex.Position)
                    )
                ?? []
            )
            .Select(point => Math.Max(point.Y, point.Flat.Length * 1.6f))
            .DefaultIfEmpty(4)
            .Max();

    private void LineUp(Template template, Camera camera)
    {
        var views = Poses.SelectMany(pose => Yaws.Select(yaw => (Pose: pose, Yaw: yaw))).ToList();
        var rows = Math.Max(Maths.RoundToInt(MathF.Sqrt(views.Count / camera.Aspect) - 0.1f), 1);
        var (columns, cell) = (Maths.CeilToInt((float)views.Count / rows), ExtentOf(template.Root) * 1.12f);
        foreach (var (index, (pose, yaw)) in views.Index())
        {
            var place = new Vector3(index % columns - (columns - 1) / 2f, (rows - 1) / 2f - index / columns - 0.42f, 0) * cell;
            if (template.Instantiate(place, Quaternion.Euler(0, yaw, 0)).Get<Animator>() is { } animator)
                Pose(animator, pose);
        }

        camera.FieldOfView = 12;
        var height = cell * Math.Max(rows, columns / camera.Aspect) * 1.05f;
        camera.Node.Rotation = Quaternion.Euler(10, 0, 0);
        camera.Node.Position = camera.Node.Forward * (-height / 2 / MathF.Tan(camera.FieldOfView / 2 * Maths.DegToRad));
        camera.NearClip = camera.Node.Position.Length / 2;
    }
}
