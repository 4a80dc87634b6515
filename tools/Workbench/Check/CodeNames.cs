/*
 * Finds the names that compiled code passes to calls which load or show something by name.
 * CodeNames.In decodes each method's bytes into instructions, learns which methods pass a string
 * parameter on to such a call, and gathers the fields that hold only fixed texts. It then takes
 * each instruction that leaves a known text: PiecesAt works backwards to what the text is made of,
 * and Destination follows it forwards to the call or member that takes it. Both simulate the
 * evaluation stack through Effect and give up when the path is unclear, so an uncertain name is
 * left out.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Mibble.Workbench;

internal enum NameKind
{
    /// <summary>
    /// The kind that comes with a type to load; the other kinds leave Type null.
    /// </summary>
    Resource,
    Clip,
    Sprite,
    Text,
}

/// <summary>
/// A name that the code asks for, where it asks for it. A name built by formatting is a pattern: each enum in it stands
/// for each of its members, and any other value for anything.
/// </summary>
internal sealed record NamedInCode(string Name, NameKind Kind, Type? Type, string Place, IReadOnlyList<Piece> Pieces)
{
    /// <summary>Every name that it can be, unless some part of it can be anything.</summary>
    public IEnumerable<string>? Names => Pieces.Any(piece => piece is { Text: null, Enum: null })
        ? null
        : Pieces.Aggregate(
            new[] { "" }.AsEnumerable(),
            (names, piece) => piece.Text is { } text
                ? names.Select(name => name + text)
                : names.SelectMany(name => Enum.GetNames(piece.Enum!).Select(member => name + member)));

    /// <summary>Whether a name fits the pattern.</summary>
    public bool Fits(string name) => Regex.IsMatch(
        name,
        "^" + string.Concat(Pieces.Select(piece => piece.Text is { } text ? Regex.Escape(text) : ".*")) + "$",
        RegexOptions.Singleline);
}

/// <summary>A stretch of a name: a text, the name of an enum's member, or (neither) anything.</summary>
internal readonly record struct Piece(string? Text, Type? Enum)
{
    /// <summary>
    /// The pieces' texts joined make the Name of a NamedInCode, so an enum shows there as its type
    /// in braces, such as {GameSceneId}.
    /// </summary>
    public override string ToString() => Text ?? (Enum is { } type ? $"{{{type.Name}}}" : "{...}");
}

/// <summary>
/// Reads from an assembly's compiled code the texts that it passes as they stand, or formats, to a call that loads or
/// shows something by name: a resource, a level, a clip, a sprite or a text key. A method that hands one of its own
/// parameters on to such a call counts as one too. <c>TryLoad</c> and <c>Localization.Find</c> tolerate absence, so what
/// they get is not read.
/// </summary>
internal static class CodeNames
{
    /// <summary>
    /// DeclaredOnly makes each method turn up under its own type alone, and not again under each
    /// type that inherits it.
    /// </summary>
    private const BindingFlags Declared =
        BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static;

    /// <summary>
    /// How many instructions a value is followed for. Followed jumps count too, so a loop of jumps
    /// also comes to an end.
    /// </summary>
    private const int LongestReach = 12;

    /// <summary>
    /// Opcodes by their byte; those of two bytes start with 0xfe and are kept in the other table by
    /// their second byte.
    /// </summary>
    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static CodeNames()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            // The mask keeps the last byte of the value: ldarg, FE 09, lands at index 9 of
            // TwoByte.
            var code = (OpCode)field.GetValue(null)!;
            (code.Size == 1 ? OneByte : TwoByte)[code.Value & 0xff] = code;
        }
    }

    /// <summary>
    /// Returns one entry for each possible text at each place of use. The include filter limits
    /// only where names are reported from; forwarding methods and fixed fields are still sought in
    /// the whole assembly.
    /// </summary>
    public static List<NamedInCode> In(Assembly assembly, Func<Type, bool>? include = null)
    {
        var bodies = Types(assembly)
            .SelectMany(type => type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
            .Select(method => new Body(method, Decode(method)))
            .Where(body => body.Code.Count > 0)
            .ToList();

        // Methods that pass a parameter on to a named call, found until no more turn up.
        var forwarders = new Dictionary<(MethodBase, int), (NameKind, Type?)>();
        // If A passes its parameter to B, and B passes it to Resources.Load, but A is read first,
        // then the first pass finds B, the second finds A, and the third finds nothing new and
        // ends the loop.
        for (int found = -1; found != forwarders.Count;)
        {
            found = forwarders.Count;
            foreach (var body in bodies)
            {
                for (int at = 0; at < body.Code.Count; at++)
                {
                    // In an instance method argument 0 is the object itself, so ldarg.1 is
                    // parameter 0. Instructions that load no argument give a negative number and
                    // are passed over.
                    int parameter = ArgumentIndex(body.Code[at]) - (body.Method.IsStatic ? 0 : 1);
                    if (parameter >= 0 && body.Method.GetParameters()[parameter].ParameterType == typeof(string)
                        && Destination(body, at, forwarders) is { } slot)
                    {
                        // The first destination found for a parameter stays; the same parameter
                        // passed to a second named call does not replace it.
                        forwarders.TryAdd((body.Method, parameter), slot);
                    }
                }
            }
        }

        var fields = FixedTexts(bodies);
        using var lines = SourceLines.Of(assembly);
        var names = new List<NamedInCode>();
        foreach (var body in bodies.Where(body => include?.Invoke(body.Method.DeclaringType!) ?? true))
        {
            for (int at = 0; at < body.Code.Count; at++)
            {
                // A text made here gives one name. The load of a field with fixed texts gives one
                // name for each text that the code stores in it.
                var made = PiecesAt(body, at) is { } pieces ? [pieces]
                    : Resolve(body.Method, body.Code[at]) is FieldInfo field && (body.Code[at].Code == OpCodes.Ldfld
                        || body.Code[at].Code == OpCodes.Ldsfld) && fields.GetValueOrDefault(field) is { } texts
                        ? texts.Select(text => new List<Piece> { new(text, null) }).ToList()
                        : [];
                // A name with neither a text nor an enum in it would fit anything and tell
                // nothing.
                foreach (var name in made.Where(name => name.Any(piece => piece is { Text.Length: > 0 } or { Enum: not null })))
                {
                    if (Destination(body, at, forwarders) is var (kind, type))
                    {
                        string place = lines.Place(body.Method, body.Code[at].Offset);
                        names.Add(new NamedInCode(string.Concat(name), kind, type, place, name));
                    }
                }
            }
        }

        return names;
    }

    /// <summary>
    /// Fields that only ever get texts as they stand, with those texts. A field that templates can set is left out, since
    /// what it holds in the end is not in the code.
    /// </summary>
    private static Dictionary<FieldInfo, List<string>?> FixedTexts(List<Body> bodies)
    {
        // A null list marks a field as ruled out, and once null it stays null whatever is stored
        // later.
        var fields = new Dictionary<FieldInfo, List<string>?>();
        foreach (var body in bodies)
        {
            for (int at = 0; at < body.Code.Count; at++)
            {
                var instruction = body.Code[at];
                if ((instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld)
                    && Resolve(body.Method, instruction) is FieldInfo { FieldType: var type } field && type == typeof(string))
                {
                    // A jump that lands on the store means that another path brings its own value,
                    // as in a conditional expression, so the text just before it is not the only
                    // one.
                    bool literal = at > 0 && body.Code[at - 1].Code == OpCodes.Ldstr && !body.Targets.Contains(instruction.Offset);
                    var texts = fields.TryGetValue(field, out var known) ? known : [];
                    // The empty text for a store that is not fixed has no effect, as the next line
                    // then replaces the list with null.
                    texts?.Add(literal ? body.Method.Module.ResolveString(body.Code[at - 1].Operand) : "");
                    fields[field] = literal && texts is not null ? texts : null;
                }
            }
        }

        // Setting the value of a key that is already there does not disturb the enumeration of the
        // keys.
        foreach (var field in fields.Keys.Where(field => AuthoredMember.Of(field.DeclaringType!).Any(member => member.Info == field)))
        {
            fields[field] = null;
        }

        return fields;
    }

    private static IEnumerable<Type> Types(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            // The exception's array holds null for each type that could not be loaded; OfType
            // drops those, and the rest are still read.
            return exception.Types.OfType<Type>();
        }
    }

    /// <summary>Where the value that an instruction leaves goes, if it goes straight to the name of a named call.</summary>
    private static (NameKind, Type?)? Destination(Body body, int at, Dictionary<(MethodBase, int), (NameKind, Type?)> forwarders)
    {
        var code = body.Code;
        // Counts the values that lie on the stack on top of the followed one.
        int above = 0;
        for (int next = at + 1, reach = 0; next > 0 && next < code.Count && reach < LongestReach; reach++)
        {
            var instruction = code[next];
            if (instruction.Code == OpCodes.Br || instruction.Code == OpCodes.Br_S)
            {
                // The operand of a jump is already an absolute offset. If no instruction begins
                // there, the index is -1, which ends the loop and gives null.
                next = code.FindIndex(target => target.Offset == instruction.Operand);
                continue;
            }

            // Past a condition, return or throw there is no single way on, and a Dup of the value
            // itself would leave two copies to follow. An instruction of unknown effect would make
            // the count wrong.
            if (instruction.Code.FlowControl is FlowControl.Cond_Branch or FlowControl.Return or FlowControl.Throw
                || (instruction.Code == OpCodes.Dup && above == 0) || Effect(body, instruction) is not var (pops, pushes))
            {
                return null;
            }

            // An instruction that pops more than lies on top takes the followed value itself. The
            // values above it are then the arguments that come after it.
            if (pops > above)
            {
                return SlotOf(body.Method, instruction, above, forwarders) ?? (ThrowsWithout(body, next, above)
                    ? (NameKind.Resource, ((MethodInfo)Resolve(body.Method, instruction)!).GetGenericArguments()[0])
                    : null);
            }

            (above, next) = (above - pops + pushes, next + 1);
        }

        return null;
    }

    /// <summary>
    /// Tells what kind of name is expected where the value ends up: a field with a name attribute,
    /// a parameter of a forwarding method, one of the known loading and showing calls, or a
    /// property setter. Anything else gives null.
    /// </summary>
    private static (NameKind, Type?)? SlotOf(
        MethodBase within, Instruction instruction, int above, Dictionary<(MethodBase, int), (NameKind, Type?)> forwarders)
    {
        // With a value on top, the followed one would be the object that holds the field and not
        // what is stored.
        if ((instruction.Code == OpCodes.Stfld || instruction.Code == OpCodes.Stsfld) && above == 0)
        {
            return KindOf(Resolve(within, instruction) as FieldInfo);
        }

        if (Resolve(within, instruction) is not MethodBase called)
        {
            return null;
        }

        var parameters = called.GetParameters();
        // Arguments are pushed from first to last. For a call of two parameters with one value
        // above, the index is 2 - 1 - 1 = 0, the first parameter. A negative index means that the
        // value is the object that the method is called on.
        int index = parameters.Length - 1 - above;
        if (index < 0 || parameters[index].ParameterType != typeof(string))
        {
            return null;
        }

        // Forwarders are stored by their generic definition, as reflection lists them, while a
        // call names a constructed method, so the call is taken back to its definition before the
        // lookup.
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
            ({ } type, { } name, 0) when called.IsSpecialName && parameters.Length == 1
                && name.StartsWith("set_", StringComparison.Ordinal) => KindOf(Property(type, name[4..])),
            _ => null,
        };
    }

    /// <summary>Whether a call is <c>Resources.TryLoad(name) ?? throw ...</c>, which does not tolerate absence.</summary>
    private static bool ThrowsWithout(Body body, int call, int above)
    {
        // The shape sought is the call, Dup, a jump taken when the result is not null, and Pop,
        // followed by the code that makes the exception. The name must be the last argument, with
        // nothing above it.
        var code = body.Code;
        if (above != 0 || Resolve(body.Method, code[call]) is not MethodInfo { Name: nameof(Resources.TryLoad) } tryLoad
            || tryLoad.DeclaringType != typeof(Resources) || call + 3 >= code.Count || code[call + 1].Code != OpCodes.Dup
            || (code[call + 2].Code != OpCodes.Brtrue && code[call + 2].Code != OpCodes.Brtrue_S) || code[call + 3].Code != OpCodes.Pop)
        {
            return false;
        }

        var otherwise = code.Skip(call + 4).Take(LongestReach * 2).ToList();
        // Plain instructions and calls, constructors included, may build the exception. The first
        // one that does anything else decides: a throw means that absence is not tolerated.
        int end = otherwise.FindIndex(instruction => instruction.Code.FlowControl is not (FlowControl.Next or FlowControl.Call));
        return end >= 0 && otherwise[end].Code == OpCodes.Throw;
    }

    private static PropertyInfo? Property(Type type, string name)
    {
        try
        {
            return type.GetProperty(name, Declared);
        }
        catch (AmbiguousMatchException)
        {
            // Several properties of one name, such as overloaded indexers, cannot be told apart by
            // name, so the setter counts as unnamed.
            return null;
        }
    }

    private static MemberInfo? Resolve(MethodBase within, Instruction instruction)
    {
        // Only these operands are tokens of members. Reading another operand, such as a number or
        // an offset, as a token could hit a member by chance.
        if (instruction.Code.OperandType is not (OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType
            or OperandType.InlineTok))
        {
            return null;
        }

        try
        {
            // A token inside generic code can mention the type's or the method's own type
            // parameters, and resolving it needs them.
            var types = within.DeclaringType!.IsGenericType ? within.DeclaringType.GetGenericArguments() : null;
            var methods = within.IsGenericMethod ? within.GetGenericArguments() : null;
            return within.Module.ResolveMember(instruction.Operand, types, methods);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException or TypeLoadException
            or MissingMemberException)
        {
            // A member that cannot be resolved is treated as unknown; the callers then give up on
            // the value or pass over the instruction.
            return null;
        }
    }

    /// <summary>How many values an instruction takes from the stack and leaves on it, when that can be known.</summary>
    private static (int Pops, int Pushes)? Effect(Body body, Instruction instruction)
    {
        var code = instruction.Code;
        // Calls have no fixed effect in the opcode, so it is worked out from the method called.
        // Ret, and calls whose operand is no method token, stay unknown.
        if (code.StackBehaviourPop == StackBehaviour.Varpop || code.StackBehaviourPush == StackBehaviour.Varpush)
        {
            if (code == OpCodes.Ret || Resolve(body.Method, instruction) is not MethodBase called)
            {
                return null;
            }

            bool creates = code == OpCodes.Newobj;
            // An instance method with two parameters takes three values, the object included. A
            // constructor run by Newobj is not given an object but leaves one, although its own
            // return type is void.
            int pops = called.GetParameters().Length + (called.IsStatic || creates ? 0 : 1);
            int pushes = creates || (called is MethodInfo method && method.ReturnType != typeof(void)) ? 1 : 0;
            return (pops, pushes);
        }

        // The behaviours not listed here take two values.
        int popped = code.StackBehaviourPop switch
        {
            StackBehaviour.Pop0 => 0,
            StackBehaviour.Pop1 or StackBehaviour.Popi or StackBehaviour.Popref => 1,
            StackBehaviour.Popi_popi_popi or StackBehaviour.Popref_popi_popi or StackBehaviour.Popref_popi_popi8
                or StackBehaviour.Popref_popi_popr4 or StackBehaviour.Popref_popi_popr8 or StackBehaviour.Popref_popi_popref
                or StackBehaviour.Popref_popi_pop1 => 3,
            _ => 2,
        };
        int pushed = code.StackBehaviourPush switch
        {
            StackBehaviour.Push0 => 0,
            StackBehaviour.Push1_push1 => 2,
            _ => 1,
        };
        return (popped, pushed);
    }

    /// <summary>The name that an instruction leaves: a text, or one formatted from texts and values.</summary>
    private static List<Piece>? PiecesAt(Body body, int at)
    {
        var instruction = body.Code[at];
        // A text as it stands is the simplest name, of one piece.
        if (instruction.Code == OpCodes.Ldstr)
        {
            return [new Piece(body.Method.Module.ResolveString(instruction.Operand), null)];
        }

        if (Resolve(body.Method, instruction) is not MethodInfo { DeclaringType: { } type } called)
        {
            return null;
        }

        if (type == typeof(DefaultInterpolatedStringHandler) && called.Name == nameof(DefaultInterpolatedStringHandler.ToStringAndClear))
        {
            return Interpolated(body, at);
        }

        // Overloads that take arrays, spans or a format provider are left out, because their
        // arguments do not lie on the stack one by one as texts or values.
        if (type != typeof(string) || called.Name is not (nameof(string.Concat) or nameof(string.Format))
            || called.GetParameters() is not { Length: >= 2 and <= 4 } parameters
            || parameters.Any(parameter => parameter.ParameterType != typeof(string) && parameter.ParameterType != typeof(object))
            || Arguments(body, at, parameters.Length) is not { } arguments)
        {
            return null;
        }

        if (called.Name == nameof(string.Concat))
        {
            return arguments;
        }

        // Without a fixed format there is no telling which argument goes where.
        if (arguments[0].Text is not { } format)
        {
            return null;
        }

        var pieces = new List<Piece>();
        // The group in the expression makes Split keep the holes: "Door{0}_{1}" becomes "Door",
        // "{0}", "_", "{1}" and an empty text.
        foreach (string part in Regex.Split(format, @"(\{\d+\})"))
        {
            // Hole 0 takes arguments[1], since the format itself is arguments[0]. A part with a
            // brace that is no plain hole, such as "Level{0:00}", becomes a piece that can be
            // anything.
            pieces.Add(Regex.Match(part, @"^\{(\d+)\}$") is { Success: true } hole && int.Parse(hole.Groups[1].Value) + 1 is var index
                && index < arguments.Count ? arguments[index] : new Piece(part.Contains('{') ? null : part, null));
        }

        return pieces;
    }

    /// <summary>What each of a call's arguments is, when each is worked out without a jump.</summary>
    private static List<Piece>? Arguments(Body body, int call, int count)
    {
        var arguments = new List<Piece>();
        int end = call - 1;
        // Walks back from the call and adds up what each instruction leaves minus what it takes;
        // at 1, the stretch from there to end makes one argument. For a local variable's property,
        // the getter gives 0 and the load before it 1, so the two together are the argument.
        for (int at = end, made = 0; arguments.Count < count; at--)
        {
            // A jump into or out of the stretch would make the argument depend on the path taken,
            // so the whole call is given up.
            if (at < 0 || body.Targets.Contains(body.Code[at + 1].Offset) || body.Code[at].Code.FlowControl is FlowControl.Branch
                or FlowControl.Cond_Branch || Effect(body, body.Code[at]) is not var (pops, pushes))
            {
                return null;
            }

            made += pushes - pops;
            if (made == 1)
            {
                // The last argument is found first, so each one goes in at the front to restore
                // their order.
                arguments.Insert(0, PieceOf(body, body.Code[at..(end + 1)]));
                (made, end) = (0, at - 1);
            }
        }

        return arguments;
    }

    /// <summary>
    /// Takes the instructions that make one argument, of which there is at least one, and reduces
    /// them to a text, an enum or anything.
    /// </summary>
    private static Piece PieceOf(Body body, List<Instruction> made)
    {
        // A text that what follows it leaves alone, such as the saving of a later argument.
        if (made[0].Code == OpCodes.Ldstr && LeftAlone(body, made.Skip(1)))
        {
            return new Piece(body.Method.Module.ResolveString(made[0].Operand), null);
        }

        // An enum turned into text: boxed, or called on as itself.
        int typed = made.FindLastIndex(instruction => instruction.Code == OpCodes.Box || instruction.Code == OpCodes.Constrained);
        // A boxed number, or a value that is not boxed at all, becomes a piece that can be
        // anything.
        return new Piece(null, typed >= 0 && Resolve(body.Method, made[typed]) is Type { IsEnum: true } enumType ? enumType : null);
    }

    /// <summary>
    /// Whether the instructions never reach down to the value that was there before them. Loading
    /// and storing another value leaves it alone; calling a method on the text itself pops it, with
    /// nothing above, and gives false.
    /// </summary>
    private static bool LeftAlone(Body body, IEnumerable<Instruction> following)
    {
        int above = 0;
        foreach (var instruction in following)
        {
            // The effect is known for certain here, since Arguments has already asked for it on
            // each of these instructions and gives up when there is none.
            var (pops, pushes) = Effect(body, instruction)!.Value;
            if (pops > above)
            {
                return false;
            }

            above += pushes - pops;
        }

        return true;
    }

    /// <summary>
    /// Walks back from ToStringAndClear to the handler's constructor and collects the appended
    /// parts. For "Door", an enum, "_" and a number, the pieces are "Door", the enum, "_" and
    /// anything.
    /// </summary>
    private static List<Piece>? Interpolated(Body body, int at)
    {
        var pieces = new List<Piece>();
        for (int back = at - 1; back >= 0; back--)
        {
            var instruction = body.Code[back];
            // A jump among the parts, such as a condition inside a hole, would make the walk pass
            // code of more than one path.
            if (body.Targets.Contains(body.Code[back + 1].Offset) || instruction.Code.FlowControl is FlowControl.Branch
                or FlowControl.Cond_Branch)
            {
                return null;
            }

            // What lies between the handler's calls only prepares their arguments and is skipped.
            if (Resolve(body.Method, instruction) is not MethodBase { DeclaringType: { } type } called
                || type != typeof(DefaultInterpolatedStringHandler))
            {
                continue;
            }

            if (called.IsConstructor)
            {
                return pieces;
            }

            // Parts are met from last to first and therefore put in front. An enum counts only
            // when appended without a format or alignment, as those can change its text.
            pieces.Insert(0, called.Name switch
            {
                nameof(DefaultInterpolatedStringHandler.AppendLiteral) when body.Code[back - 1].Code == OpCodes.Ldstr =>
                    new Piece(body.Method.Module.ResolveString(body.Code[back - 1].Operand), null),
                nameof(DefaultInterpolatedStringHandler.AppendFormatted) when called.IsGenericMethod
                    && called.GetGenericArguments()[0] is { IsEnum: true } enumType && called.GetParameters().Length == 1 =>
                    new Piece(null, enumType),
                _ => new Piece(null, null),
            });
        }

        return null;
    }

    /// <summary>
    /// Reads the kind from the attribute on a field or property. A null member, or one without a
    /// known name attribute, gives null.
    /// </summary>
    private static (NameKind, Type?)? KindOf(MemberInfo? member) => member?.GetCustomAttribute<NameAttribute>() switch
    {
        SpriteNameAttribute => (NameKind.Sprite, null),
        TextKeyAttribute => (NameKind.Text, null),
        ResourceNameAttribute resource => (NameKind.Resource, resource.Type),
        _ => null,
    };

    /// <summary>
    /// The short forms hold the index in the opcode itself, the others in the operand. Any other
    /// instruction gives -1.
    /// </summary>
    private static int ArgumentIndex(Instruction instruction) =>
        instruction.Code == OpCodes.Ldarg || instruction.Code == OpCodes.Ldarg_S ? instruction.Operand
        : instruction.Code == OpCodes.Ldarg_0 ? 0
        : instruction.Code == OpCodes.Ldarg_1 ? 1
        : instruction.Code == OpCodes.Ldarg_2 ? 2
        : instruction.Code == OpCodes.Ldarg_3 ? 3
        : -1;

    /// <summary>
    /// Splits a method's bytes into instructions. Each operand's size must be stepped over exactly,
    /// or all that follows would be misread. A method without a body, or whose body cannot be read,
    /// gives an empty list.
    /// </summary>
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
                    // Jumps are stored relative to the next instruction and turned into absolute
                    // offsets here. A short jump at offset 10 with distance 5 goes to 11 + 1 + 5 =
                    // 17; the signed byte allows jumps back.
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
                    // Eight-byte numbers are stepped over and their operand stays 0, as nothing
                    // here reads them.
                    at += 8;
                    break;
                case OperandType.InlineSwitch:
                    // A count is followed by that many targets of four bytes: three targets take 4
                    // + 12 = 16 bytes.
                    at += 4 + (4 * BitConverter.ToInt32(il, at));
                    break;
                default:
                    // Covers the remaining operands of four bytes, among them the tokens of
                    // members and texts.
                    operand = BitConverter.ToInt32(il, at);
                    at += 4;
                    break;
            }

            code.Add(new Instruction(offset, op, operand));
        }

        return code;
    }

    /// <summary>
    /// What Operand means depends on the opcode: an absolute offset for a jump, a token for a
    /// member or text, an index for an argument or local variable, and 0 where nothing is kept.
    /// </summary>
    private readonly record struct Instruction(int Offset, OpCode Code, int Operand);

    private sealed record Body(MethodBase Method, List<Instruction> Code)
    {
        /// <summary>The offsets that some jump lands on.</summary>
        public HashSet<int> Targets { get; } = [.. Code.Where(instruction => instruction.Code.OperandType is OperandType.InlineBrTarget
            or OperandType.ShortInlineBrTarget).Select(instruction => instruction.Operand)];
    }

    /// <summary>The file and line of a place in the code, from the assembly's debugging symbols.</summary>
    private sealed class SourceLines(MetadataReaderProvider? symbols) : IDisposable
    {
        private readonly MetadataReader? reader = symbols?.GetMetadataReader();

        public static SourceLines Of(Assembly assembly)
        {
            string path = Path.ChangeExtension(assembly.Location, ".pdb");
            // The provider owns the opened file and closes it when it is disposed of. Without a
            // symbol file the provider is null, and Place names the method instead.
            return new SourceLines(File.Exists(path) ? MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(path)) : null);
        }

        public string Place(MethodBase method, int offset)
        {
            if (reader is not null)
            {
                // The low 24 bits of a token are the method's row, which the symbols share with
                // the assembly.
                var handle = MetadataTokens.MethodDefinitionHandle(method.MetadataToken & 0xffffff).ToDebugInformationHandle();
                // A line's point covers the instructions up to the next one, so the last visible
                // point at or before the offset is wanted: with points at 0, 8 and 20, offset 12
                // belongs to 8. Hidden points have no source line.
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
