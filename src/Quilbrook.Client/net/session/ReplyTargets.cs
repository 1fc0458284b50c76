using System.Reflection;

namespace Quilbrook.Net;

/// <summary>
/// Where a reply finds what it changes. Each feature names its stores and screens in one small interface; the client
/// answers it with the live objects as its code loads, and a test with recorded ones, which last until the world is reset.
/// A store that a reply needs is a property that throws <see cref="MissingStoreException"/> when there is none; a screen
/// is a property that is null while the screen is closed, so a closed screen is passed over and a missing store is not.
/// </summary>
public static class ReplyTargets
{
    private static readonly Dictionary<Type, object> Live = [];
    private static readonly Dictionary<Type, object> Recorded = [];

    static ReplyTargets() => World.Resetting += Recorded.Clear;

    /// <summary>The client's own answer to a feature's interface.</summary>
    public static void SetLive<T>(T targets)
        where T : class => Live[typeof(T)] = targets;

    /// <summary>Answers in place of the live objects until the world is reset; null answers with them again.</summary>
    public static void Record<T>(T? targets)
        where T : class
    {
        if (targets is null)
            Recorded.Remove(typeof(T));
        else
            Recorded[typeof(T)] = targets;
    }

    public static T Of<T>()
        where T : class =>
        (T)(
            Recorded.GetValueOrDefault(typeof(T))
            ?? Live.GetValueOrDefault(typeof(T))
            ?? throw new InvalidOperationException($"Nothing answers {typeof(T).Name}.")
        );

    /// <summary>The store, which must be there.</summary>
    public static T Required<T>(T? store)
        where T : class => store ?? throw new MissingStoreException(typeof(T).Name);

    /// <summary>
    /// What each store that some feature's live answer requires and that is missing says, found by asking every live answer
    /// for each of its stores, so that a store which only a screen's own request would reach is missed at once, not never.
    /// </summary>
    public static IEnumerable<string> MissingStores() =>
        Live
            .Values.SelectMany(targets =>
                targets
                    .GetType()
                    .GetProperties(BindingFlags.Public | BindingFlags.Instance)
                    .Where(property => property.PropertyType.IsSubclassOf(typeof(Component)) && property.GetIndexParameters() is [])
                    .Select(store => Missing(targets, store))
            )
            .OfType<string>()
            .Distinct();

    private static string? Missing(object targets, PropertyInfo store)
    {
        try
        {
            store.GetValue(targets);
            return null;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is MissingStoreException missing)
        {
            return missing.Message;
        }
    }
}

/// <summary>A reply needed a store that does not exist. The queue logs it, and a test or journey fails on that line.</summary>
public sealed class MissingStoreException(string store) : InvalidOperationException($"The store {store} is missing.")
{
    public string Store => store;
}
