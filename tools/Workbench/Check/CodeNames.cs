using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Mibble.Workbench;

internal enum NameKind
{
    Resource,
    Clip,
    Sprite,
    Text,
}

/// <summary>A name that the code asks for, where it asks for it.</summary>
internal sealed record NamedInCode(string Name, NameKind Kind, Type? Type, string Place);

/// <summary>
/// Reads from an assembly's compiled code the texts that it passes as they stand to a call that loads or shows something
/// by name: a resource, a level, a clip, a sprite or a text key. A method that hands one of its own parameters on to such
/// a call counts as one too. <c>TryLoad</c> and <c>Localization.Find</c> tolerate absence, so what they get is not read.
/// </summary>
internal static class CodeNames
{
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    private const int LongestReach = 8;

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static CodeNames()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[code.Value & 0xff] = code;
        }
    }

    public static List<NamedInCode> In(Assembly assembly, Func<Type, bool>? include = null)
    {
        var bodies = Types(assembly)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Select(method => (Method: method, Code: Decode(method)))
            .Where(body => body.Code.Count > 0)
            .ToList();

        // Methods that pass a parameter on to a named call, found until no more turn up.
        var forwarders = new Dictionary<(MethodBase, int), (NameKind, Type?)>();
        for (int found = -1; found != forwarders.Count;)
        {
            found = forwarders.Count;
            foreach (var (method, code) in bodies)
            {
                foreach (var (at, slot) in Feeds(method, code, forwarders, OpCodes.Ldarg))
                {
                    int parameter = ArgumentIndex(code[at]) - (method.IsStatic ? 0 : 1);
                    if (parameter >= 0 && method.GetParameters()[parameter].ParameterType == typeof(string))
                    {
                        forwarders.TryAdd((method, parameter), slot);
                    }
                }
            }
        }

        using var lines = SourceLines.Of(assembly);
        var names = new List<NamedInCode>();
        foreach (var (method, code) in bodies.Where(body => include?.Invoke(body.Method.DeclaringType!) ?? true))
        {
            foreach (var (at, (kind, type)) in Feeds(method, code, forwarders, OpCodes.Ldstr))
            {
                string name = method.Module.ResolveString(code[at].Operand);
                names.Add(new NamedInCode(name, kind, type, lines.Place(method, code[at].Offset)));
            }
        }

        return names;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            return exception.Types.OfType<Type>();
        }
    }

    /// <summary>Each instruction of the given kind whose value goes straight to the name of a named call.</summary>
    private static IEnumerable<(int At, (NameKind, Type?) Slot)> Feeds(
        MethodBase method, List<Instruction> code, Dictionary<(MethodBase, int), (NameKind, Type?)> forwarders, OpCode source)
    {
        for (int at = 0; at < code.Count; at++)
        {
            if (!IsSource(code[at].Code, source))
            {
                continue;
            }

            int pushedAfter = 0;
            for (int next = at + 1, reach = 0; next >= 0 && next < code.Count && reach < LongestReach; reach++)
            {
                var instruction = code[next];
                if (instruction.Code == OpCodes.Br || instruction.Code == OpCodes.Br_S)
                {
                    next = code.FindIndex(target => target.Offset == instruction.Operand);
                }
                else if (PushesOne(instruction.Code))
                {
                    (pushedAfter, next) = (pushedAfter + 1, next + 1);
                }
                else
                {
                    if (SlotOf(method, instruction, pushedAfter, forwarders) is { } slot)
                    {
                        yield return (at, slot);
                    }

                    break;
                }
            }
        }
    }

    private static (NameKind, Type?)? SlotOf(
        MethodBase within, Instruction instruction, int pushedAfter, Dictionary<(MethodBase, int), (NameKind, Type?)> forwarders)
    {
        try
        {
            var generics = (within.DeclaringType!.GetGenericArguments(), within.IsGenericMethod ? within.GetGenericArguments() : null);
            if ((instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld) && pushedAfter == 0)
            {
                return KindOf(within.Module.ResolveField(instruction.Operand, generics.Item1, generics.Item2));
            }

            if (instruction.Code != OpCodes.Call && instruction.Code != OpCodes.Callvirt && instruction.Code != OpCodes.Newobj)
            {
                return null;
            }

            var called = within.Module.ResolveMethod(instruction.Operand, generics.Item1, generics.Item2)!;
            var parameters = called.GetParameters();
            int index = parameters.Length - 1 - pushedAfter;
            if (index < 0 || parameters[index].ParameterType != typeof(string))
            {
                return null;
            }

            var definition = called is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition() : called;
            if (forwarders.TryGetValue((definition, index), out var forwarded))
            {
                return forwarded;
            }

            return (called.DeclaringType, called.Name, index) switch
            {
                ({ } type, nameof(Resources.Load), 0) when type == typeof(Resources) =>
                    (NameKind.Resource, called.GetGenericArguments()[0]),
                ({ } type, nameof(Level.Load), 0) when type == typeof(Level) => (NameKind.Resource, typeof(Level)),
                ({ } type, nameof(ClipPlayer.Play) or nameof(ClipPlayer.CrossFade) or nameof(ClipPlayer.PlayNext), 0)
                    when type == typeof(ClipPlayer) => (NameKind.Clip, null),
                ({ } type, nameof(Localization.Get), 0) when type == typeof(Localization) => (NameKind.Text, null),
                ({ } type, { } name, 0) when called.IsSpecialName && parameters.Length == 1 && name.StartsWith("set_", StringComparison.Ordinal) =>
                    KindOf(type.GetProperty(name[4..], Declared)),
                _ => null,
            };
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException)
        {
            return null;
        }
    }

    private static (NameKind, Type?)? KindOf(MemberInfo? member) => member?.GetCustomAttribute<NameAttribute>() switch
    {
        SpriteNameAttribute => (NameKind.Sprite, null),
        TextKeyAttribute => (NameKind.Text, null),
        ResourceNameAttribute resource => (NameKind.Resource, resource.Type),
        _ => null,
    };

    private static bool IsSource(OpCode code, OpCode source) => source == OpCodes.Ldstr
        ? code == OpCodes.Ldstr
        : code == OpCodes.Ldarg || code == OpCodes.Ldarg_S || code == OpCodes.Ldarg_0 || code == OpCodes.Ldarg_1
          || code == OpCodes.Ldarg_2 || code == OpCodes.Ldarg_3;

    private static int ArgumentIndex(Instruction instruction) =>
        instruction.Code == OpCodes.Ldarg_0 ? 0
        : instruction.Code == OpCodes.Ldarg_1 ? 1
        : instruction.Code == OpCodes.Ldarg_2 ? 2
        : instruction.Code == OpCodes.Ldarg_3 ? 3
        : instruction.Operand;

    /// <summary>An instruction that only pushes a value of its own, such as a later argument of the same call.</summary>
    private static bool PushesOne(OpCode code) =>
        code.StackBehaviourPop == StackBehaviour.Pop0 && code.StackBehaviourPush is StackBehaviour.Push1
            or StackBehaviour.Pushi or StackBehaviour.Pushi8 or StackBehaviour.Pushr4 or StackBehaviour.Pushr8
            or StackBehaviour.Pushref;

    private static List<Instruction> Decode(MethodBase method)
    {
        byte[] il;
        try
        {
            il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        }
        catch (Exception exception) when (exception is InvalidOperationException or BadImageFormatException)
        {
            return [];
        }

        var code = new List<Instruction>();
        for (int at = 0; at < il.Length;)
        {
            int offset = at;
            var op = il[at] == 0xfe ? TwoByte[il[++at]] : OneByte[il[at]];
            at++;
            int operand = 0;
            switch (op.OperandType)
            {
                case OperandType.InlineNone:
                    break;
                case OperandType.ShortInlineBrTarget:
                    operand = at + 1 + (sbyte)il[at];
                    at += 1;
                    break;
                case OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    operand = il[at];
                    at += 1;
                    break;
                case OperandType.InlineVar:
                    operand = BitConverter.ToUInt16(il, at);
                    at += 2;
                    break;
                case OperandType.InlineBrTarget:
                    operand = at + 4 + BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    operand = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
            }

            code.Add(new Instruction(offset, op, operand));
        }

        return code;
    }

    private readonly record struct Instruction(int Offset, OpCode Code, int Operand);

    /// <summary>The file and line of a place in the code, from the assembly's debugging symbols.</summary>
    private sealed class SourceLines(MetadataReaderProvider? symbols) : IDisposable
    {
        private readonly MetadataReader? reader = symbols?.GetMetadataReader();

        public static SourceLines Of(Assembly assembly)
        {
            string path = Path.ChangeExtension(assembly.Location, ".pdb");
            return new SourceLines(File.Exists(path) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(path)) : null);
        }

        public string Place(MethodBase method, int offset)
        {
            if (reader is not null)
            {
                var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken & 0xffffff).ToDebugInformationHandle();
                var points = reader.GetMethodDebugInformation(handle).GetSequencePoints()
                    .Where(point => !point.IsHidden && point.Offset <= offset).ToList();
                if (points.Count > 0)
                {
                    var point = points.MaxBy(point => point.Offset);
                    string file = reader.GetString(reader.GetDocument(point.Document).Name);
                    return $"{Path.GetRelativePath(Environment.CurrentDirectory, file)}:{point.StartLine}";
                }
            }

            return $"{method.DeclaringType}.{method.Name}";
        }

        public void Dispose() => symbols?.Dispose();
    }
}
