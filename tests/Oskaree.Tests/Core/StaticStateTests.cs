/*
 * Searches the assembly of InitGame by reflection for static fields that are neither constant nor
 * readonly, and fails with their names.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Oskaree.Core.Launch;

namespace Oskaree.Tests.Core;

public sealed class StaticStateTests
{
    // Games run side by side, one per thread, so whatever changes must live in PerGame.
    [Fact]
    public void TheGameHasNoStaticFieldThatCanBeAssigned()
    {
        const BindingFlags Statics =
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Compiler-generated types are skipped because their lambda caches are assignable statics.
        // The backing field of a static property sits in an ordinary type and is still caught.
        var assignable = typeof(InitGame).Assembly.GetTypes()
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => !field.IsLiteral && !field.IsInitOnly)
            .Select(field => $"{field.DeclaringType}.{field.Name}");

        Assert.Empty(assignable);
    }
}
