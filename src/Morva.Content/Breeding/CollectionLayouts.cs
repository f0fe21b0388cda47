using Morva.Content.Gacha;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using static Morva.Content.Theme;

namespace Morva.Content.Breeding;

/// <summary>The cells of the item box: a card of the collection, and an owned item.</summary>
internal static class CollectionLayouts
{
    public static readonly Vector2 CellSize = new(248, 320);

    public static readonly Vector2 ItemCellSize = new(248, 380);

    private const float PictureTop = 10;
    private const float PictureHeight = 200;
    // The countdown lies between the last of the buttons under the seal and the name, over the ground under the horse's hooves.
    private const float SaleButtonsTop = 62;
    private const float SaleButtonSize = 40;
    private const float CountdownTop = SaleButtonsTop + 3 * SaleButtonSize + 3 * GapXs;
    private const float CountdownHeight = 30;
    private const float NameHeight = 32;
    private const float PlateBelow = 12;

    /// <summary>The rims of the cells, by rarity, then the player's own.</summary>
    public static Sprite[] CellFrames => CardArt.BackFrames;

    /// <summary>What a card cell of the collection and of the breeding list have alike.</summary>
    internal sealed record CardCellParts(
        Image Picture, Image Frame, Label Name, Label Letters, CardRarityLabel Rarity, SceneObject Seal, Label Breeds, SceneObject BreedRow,
        Button Recover, Label BadgeText, SceneObject Badge, Label EndIn);

    /// <param name="breedsKey">A word before the breedings left, where the cell has room for it.</param>
    internal static CardCellParts CardParts(float pictureHeight, string? breedsKey = null)
    {
        var picture = Ui.Image(Surfaces.Nothing).PassThrough().Size(220, pictureHeight).At(Anchor.Top, 0, 14);
        var frame = Ui.Image(CardArt.BackFrames[0]).PassThrough().Fill();
        var name = Kit.Strong().Plain().Centered().OneLine();
        var letters = Kit.Strong().Tinted(GoldLight).Centered().OneLine();
        var meaning = Kit.Caption().Bold().Tinted(Ivory).OneLine();
        var seal = Ui.Box(Ui.Image(Sprite.Circle, GreenDeep).Fill(), letters.Fill()).Size(48).At(Anchor.TopLeft, 10, 10);
        var breeds = Kit.Caption().Bold().OneLine();
        var breedRow = Ui.Row(Kit.Icon(Icons.Heart, 24, Dam), breedsKey is null ? null : Kit.Caption(breedsKey).OneLine(), breeds).Gap(GapXs)
            .Align(Anchor.Center);
        var recover = Kit.IconButton("Recover", Icons.Refresh, ButtonStyle.Green, 48);
        var badgeText = Kit.Caption().Bold().Tinted(Ivory).OneLine();
        var badge = Ui.Row(badgeText).Pad(GapS, GapXs).Background(Sprite.RoundedBox(12), Danger).At(Anchor.TopLeft, 62, 16).Named("Badge");
        var endIn = Kit.Caption().Centered().OneLine();
        return new CardCellParts(
            picture, frame, name, letters, new CardRarityLabel(letters, meaning), seal, breeds, breedRow, recover, badgeText, badge, endIn);
    }

    /// <summary>
    /// The countdown of a listing or a rent, along the foot of the picture so that the plate under it keeps its height. It is
    /// as wide as its text, up to the whole cell.
    /// </summary>
    /// <param name="top">Where it starts, from the top of the cell.</param>
    internal static SceneObject Countdown(Label endIn, float top) =>
        // Narrow at the sides, so that the longest countdown, of a hundred hours and more, still fits the cell.
        Ui.Row(endIn.Tinted(Ivory)).Pad(GapXs, 0).Height(CountdownHeight).Align(Anchor.Center)
            .Background(Sprite.RoundedBox(12), GreenDeep.WithAlpha(0.8f)).At(Anchor.Top, 0, top).Named("Countdown");

    /// <remarks>
    /// Under the rarity seal, the card's ways to auction, sell and look up its horse open the sell and lease popups. Those
    /// sell and lend nothing (their notice says so and sends the player to the card market), so the card stays as it was.
    /// </remarks>
    public static SceneObject CardCell()
    {
        var (picture, frame, name, _, rarity, seal, breeds, breedRow, recover, badgeText, badge, endIn) = CardParts(PictureHeight);
        picture.At(Anchor.Top, 0, PictureTop);
        var tick = Kit.Checkbox("CC_SELECT_CARD");
        tick.Owner.At(Anchor.TopRight, 4, 4);
        tick.Owner.GetInChildren<Label>()?.Owner.SetActive(false);
        var plate = Ui.Column(name.Height(NameHeight).Owner, Ui.Row(breedRow, recover.Owner).Gap(GapS).Align(Anchor.Center)).Gap(GapXs)
            .Width(CellSize.X - 24).At(Anchor.Bottom, 0, PlateBelow);
        var countdown = Countdown(endIn, CountdownTop);
        var sale = Ui.Column().Gap(GapXs).At(Anchor.TopLeft, 14, SaleButtonsTop).Named("SaleButtons");
        var face = Ui.Box(Ui.Image(Surfaces.Tile).Fill(), picture.Owner, plate, frame.Owner, seal, badge, countdown, tick.Owner, sale)
            .Size(CellSize.X, CellSize.Y);
        var info = Kit.Pressable("CardCell", face);
        var market = face.Add(new CardMarketBadge { badge = badge, badgeText = badgeText, endIn = endIn, countdownObject = countdown });
        var cell = new CardCollectionUIElementHandle
        {
            txtHorseName = name,
            txtReality = rarity,
            imgHorse = picture,
            btnInfo = info,
            imgFrame = frame,
            textBreed = breeds,
            buttonRecoveryTurn = recover,
            m_endIn = endIn,
            m_textIsNew = badgeText,
            m_convertSelect = tick,
            ImgIsNew = badge,
            marketBadge = market,
        };
        sale.AddChild(SaleButton("Auction", Icons.Auction, cell.OnAuctionButtonClicked));
        sale.AddChild(SaleButton("Sell", Icons.Tag, cell.OnSellButtonClicked));
        sale.AddChild(SaleButton("HorseInfo", Icons.Info, cell.OnInfoHorseButtonClicked));
        // The tick is the cell's convert control: a click on it that can tick also tells the item box, with the cell's sound.
        tick.Owner.Add(new ClickSoundedByWindow());
        tick.Owner.Require<PointerEvents>().Clicked.Bind(() =>
        {
            if (tick.Interactable)
                cell.OnConvertButtonClicked();
        });
        return face.With(cell).With(new KeptPicture());
    }

    private static SceneObject SaleButton(string name, Glyph icon, Action handler) =>
        Kit.IconButton(name, icon, ButtonStyle.Green, SaleButtonSize).OnClick(handler).Owner;

    /// <remarks>
    /// An owned item carries no button to the older shop: that shop buys nothing (its purchases end in a fixed "succeeded"
    /// popup and no count or balance changes), so in play it would tell the player of a purchase that did not happen. Tack is
    /// bought in the outfit popup, which the server serves. The items tab reaches the older shop by one button of its own, under
    /// the item filter, which speaks for no item.
    /// </remarks>
    public static SceneObject ItemCell()
    {
        // The cell is the only place that tells what an item does, so it is taller than a card's and its picture smaller:
        // the longest description wraps to five lines at most in either language. Pictures line up at the top, counts at the
        // bottom, however long the texts between them.
        var picture = Kit.Picture(null, 120);
        var name = Kit.Strong().Plain().Centered().OneLine();
        var description = Kit.Caption().Plain().Centered();
        (description.MaxLines, description.Overflow) = (5, TextOverflow.Ellipsis);
        var quantity = Kit.Heading().Tinted(Positive).OneLine();
        var face = Ui.Box(Ui.Column(picture.Owner, name, description, Ui.Spacer(), quantity).Gap(GapXs).Align(Anchor.Top).Fill(GapS))
            .Size(ItemCellSize.X, ItemCellSize.Y).Background(Surfaces.Tile);
        return face.With(new KeptPicture()).With(new ItemBoxHandler
        {
            imageItemGraphic = picture,
            textItemName = name,
            textItemDescription = description,
            textItemCount = quantity,
        });
    }
}
