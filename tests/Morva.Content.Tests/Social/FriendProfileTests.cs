/*
 * Opens the profile popup for one player and, while that player's picture is still loading, again
 * for a second, then checks that nothing of the first is left. The class answers the popup's
 * requests itself: the first picture's address gives a real PNG, anything else an empty success.
 */
using Morva.Content.Social;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Social;

namespace Morva.Content.Tests.Social;

/// <summary>Another player's profile, opened for one player after another while pictures are still on their way.</summary>
public sealed class FriendProfileTests : IHttpTransport, IDisposable
{
    private const string FirstPicture = "https://pictures.example/first.png";

    private readonly GameLoop _loop;

    public FriendProfileTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Fact]
    public void A_profile_opened_after_another_starts_plain_and_keeps_its_own_picture()
    {
        var tree = FriendPopupsLayout.Profile();
        Scenes.Add(Ui.Canvas("Profile", 10, tree).Owner);
        var popup = tree.Require<UserFriendProfilePopup>();
        var info = popup.myUserFriendInfoUIHandler;

        popup.Show(Of(new string('a', 25), gender: true, FirstPicture));
        // Waits until the loading icon is there, so that the first picture is under way when the
        // second profile opens.
        _loop.RunUntil(() => info.trfIconLoadingHolder.GetInChildren<IconLoadingWorker>() is not null);
        Assert.Equal(new string('a', 25), info.txtName.Text);
        Assert.True(info.imgMale.ActiveSelf);

        // The first player's picture comes while the second one's profile is opening.
        popup.Show(Of(new string('b', 26), gender: false, avatar: ""));
        // A tenth of a second in, neither gender mark may show: the first player's is gone and the
        // second's not yet set.
        _loop.RunFor(0.1f);
        Assert.False(info.imgMale.ActiveSelf || info.imgFemale.ActiveSelf);

        _loop.RunFor(0.3f);
        // A name of 25 letters was shown whole above; one of 26 keeps its first 25 and gets three
        // dots.
        Assert.Equal(new string('b', 25) + "...", info.txtName.Text);
        Assert.True(info.imgFemale.ActiveSelf);
        // The first picture is the only one of 7 by 5, so its size gives it away. The second
        // player has no avatar, and an empty sprite passes too.
        Assert.NotEqual(new Vector2(7, 5), info.imgAvatar.Sprite?.Size);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(request.Url == FirstPicture ? new HttpReply(200, new Texture(7, 5).ToPng()) : new HttpReply(200, """{"status":200,"data":{}}"""));

    private static UserFriendProfileProperties Of(string nickname, bool gender, string avatar) => new()
    {
        userProfileInfoModel = new UserProfileInfoModel
        {
            status = 200,
            data = new UserProfileInfoData { nickname = nickname, gender = gender, avatar = avatar },
        },
    };
}
