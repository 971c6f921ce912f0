using Oskaree.Desktop;
using Oskaree.Engine.Tweens;
using Oskaree.Story.Idle;
using Oskaree.Story.Roles;
using Oskaree.UI.Dialogs;

namespace Oskaree.Tests.Desktop;

public sealed class CodeWarmUpTests
{
    // A throw on the warm-up's thread would end the game; the collections are those whose first use cost a castle drag or
    // a level's first dialog a frame.
    [Fact]
    public void TheWarmUpCompilesPlayAndTheFrameworksCollectionsThatItsFieldsHoldOverValues()
    {
        IReadOnlySet<Type> compiled = CodeWarmUp.CompileAll();

        Assert.Contains(typeof(OrderedDictionary<RoleType, IDRoleAnim>), compiled);
        Assert.Contains(typeof(OrderedDictionary<RoleType, IDRoleAnim>.Enumerator), compiled);
        Assert.Contains(typeof(ValueTween<Vector3>), compiled);
        Assert.Contains(compiled, type => type.IsConstructedGenericType
            && type.GetGenericTypeDefinition() == typeof(OrderedDictionary<,>)
            && type.GenericTypeArguments[0] == typeof(DialogType));
    }
}
