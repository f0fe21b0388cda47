using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Net;
using Morva.Game.Shell;
using Morva.Game.Social;

namespace Morva.Content.Tests.Social;

/// <summary>
/// The share popup: its frame for each kind of moment, and its other way to share, the bare picture asked for again by its
/// name, with the body text.
/// </summary>
public sealed class SharePopupTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public SharePopupTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    // A picture known by its name is shared as a copy with the body text and the web address; one that the store cannot give
    // again is told in plain words, and nothing is shared.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_picture_is_asked_for_by_its_name_and_shared_as_a_copy(bool known)
    {
        var name = known ? "trainer_001_avatar" : "no_such_picture";
        Sprite? picture = null;
        TexturesManager.GetSprite(name, sprite => picture = sprite);
        _loop.RunUntil(() => picture is not null, timeout: 10);
        Screen.Clipboard = "";
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        popup.Show(new SharePopupControllerProperties(picture, "A new card", "link", ShareType.GachaSingle, null));

        popup.OnBtnShare();
        _loop.RunFor(2);

        var message = Scenes.Find<MessagePopupController>() is { Owner.ActiveInHierarchy: true } shown ? shown.Properties.Key : null;
        Assert.Equal(known ? null : "unexpected error", message);
        Assert.Equal(known ? $"A new card {ClientSettings.Current.ServiceWebUrl}" : "", Screen.Clipboard);
    }

    // A kind without a frame of its own shows its picture on the plain gacha background, under the texts of the share before.
    [Theory]
    [InlineData(ShareType.SpecialGachaFour)]
    [InlineData((ShareType)42)]
    public void A_kind_without_a_frame_shows_its_picture_under_the_texts_before(ShareType type)
    {
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "A new card", "link", ShareType.AuctionWin, null));
        var picture = new Sprite(new Texture(2, 2));

        popup.Show(new SharePopupControllerProperties(picture, "Four cards", "other link", type, null));

        Assert.Equal(("A new card", "link"), (popup.txtBody.Text, popup.txtLink.Text));
        Assert.Equal((picture, true), (popup.shareImage.Sprite, popup.shareImage.Owner.ActiveInHierarchy));
        Assert.Equal((true, false, false), (popup.bgGachaNormal.ActiveSelf, popup.bgGachaSpecial.ActiveSelf, popup.auctionGroup.ActiveSelf));
    }

    // Each kind shows its own group on its own background, and a won auction stands on the card alone, whatever was shown before.
    [Theory]
    [InlineData(ShareType.GachaSingle, "normal")]
    [InlineData(ShareType.SpecialGachaTwo, "special")]
    [InlineData(ShareType.AuctionWin, "")]
    public void Each_kind_shows_its_own_background(ShareType type, string background)
    {
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "Two cards", "link", ShareType.SpecialGachaTwo, null));

        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "A card", "link", type, null));

        var shown = new[] { ("normal", popup.bgGachaNormal), ("special", popup.bgGachaSpecial), ("breed", popup.bgBreed), ("race", popup.bgRace.Owner) }
            .Where(entry => entry.Item2.ActiveSelf).Select(entry => entry.Item1);
        Assert.Equal(background, string.Join(",", shown));
        Assert.Equal(type is ShareType.AuctionWin, popup.auctionGroup.ActiveSelf);
    }

    [Fact]
    public void A_won_auction_shows_its_price_with_the_rgp_coin()
    {
        var popup = Scenes.Add(ShareContent.Moment()).Require<SharePopupController>();
        var auction = new Game.Market.AuctionOwnWindowConfirmProperties { price = "400", cardName = "Opal Sentinel", isWin = true };

        popup.Show(new SharePopupControllerProperties(new Sprite(new Texture(2, 2)), "Won", "link", ShareType.AuctionWin, auction));

        var amount = popup.txtOnTopPrice.Owner.GetInParent<CoinAmount>();
        Assert.Equal(("400", Emblems.Rgp), (popup.txtOnTopPrice.Text, amount?.Coin.Sprite));
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"data":{}}"""));
}
