/*
 * Builds two share dialogs, one for a moment such as a draw, a foal, an auction or a race, and one
 * for a race invitation. Both stack their layers with Card, which adds the bottom band, then wrap
 * the result in a Frame that supplies the buttons, the copied notice and the outcome text.
 * Frame.Parts hands those shared controls to the popup's controller, while the remaining fields
 * point at the content. Moment builds all its variants into a single card, and its controller
 * holds each group and background separately.
 */
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Content.Tutorial;
using Morva.Game.Gacha;
using Morva.Game.Social;
using static Morva.Content.Theme;

namespace Morva.Content.Social;

/// <summary>The two popups that frame something for sharing.</summary>
internal sealed class ShareContent : IContentArea
{
    private const int BundleSize = 10;

    /// <summary>
    /// The dialog is sized from this as well, so a wider card widens its frame.
    /// </summary>
    private static readonly Vector2 CardSize = new(1040, 620);

    public void Register(ContentRegistry content)
    {
        content.Popup(WindowKeys.SharePopup, Moment);
        content.Popup(WindowKeys.SharePopupPR, Invitation);
    }

    public static SceneObject Moment()
    {
        var (single, auctioned, foal) = (Kit.Picture(null, 460), Kit.Picture(null, 360), Kit.Picture(null, 460).Width(820));
        var snapshot = RaceArt.Photo(null).Size(540, 450);
        var (top, price, cardName) = (Headline(), Headline(), Kit.Heading().Outlined().OneLine());
        var (body, link) = (Kit.Heading().OnDark().OneLine(), Kit.Caption().OnDark().OneLine());
        // Tilted by equal and opposite angles, and shared as an array between the row and the
        // CardStack.
        Image[] pair = [Kit.Picture(null, 420).Width(315).Rotated(6), Kit.Picture(null, 420).Width(315).Rotated(-6)];

        var one = Group(Ui.Row(single));
        var places = Enumerable.Range(0, BundleSize).Select(_ => Kit.Picture(null, 220).Width(165).Owner);
        // Half the bundle is the number of columns, so ten pictures make two rows of five: 825 by
        // 440 before gaps, inside the 1040 by 512 left above the band. An odd bundle size would
        // start a third row.
        var bundle = Group(Ui.Grid(BundleSize / 2, places).Gap(Gap));
        // Add returns the component, so this is a CardStack that serves below both as the group
        // and as the stack.
        var special = Group(Ui.Row(pair[0], pair[1])).Add(new CardStack { cards = pair });
        // Set at a height of 10 instead of through Group, so a change to Group's offset doesn't
        // move the foal.
        var bred = Ui.Row(foal).At(Anchor.Center, 0, 10);
        // A won auction stands on a ground of its own, a gold glow, so that no other moment's background is needed.
        // The winning bid is paid in RGP, and wears its coin so that the picture says so.
        var paid = Kit.Picture(Emblems.Rgp, 64);
        var bid = Ui.Row(paid, price).Gap(12).Align(Anchor.Center).Add(new CoinAmount { Coin = paid, Label = price }).Owner;
        var auction = Night(GreenDeep, Gold).Holding(Group(Ui.Column(bid, auctioned, cardName).Align(Anchor.Center)));
        var print = Ui.Row(snapshot).Pad(12).Background(Surfaces.Card).Rotated(2);
        var crest = Kit.Panel(Kit.Illustration(Emblems.Disc(Icons.Trophy, Power), 150), top).Width(380);
        var race = Group(Ui.Row(print, crest).Gap(GapXl));

        var (normal, rare) = (Night(Green, Positive), Night(Iq.Darken(0.6f), Iq));
        // The race background starts without a picture, since the null falls back to
        // Surfaces.Nothing; the controller receives it as bgRace.
        var (meadow, course) = (Backdrop(GuideArt.Landscape), Backdrop(null));
        // Order is depth: the four backgrounds come first and the groups after them, so a
        // background never covers a group. The auction carries its own ground and must therefore
        // stay among the later layers.
        var frame = new Frame(Card(body, link, normal, rare, meadow, course, one, bundle, special, bred, auction, race));
        // The class name keys are sorted by Id, not by catalog order, so a position in
        // stringHorseClasses follows the Ids. A class whose Code is X yields the key X_name.
        return frame.Dialog.With(new SharePopupController
        {
            frame = frame.Parts,
            shareImage = single,
            shareImageAuction = auctioned,
            newBreedDetail = foal,
            raceScreenshot = snapshot,
            txtBody = body,
            txtLink = link,
            txtOnTop = top,
            txtOnTopPrice = price,
            txtHorseNameCard = cardName,
            stringHorseClasses = [.. GameCatalog.Classes.OrderBy(entry => entry.Id).Select(entry => $"{entry.Code}_name")],
            gachaOneGroup = one,
            gachaBundleGroup = bundle,
            specialGachaGroup = special,
            newHorseGroup = bred,
            raceGroup = race,
            auctionGroup = auction,
            bgGachaNormal = normal,
            bgGachaSpecial = rare,
            bgBreed = meadow,
            bgRace = course,
            cardStackSpecialTwo = special,
        });
    }

    private static SceneObject Invitation()
    {
        // A function and not a shared label, because each of the five facts needs its own.
        Label Value() => Kit.Strong().Plain().OneLine();
        var (inviter, code) = (Kit.Heading().OnDark().Plain().OneLine(), Kit.Caption().OnDark().Plain().OneLine());
        var title = Kit.Title().Plain().Centered().OneLine();
        var (course, details, fee, pool, limit) = (Value(), Value(), Value(), Value(), Value());
        // Title and divider form one column, which the controller gets as titleObject, so both can
        // be shown or hidden together.
        var heading = Ui.Column(title, Kit.Divider()).Gap(12);
        var facts = Kit.Card(
            heading,
            Kit.Fact("SCHEDULE_COURSE", course, Icons.Pin),
            Kit.Fact("SHARE_DISTANCE", details, Icons.Course),
            Kit.Fact("MENU_RACE_FEE", fee, Icons.Coins),
            Kit.Fact("SHARE_PRIZE_POOL", pool, Icons.Trophy),
            Kit.Fact("SCHEDULE_ENTRANTS", limit, Icons.Horse)).Gap(12).Width(620);

        var frame = new Frame(Card(inviter, code, Backdrop(CoursePictures.Of("r_10")), Group(facts)));
        return frame.Dialog.With(new SharePopupPRController
        {
            frame = frame.Parts,
            UserInvite = inviter,
            RaceInfor = course,
            DetailsRaceInfor = details,
            titleText = title,
            Fee = fee,
            GifFee = pool,
            limitHorse = limit,
            Gacha = code,
            titleObject = heading,
        });
    }

    private static Label Headline() => Kit.Display().Outlined().Plain().Centered().OneLine();

    /// <summary>
    /// Centres a group in the space above the band. The offset of 54 is half the band's 108, so the
    /// two numbers have to change together.
    /// </summary>
    private static SceneObject Group(SceneObject tree) => tree.At(Anchor.Center, 0, 54);

    private static Image Backdrop(Sprite? sprite) => Ui.Image(sprite ?? Surfaces.Nothing).Fill().Cropped();

    private static SceneObject Night(Color ground, Color glow) =>
        Ui.Image(ground).Fill().Holding(Ui.Image(Surfaces.Glow, glow).Fill());

    /// <summary>The picture that is shared: its layers over a band with the game's mark and two lines of text.</summary>
    private static SceneObject Card(Label first, Label second, params SceneObject[] layers)
    {
        var band = Ui.Row(Kit.Picture(Emblems.AppIcon, 76), Ui.Column(first, second).Width(0).Grow()).Gap(Gap).Pad(GapL, 0)
            .Background(GreenDeep).Dock(Edge.Bottom, 108);
        // The band is added last and so lies over every layer; clipping cuts whatever reaches past
        // the card's edge.
        return Ui.Box([.. layers, band]).Size(CardSize.X, CardSize.Y).Clipped().Named("ShareCard");
    }

    /// <summary>The dialog round a card.</summary>
    private sealed class Frame
    {
        /// <summary>
        /// Property initialisers run before this body, so the buttons and the outcome label already
        /// exist when they are placed here.
        /// </summary>
        public Frame(SceneObject card)
        {
            var copied = Kit.Caption("SHARE_COPIED").Bold().Tinted(Positive).At(Anchor.Top, 0, -36);
            Card = card;
            // The fade component is tied to the Copy button, and the notice is also held by that
            // button, so it moves along with it.
            Copied = copied.Owner.Add(new TextFadeAnim { _button = Copy });
            var buttons = Ui.Row(Outcome.Width(0).Grow(), Copy.Holding(copied), Share).Gap(Gap).Pad(0, GapS, 0, 0);
            // The dialog is 1120 wide for a card of 1040, which leaves 40 on each side.
            Dialog = Kit.Dialog(CardSize.X + 80, "SHARE_BUTTON", Close, card, buttons);
        }

        public SceneObject Dialog { get; }

        public SceneObject Card { get; }

        public TextFadeAnim Copied { get; }

        public Label Outcome { get; } = Kit.Caption().Plain();

        public Button Close { get; } = Kit.CloseButton();

        public Button Copy { get; } = Kit.Button("SHARE_COPY", Icons.Link).Named("Copy");

        public Button Share { get; } = Kit.PrimaryButton("SHARE_BUTTON", Icons.Share).Named("Share");

        /// <summary>
        /// Each read makes a new ShareFrame, but always round the same controls, so the copies are
        /// interchangeable.
        /// </summary>
        public ShareFrame Parts => new()
        {
            share = Share,
            copy = Copy,
            close = Close,
            card = Card.Rect,
            copied = Copied,
            outcome = Outcome,
        };
    }
}
