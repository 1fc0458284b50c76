using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Quilbrook.Net;

/// <summary>
/// How the wire's JSON reaches the members of its records: through reflection, where the library's own way compiles a method
/// for each member and each record's constructor at its first use. A start reads and writes some hundreds of members a few
/// times each, and compiled them on the thread that waited for the reply, tens of milliseconds before the title.
/// </summary>
public class WireContracts : DefaultContractResolver
{
    /// <summary>One for all, since a resolver keeps what it has learnt of each type.</summary>
    public static readonly WireContracts Shared = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null && objectType.GetConstructor(Type.EmptyTypes) is not null)
            contract.DefaultCreator = () => Activator.CreateInstance(objectType)!;
        return contract;
    }
}
