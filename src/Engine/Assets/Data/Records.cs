using System.Collections;
using System.Globalization;

namespace Mibble.Engine;

/// <summary>Turns authored data into plain objects and back, by the same rules as a component's fields.</summary>
public static class Records
{
    /// <summary>The key under which a record names its class when that is not the one asked for.</summary>
    internal const string TypeKey = "type";

    /// <summary>
    /// Makes a record. A member given as nothing keeps its default, so that no null reaches code that expects none.
    /// </summary>
    public static T Read<T>(DataValue data, ContentLinks links) =>
        (T)new ValueCompiler(links).Compile(typeof(T), WithoutNothing(data.Map))([])!;

    /// <summary>The data from which <see cref="Read"/> makes a like record, also when asked for a base class of it.</summary>
    public static DataMap Write(object record) =>
        new DataMap { [TypeKey] = new DataText(record.GetType().Name) }.With(Members(record));

    private static DataValue WithoutNothing(DataValue value)
    {
        if (value is not DataMap map)
        {
            return value is DataList list ? new DataList(list.Values.Select(WithoutNothing)) { Origin = list.Origin }
                : value is DataNothing ? throw value.Fault("a list has a gap")
                : value;
        }

        var kept = new DataMap { Origin = map.Origin };
        foreach (var (key, entry) in map.Entries.Where(entry => entry.Value is not DataNothing))
        {
            kept[key] = WithoutNothing(entry);
        }

        return kept;
    }

    private static DataMap Members(object record)
    {
        var map = new DataMap();
        foreach (var member in AuthoredMember.Of(record.GetType()))
        {
            map[member.Name] = member.Get(record) is { } value ? Value(value) : null;
        }

        return map;
    }

    private static DataValue Value(object value) => value switch
    {
        IConvertible plain => new DataText(plain.ToString(CultureInfo.InvariantCulture)),
        Resource resource => new DataText(resource.Name),
        Vector3 vector => Value(new[] { vector.X, vector.Y, vector.Z }),
        Vector4 vector => Value(new[] { vector.X, vector.Y, vector.Z, vector.W }),
        Color32 color => new DataText(((Color)color).ToString()),
        IEnumerable items => new DataList(items.Cast<object>().Select(Value)),
        _ => Members(value),
    };
}
