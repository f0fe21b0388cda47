using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Net;
using Morva.Game.Social;

namespace Morva.Content.Tests.Social;

/// <summary>The share popup's frame for each kind of moment.</summary>
public sealed class ShareKindsTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public ShareKindsTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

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

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"data":{}}"""));
}
