using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Engine;

/// <summary>
/// The serializer's default contracts, with members read and written, and objects made, through reflection rather
/// than through accessors compiled for each member: a type's first use then costs no JIT, which is most of what reading
/// a start-up's settings and tables takes. The JSON is the same.
/// </summary>
public class ReflectionContractResolver : DefaultContractResolver
{
    /// <inheritdoc/>
    protected override IValueProvider CreateMemberValueProvider(MemberInfo member) => new ReflectionValueProvider(member);

    /// <inheritdoc/>
    protected override JsonContract CreateContract(Type objectType)
    {
        var contract = base.CreateContract(objectType);
        if (contract.DefaultCreator != null)
        {
            var created = contract.CreatedType;
            contract.DefaultCreator = () => Activator.CreateInstance(created, nonPublic: true)!;
        }
        return contract;
    }
}
