namespace Mibble.Workbench;

/// <summary>Makes pictures of one kind of content.</summary>
internal interface IViewer
{
    /// <summary>What may stand before a name, with a colon, to ask for this kind alone.</summary>
    string Kind { get; }

    IEnumerable<string> Names { get; }

    IEnumerable<Shot> Show(string name, Studio studio);
}
