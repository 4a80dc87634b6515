/*
 * Expands authored nodes by recursion. Expand starts from the used template, itself expanded
 * through Use and ExpandDocument, or from an empty node, and Apply then lays the authored keys
 * over it: model, name, components and settings, changes to inner nodes, and last the new
 * children, which go through Expand in turn. The field beingUsed holds the chain of templates now
 * open, so an instance must not expand two documents at the same time.
 */
namespace Mibble.Baker;

/// <summary>
/// Turns authored nodes into plain ones, with use, with, model, inside and each worked out and children as lists.
/// </summary>
internal sealed class NodeExpander(IReadOnlyDictionary<string, DataMap> templates, Func<string, Model?> findModel)
{
    /// <summary>
    /// Settings are taken over whole, directives each have code of their own, and headers are
    /// cleared from a document's body. A key that is in neither of the first two lists and names no
    /// component is a fault.
    /// </summary>
    private static readonly string[] Settings = ["tag", "layer", "active", "at", "turn", "scale"];
    private static readonly string[] Directives = ["name", "model", "use", "with", "inside", "each", "children"];
    private static readonly string[] Headers = ["template", "level", "index"];

    /// <summary>
    /// A name stays here only while its template is being expanded. A that uses B that uses A is a
    /// fault, while using B twice side by side is not.
    /// </summary>
    private readonly List<string> beingUsed = [];

    /// <summary>The plain root node of a template or level document.</summary>
    public DataMap ExpandDocument(DataMap document, DataMap? arguments = null)
    {
        // Fill returns a new body, so the same template can be expanded again with other
        // arguments.
        var body = Parameters.Fill(document, arguments);
        // This must come before the headers are cleared: a template "duck" without a "name" gets a
        // root named "duck".
        body["name"] ??= body["template"] ?? body["level"];
        Array.ForEach(Headers, header => body[header] = null);
        return body["each"] is { } each ? throw each.Fault("a document has one root: put 'each' on a child") : Expand(body);
    }

    /// <summary>
    /// Gives the node's own list, creating it if needed, so adding to the result adds children to
    /// the node.
    /// </summary>
    private static List<DataValue> ChildrenOf(DataMap node) => ((DataList)(node["children"] ??= new DataList([]))).Values;

    /// <summary>
    /// Values in "over" win, under the spelling "under" already has: {Width: 1} with {width: 2}
    /// gives {Width: 2}. Only one level is merged, so a nested map is replaced whole.
    /// </summary>
    private static DataMap Merge(DataMap under, DataMap over)
    {
        var merged = under.Copy();
        foreach (var (key, value) in over.Entries)
        {
            var same = under.Entries.Keys.FirstOrDefault(other => other.Equals(key, StringComparison.OrdinalIgnoreCase));
            merged[same ?? key] = value;
        }

        return new DataMap { Origin = over.Origin }.With(merged);
    }

    // References written inside a used template or a model still find the node under the name they knew.
    private static void Rename(DataMap node, DataValue name)
    {
        if (node["name"] is { } former && former.Text != name.Text)
        {
            // A node named Duck, then Bill, then Beak ends as Beak with aka [Duck, Bill].
            node["aka"] = new DataList([.. node["aka"]?.Items ?? [], former]);
        }

        node["name"] = name;
    }

    /// <summary>
    /// Each part of the path takes the nearest match at any depth below the last one, so
    /// "Body/Hand" also finds a Hand that sits under Body's Arm.
    /// </summary>
    private static DataMap FindInside(DataMap node, string path, DataValue place)
    {
        foreach (var name in path.Split('/'))
        {
            var below = Descendants(node);
            node = below.Find(other => other["name"]?.Text == name) ?? throw place.Fault(
                $"no node inside is named '{name}'{Spelling.Hint(name, below.Select(other => other["name"]?.Text ?? ""))}");
        }

        return node;
    }

    // Nearest first.
    private static List<DataMap> Descendants(DataMap node)
    {
        var found = ChildrenOf(node).Cast<DataMap>().ToList();
        // The list grows while it is walked, which puts all children before any grandchildren.
        for (var i = 0; i < found.Count; i++)
        {
            found.AddRange(ChildrenOf(found[i]).Cast<DataMap>());
        }

        return found;
    }

    /// <summary>
    /// Children may be a list, or a map whose keys become the names of the nodes.
    /// </summary>
    private static IEnumerable<DataMap> Listed(DataValue children) => children is DataMap byName
        ? byName.Entries.Select(entry =>
            new DataMap { Origin = entry.Value.Origin, ["name"] = new DataText(entry.Key) }.With(entry.Value.Map))
        : children.Items.Select(child => child.Map);

    /// <summary>
    /// Gives one copy of the node per entry of "each", with the entry's values laid over it. With
    /// each: {Left: {...}, Right: {...}} there are two copies, named Left and Right. An empty
    /// "each" gives no node.
    /// </summary>
    private static IEnumerable<DataMap> Repeated(DataMap authored)
    {
        if (authored["each"] is not { } each)
        {
            yield return authored;
            yield break;
        }

        foreach (var entry in Listed(each))
        {
            var copy = authored.Copy();
            copy["each"] = null;
            foreach (var (key, value) in entry.Entries)
            {
                copy[key] = copy[key] is DataMap under && value is DataMap over ? Merge(under, over) : value;
            }

            yield return copy;
        }
    }

    private DataMap Expand(DataMap authored)
    {
        var node = authored["use"] is DataText use ? Use(use, authored["with"]?.Map) : new DataMap { Origin = authored.Origin };
        if (authored["with"] is { } arguments && authored["use"] is null)
        {
            throw arguments.Fault("'with' needs a 'use'");
        }

        Apply(node, authored);
        // Set last, so that a name from the template, the model or the author comes first.
        node["name"] ??= new DataText("Node");
        return node;
    }

    private DataMap Use(DataText name, DataMap? arguments)
    {
        if (!templates.TryGetValue(name.Value, out var document))
        {
            throw name.Fault($"no template is named '{name.Value}'{Spelling.Hint(name.Value, templates.Keys)}");
        }

        if (beingUsed.Contains(name.Value))
        {
            throw name.Fault($"the template '{name.Value}' uses itself");
        }

        beingUsed.Add(name.Value);
        // The expander goes on to other documents after a fault, and a name left behind would make
        // the next use of this template look like a loop.
        try
        {
            return ExpandDocument(document, arguments);
        }
        finally
        {
            beingUsed.Remove(name.Value);
        }
    }

    private void Apply(DataMap node, DataMap authored)
    {
        // The model comes before the name, so that Rename can keep the model's own root name as an
        // alias.
        if (authored["model"] is { } model and not DataNothing)
        {
            Graft(node, model);
        }

        if (authored["name"] is { } name)
        {
            Rename(node, name);
        }

        foreach (var (key, value) in authored.Entries)
        {
            if (NodePlan.IsComponentKey(key))
            {
                // A null value takes away a component that the template or model brought.
                // Otherwise the authored fields are merged over the existing ones.
                node[key] = value is DataNothing ? null : Merge(node[key]?.Map ?? new DataMap(), value.Map);
            }
            else if (Settings.Contains(key))
            {
                node[key] = value is DataNothing ? null : value;
            }
            else if (!Directives.Contains(key))
            {
                throw value.Fault($"a node has no key '{key}'{Spelling.Hint(key, [.. Settings, .. Directives])}");
            }
        }

        // This runs before the authored children are added, so paths reach only nodes that were
        // already there.
        foreach (var (path, changes) in authored["inside"]?.Map.Entries ?? [])
        {
            ApplyInside(FindInside(node, path, changes), changes.Map);
        }

        ChildrenOf(node).AddRange(Listed(authored["children"] ?? new DataNothing()).SelectMany(Repeated).Select(Expand));
    }

    private void ApplyInside(DataMap node, DataMap changes)
    {
        if ((changes["use"] ?? changes["with"] ?? changes["each"]) is { } misplaced)
        {
            throw misplaced.Fault("'use', 'with' and 'each' make new nodes: put them under 'children'");
        }

        Apply(node, changes);
    }

    private void Graft(DataMap node, DataValue name)
    {
        var root = (findModel(name.Text) ?? throw name.Fault($"no model is named '{name.Text}'")).Describe();
        // The model's children join those the node has, and are then taken off the root so that
        // With does not replace the joined list. A name the node already has is kept in the same
        // way.
        ChildrenOf(node).AddRange(ChildrenOf(root));
        root["children"] = null;
        if (node["name"] is not null)
        {
            root["name"] = null;
        }

        node.With(root);
    }
}
