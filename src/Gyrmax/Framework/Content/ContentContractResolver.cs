using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Zentrib.Orvo.Runtime;

/// <summary>
/// The library's own member rules, with members set and objects created through plain reflection (auto-properties
/// through their backing fields): by default the library compiles a setter per member and a constructor per class,
/// which costs more than it saves for content that is read once at start-up.
/// </summary>
/// <remarks>Shared by every loader, so each class's contract is worked out once per run; thread-safe as the library's own.</remarks>
internal sealed class ContentContractResolver : DefaultContractResolver
{
    public static ContentContractResolver Instance { get; } = new();

    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => AutoPropertyValueProvider.For(member);

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        JsonObjectContract contract = base.CreateObjectContract(objectType);
        if (contract.DefaultCreator is not null)
        {
            // The same parameterless constructor the library found (public or not), without compiling a call to it.
            Type created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }

        return contract;
    }
}
