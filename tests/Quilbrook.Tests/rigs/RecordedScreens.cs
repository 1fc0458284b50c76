using System.Globalization;
using System.Reflection;

namespace Quilbrook.Tests;

/// <summary>
/// Screens that write down, in order, what replies ask them to change, all open unless told otherwise. A feature's recorder
/// derives from it, answers its targets' screens with itself or with named stand-ins, and its stores with the live ones.
/// </summary>
public abstract class RecordedScreens
{
    private readonly Dictionary<(string, Type), object> standIns = [];

    public List<string> Seen { get; } = [];

    public bool Open { get; set; } = true;

    /// <summary>This recorder as one of its screens while they are open, and null while they are closed.</summary>
    protected T? IfOpen<T>()
        where T : class => Open ? (T)(object)this : null;

    /// <summary>
    /// A stand-in for the screen of this name while the screens are open, which writes down each call as "name: Method
    /// arguments" and answers with nothing; null while they are closed.
    /// </summary>
    protected T? Screen<T>(string name)
        where T : class
    {
        if (!Open)
            return null;
        if (!standIns.TryGetValue((name, typeof(T)), out var standIn))
        {
            var proxy = DispatchProxy.Create<T, StandIn>();
            ((StandIn)(object)proxy).Bind(this, name);
            standIns[(name, typeof(T))] = standIn = proxy;
        }
        return (T)standIn;
    }

    /// <summary>Another of its screens, such as one of several that share an interface, while they are open.</summary>
    protected T? IfOpen<T>(T screen)
        where T : class => Open ? screen : null;

    protected void See(string what) => Seen.Add(what);

    /// <summary>Writes down a passing effect that shows a text: "kind key arguments".</summary>
    protected void See(string kind, string textKey, params ReadOnlySpan<object?> arguments) =>
        See(string.Join(' ', [kind, textKey, .. arguments.ToArray()]));

    /// <summary>Writes down the calls made to one named screen.</summary>
    public class StandIn : DispatchProxy
    {
        private RecordedScreens? owner;
        private string name = "";

        internal void Bind(RecordedScreens recorder, string screen) => (owner, name) = (recorder, screen);

        protected override object? Invoke(MethodInfo? method, object?[]? args)
        {
            var shown = args is [_, ..] ? " " + string.Join(" ", args.Select(Show)) : "";
            owner!.See($"{name}: {method!.Name}{shown}");
            var type = method.ReturnType;
            return type != typeof(void) && type.IsValueType ? Activator.CreateInstance(type) : null;
        }

        private static string Show(object? value) =>
            value switch
            {
                null => "null",
                string text => text,
                IEnumerable items => $"[{string.Join(",", items.Cast<object?>().Select(Show))}]",
                IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
                _ => value.ToString() ?? "",
            };
    }
}
