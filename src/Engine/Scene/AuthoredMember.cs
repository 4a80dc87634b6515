using System.Collections.Concurrent;
using System.Reflection;

namespace Mibble.Engine;

/// <summary>Lets templates set, and copies take, a property or a field that is not public.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class AuthoredAttribute : Attribute;

/// <summary>A member that templates set and copies take: a public field, or anything marked as authored.</summary>
public sealed record AuthoredMember(MemberInfo Info, Type Type, Func<object, object?> Get, Action<object, object?> Set)
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, AuthoredMember[]> ByType = new();

    public string Name => Info.Name;

    /// <summary>A type's authored members, those of its base classes first.</summary>
    public static IReadOnlyList<AuthoredMember> Of(Type type) => ByType.GetOrAdd(type, Collect);

    private static AuthoredMember[] Collect(Type type)
    {
        var members = new List<AuthoredMember>(type.BaseType == null ? [] : Of(type.BaseType));
        foreach (var field in type.GetFields(Declared))
        {
            bool isOpen = field is { IsPublic: true, IsInitOnly: false } && !field.FieldType.IsSubclassOf(typeof(Delegate));
            if (isOpen || field.IsDefined(typeof(AuthoredAttribute)))
            {
                members.Add(new(field, field.FieldType, field.GetValue, field.SetValue));
            }
        }

        foreach (var property in type.GetProperties(Declared))
        {
            if (property.IsDefined(typeof(AuthoredAttribute), inherit: false))
            {
                members.Add(new(property, property.PropertyType, property.GetValue, property.SetValue));
            }
        }

        return [.. members];
    }
}
