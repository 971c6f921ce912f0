using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Oskaree.Core.Code;

/// <summary>A method as a call names it, by its type, its name and how many parameters it takes, such as "Sprite.Load/2".</summary>
internal readonly record struct MethodName(string Namespace, string Type, string Name, int Arity)
{
    public override string ToString() => $"{Type}.{Name}";
}

/// <summary>What a call is given for one parameter: a text that stands in the code, or a parameter of the calling method.</summary>
internal readonly record struct Given(string? Literal, int? Argument);

/// <summary>One call in a method's body, with what it is given, parameter by parameter.</summary>
/// <param name="Parameters">For each parameter of the called method, its name where the call's assembly knows it, and whether it is a text.</param>
internal sealed record CodeCall(MethodName Caller, MethodName Called, (string? Name, bool IsText)[] Parameters, Given[] Given);

/// <summary>
/// The calls that the game's code makes, read from its compiled form: for each, what it is given where that stands in the
/// code as it is written, a text such as <c>"music_castle"</c> (a constant, or constants joined, reads as one) or a
/// parameter of the method that calls. Texts that the code puts together as it runs are not known here. Only the checks of
/// the content read it, so the code warm-up leaves it, and the metadata reader it loads, to them.
/// </summary>
[Cold]
internal static class CodeCalls
{
    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    /// <summary>Every call of the game and of its engine.</summary>
    public static List<CodeCall> Read() =>
    [
        .. new[] { typeof(CodeCalls).Assembly, typeof(Node).Assembly }.Distinct().SelectMany(assembly => ReadFile(assembly.Location)),
    ];

    /// <summary>
    /// The parameters that pass their text on to one that <paramref name="seeds"/> names, through any number of calls, with
    /// those that it names: each as its method and its position. A method that <paramref name="isOther"/> names takes
    /// something else, though it may hand it on to a seed, and so is not among them.
    /// </summary>
    public static HashSet<(MethodName Method, int Parameter)> HandingOn(
        List<CodeCall> calls, Func<MethodName, int, (string? Name, bool IsText), bool> seeds, Func<MethodName, bool>? isOther = null)
    {
        var found = new HashSet<(MethodName, int)>(
            from call in calls
            from index in Enumerable.Range(0, call.Parameters.Length)
            where call.Parameters[index].IsText && seeds(call.Called, index, call.Parameters[index])
            select (call.Called, index));
        for (var grown = true; grown;)
        {
            grown = false;
            foreach (var call in calls)
            {
                foreach (var (index, given) in call.Given.Index())
                {
                    if (given.Argument is { } argument && found.Contains((call.Called, index)) && isOther?.Invoke(call.Caller) != true)
                        grown |= found.Add((call.Caller, argument));
                }
            }
        }

        return found;
    }

    /// <summary>The texts that stand in the code and go to one of the parameters, each with the method whose code names it.</summary>
    public static IEnumerable<(string Text, MethodName Caller, MethodName Called)> TextsGivenTo(
        List<CodeCall> calls, HashSet<(MethodName Method, int Parameter)> parameters) =>
        from call in calls
        from pair in call.Given.Index()
        where pair.Item.Literal is not null && parameters.Contains((call.Called, pair.Index))
        select (pair.Item.Literal!, call.Caller, call.Called);

    private static List<CodeCall> ReadFile(string path)
    {
        using var file = new PEReader(File.OpenRead(path));
        var metadata = file.GetMetadataReader();
        var calls = new List<CodeCall>();
        foreach (var handle in metadata.MethodDefinitions)
        {
            var method = metadata.GetMethodDefinition(handle);
            if (method.RelativeVirtualAddress is var address and not 0)
                Collect(metadata, Method.Of(metadata, handle), file.GetMethodBody(address), calls);
        }

        return calls;
    }

    /// <summary>
    /// Follows what each instruction of a method takes from the stack and leaves on it, minding only the texts that stand in
    /// the code and the method's own parameters, and keeps each call with what it is given.
    /// </summary>
    private static void Collect(MetadataReader metadata, Method caller, MethodBodyBlock body, List<CodeCall> calls)
    {
        var reader = body.GetILReader();
        List<Given> stack = [];
        var firstParameter = caller.HasThis ? 1 : 0;
        while (reader.RemainingBytes > 0)
        {
            var value = (short)reader.ReadByte();
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | reader.ReadByte()));
            if (!Codes.TryGetValue(value, out var code))
                return;

            var (pops, pushes, pushed) = (Pops(code.StackBehaviourPop), Pushes(code.StackBehaviourPush), default(Given));
            if (code.OperandType == OperandType.InlineString)
            {
                pushed = new Given(metadata.GetUserString(MetadataTokens.UserStringHandle(reader.ReadInt32() & 0xFFFFFF)), null);
            }
            else if (code.OperandType == OperandType.InlineMethod)
            {
                var called = Method.Of(metadata, MetadataTokens.EntityHandle(reader.ReadInt32()));
                var isNew = code == OpCodes.Newobj;
                (pops, pushes) = (called.Parameters.Length + (called.HasThis && !isNew ? 1 : 0), called.Returns || isNew ? 1 : 0);
                var given = stack.TakeLast(called.Parameters.Length).ToArray();
                if (given.Length == called.Parameters.Length && called.Name is { } name)
                    calls.Add(new CodeCall(caller.Name!.Value, name, called.Parameters, given));
            }
            else if (ArgumentOf(code, ref reader) is { } argument)
            {
                pushed = argument >= firstParameter ? new Given(null, argument - firstParameter) : default;
            }
            else
            {
                Skip(ref reader, code.OperandType);
            }

            stack.RemoveRange(Math.Max(0, stack.Count - pops), Math.Min(pops, stack.Count));
            stack.AddRange(Enumerable.Repeat(pushed, pushes));
            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                stack.Clear();
        }
    }

    /// <summary>The argument that an instruction loads, reading its operand; null for any other instruction.</summary>
    private static int? ArgumentOf(OpCode code, ref BlobReader reader)
    {
        if (code == OpCodes.Ldarg_0) return 0;
        if (code == OpCodes.Ldarg_1) return 1;
        if (code == OpCodes.Ldarg_2) return 2;
        if (code == OpCodes.Ldarg_3) return 3;
        if (code == OpCodes.Ldarg_S) return reader.ReadByte();
        if (code == OpCodes.Ldarg) return reader.ReadUInt16();
        return null;
    }

    private static int Pops(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Pop0 or StackBehaviour.Varpop => 0,
        _ => behaviour.ToString().Split('_').Length,
    };

    private static int Pushes(StackBehaviour behaviour) => behaviour switch
    {
        StackBehaviour.Push0 or StackBehaviour.Varpush => 0,
        StackBehaviour.Push1_push1 => 2,
        _ => 1,
    };

    private static void Skip(ref BlobReader reader, OperandType operand)
    {
        var size = operand switch
        {
            OperandType.InlineNone => 0,
            OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
            OperandType.InlineVar => 2,
            OperandType.InlineI8 or OperandType.InlineR => 8,
            OperandType.InlineSwitch => 4 * reader.ReadInt32(),
            _ => 4,
        };
        reader.Offset += size;
    }

    /// <summary>What the walk needs of a method: its name, what it takes and whether it gives anything.</summary>
    private sealed record Method(MethodName? Name, (string? Name, bool IsText)[] Parameters, bool HasThis, bool Returns)
    {
        public static Method Of(MetadataReader metadata, EntityHandle method)
        {
            switch (method.Kind)
            {
                case HandleKind.MethodDefinition:
                    var definition = metadata.GetMethodDefinition((MethodDefinitionHandle)method);
                    var signature = definition.DecodeSignature(new TypeNames(), null);
                    var names = definition.GetParameters().Select(metadata.GetParameter)
                        .Where(parameter => parameter.SequenceNumber > 0)
                        .ToDictionary(parameter => parameter.SequenceNumber - 1, parameter => metadata.GetString(parameter.Name));
                    var (space, typeName, name) = Written(metadata, definition);
                    return new Method(
                        new MethodName(space, typeName, name, signature.ParameterTypes.Length),
                        [.. signature.ParameterTypes.Index().Select(parameter => (names.GetValueOrDefault(parameter.Index), parameter.Item == "string"))],
                        signature.Header.IsInstance, signature.ReturnType != "void");
                case HandleKind.MemberReference:
                    var member = metadata.GetMemberReference((MemberReferenceHandle)method);
                    if (member.GetKind() != MemberReferenceKind.Method)
                        return new Method(null, [], false, false);
                    var reference = member.DecodeMethodSignature(new TypeNames(), null);
                    var (referenceSpace, referenceType) = member.Parent.Kind == HandleKind.TypeReference
                        && metadata.GetTypeReference((TypeReferenceHandle)member.Parent) is var parent
                        ? (metadata.GetString(parent.Namespace), metadata.GetString(parent.Name))
                        : ("", "");
                    return new Method(
                        new MethodName(referenceSpace, referenceType, metadata.GetString(member.Name), reference.ParameterTypes.Length),
                        [.. reference.ParameterTypes.Select(parameter => ((string?)null, parameter == "string"))],
                        reference.Header.IsInstance, reference.ReturnType != "void");
                case HandleKind.MethodSpecification:
                    return Of(metadata, metadata.GetMethodSpecification((MethodSpecificationHandle)method).Method);
                default:
                    return new Method(null, [], false, false);
            }
        }
    }

    /// <summary>
    /// A method's namespace, type and name as they are written: a lambda or an iterator, which the compiler makes a method
    /// of a type of its own, goes by the method and the type that hold it in the code.
    /// </summary>
    private static (string Namespace, string Type, string Name) Written(MetadataReader metadata, MethodDefinition method)
    {
        var type = metadata.GetTypeDefinition(method.GetDeclaringType());
        var name = metadata.GetString(method.Name);
        while (type.GetDeclaringType() is { IsNil: false } outer)
        {
            if (name is "MoveNext" or "SetStateMachine" || name.StartsWith('<'))
                name = metadata.GetString(type.Name) is ['<', .. var generated] && generated.IndexOf('>') > 0 ? generated[..generated.IndexOf('>')] : name;
            type = metadata.GetTypeDefinition(outer);
        }

        if (name.StartsWith('<') && name.IndexOf('>') > 1)
            name = name[1..name.IndexOf('>')];
        return (metadata.GetString(type.Namespace), metadata.GetString(type.Name), name);
    }

    /// <summary>Names the strings and the void, which are all that the walk needs.</summary>
    private sealed class TypeNames : ISignatureTypeProvider<string, object?>
    {
        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode switch
        {
            PrimitiveTypeCode.String => "string",
            PrimitiveTypeCode.Void => "void",
            _ => "",
        };

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind) => "";

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind) => "";

        public string GetTypeFromSpecification(
            MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind) => "";

        public string GetSZArrayType(string elementType) => "";

        public string GetArrayType(string elementType, ArrayShape shape) => "";

        public string GetByReferenceType(string elementType) => "";

        public string GetPointerType(string elementType) => "";

        public string GetPinnedType(string elementType) => "";

        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => "";

        public string GetGenericMethodParameter(object? genericContext, int index) => "";

        public string GetGenericTypeParameter(object? genericContext, int index) => "";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "";
    }
}
