/*
 * Names the keys Keyboard reports, where Pressed lets Escape alone bypass the developer-key and
 * text-focus checks.
 */
namespace Oskaree.Engine.Input;

public enum Key
{
    /// <summary>The back key.</summary>
    Escape,
    Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit1, Digit2, Digit3, Digit4,
}
