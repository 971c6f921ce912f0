// PENDING: delete this file once the namespace has a type.
namespace Oskaree.Engine.UI;

internal static class Placeholder;
