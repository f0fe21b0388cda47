using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Market;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The feeding window's Feed button against lists of items that the local server never gives.</summary>
public sealed class FeedingWindowTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;
    private FeedingItemData[] _items = [];

    public FeedingWindowTests()
    {
        _loop = ScreenLoop.Start(this);
    }

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Feed_can_be_pressed_only_once_there_is_an_item_to_feed(int count)
    {
        _items = [.. Enumerable.Range(1, count).Select(Item)];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);

        // Without an item a press would be lost, so the button is not offered.
        var feed = Scenes.Find<FeedingDietStatusChangeHandle>()!.feedButton;
        Assert.Equal(count > 0, feed.IsUsable);
        if (count == 0)
            return;

        // The item is neither held nor free, so the press asks first.
        feed.Click();
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.FeedingConfirmPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        return path.EndsWith("/item/feeding/get")
            ? Task.FromResult(TrainingMenuReplies.Data(_items))
            : Task.FromResult(TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }

    private static FeedingItemData Item(int id) => new()
    {
        id = id,
        code = $"fi_00{id}",
        prices = [new Price { price = 60, priority = 1, currency = new() { code = "WGP" } }],
    };
}
