using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

public sealed class MainMenuEntryTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public MainMenuEntryTests()
    {
        _loop = ScreenLoop.Start(this);
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
    }

    public void Dispose() => _loop.Dispose();

    // Once the menu has settled its frame draws at order 0, and the popup layer stays on the frame's plane, so a popup shows.
    [Fact]
    public void The_settled_main_menu_draws_its_frame_at_order_0_with_popups_in_sight()
    {
        _loop.RunFor(3);
        UIManager.Instance.ShowMessagePopup(useLocalize: false, "hello");
        _loop.RunFor(1);

        var frame = UIManager.Instance.UIFrame;
        Assert.Equal(0, frame.MainCanvas!.SortingOrder);
        Assert.Equal(0, Scenes.Find("PriorityWindowLayer")!.LocalPosition.Z);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == "hello");
    }

    // The popup with a picture stands 500 units off its layer, as far as is still drawn, and shows.
    [Fact]
    public void The_popup_with_a_picture_stands_at_depth_500_and_shows()
    {
        _loop.RunFor(3);
        UIManager.Instance.ShowMessagePopupWhitImage(useLocalize: false, "pictured", sprite: null);
        _loop.RunFor(1);

        Assert.Equal(500, Scenes.Find<MessagePopupWithImageController>()!.Owner.LocalPosition.Z);
        Assert.Contains(Scenes.FindAll<Label>(), label => label.IsActiveAndEnabled && label.Text == "pictured");
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) =>
        Task.FromResult(new HttpReply(200, """{"status":200,"message":"success","data":null}"""));
}
