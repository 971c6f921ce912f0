using System.Reflection;
using Oskaree.Core.Bus;

namespace Oskaree.Tests.Core.Bus;

public sealed class BusMessageTests
{
    // Two messages on one number would reach each other's listeners, and nothing else would tell.
    [Fact]
    public void EachMessageHasANumberOfItsOwn()
    {
        var shared = typeof(BusMessage).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(field => field.IsLiteral)
            .GroupBy(field => (uint)field.GetRawConstantValue()!)
            .Where(group => group.Count() > 1)
            .Select(group => $"{group.Key}: {string.Join(", ", group.Select(field => field.Name))}");

        Assert.Empty(shared);
    }
}
