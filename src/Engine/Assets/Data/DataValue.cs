namespace Mibble.Engine;

/// <summary>
/// A piece of authored data: nothing, a text, a list or a map. Numbers are texts until a field gives them a type.
/// </summary>
public abstract class DataValue
{
    public Origin Origin { get; init; }

    /// <summary>The value as a text; anything else is a fault.</summary>
    public string Text => this switch
    {
        DataText text => text.Value,
        DataMap { Entries.Count: 0 } => throw Fault("the value is missing (a # starts a comment)"),
        _ => throw Fault("a single value is expected here"),
    };

    /// <summary>The value as a map; nothing counts as an empty one.</summary>
    public DataMap Map => this switch
    {
        DataMap map => map,
        DataNothing => new DataMap { Origin = Origin },
        _ => throw Fault("a map such as {key: value} is expected here"),
    };

    /// <summary>The value as a list; nothing counts as an empty one and a lone value as a list of one.</summary>
    public IReadOnlyList<DataValue> Items => this switch
    {
        DataList list => list.Values,
        DataNothing => [],
        _ => [this],
    };

    /// <summary>An exception that points at this value.</summary>
    public ContentException Fault(string message) => new(Origin, message);
}

/// <summary>An absent value.</summary>
public sealed class DataNothing : DataValue;

/// <summary>A scalar, as it was written.</summary>
public sealed class DataText(string value) : DataValue
{
    public string Value { get; } = value;
}

/// <summary>A sequence of values.</summary>
public sealed class DataList(IEnumerable<DataValue> values) : DataValue
{
    public List<DataValue> Values { get; } = [.. values];
}

/// <summary>Named values in the order they were written.</summary>
public sealed class DataMap : DataValue
{
    public OrderedDictionary<string, DataValue> Entries { get; } = [];

    /// <summary>The value under a key, or null; setting null removes the key.</summary>
    public DataValue? this[string key]
    {
        get => Entries.GetValueOrDefault(key);
        set
        {
            if (value is null)
            {
                Entries.Remove(key);
            }
            else
            {
                Entries[key] = value;
            }
        }
    }

    /// <summary>The value under a key that must be there.</summary>
    public DataValue Require(string key) => this[key] ?? throw Fault($"'{key}' is missing");

    /// <summary>A map with the same entries, which can be changed without changing this one.</summary>
    public DataMap Copy() => new DataMap { Origin = Origin }.With(this);

    /// <summary>Sets every entry of another map on this one, and returns this one.</summary>
    public DataMap With(DataMap other)
    {
        foreach (var (key, value) in other.Entries)
        {
            Entries[key] = value;
        }

        return this;
    }
}
