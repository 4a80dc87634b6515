namespace Mibble.Engine;

/// <summary>Data that nodes share instead of copying, and that templates refer to by name.</summary>
public abstract class Resource
{
    protected Resource() => World.CurrentOrNone?.Census.Enlist(this);

    public string Name { get; set; } = "";

    public override string ToString() => $"{GetType().Name}({Name})";
}
