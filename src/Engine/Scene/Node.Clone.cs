/*
 * Copies a node tree in two passes that share one map from originals to copies. CopyTree first
 * builds the nodes and components and fills the map; then Clone copies each component's authored
 * members, where CopyValue uses the map to lead references into the new tree. Waking comes last,
 * once the members and OnCopied are done.
 */
using System.Collections;

namespace Mibble.Engine;

public sealed partial class Node
{
    /// <summary>What the name of a copy or of a template's instance ends with.</summary>
    public const string CloneSuffix = "(Clone)";

    /// <summary>Copies the tree with its local pose and authored fields; references within it lead into the copy.</summary>
    public Node Clone(Node? parent = null)
    {
        var copies = new Dictionary<SceneObject, SceneObject>();
        var copy = CopyTree(Dormant(Name + CloneSuffix, parent), copies);
        Func<Node, Node> counterpart = node => (Node)copies.GetValueOrDefault(node, node);
        // Needs the full map, since a component may refer to a node that is copied after it.
        foreach (var (source, target) in copies)
        {
            if (target is Component component)
            {
                CopyMembers(source, target, copies);
                component.OnCopied((Component)source, counterpart);
            }
        }

        copy.Wake();
        return copy;
    }

    private static void CopyMembers(object source, object target, Dictionary<SceneObject, SceneObject> copies)
    {
        foreach (var member in AuthoredMember.Of(source.GetType()))
        {
            member.Set(target, CopyValue(member.Get(source), copies));
        }
    }

    private static object? CopyValue(object? value, Dictionary<SceneObject, SceneObject> copies)
    {
        switch (value)
        {
            // Resources are shared with the original, not duplicated.
            case null or string or ValueType or Resource:
                return value;
            case SceneObject item:
                // A scene object outside the copied tree is not in the map and stays the same
                // reference.
                return copies.GetValueOrDefault(item, item);
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < array.Length; i++)
                {
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), copies), i);
                }

                return arrayCopy;
        }

        var type = value.GetType();
        // What cannot be built anew, or has nothing known to copy, is shared with the original: a
        // dictionary, for example, is no IList and has no authored members.
        if (type.GetConstructor(Type.EmptyTypes) == null || (value is not IList && AuthoredMember.Of(type).Count == 0))
        {
            return value;
        }

        object copy = Activator.CreateInstance(type)!;
        CopyMembers(value, copy, copies);
        foreach (object? element in value as IList ?? Array.Empty<object>())
        {
            ((IList)copy).Add(CopyValue(element, copies));
        }

        return copy;
    }

    private Node CopyTree(Node copy, Dictionary<SceneObject, SceneObject> copies)
    {
        // Entered before the children are walked: when a node is cloned under itself, its children
        // include the copy, which the ContainsValue test below can skip only if it is already in
        // the map.
        copies[this] = copy;
        (copy.Tag, copy.Layer, copy.Active) = (Tag, Layer, active);
        (copy.LocalPosition, copy.LocalRotation, copy.LocalScale) = (localPosition, localRotation, localScale);
        copy.writtenAngles = writtenAngles;
        foreach (var component in components.Where(component => !component.IsDoomed))
        {
            copies[component] = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
        }

        // A copy made under the original itself must not be copied again.
        foreach (var child in children.Where(child => !child.IsDoomed && !copies.ContainsValue(child)).ToArray())
        {
            child.CopyTree(new Node(child.Name, copy), copies);
        }

        return copy;
    }
}
