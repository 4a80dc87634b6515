/*
 * Checks authored data once against the type it must become, and returns delegates that build the
 * value for each copy of a template. Compile picks a rule by type and shape, and the collection,
 * table, record and constructor rules call it again for their parts. Members does the same for an
 * object that exists already. Names, resources and node indexes are resolved while compiling, so
 * such faults point at the data before a copy is made. The delegates then need only the array of
 * the copy's nodes and components.
 */
using System.Collections;
using System.Reflection;

namespace Mibble.Engine;

/// <summary>Makes one authored value for a copy of a template, given the copy's nodes and components.</summary>
internal delegate object? ValueMaker(SceneObject[] made);

/// <summary>
/// Checks authored data against a type once, giving makers that build the values quickly and afresh for each copy.
/// </summary>
internal sealed class ValueCompiler(ContentLinks links, Func<Type, DataValue, int>? findInTree = null)
{
    /// <summary>What sets the members that a map names on an object of a type.</summary>
    public Action<object, SceneObject[]> Members(Type type, DataMap map)
    {
        // An exact name wins over one that differs in case. Where several members match, the last
        // in the list is taken.
        var members = AuthoredMember.Of(type);
        var setters = new List<(AuthoredMember Member, ValueMaker Make)>();
        foreach (var (key, value) in map.Entries)
        {
            var member = members.LastOrDefault(known => known.Name == key)
                ?? members.LastOrDefault(known => Same(known.Name, key))
                ?? throw value.Fault(
                    $"{type.Name} has no field '{key}'{Spelling.Hint(key, members.Select(known => known.Name))}");
            setters.Add((member, Compile(member.Type, value)));
            if (member.Info.GetCustomAttribute<NameAttribute>() is { } kind)
            {
                // Items lets a lone text and a list of texts take the same path. Empty texts are
                // passed over, so a name can be left blank.
                foreach (var name in value.Items.Where(name => name is DataText { Value.Length: > 0 }))
                {
                    links.CheckName(kind, name);
                }
            }
        }

        return (target, made) =>
        {
            // Members are set in the order of the map's entries, not in the order the type
            // declares them.
            foreach (var (member, make) in setters)
            {
                member.Set(target, make(made));
            }
        };
    }

    public ValueMaker Compile(Type type, DataValue value)
    {
        // This test comes before the one for nothing, so a member that wants raw data receives the
        // DataNothing itself and not null.
        if (type == typeof(DataValue))
        {
            return Constant(value);
        }

        // Nothing becomes an empty array where an array is wanted, which spares its users a null
        // check, and null for other types, lists included.
        if (value is DataNothing)
        {
            return type.IsArray ? Collection(type, type.GetElementType()!, value) : Constant(null);
        }

        // The nullable wrapper comes off only after nothing has been dealt with: for an int?,
        // nothing gives null and the text 5 gives a boxed 5.
        type = Nullable.GetUnderlyingType(type) ?? type;
        // Plain values are converted once, here, and the maker hands out that result each time.
        // Null means that the type is not a plain one, and the rules below get their turn.
        if (ValueReader.TryRead(type, value) is { } plain)
        {
            return Constant(plain);
        }

        if (ResourceKinds.IsResource(type))
        {
            return Constant(links.Resource(type, value));
        }

        if (type.IsArray || IsGeneric(type, typeof(List<>)))
        {
            return Collection(type, type.GetElementType() ?? type.GenericTypeArguments[0], value);
        }

        if (IsGeneric(type, typeof(Dictionary<,>)))
        {
            return Table(type, value.Map);
        }

        // An interface given as a text refers to a node or component, while one given as a map
        // falls through to Record, where the map can name a class. The index is found once, but
        // looked up in each copy's own array, so that a copy refers to its own objects and not to
        // the template's.
        if (type.IsSubclassOf(typeof(SceneObject)) || (type.IsInterface && value is DataText))
        {
            var index = findInTree?.Invoke(type, value) ?? throw value.Fault("only templates and levels can refer to nodes");
            return made => made[index];
        }

        return value is DataMap map ? Record(type, map) : Constructed(type, value);
    }

    private static bool Same(string? name, string key) => key.Equals(name, StringComparison.OrdinalIgnoreCase);

    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;

    /// <summary>
    /// The same object goes to every copy, so this suits only values that copies may share.
    /// </summary>
    private static ValueMaker Constant(object? value) => _ => value;

    private static Type Subclass(Type type, DataValue name)
    {
        // Candidates come from the assembly that declares the type, and include the type itself
        // when it is not abstract.
        var subclasses = Array.FindAll(type.Assembly.GetTypes(), other => !other.IsAbstract && other.IsAssignableTo(type));
        return Array.Find(subclasses, other => other.Name == name.Text)
            ?? throw name.Fault($"'{name.Text}' is no {type.Name}{Spelling.Hint(name.Text, subclasses.Select(s => s.Name))}");
    }

    private ValueMaker Collection(Type type, Type itemType, DataValue value)
    {
        // A list of numbers where vectors are wanted is one vector, not several uniform ones.
        var isOneVector = itemType.Namespace == typeof(Vector3).Namespace && value.Items is [DataText, ..];
        // For a Vector3[], [1, 2, 3] starts with a text and is compiled whole as one vector, while
        // [[1, 2, 3], [4, 5, 6]] starts with a list and gives two.
        var items = (isOneVector ? [value] : value.Items).Select(item => Compile(itemType, item)).ToArray();
        return made =>
        {
            // The array is made anew on each call, so a change to one copy's collection does not
            // show in another's.
            var array = Array.CreateInstance(itemType, items.Length);
            for (var i = 0; i < items.Length; i++)
            {
                array.SetValue(items[i](made), i);
            }

            // The brackets pass the array as the one argument of the list's constructor. Without
            // them an array of objects could be spread out as several arguments.
            return type.IsArray ? array : Activator.CreateInstance(type, [array]);
        };
    }

    private ValueMaker Table(Type type, DataMap map)
    {
        // Keys are compiled like values, so they can be enums or numbers. A key has no origin of
        // its own and borrows its value's, to give a fault a place to point at.
        var entries = map.Entries.Select(entry => (
            Key: Compile(type.GenericTypeArguments[0], new DataText(entry.Key) { Origin = entry.Value.Origin }),
            Value: Compile(type.GenericTypeArguments[1], entry.Value))).ToArray();
        return made =>
        {
            var table = (IDictionary)Activator.CreateInstance(type)!;
            // Setting by index lets a later entry replace an earlier one when both keys compile to
            // equal values, as two spellings of an enum member do.
            Array.ForEach(entries, entry => table[entry.Key(made)!] = entry.Value(made));
            return table;
        };
    }

    private ValueMaker Record(Type type, DataMap map)
    {
        // The key names a class only if the type has no member of that name, in any case;
        // otherwise it is an ordinary field.
        if (map[Records.TypeKey] is { } name && !AuthoredMember.Of(type).Any(member => Same(member.Name, Records.TypeKey)))
        {
            (type, map) = (Subclass(type, name), map.Copy());
            // The class name must go before the members are matched, or it would be reported as an
            // unknown field. It is taken from a copy, which leaves the authored map as it was.
            map[Records.TypeKey] = null;
        }

        // A value type can always be created blank, even when it declares no constructor without
        // parameters.
        var isBlank = !type.IsAbstract && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null);
        // A type that can be blank but has no authored members has nowhere to put the entries, so
        // they are tried as constructor arguments.
        if (!isBlank || (map.Entries.Count > 0 && AuthoredMember.Of(type).Count == 0))
        {
            return Constructed(type, map);
        }

        var setMembers = Members(type, map);
        return made =>
        {
            var record = Activator.CreateInstance(type)!;
            setMembers(record, made);
            return record;
        };
    }

    // A list gives a constructor's arguments in order, a map by name.
    private ValueMaker Constructed(Type type, DataValue value)
    {
        var given = value is DataMap map ? map.Entries.Count : value.Items.Count;
        // Constructors with fewer parameters are tried first, and the first that fits is final: a
        // fault in one of its arguments does not lead to the next.
        foreach (var constructor in type.GetConstructors().OrderBy(constructor => constructor.GetParameters().Length))
        {
            var parameters = constructor.GetParameters();
            var arguments = Array.ConvertAll(parameters, parameter => value is DataMap named
                ? named.Entries.FirstOrDefault(entry => Same(parameter.Name, entry.Key)).Value
                : value.Items.ElementAtOrDefault(parameter.Position));
            // Equal counts mean that nothing given is left over. With parameters (a, b = 1), a
            // list of one fits and b takes its default; a list of three does not fit, and an empty
            // one fails because a has no default.
            if (arguments.Count(argument => argument is not null) == given
                && parameters.All(parameter => parameter.HasDefaultValue || arguments[parameter.Position] is not null))
            {
                var makers = Array.ConvertAll(parameters, parameter => arguments[parameter.Position] is { } argument
                    ? Compile(parameter.ParameterType, argument)
                    : Constant(parameter.DefaultValue));
                return made => constructor.Invoke(Array.ConvertAll(makers, make => make(made)));
            }
        }

        // The message offers both the members and the constructor parameters, since either may be
        // what the author needs to name.
        var fields = AuthoredMember.Of(type).Select(member => member.Name)
            .Concat(type.GetConstructors().SelectMany(c => c.GetParameters()).Select(parameter => parameter.Name!));
        throw value.Fault($"this does not make a {type.Name} ({string.Join(", ", fields.Distinct())})");
    }
}
