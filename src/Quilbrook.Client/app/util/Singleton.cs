namespace Quilbrook.App;

/// <summary>A component of which there is one, made on first use when no scene holds it.</summary>
public abstract class Singleton<T> : Component
    where T : Component
{
    public static T Instance => Current<T>.Instance ??= Node.FindAll<T>().FirstOrDefault() ?? new Node(typeof(T).FullName!).Add<T>();
}

/// <summary>A component of which a scene holds at most one. It is found, never made.</summary>
public abstract class NSceneSingleton<T> : Component
    where T : Component
{
    public static T? Instance => Current<T>.Instance ??= Node.FindAll<T>().FirstOrDefault();
}
