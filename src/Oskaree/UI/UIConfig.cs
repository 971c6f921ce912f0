/*
 * Constants that give dialogs a higher sorting order than the base interface.
 */
namespace Oskaree.UI;

public static class UIConfig
{
    public const int BaseUISortingOrder = 0;
    public const int DialogSortingOrder = 200;
    public const string SORTING_LAYER_BOARD = "Board";
}
