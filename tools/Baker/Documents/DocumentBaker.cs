/*
 * Bakes YAML documents in two passes. The first reads the files and registers each document by
 * name in the table of its kind; the second expands and checks the documents and writes them as
 * JSON, using those tables to resolve mentions between them. Attempt gathers content faults along
 * the way so that one run can report many, and ThrowFaults raises them after each pass. Tables and
 * faults are never cleared, so an instance serves one call of Bake.
 */
using System.Reflection;

namespace Mibble.Baker;

/// <summary>Checks a set of YAML files against the baked art and the game's components, and writes their documents.</summary>
internal sealed class DocumentBaker(ResourceShelf art, IEnumerable<Assembly> code)
{
    private readonly List<ContentException> faults = [];
    private readonly Dictionary<string, DataMap> templates = [];
    private readonly Dictionary<string, DataMap> levels = [];
    private readonly Dictionary<string, DataMap> materials = [];

    /// <summary>Writes every document, or throws the first fault of each one that has any.</summary>
    public void Bake(IEnumerable<(string File, string Text)> sources, BakeOutput output)
    {
        foreach (var (file, text) in sources)
        {
            // The outer Attempt catches a file that cannot be read, which loses all its documents.
            // The inner one catches a single document that cannot be registered, and the rest of
            // the file still counts.
            Attempt(() => YamlReader.Read(text, file).ForEach(document => Attempt(() => Register(document))));
        }

        // Without all the documents, every mention of an unread one would be reported too.
        ThrowFaults();
        var links = new CheckedLinks(art, code, new Dictionary<Type, ICollection<string>>
        {
            [typeof(Template)] = templates.Keys,
            [typeof(Level)] = levels.Keys,
            [typeof(Material)] = materials.Keys,
        });
        var expander = new NodeExpander(templates, name => (Model?)art.Find(typeof(Model), name));
        BakeAll<Template>(templates, output, (_, document) => BakeTree(expander.ExpandDocument(document), links));
        BakeAll<Level>(levels, output, (name, document) => BakeLevel(name, document, expander, links, output));
        BakeAll<Material>(materials, output, (name, document) => BakeMaterial(name, document, links));
        ThrowFaults();
    }

    /// <summary>
    /// The plan is built for its checks and then dropped. It works through links, whose
    /// ComponentType fills UsedTypes, so the map is renewed before the plan and put in the result
    /// after it.
    /// </summary>
    private static DataMap BakeTree(DataMap root, CheckedLinks links)
    {
        links.UsedTypes = new DataMap();
        _ = new TreePlan(root, links);
        return new DataMap { ["types"] = links.UsedTypes, ["root"] = root };
    }

    private static DataMap BakeLevel(string name, DataMap document, NodeExpander expander, CheckedLinks links, BakeOutput output)
    {
        // The index is taken from the authored document because ExpandDocument leaves it out of
        // its result. A level "pond" with index 3 writes an extra file, at the path of LevelNumber
        // "3", that holds just "pond". Levels are baked one after another into the same output, so
        // a path already there means the index is taken.
        if (document["index"] is { } index)
        {
            var path = ResourceKinds.Of(typeof(LevelNumber)).PathOf($"{ValueReader.Read<int>(index)}");
            output.Write(output.Files.ContainsKey(path) ? throw index.Fault("another level has this index") : path, name);
        }

        var root = expander.ExpandDocument(document);
        // When nothing is stray, FirstOrDefault gives an empty pair whose Value is null. "aka" is
        // allowed because expanding adds it when a used template's root is renamed.
        var stray = root.Entries.FirstOrDefault(entry => entry.Key is not ("name" or "aka" or "layer" or "children")).Value;
        return stray is null ? BakeTree(root, links) : throw stray.Fault("a level is not a node: put this on a child");
    }

    /// <summary>
    /// The read is only a check. What gets written is the authored body without its "material"
    /// heading.
    /// </summary>
    private static DataMap BakeMaterial(string name, DataMap document, CheckedLinks links)
    {
        var body = document.Copy();
        body["material"] = null;
        MaterialReader.Read(name, body, links);
        return body;
    }

    private void BakeAll<T>(Dictionary<string, DataMap> documents, BakeOutput output, Func<string, DataMap, DataMap> bake)
    {
        foreach (var (name, document) in documents)
        {
            // The document is baked before anything is written, so a fault skips its file and the
            // loop goes on.
            Attempt(() => output.Write(ResourceKinds.Of(typeof(T)).PathOf(name), DataJson.Write(bake(name, document))));
        }
    }

    private void Register(DataMap document)
    {
        // The first heading found decides, in this order, so a document with both "template" and
        // "level" is a template. Names must be unique within a table, but a level and a template
        // may share one.
        var (table, name) = document["template"] is { } template ? (templates, template)
            : document["level"] is { } level ? (levels, level)
            : document["material"] is { } material ? (materials, material)
            : throw document.Fault("a document starts with 'template', 'level' or 'material' and its name");
        if (!ResourceShelf.IsInside(name.Text))
        {
            throw name.Fault($"'{name.Text}' cannot be the name of a file");
        }

        if (!table.TryAdd(name.Text, document))
        {
            throw name.Fault($"'{name.Text}' is also defined in {table[name.Text].Origin.File}");
        }
    }

    private void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException fault)
        {
            // Other kinds of exception are not collected and end the bake at once.
            faults.Add(fault);
        }
    }

    private void ThrowFaults()
    {
        if (faults.Count > 0)
        {
            // A fault inside a template can come up again in each document that uses it, so equal
            // texts are reported once.
            throw new AggregateException(faults.DistinctBy(fault => fault.ToString()));
        }
    }
}
