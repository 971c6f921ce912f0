namespace Oskaree.Engine.Rendering;

/// <summary>Back to front. A later layer covers an earlier one whatever the sorting orders.</summary>
public enum SortingLayer
{
    Background = -1,
    Default = 0,
    Foreground = 1,
    UI = 2,
    Overlay = 3,
}
