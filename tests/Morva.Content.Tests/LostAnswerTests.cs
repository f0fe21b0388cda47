using Morva.Content.Tests.Care;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Gacha;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;

namespace Morva.Content.Tests;

/// <summary>
/// A change that the server carries out but whose answer is lost on the way back: once the player is back in touch, the
/// screen that asked shows what the server now has, not what it showed before.
/// </summary>
public sealed class LostAnswerTests : IHttpTransport, IDisposable
{
    private const int RaceId = 7;

    private readonly GameLoop _loop;
    private int _fgp = 500;
    private int _rgp = 1000;
    private int _stalls = 3;
    private bool _entered;
    private int _lostReadsBack;
    private int _refusedReadsBack;

    public LostAnswerTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData("pull", "FGP 400")]
    [InlineData("entry", "Registered, closed")]
    [InlineData("stall", "4 stalls, bought, RGP 700")]
    [InlineData("stall, read back lost too", "4 stalls, bought, RGP 700")]
    [InlineData("stall, read back refused, pressed again", "4 stalls, bought, RGP 700")]
    [InlineData("offer", "4 stalls, RGP 700")]
    public void After_a_lost_answer_the_screen_shows_what_the_server_did(string change, string shown) =>
        Assert.Equal(shown, change switch
        {
            "pull" => Pull(),
            "entry" => Entry(),
            "stall" => Stall(),
            "stall, read back lost too" => Stall(lostReadsBack: int.MaxValue),
            "stall, read back refused, pressed again" => Stall(refusedReadsBack: 1),
            _ => Offer(),
        });

    private string Pull()
    {
        GameCenter.Instance.GameData.Gachas = [new GachaData { id = 1, type = 0, packet = 1, point = 100 }];
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.GachaSelectModePopup);
        _loop.RunFor(1);
        var shop = Scenes.Find<GachaSelectModePopupController>()!;

        shop.btnGachaOpens.First(pack => pack.Id == 1).OnConfirm();
        _loop.RunFor(2);
        Reconnect();

        return $"FGP {shop.txtFGP.Text}";
    }

    private string Entry()
    {
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.TrainingMenu);
        _loop.RunFor(4);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewPublicRaceInfoPopup, new NewPublicRaceInfoPopupProperties { raceStoryData = Race() });
        _loop.RunFor(1);
        var popup = Scenes.Find<NewPublicRaceInfoPopupController>()!;

        popup.OnConfirmRegisterRace();
        _loop.RunFor(2);
        Reconnect();

        var text = popup.textRegister.Text == LocalizationManager.GetText("RACE_REGISTERED") ? "Registered" : popup.textRegister.Text;
        return $"{text}, {(popup.buttonRegister.Interactable ? "open" : "closed")}";
    }

    private string Stall(int lostReadsBack = 0, int refusedReadsBack = 0)
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
        var bar = Scenes.Find<UITopBarHandle>()!;
        HorseStableManager.Instance.currentStableCount = _stalls;
        var bought = 0;
        (_lostReadsBack, _refusedReadsBack) = (lostReadsBack, refusedReadsBack);

        StallPurchase.Buy(bar, () => bought++);
        _loop.RunFor(3);
        // A read-back lost in its turn, until the player is back in touch, is offered again: else a second press would buy a
        // second stall.
        if (lostReadsBack > 0)
        {
            _lostReadsBack = 0;
            Reconnect();
        }

        // A refused read-back leaves the stable unknown: the next press reads it first, and finds the stall bought.
        if (refusedReadsBack > 0)
        {
            for (var popups = 0; popups < 3 && UIManager.Instance.UIFrame.GetCurrentWindow() is not null; popups++)
                UIManager.Instance.UIFrame.CloseCurrentWindow();
            StallPurchase.Buy(bar, () => bought++);
            _loop.RunFor(3);
        }

        return $"{HorseStableManager.Instance.currentStableCount} stalls, {(bought == 1 ? "bought" : "not bought")}, RGP {bar.txtRPoint.Text}";
    }

    // The offer that a full stable makes tells a lost answer as a failure, and leads on to the top-up as before.
    private string Offer()
    {
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameSceneManager.Instance.GoToScene(SceneNameType.FeedingMenu);
        _loop.RunFor(4);
        HorseStableManager.Instance.currentStableCount = _stalls;
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.UnlockRoomConfirmPopup, new UnlockRoomConfirmPopupProperties { data = "300 RGP" });
        _loop.RunFor(1);

        Scenes.Find<UnlockRoomConfirmPopup>()!.OnUnlockButtonClicked();
        _loop.RunFor(3);

        return $"{HorseStableManager.Instance.currentStableCount} stalls, RGP {Scenes.Find<UITopBarHandle>()!.txtRPoint.Text}";
    }

    private void Reconnect()
    {
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(4);
    }

    private PublicRaceDetailDataModel Race() => new()
    {
        id = RaceId,
        name = "Spring Cup",
        fee = 100,
        horse_limit_max = 12,
        close_register = Time.UtcNow.AddHours(1).ToUnixTimeMilliseconds(),
        start_date = Time.UtcNow.AddHours(2).ToUnixTimeMilliseconds(),
        total_registered = _entered ? 1 : 0,
        is_registered = _entered,
    };

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        // The server makes each change, and only its answer is lost.
        HttpReply Lost(Action change)
        {
            change();
            return HttpReply.None("Connection reset");
        }

        HttpReply Refused(Action counted)
        {
            counted();
            return new HttpReply(200, """{"status":400,"message":"invalid_request"}""");
        }

        return Task.FromResult(path switch
        {
            _ when path.EndsWith("/gacha/open") => Lost(() => _fgp -= 100),
            _ when path.EndsWith("/public-race/register") => Lost(() => (_entered, _rgp) = (true, _rgp - 100)),
            _ when path.EndsWith("/stables/upgrade-capacity") => Lost(() => (_stalls, _rgp) = (_stalls + 1, _rgp - 300)),
            _ when path.EndsWith($"/public-race/detail/{RaceId}") => TrainingMenuReplies.Data(Race()),
            _ when path.EndsWith("/user/info") => TrainingMenuReplies.Data(new UserInfoData { fgp = _fgp, rgp = _rgp }),
            _ when path.EndsWith("/horse") && _lostReadsBack > 0 => Lost(() => _lostReadsBack--),
            _ when path.EndsWith("/horse") && _refusedReadsBack > 0 => Refused(() => _refusedReadsBack--),
            _ when path.EndsWith("/horse") => TrainingMenuReplies.Data(new StableHorseData
            {
                horses = [TrainingMenuReplies.Horse(1)],
                current_slot = _stalls,
                max_slot = 8,
            }),
            _ when path.EndsWith("/setting/general") => TrainingMenuReplies.Data(new UserSettingsData()),
            _ => TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }),
        });
    }
}
