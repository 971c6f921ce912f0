using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Oskaree.UI.Localization;

/// <summary>
/// The text keys that the game's code names as they stand: the strings that it hands to the <c>key</c> parameter (or one
/// whose name ends in <c>Key</c>) of a method of the interface, such as the label of <c>AddLabel("Story_Skip", ...)</c>.
/// Keys that the code puts together, such as <c>$"UI_RenovatedName{chapter}"</c>, are not among them.
/// </summary>
internal static class CodeKeys
{
    /// <summary>Where the methods that show a text by its key are: the dialog kit and the labels.</summary>
    private const string TextNamespace = "Oskaree.UI";

    private static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    public static HashSet<string> Read()
    {
        using var file = new PEReader(File.OpenRead(typeof(CodeKeys).Assembly.Location));
        var metadata = file.GetMetadataReader();
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var handle in metadata.MethodDefinitions)
        {
            if (metadata.GetMethodDefinition(handle).RelativeVirtualAddress is var address and not 0)
                Collect(metadata, file.GetMethodBody(address), keys);
        }

        return keys;
    }

    /// <summary>
    /// Follows what each instruction of a method takes from the stack and leaves on it, minding only the strings that stand
    /// in the code, and keeps those that go to a call's key parameters.
    /// </summary>
    private static void Collect(MetadataReader metadata, MethodBodyBlock body, HashSet<string> keys)
    {
        var reader = body.GetILReader();
        List<string?> stack = [];
        while (reader.RemainingBytes > 0)
        {
            var value = (short)reader.ReadByte();
            if (value == 0xFE)
                value = unchecked((short)(0xFE00 | reader.ReadByte()));
            if (!Codes.TryGetValue(value, out var code))
                return;

            var (pops, pushes, literal) = (Pops(code.StackBehaviourPop), Pushes(code.StackBehaviourPush), (string?)null);
            if (code.OperandType == OperandType.InlineString)
            {
                literal = metadata.GetUserString(MetadataTokens.UserStringHandle(reader.ReadInt32() & 0xFFFFFF));
            }
            else if (code.OperandType == OperandType.InlineMethod)
            {
                var call = Call.Of(metadata, MetadataTokens.EntityHandle(reader.ReadInt32()));
                var isNew = code == OpCodes.Newobj;
                (pops, pushes) = (call.Parameters.Length + (call.HasThis && !isNew ? 1 : 0), call.Returns || isNew ? 1 : 0);
                var given = stack.TakeLast(call.Parameters.Length).ToList();
                if (given.Count == call.Parameters.Length)
                {
                    keys.UnionWith(
                        call.Parameters.Zip(given).Where(pair => pair.First && pair.Second is not null).Select(pair => pair.Second!));
                }
            }
            else
            {
                Skip(ref reader, code.OperandType);
            }

            stack.RemoveRange(Math.Max(0, stack.Count - pops), Math.Min(pops, stack.Count));
            stack.AddRange(Enumerable.Repeat(literal, pushes));
            if (code.FlowControl is FlowControl.Branch or FlowControl.Return or FlowControl.Throw)
                stack.Clear();
        }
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

    /// <summary>What a call takes and gives: for each parameter, whether it is a text's key.</summary>
    private sealed record Call(bool[] Parameters, bool HasThis, bool Returns)
    {
        public static Call Of(MetadataReader metadata, EntityHandle method)
        {
            switch (method.Kind)
            {
                case HandleKind.MethodDefinition:
                    var definition = metadata.GetMethodDefinition((MethodDefinitionHandle)method);
                    var signature = definition.DecodeSignature(new TypeNames(), null);
                    var names = definition.GetParameters().Select(metadata.GetParameter)
                        .Where(parameter => parameter.SequenceNumber > 0)
                        .ToDictionary(parameter => parameter.SequenceNumber - 1, parameter => metadata.GetString(parameter.Name));
                    var takesKeys = TakesKeys(metadata, definition);
                    bool[] isKey =
                    [
                        .. signature.ParameterTypes.Index().Select(type =>
                            takesKeys && type.Item == "string" && IsKey(names.GetValueOrDefault(type.Index, ""))),
                    ];
                    return new Call(isKey, signature.Header.IsInstance, signature.ReturnType != "void");
                case HandleKind.MemberReference:
                    var reference = metadata.GetMemberReference((MemberReferenceHandle)method)
                        .DecodeMethodSignature(new TypeNames(), null);
                    return new Call(new bool[reference.ParameterTypes.Length], reference.Header.IsInstance, reference.ReturnType != "void");
                case HandleKind.MethodSpecification:
                    return Of(metadata, metadata.GetMethodSpecification((MethodSpecificationHandle)method).Method);
                default:
                    return new Call([], false, false);
            }
        }

        /// <summary>Only the interface's methods show texts; elsewhere a key is as often that of a record, as in a level file.</summary>
        private static bool TakesKeys(MetadataReader metadata, MethodDefinition method) =>
            metadata.GetString(method.Name) is not "get_Item"
                && metadata.GetString(metadata.GetTypeDefinition(method.GetDeclaringType()).Namespace)
                    .StartsWith(TextNamespace, StringComparison.Ordinal);

        private static bool IsKey(string parameter) =>
            parameter is "key" || parameter.EndsWith("Key", StringComparison.Ordinal) && parameter != "preferenceKey";
    }

    /// <summary>Names the strings and the void, which are all that the following needs.</summary>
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
