namespace Mibble.Engine;

/// <summary>Marks an authored text (or list of texts) as the name of something that the build can look for.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public abstract class NameAttribute : Attribute;

/// <summary>The text names a sprite: "atlas/sprite", or a bare sprite of any atlas.</summary>
public sealed class SpriteNameAttribute : NameAttribute;

/// <summary>The text is a key of the text tables.</summary>
public sealed class TextKeyAttribute : NameAttribute;

/// <summary>The text names a resource of the given type.</summary>
public sealed class ResourceNameAttribute(Type type) : NameAttribute
{
    public Type Type { get; } = type;
}
