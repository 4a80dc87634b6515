/*
 * Turns a component's member, named by text, into a pair of delegates that carry its value as a
 * Vector4. Find looks in a cache first and on a miss has Compile build the pair, by joining access
 * to the member with the conversion for its type. A member whose type has no conversion gives
 * null, just as a missing one does.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Mibble.Engine;

/// <summary>Reads and writes a component's member as up to four numbers; compiled, so that a step boxes nothing.</summary>
internal sealed record FieldAccess(Func<Component, Vector4> Read, Action<Component, Vector4> Write)
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.IgnoreCase;

    /// <summary>
    /// Failed lookups are kept too, as null, so their reflection is not repeated. The key keeps its
    /// case although the lookup ignores it, so "Size" and "size" get an entry each.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), FieldAccess?> Known = new();

    private static readonly Dictionary<Type, (LambdaExpression Pack, LambdaExpression Unpack)> Conversions = new([
        Conversion<float>(value => new Vector4(value), numbers => numbers.X),
        Conversion<bool>(value => new Vector4(value ? 1f : 0f), numbers => IsOn(numbers)),
        Conversion<Vector2>(value => new Vector4(value, 0, 0), numbers => numbers.AsVector2()),
        Conversion<Vector3>(value => new Vector4(value, 0), numbers => numbers.AsVector3()),
        Conversion<Color>(value => value.ToVector(), numbers => Color.FromVector(numbers)),
    ]);

    /// <summary>
    /// A value blended from 0 to 1 switches over halfway: 0.4 is off, 0.5 is on.
    /// </summary>
    public static bool IsOn(Vector4 numbers) => numbers.X >= 0.5f;

    /// <summary>Null when the type has no public member of that name that a clip can write.</summary>
    public static FieldAccess? Find(Type type, string name) =>
        Known.GetOrAdd((type, name), static key => Compile(key.Item1, key.Item2));

    private static FieldAccess? Compile(Type type, string name)
    {
        // Methods, readonly fields and properties without a setter are passed over; the first
        // member left is taken.
        var found = Array.Find(
            type.GetMember(name, Lookup),
            member => member is FieldInfo { IsInitOnly: false } or PropertyInfo { CanWrite: true });
        if (found == null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component));
        var numbers = Expression.Parameter(typeof(Vector4));
        // The cast throws unless the component passed in is of the type looked up.
        var member = Expression.MakeMemberAccess(Expression.Convert(component, type), found);
        if (!Conversions.TryGetValue(member.Type, out var conversion))
        {
            return null;
        }

        var read = Expression.Invoke(conversion.Pack, member);
        var write = Expression.Assign(member, Expression.Invoke(conversion.Unpack, numbers));
        return new FieldAccess(
            Expression.Lambda<Func<Component, Vector4>>(read, component).Compile(),
            Expression.Lambda<Action<Component, Vector4>>(write, component, numbers).Compile());
    }

    private static KeyValuePair<Type, (LambdaExpression, LambdaExpression)> Conversion<T>(
        Expression<Func<T, Vector4>> pack, Expression<Func<Vector4, T>> unpack) => new(typeof(T), (pack, unpack));
}
