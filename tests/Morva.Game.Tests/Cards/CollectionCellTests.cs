/*
 * Builds cards in a chosen market state with Card, lays them into a real cell layout with Fill,
 * and asserts on the buttons, tick, badge and countdown that result. Time-dependent cases set the
 * texts up first, write the card's expiry times before filling the cell, and then run the rig's
 * loop before reading any label. A few tests go past the collection cell to the breeding list's
 * cell, the search notice and the card manager's held copy. The rig belongs to one test case,
 * while the card selection lives in the GameCenter singleton, so Dispose has to clear it.
 */
using Morva.Catalog;
using Morva.Content;
using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Gacha;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Cards;

/// <summary>A card cell of the collection: what its market state lets the player do with the card.</summary>
public sealed class CollectionCellTests : IDisposable
{
    /// <summary>
    /// Sent as request_sender_id on each card made here. RentedByReader gives the renter this same
    /// id and RentedOut gives 8, so those two states differ only in whether renter and sender
    /// match.
    /// </summary>
    private const int Reader = 7;

    private readonly NetRig _rig = new();

    public void Dispose()
    {
        // The selection sits in a singleton that outlives this instance. Each card here has id 41,
        // so a selection left behind would still name the card of the next case.
        GameCenter.Instance.ResetCardHorseSelecting();
        _rig.Dispose();
    }

    /// <summary>
    /// The states that Card translates into rent_details and auction_details. Free leaves both
    /// null.
    /// </summary>
    public enum Market
    {
        Free,
        OfferedForRent,
        RentedByReader,
        RentedOut,
        OnAuction,
    }

    /// <summary>
    /// A bred card can be restored only with breed at 0: the second row has breed 1 and expects the
    /// button off. Each row puts its card in the selection, yet the tick is expected only where
    /// bred is false, whatever the market.
    /// </summary>
    [Theory]
    [InlineData(true, 0, Market.Free, true, false, false)]
    [InlineData(true, 1, Market.Free, false, false, false)]
    [InlineData(true, 0, Market.OfferedForRent, true, false, false)]
    [InlineData(true, 0, Market.RentedByReader, true, false, false)]
    [InlineData(true, 0, Market.OnAuction, true, false, false)]
    [InlineData(false, 0, Market.Free, false, true, true)]
    [InlineData(false, 3, Market.RentedOut, false, true, true)]
    [InlineData(false, 3, Market.OnAuction, false, true, true)]
    public void Restoring_follows_the_breedings_left_and_ticking_the_kind_of_card_whatever_the_market(
        bool bred, int breed, Market market, bool canRestore, bool canConvert, bool ticked)
    {
        var card = Card(bred, breed, market);
        // Selected before the cell is filled, so the tick asserted below has to come from ApplyUI
        // and not from a click.
        GameCenter.Instance.AddingCardHorse(true, card);

        var cell = Fill(card);

        Assert.Equal(canRestore, cell.ButtonBreedRecover.Interactable);
        // The restore button stays visible in each row; a card that cannot be restored only makes
        // it non-interactable.
        Assert.True(cell.ButtonBreedRecover.Owner.ActiveSelf);
        Assert.Equal((canConvert, ticked), (cell.m_convertSelect.Interactable, cell.ISConvertSelecting));
    }

    /// <summary>
    /// A null badgeKey means that no badge text is checked, as the badge is hidden. A null endKey
    /// means that the countdown disappears at its end instead of changing to a closing text.
    /// </summary>
    [Theory]
    [InlineData(Market.OfferedForRent, true, "A_LISTED", "A_END_IN", "A_AUCTION_TIME_OUT")]
    [InlineData(Market.RentedByReader, true, "A_RENT", "A_BREEDING_REMANING", "A_RENT_TIME_OUT_48")]
    [InlineData(Market.RentedOut, false, null, "A_END_IN", null)]
    [InlineData(Market.OnAuction, true, "A_LISTED", "A_END_IN", "A_AUCTION_TIME_OUT")]
    public void A_market_card_counts_down_to_its_end(Market market, bool badged, string? badgeKey, string countingKey, string? endKey)
    {
        MorvaContent.Install(_rig.Loop);
        Scenes.Add(new LocalizationManager());
        var card = Card(bred: false, breed: 3, market);
        // With now at 0 the expiry equals the milliseconds left, so 3,000 reads as 00h 00m 03s.
        card.now = 0;
        // A rent_expired_at above zero marks a card already rented. The -1 of a card merely on
        // offer is kept, or shortening the time would turn it into a rented one.
        if (card.rent_details is { } rent)
            (rent.expired_at, rent.rent_expired_at) = (3_000, rent.rent_expired_at > 0 ? 3_000 : -1);
        if (card.auction_details is { } auction)
        {
            // Also offered for rent: the auction's badge and end win.
            auction.expired_at = 3_000;
            // 999,000 ms would read as 16 minutes 39 seconds, so the three seconds expected below
            // can only come from the auction.
            card.rent_details = new rent_details { expired_at = 999_000, rent_expired_at = -1 };
        }

        var cell = Fill(card);
        var badge = cell.marketBadge;

        Assert.Equal(badged, badge.badge.ActiveSelf);
        if (badgeKey is not null)
            Assert.Equal(LocalizationManager.GetText(badgeKey), badge.badgeText.Text);
        _rig.Loop.RunFor(1);
        Assert.Contains("00h 00m 03s", badge.endIn.Text);
        Assert.Equal(LocalizationManager.GetText(countingKey).Replace("{0}", "00h 00m 03s"), badge.endIn.Text);

        // Makes five seconds in all, which is past the three-second end.
        _rig.Loop.RunFor(4);
        // ActiveInHierarchy also accepts a countdown hidden through one of its parents.
        if (endKey is null)
            Assert.False(badge.endIn.Owner.ActiveInHierarchy);
        else
            Assert.Equal(LocalizationManager.GetText(endKey), badge.endIn.Text);
    }

    // A countdown, even one of more than a hundred hours, shows whole within the cell and clear of the name and of the buttons
    // under the seal, and the name stays where a card without one has it.
    [Theory]
    [InlineData(Market.OfferedForRent, LanguageSupported.EN)]
    [InlineData(Market.RentedByReader, LanguageSupported.EN)]
    [InlineData(Market.OnAuction, LanguageSupported.EN)]
    [InlineData(Market.OnAuction, LanguageSupported.JP)]
    public void A_countdown_shows_whole_and_leaves_the_name_where_it_was(Market market, LanguageSupported language)
    {
        // 123 h 59 min 59 s in milliseconds: 7,439 minutes, then 446,399 seconds, then
        // 446,399,000.
        const long Ends = ((123L * 60 + 59) * 60 + 59) * 1000;
        _rig.ReadIn(language);
        // The baseline for the name's position: a cell whose card has no countdown.
        var free = Fill(Card(bred: false, breed: 3, Market.Free));
        var card = Card(bred: false, breed: 3, market);
        card.now = 0;
        if (card.rent_details is { } rent)
            (rent.expired_at, rent.rent_expired_at) = (Ends, rent.rent_expired_at > 0 ? Ends : -1);
        // Does nothing for the rent cases, where auction_details is null.
        card.auction_details?.expired_at = Ends;

        var cell = Fill(card);
        _rig.Loop.RunFor(1);

        var face = cell.Owner.Rect.PixelBounds;
        // The band is the badge's countdown object where it has one, otherwise the object of the
        // text itself.
        var band = (cell.marketBadge.countdownObject ?? cell.m_endIn.Owner).Rect.PixelBounds;
        var name = cell.txtHorseName.Owner.Rect.PixelBounds;
        var sale = cell.Owner.Find("SaleButtons")!.Rect.PixelBounds;
        // The last digit of the seconds is left out, so the second that has just run does not
        // matter: anything from 50 to 59 passes.
        Assert.Contains("123h 59m 5", cell.m_endIn.Text);
        Assert.False(cell.m_endIn.IsTruncated);
        // A rectangle equals its own intersection with the face only when it lies wholly inside
        // it.
        Assert.Equal(band, band.Intersect(face));
        Assert.False(band.Overlaps(name) || band.Overlaps(sale));
        // Each name is measured from the top of its own cell, so the two cells need not stand at
        // the same height.
        Assert.Equal(free.txtHorseName.Owner.Rect.PixelBounds.Y - free.Owner.Rect.PixelBounds.Y, name.Y - face.Y);
    }

    // The breeding list's cells count down by the same band: more than a hundred hours still shows whole within the cell.
    [Theory]
    [InlineData(LanguageSupported.EN)]
    [InlineData(LanguageSupported.JP)]
    public void A_countdown_in_the_breeding_list_shows_whole_within_its_cell(LanguageSupported language)
    {
        const long Ends = ((123L * 60 + 59) * 60 + 59) * 1000;
        _rig.ReadIn(language);
        // The cell comes from the breeding content's own method, so the layout measured is the one
        // that content hands out.
        var cell = PickerLayouts.Window().GetInChildren<BreedingCardContent>()!.cardHorseBreedingSlot();
        var root = cell.Owner;
        Scenes.Add(Ui.Canvas("Cells", 0, root));
        _rig.Loop.RunFrames(2);
        var card = new CardBreeding { now = 0, breed = 3, auction_details = new AuctionDetails { expired_at = Ends } };
        cell.SetCardData(card, new CardTypeData { id = 2 }, 0, createdBy: 2);
        _rig.Loop.RunFor(1);

        var endIn = cell.marketBadge.endIn;
        var band = cell.marketBadge.countdownObject!.Rect.PixelBounds;
        Assert.Contains("123h 59m 5", endIn.Text);
        Assert.False(endIn.IsTruncated);
        Assert.Equal(band, band.Intersect(root.Rect.PixelBounds));
    }

    [Fact]
    public void A_restored_card_takes_its_new_counts_and_its_button_stays_usable()
    {
        var card = Card(bred: true, breed: 0, Market.Free);
        var cell = Fill(card);

        // The values go into the same card object that filled the cell. The button must stay on
        // although breed is now 3, whereas a cell filled from a card with breed 1 starts with it
        // off.
        cell.OnBreedingRecoverSuccess(3, 1);

        Assert.Equal((3, 1), (card.breed, card.breed_remaining));
        Assert.True(cell.ButtonBreedRecover.Interactable);
    }

    [Fact]
    public void The_search_notice_shows_its_message_as_given_and_its_OK_is_heard()
    {
        var root = ConvertLayouts.SearchNotice();
        Scenes.Add(Ui.Canvas("Notice", 0, root));
        var popup = root.Require<CardCollectionNotifySearchPopupController>();
        var heard = 0;
        Signals.Get<CardCollectionSearchOKConfirmSignal>().AddListener(() => heard++);

        popup.Show(new CardCollectionNotifySearchPopupProperties { message = "[b]No match[/b]" });
        // Half a second is the time allowed for the popup to reach its full scale of 1.
        _rig.Loop.RunFor(0.5f);
        Assert.Equal(("[b]No match[/b]", 1f), (popup.txtMessage.Text, root.LocalScale.X));

        popup.okButton.Click();
        Assert.Equal(1, heard);
    }

    [Fact]
    public void The_games_own_cards_are_held_as_a_copy_that_keeps_their_traits()
    {
        MorvaContent.Install(_rig.Loop);
        var manager = CardHorseManager.Instance;
        var builtIn = manager.cardHorsesDataDefault!.cardHorseData.cardHorses;
        var held = manager.Card_Horses_Data.cardHorses;

        Assert.Equal(GameCatalog.Horses.Select(horse => horse.Code), held.Select(card => card.code));
        Assert.Equal(builtIn.Select(card => (card.horseSpecies, card.horseRank)), held.Select(card => (card.horseSpecies, card.horseRank)));
        // Renaming through the held list would show up in the built-in one if both shared their
        // card objects.
        held[0].horseName = "Renamed";
        Assert.NotEqual("Renamed", builtIn[0].horseName);
    }

    /// <summary>
    /// A bred card gets create_by 1, any other 2. The expiries lie 89 seconds after now, so no
    /// state has run out unless a test changes the times.
    /// </summary>
    private static CardHorse Card(bool bred, int breed, Market market) => new()
    {
        id = 41,
        code = "g_d_001",
        horseName = "Red Admiral",
        create_by = bred ? 1 : 2,
        horseReality = HorseReality.RARE,
        breed = breed,
        now = 1_000,
        request_sender_id = Reader,
        rent_details = market switch
        {
            Market.OfferedForRent => new rent_details { expired_at = 90_000, rent_expired_at = -1 },
            Market.RentedByReader => new rent_details { rent_expired_at = 90_000, renter = new RenterData { id = Reader } },
            Market.RentedOut => new rent_details { rent_expired_at = 90_000, renter = new RenterData { id = Reader + 1 } },
            _ => null,
        },
        auction_details = market == Market.OnAuction ? new AuctionDetails { expired_at = 90_000 } : null,
    };

    // A click on the tick of a card that can be given up tells the item box which cell it was; a player-bred card's tick,
    // which cannot tick, tells nothing.
    [Theory]
    [InlineData(false, true, "convert 4")]
    [InlineData(true, false, "")]
    public void A_click_on_the_tick_tells_the_item_box_when_the_card_can_be_given_up(bool bred, bool ticked, string heard)
    {
        var cell = Fill(Card(bred, 0, Market.Free));
        var told = new Told();
        (cell.Delegate, cell.Index) = (told, 4);

        // The press is drained from the queue before the release is sent, and two more frames run
        // before the outcome is read.
        Input.Send(InputEvent.PointerMove(cell.m_convertSelect.Owner.Rect.PixelBounds.Center), InputEvent.PointerDown);
        _rig.Loop.RunUntil(() => !Input.HasPendingEvents);
        Input.Send(InputEvent.PointerUp);
        _rig.Loop.RunUntil(() => !Input.HasPendingEvents);
        _rig.Loop.RunFrames(2);

        // Joining an empty list gives an empty text, so the bred case also proves that
        // ShowCardInfo was not called.
        Assert.Equal((ticked, heard), (cell.ISConvertSelecting, string.Join(", ", told.Heard)));
    }

    /// <summary>
    /// Keeps both kinds of call in one list, so an unexpected call shows up beside the expected
    /// one.
    /// </summary>
    private sealed class Told : ICardCollectionDelegate
    {
        public List<string> Heard { get; } = [];

        public void ShowCardInfo(int cardIndex) => Heard.Add($"info {cardIndex}");

        public void OpenConvertCard(int cardIndex) => Heard.Add($"convert {cardIndex}");
    }

    /// <summary>
    /// The cell is put on a canvas and run for two frames before ApplyUI, so it is already part of
    /// a live scene when the card arrives.
    /// </summary>
    private CardCollectionUIElementHandle Fill(CardHorse card)
    {
        var root = CollectionLayouts.CardCell();
        Scenes.Add(Ui.Canvas("Cells", 0, root));
        _rig.Loop.RunFrames(2);
        var cell = root.Require<CardCollectionUIElementHandle>();
        cell.ApplyUI(card, null, null);
        return cell;
    }
}
