using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Operations;

namespace Oskaree.Tests;

/// <summary>
/// The places in the game's sources that change the player's record: a field of a saved type assigned, counted up or
/// down, handed out by reference, or one of its lists changed, as the compiler sees them.
/// </summary>
internal static class RecordWrites
{
    /// <summary>The only folders whose files may write the record: the saves themselves and the owners of its values.</summary>
    public static readonly string[] Owners = ["src/Oskaree/Core/Saves/", "src/Oskaree/Core/Holdings/"];

    private const string StoredAsAttribute = "StoredAsAttribute";

    /// <summary>Each write in a file, as "file:line: member".</summary>
    public static IEnumerable<string> In(Compilation compilation, SyntaxTree file)
    {
        SemanticModel model = compilation.GetSemanticModel(file);
        foreach (var node in file.GetRoot().DescendantNodes())
        {
            if (model.GetOperation(node) is not IFieldReferenceOperation { Field: var field } reference || !IsSaved(field.ContainingType))
                continue;

            // A record being made, in its initialiser, is not yet the player's.
            if (reference.Instance is IInstanceReferenceOperation { ReferenceKind: InstanceReferenceKind.ImplicitReceiver })
                continue;
            if (IsWritten(reference))
                yield return $"{file.FilePath}:{file.GetLineSpan(node.Span).StartLinePosition.Line + 1}: {field.Name}";
        }
    }

    private static bool IsSaved(INamedTypeSymbol? type) =>
        type?.GetAttributes().Any(attribute => attribute.AttributeClass?.Name == StoredAsAttribute) == true;

    /// <summary>Whether the reference is the target of a write, or hands a saved list or entry on to be changed.</summary>
    private static bool IsWritten(IOperation reference)
    {
        var (child, parent) = (reference, reference.Parent);
        // Through a conversion, a tuple or a deconstruction's left side, the write is the same.
        while (parent is IConversionOperation or ITupleOperation)
            (child, parent) = (parent, parent.Parent);

        if (IsChangeable(child.Type) && IsHandedOn(child, parent))
            return true;

        return parent switch
        {
            ISimpleAssignmentOperation assignment => assignment.Target == child || assignment.IsRef,
            ICompoundAssignmentOperation compound => compound.Target == child,
            ICoalesceAssignmentOperation coalesce => coalesce.Target == child,
            IDeconstructionAssignmentOperation deconstruction => deconstruction.Target == child,
            IIncrementOrDecrementOperation => true,
            IArgumentOperation argument => argument.Parameter?.RefKind is RefKind.Ref or RefKind.Out,
            IReturnOperation => IsRefReturn(parent),
            IInvocationOperation call => call.Instance == child && IsMutator(call.TargetMethod),
            IPropertyReferenceOperation indexer => indexer.Instance == child && indexer.Property.IsIndexer && IsWritten(indexer),
            IArrayElementReferenceOperation element => IsWritten(element),
            _ => false,
        };
    }

    /// <summary>A list or an array that the receiver could change, as opposed to a sequence it can only read.</summary>
    private static bool IsChangeable(ITypeSymbol? type) =>
        type is IArrayTypeSymbol or { SpecialType: SpecialType.System_Array }
        || type is INamedTypeSymbol { IsGenericType: true } named
            && named.OriginalDefinition.ToDisplayString() is "System.Collections.Generic.List<T>"
                or "System.Collections.Generic.IList<T>" or "System.Collections.Generic.ICollection<T>";

    /// <summary>Whether a saved list is kept or passed on, where whoever holds it may change it later.</summary>
    private static bool IsHandedOn(IOperation child, IOperation? parent) => parent switch
    {
        IVariableInitializerOperation or IReturnOperation or IArgumentOperation => true,
        ISimpleAssignmentOperation assignment => assignment.Value == child,
        _ => false,
    };

    private static bool IsRefReturn(IOperation returned) =>
        returned.SemanticModel!.GetEnclosingSymbol(returned.Syntax.SpanStart) is IMethodSymbol { ReturnsByRef: true };

    /// <summary>A method of a list that changes it.</summary>
    private static bool IsMutator(IMethodSymbol method) =>
        method.ContainingType.OriginalDefinition.ToDisplayString() == "System.Collections.Generic.List<T>"
        && method.Name is "Add" or "AddRange" or "Insert" or "InsertRange" or "Remove" or "RemoveAt" or "RemoveAll"
            or "RemoveRange" or "Clear" or "Reverse" or "Sort";
}
