/*
 * Converts a single authored value to a type that needs no links or tree, by the invariant
 * culture. TryRead chooses the reader by type and answers null for a type it does not know, which
 * lets a caller try other rules; Read turns that null into a fault. Vectors, colours and masks are
 * built from the same number and enum readers, so a fault inside a list points at the item that
 * caused it.
 */
using System.Globalization;
using System.Reflection;

namespace Mibble.Engine;

/// <summary>Reads the authored values that stand alone: numbers, texts, enums, vectors, colours and layer masks.</summary>
public static class ValueReader
{
    public static T Read<T>(DataValue value)
        where T : notnull => (T)(TryRead(typeof(T), value) ?? throw value.Fault($"this cannot be read as {typeof(T).Name}"));

    /// <summary>The value, or null when the type is none of those that this class knows. A bad value throws.</summary>
    internal static object? TryRead(Type type, DataValue value)
    {
        if (type.IsEnum)
        {
            return ReadEnum(type, value);
        }

        if (type.IsPrimitive || type == typeof(string))
        {
            return ReadPrimitive(type, value);
        }

        // The order of the arms matters. Four numbers are a quaternion's own components, and any
        // other shape is read as Euler angles, so it must come second. A public static Parse
        // method serves the remaining types, but only for a text.
        return value switch
        {
            _ when type == typeof(Vector2) => ReadVector(value, 2).AsVector2(),
            _ when type == typeof(Vector3) => ReadVector(value, 3).AsVector3(),
            _ when type == typeof(Vector4) => ReadVector(value, 4),
            DataList { Values.Count: 4 } when type == typeof(Quaternion) => ReadVector(value, 4).AsQuaternion(),
            _ when type == typeof(Quaternion) => Euler.ToRotation(Read<Vector3>(value)),
            _ when type == typeof(Color) => ReadColor(value),
            _ when type == typeof(Color32) => (Color32)ReadColor(value),
            _ when type == typeof(LayerMask) => ReadMask(value),
            DataText when type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)]) is { } parse =>
                Parse(parse, value),
            _ => null,
        };
    }

    private static object ReadPrimitive(Type type, DataValue value)
    {
        try
        {
            return Convert.ChangeType(value.Text, type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            // A text of the wrong form, such as 1.5 for an int, and a number out of range, such as
            // 300 for a byte, both end here.
            var wanted = type == typeof(bool) ? "true or false" : type == typeof(float) ? "a number" : $"a valid {type.Name}";
            throw value.Fault($"'{value.Text}' is not {wanted}");
        }
    }

    private static object ReadEnum(Type type, DataValue value)
    {
        // Only a flags enum may take several names or none; an empty list gives it the value 0.
        if (value.Items.Count != 1 && !type.IsDefined(typeof(FlagsAttribute)))
        {
            throw value.Fault($"one {type.Name} is expected here");
        }

        var names = Enum.GetNames(type);
        long bits = 0;
        foreach (var item in value.Items)
        {
            // An exact match is preferred, which matters for members that differ only in case.
            // Only names are searched, so the number of a member is refused.
            var name = Array.Find(names, known => known == item.Text)
                ?? Array.Find(names, known => known.Equals(item.Text, StringComparison.OrdinalIgnoreCase))
                ?? throw item.Fault($"{type.Name} has no member '{item.Text}'{Spelling.Hint(item.Text, names)}");
            // Flags are joined bit by bit: members worth 1 and 4 give 5, and a name given twice
            // changes nothing.
            bits |= Convert.ToInt64(Enum.Parse(type, name), CultureInfo.InvariantCulture);
        }

        return Enum.ToObject(type, bits);
    }

    private static Vector4 ReadVector(DataValue value, int size)
    {
        if (value is not DataList list)
        {
            // A lone number fills every component, so 2 read as a Vector3 is (2, 2, 2).
            return new Vector4(Read<float>(value));
        }

        // A shorter list is accepted from two numbers up, and the rest stay zero: [1, 2] read as a
        // Vector3 is (1, 2, 0).
        if (list.Values.Count < 2 || list.Values.Count > size)
        {
            throw value.Fault($"a list of {size} numbers is expected here");
        }

        var vector = Vector4.Zero;
        for (var i = 0; i < list.Values.Count; i++)
        {
            vector[i] = Read<float>(list.Values[i]);
        }

        return vector;
    }

    /// <summary>
    /// Three numbers give an opaque colour, because the fourth component is set to 1. Anything but
    /// a list of three or four must be a text that Color can parse.
    /// </summary>
    private static Color ReadColor(DataValue value) => value switch
    {
        DataList { Values.Count: 3 } => Color.FromVector(ReadVector(value, 3) with { W = 1 }),
        DataList { Values.Count: 4 } => Color.FromVector(ReadVector(value, 4)),
        _ => Color.TryParse(value.Text, out var color) ? color : throw value.Fault($"'{value.Text}' is not a hex colour"),
    };

    /// <summary>
    /// The word for all layers is tested first, as it would otherwise be looked up as the name of a
    /// Layer.
    /// </summary>
    private static LayerMask ReadMask(DataValue value) => value is DataText { Value: "All" or "all" }
        ? LayerMask.All
        : LayerMask.Of([.. value.Items.Select(Read<Layer>)]);

    private static object? Parse(MethodInfo parse, DataValue value)
    {
        try
        {
            return parse.Invoke(null, [value.Text]);
        }
        catch (TargetInvocationException exception)
        {
            // Reflection wraps what Parse throws, so the message that helps an author is the inner
            // one.
            throw value.Fault(exception.InnerException!.Message);
        }
    }
}
