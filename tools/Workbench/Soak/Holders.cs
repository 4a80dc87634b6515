/*
 * Searches the object graph breadth first and reports which chains of fields lead to destroyed
 * nodes. The values of static fields start the queue; Visit records how an object was first
 * reached and queues it, and Walk passes the contents of each dequeued object back to Visit.
 * Meanwhile each destroyed node is credited to the first destroyed object on its path. Chain then
 * follows the recorded links back to a static, and entries whose chains read the same are added
 * up.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Mibble.Workbench;

/// <summary>
/// Finds what keeps destroyed nodes alive: walks the fields of every object from the statics of the game, the engine and
/// the workbench outwards, and names the chain of fields that leads to the first destroyed thing on the way to each.
/// </summary>
public static class Holders
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Instance = Declared | BindingFlags.Instance;
    private const BindingFlags Statics = Declared | BindingFlags.Static;
    private const int ChainShown = 16;

    /// <summary>
    /// Keeps the filtered field list of each type, so that reflection looks it up once and not for
    /// every object.
    /// </summary>
    private static readonly ConditionalWeakTable<Type, FieldInfo[]> FieldsByType = [];

    /// <summary>Lines of "so many nodes held by" a chain of fields, the most first.</summary>
    public static IEnumerable<string> OfDestroyedNodes(int most = 12)
    {
        // Both the set of visited objects and the links back to the statics. Comparing by
        // reference keeps two equal but separate objects apart.
        var cameFrom = new Dictionary<object, (object? From, string Field)>(ReferenceEqualityComparer.Instance);
        var queue = new Queue<object>();
        foreach (var type in typeof(Holders).Assembly.GetTypes().Concat(typeof(GameMainController).Assembly.GetTypes())
            .Concat(typeof(Node).Assembly.GetTypes()).Distinct())
        {
            // Statics of an open generic type have no value to read, so they give no starting
            // points.
            if (type.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var field in type.GetFields(Statics).Where(field => !field.FieldType.IsPrimitive && !field.IsLiteral))
            {
                // Reading a static can run its type's initializer, which may throw; that field is
                // then passed over and the search goes on.
                object? value;
                try
                {
                    value = field.GetValue(null);
                }
                catch (Exception)
                {
                    continue;
                }

                Visit(value, null, $"{type.Name}.{field.Name}");
            }
        }

        // Each destroyed node counts for the first destroyed thing on the chain that reaches it: that is what is held.
        var entryOf = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var entries = new Dictionary<object, int>(ReferenceEqualityComparer.Instance);
        while (queue.TryDequeue(out var item))
        {
            // The queue hands out a parent before its children, so the parent's entry is already
            // known here. If a live list leads to destroyed A, and A to destroyed B, both count
            // for A, which gets 2.
            var (from, _) = cameFrom[item];
            object? entry = from != null && entryOf.TryGetValue(from, out var above) ? above : IsDestroyed(item) ? item : null;
            if (entry != null)
            {
                entryOf[item] = entry;
                if (item is Node node && !node.IsAlive())
                {
                    entries[entry] = entries.GetValueOrDefault(entry) + 1;
                }
            }

            Walk(item);
        }

        // Array links carry no index, so three destroyed nodes of one name in the same array give
        // the same text and become one line of 3.
        var byChain = entries.GroupBy(entry => Chain(entry.Key, cameFrom), entry => entry.Value)
            .ToDictionary(chain => chain.Key, chain => chain.Sum());

        return byChain.OrderByDescending(entry => entry.Value).Take(most).Select(entry => $"{entry.Value,5} nodes held by {entry.Key}");

        void Walk(object item)
        {
            if (item is Array array)
            {
                if (!array.GetType().GetElementType()!.IsPrimitive)
                {
                    foreach (object? element in array)
                    {
                        Visit(element, item, "[]");
                    }
                }

                return;
            }

            // The binding flags cover only fields declared on the type itself, so the base types
            // are climbed to reach their private fields too.
            for (var type = item.GetType(); type != null && type != typeof(object); type = type.BaseType)
            {
                foreach (var field in FieldsByType.GetValue(type, static type => [.. type.GetFields(Instance).Where(IsWalked)]))
                {
                    Visit(field.GetValue(item), item, field.Name);
                }
            }
        }

        void Visit(object? value, object? from, string field)
        {
            // Tests the value at run time, since a field declared as object or an interface passes
            // IsWalked whatever it holds.
            if (value is null or string or Type or MemberInfo or Assembly or Module or Thread || value.GetType().IsPrimitive
                || value.GetType().IsEnum || value.GetType().IsPointer || cameFrom.ContainsKey(value))
            {
                return;
            }

            // Recorded on queueing, not on dequeuing, so an object enters the queue once, cycles
            // end, and the link kept is that of a shortest path.
            cameFrom[value] = (from, field);
            queue.Enqueue(value);
        }
    }

    private static bool IsWalked(FieldInfo field) => !field.FieldType.IsPrimitive && !field.FieldType.IsPointer
        && field.FieldType != typeof(string) && !field.FieldType.IsEnum && field.FieldType != typeof(IntPtr);

    private static bool IsDestroyed(object? item) => item is SceneObject thing && !thing.IsAlive();

    private static string Chain(object item, Dictionary<object, (object? From, string Field)> cameFrom)
    {
        var links = new List<string>();
        for (object? at = item; at != null; at = cameFrom[at].From)
        {
            var (from, field) = cameFrom[at];
            links.Add(from == null ? field : $"{Describe(from)}.{field}");
        }

        links.Reverse();
        // A chain of 20 links shows the first 2, the dots and the last 14: the static it starts
        // from and the surroundings of the held object.
        var shown = links.Count <= ChainShown ? links : [.. links[..2], "...", .. links[^(ChainShown - 2)..]];
        return string.Join(" > ", shown) + $" = {Describe(item)}";
    }

    private static string Describe(object item) => item switch
    {
        Node node => $"Node({node.Name})",
        Component component => $"{component.GetType().Name}({component.Node?.Name})",
        _ => item.GetType().Name,
    };
}
