namespace Oskaree.Core.Saves;

/// <summary>Admits a type to the save files, under the class name that they know it by. Its public fields are stored.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum)]
public sealed class StoredAsAttribute(string className) : Attribute
{
    public string ClassName => className;

    /// <summary>Save files list the type under the engine's module rather than the game's.</summary>
    public bool InEngineModule { get; init; }
}
