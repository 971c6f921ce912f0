namespace Oskaree.Engine;

/// <summary>
/// Code that play does not run when all is well, such as reading an SVG that has no drawing made ahead, or describing what
/// is wrong with a file: the code warm-up leaves it to its first call, so that the libraries it alone uses stay unloaded.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method | AttributeTargets.Constructor)]
public sealed class ColdAttribute : Attribute;
