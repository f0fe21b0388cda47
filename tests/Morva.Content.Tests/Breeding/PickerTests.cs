using Morva.Content.Breeding;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Breeding;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Breeding;

/// <summary>The breeding card picker against answers of our own.</summary>
public sealed class PickerTests : IHttpTransport, IDisposable
{
    private const string Empty = """{"status":200,"message":"success","data":{}}""";
    private const string Page = """{"status":200,"message":"success","data":{"content":[],"total_page":1,"total_elements":0}}""";

    private readonly GameLoop _loop;
    private HttpReply _filterLists = new(200, Empty);
    private int _pageRequests;
    private int _detailRequests;
    private string _detail = Empty;
    private string _page = Page;

    public PickerTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(0, "")]
    [InlineData(200, "not json")]
    [InlineData(200, """{"status":400,"message":"card_not_found","data":null}""")]
    public void Filter_lists_that_do_not_come_say_nothing_and_the_page_still_shows(int httpStatus, string body)
    {
        _filterLists = httpStatus == 0 ? HttpReply.None("unreachable") : new(httpStatus, body);
        var tree = PickerLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        var picker = tree.Require<CardHorseBreedingWindowController>();

        picker.Init();
        _loop.RunFor(1);

        Assert.Equal(1, _pageRequests);
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.MessagePopup));
        Assert.False(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
        Assert.True(picker.m_empty.ActiveSelf);
    }

    // Whatever keeps the card away offers to reconnect, and the card is not asked for again unseen.
    [Theory]
    [InlineData("""{"status":200,"message":"success","data":null}""")]
    [InlineData("""{"status":404,"message":"card_not_found","data":null}""")]
    [InlineData("")]
    public void A_card_detail_that_does_not_come_offers_to_reconnect_without_asking_again(string detail)
    {
        _detail = detail;
        var tree = PickerLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);

        tree.Require<CardHorseBreedingWindowController>().OnShowCardInfo(7);
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.ReconnectPopup), UIManager.Instance.UIFrame.GetCurrentWindow()?.ScreenId);
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(3);

        Assert.Equal(1, _detailRequests);
    }

    // A card of defaults is a detail like any other: the popup opens on it, its pictures empty and none of them missing.
    [Fact]
    public void A_card_detail_of_defaults_opens_the_popup_as_it_is()
    {
        var tree = PickerLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);

        var picker = tree.Require<CardHorseBreedingWindowController>();
        picker.OnShowCardInfo(7);
        _loop.RunFor(1);

        Assert.Equal((false, true, 0), (UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup),
            picker.cardInfo.Owner.ActiveSelf, MissingContent.Complaints.Count));
    }

    // The breed button turns grey, not see-through, while no pair is chosen, and shows its glow once one is.
    [Fact]
    public void The_breed_button_is_grey_until_a_pair_is_chosen()
    {
        var tree = PickerLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        var picker = tree.Require<CardHorseBreedingWindowController>();
        var button = picker.btnGoToBreedInSireCardTap;

        (ControlState, Color, bool, bool) Look()
        {
            _loop.RunFor(0.1f);
            bool faded = button.Owner.Children.Any(child => child.Get<CanvasGroup>() is { Alpha: < 1 });
            var tint = button.State == ControlState.Disabled ? button.Tints.Disabled : button.Tints.Normal;
            return (button.State, tint, picker.efxBreed.ActiveSelf, faded);
        }

        picker.DisableBreedBtn();
        Assert.Equal((ControlState.Disabled, new Color(0.5f, 0.5f, 0.5f), false, false), Look());
        picker.OnSucessfulSelected2CardToBreed();
        Assert.Equal((ControlState.Normal, Color.White, true, false), Look());
    }

    // A card's name is shown whole; the label fits it, rather than the name being cut to a count of letters.
    [Fact]
    public void A_long_card_name_is_shown_whole()
    {
        const string name = "Whisper Over The Northern Meadows";
        Assert.Equal(name, ShowOneCard(name).textHorseName.Text);
    }

    // A chosen card shows it by its button's text and mark alone; no glow lights around the card.
    [Fact]
    public void A_chosen_card_is_marked_by_its_button_alone()
    {
        var cell = ShowOneCard("Dawn");

        cell.buttonSelect.Click();
        _loop.RunFor(0.1f);
        Assert.Equal((LocalizationManager.GetText("MENU_SELECTED_BUTTON"), cell.m_spriteSelect, false),
            (cell.txtSelect.Text, cell.m_btnSelect.Sprite, cell.cardSelectEffect.ActiveSelf));
        cell.ResetStateSlotUI();
        Assert.Equal((LocalizationManager.GetText("MENU_SELECT_BUTTON"), cell.m_spriteNoSelect, false),
            (cell.txtSelect.Text, cell.m_btnSelect.Sprite, cell.cardSelectEffect.ActiveSelf));
    }

    /// <summary>Opens the picker on a page of one card of the player's own, by that name, and gives its cell.</summary>
    private CardHorseBreedingSlotUIHandle ShowOneCard(string name)
    {
        _page = $$$"""{"status":200,"message":"success","data":{"content":[{"id":7,"created_by":1,"breed":2,"card_info":{"horse_name":"{{{name}}}","code":"h_001"},"card_type":{"id":1}}],"total_page":1,"total_elements":1}}""";
        var tree = PickerLayouts.Window();
        Scenes.Add(tree);
        _loop.RunFor(0.1f);
        tree.Require<CardHorseBreedingWindowController>().Init();
        _loop.RunFor(1);
        return Scenes.FindAll<CardHorseBreedingSlotUIHandle>().Single(cell => cell.CardInfo.id == 7);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        switch (new Uri(request.Url).AbsolutePath)
        {
            case "/api/v1/user/cards/filter-data":
                return Task.FromResult(_filterLists);
            case "/api/v1/user/getDetailCard":
                _detailRequests++;
                return Task.FromResult(_detail.Length == 0 ? HttpReply.None("unreachable") : new HttpReply(200, _detail));
            case "/api/v1/user/cards":
                _pageRequests++;
                return Task.FromResult(new HttpReply(200, _page));
            default:
                return Task.FromResult(new HttpReply(200, Empty));
        }
    }
}
