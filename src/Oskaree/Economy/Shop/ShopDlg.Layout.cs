using Oskaree.UI.Dialogs;
using Oskaree.UI.Kit;

namespace Oskaree.Economy.Shop;

public sealed partial class ShopDlg
{
    private const float ColumnPitch = ShopSonPanel.Width + 21;
    private const float PackHeight = 424;
    private const float CoinPitch = 216;
    private const float CardsY = 26;
    private const float FooterY = -226;
    private const float LivesNoteX = -325;
    private const int CoinsPerColumn = 2;

    public required Node firstEnterPanel { get; init; }

    public required Node allGoodsPanel { get; init; }

    public required Node firstEnterPanelGridPack { get; init; }

    public required Node firstEnterPanelGridCoin { get; init; }

    public required Node allGoodsPanelGrid { get; init; }

    public required Button moreGoodsBtn { get; init; }

    /// <summary>Says what the hearts' numbers count. Its words start beside the heart.</summary>
    public required RichLabel livesNote { get; init; }

    [Template(DialogManagerTemp.DialogFolder + nameof(ShopDlg))]
    private static Node Build()
    {
        var frame = new DialogFrame("ShopDlg_Title", 1180, 640);
        var window = frame.Window;
        // The coins stand on the side where the language starts, the packs after them.
        // So does the note on hearts, and the hint to drag the list stands on its other side, where the list goes on.
        var (first, all) = (window.AddReadingRow("First"), window.AddReadingRow("All"));

        // The heart leads the note from the side where the language starts; laid out for a reader from the right.
        var livesNote = window.AddReadingRow("Footer").AddChild("LivesNote", LivesNoteX, FooterY);
        livesNote.AddIcon(Icons.HeartUnlimited, 145, 0, 36);
        // A rich label, which turns the brackets round for a reader from the right.
        var note = livesNote.AddParagraph("ShopDlg_LivesNote", -15, 0, 270, 28, 19, TextStyle.Faint);
        note.Node.Require<RichLabel>().Alignment = TextAnchor.MiddleLeft;
        livesNote.Add<ReadingSides>();
        all.AddLabel("ShopDlg_DragHint", 340, FooterY, 330, 19, TextStyle.Faint);
        var dialog = frame.Attach(new ShopDlg
        {
            firstEnterPanel = first,
            allGoodsPanel = all,
            firstEnterPanelGridPack = first.AddGrid(ColumnPitch, CardsY, ColumnPitch, PackHeight),
            firstEnterPanelGridCoin = first.AddGrid(-ColumnPitch, CardsY, ColumnPitch, CoinPitch, CoinsPerColumn),
            allGoodsPanelGrid = all.AddScrollList(0, CardsY, 1084, PackHeight + 8, ColumnPitch, PackHeight, columns: 0).Content,
            moreGoodsBtn = window.AddButton("More", "ShopDlg_More", 0, FooterY, ButtonColor.Saffron, 300, 64),
            Loading = AddLoading(frame.Root),
            livesNote = note.Node.Require<RichLabel>(),
        });
        dialog.moreGoodsBtn.Clicked += dialog.PackageBtnClicked;
        all.AddButton("Back", "ShopDlg_Back", 0, FooterY, ButtonColor.Blue, 300, 64).Clicked += dialog.CoinBtnClicked;
        frame.AddClose(dialog.CloseThroughManager);
        return frame.Root;
    }

    private void ShowPage(bool isFirst)
    {
        firstEnterPanel.Active = moreGoodsBtn.Node.Active = isFirst;
        allGoodsPanel.Active = !isFirst;
    }

    private void LayOutCards()
    {
        cards.Clear();
        firstEnterPanelGridPack.DestroyChildren();
        firstEnterPanelGridCoin.DestroyChildren();
        allGoodsPanelGrid.DestroyChildren();
        Node? column = null;
        foreach (var row in ShopConfig.shopConfig.Where(row => row.IsPack is 0 or 1))
        {
            var isPack = row.IsPack == 1;
            if (!isPack && column is null or { Children.Count: CoinsPerColumn })
                column = allGoodsPanelGrid.AddGrid(0, 0, ColumnPitch, CoinPitch, columns: 1);
            cards.Add(ShopSonPanel.Create(isPack ? allGoodsPanelGrid : column!, row));
            if (row.FirstEnterShow == 1)
                cards.Add(ShopSonPanel.Create(isPack ? firstEnterPanelGridPack : firstEnterPanelGridCoin, row));
        }
    }
}
