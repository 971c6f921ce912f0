// PENDING: delete this file once the namespace has a type.
namespace Oskaree.Engine.Rendering;

internal static class Placeholder;
