// PENDING: delete this file once the namespace has a type.
namespace Oskaree.Engine.Text;

internal static class Placeholder;
