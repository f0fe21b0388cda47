/*
 * Plays a server that carries out each change but drops the answer, and checks that the screens
 * catch up with it. The fields hold the server's books: a change request alters them and gets no
 * reply, while later reads are answered from them. Each scenario method opens a screen, makes one
 * change, deals with the popups that follow and returns a line of text describing what the screen
 * shows, which the theory compares with its expected text. A screen that kept its old values would
 * give the numbers from before the change.
 */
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
    /// <summary>
    /// Serves as the id of the public race and of the private one; their paths tell them apart.
    /// </summary>
    private const int RaceId = 7;

    private readonly GameLoop _loop;
    /// <summary>
    /// The server's balances and stalls. A pull takes 100 FGP, so 500 becomes 400; a stall takes
    /// 300 RGP, so 1000 becomes 700; an entry takes 100 RGP, and a withdrawal gives back 50.
    /// </summary>
    private int _fgp = 500;
    private int _rgp = 1000;
    private int _stalls = 3;
    private bool _entered;
    /// <summary>
    /// How many of the coming stable reads lose their answer. Each one counts it down, so
    /// int.MaxValue means until it is set back to 0.
    /// </summary>
    private int _lostReadsBack;
    /// <summary>
    /// How many of the coming reads, of the stable or of the private race, are answered with a
    /// refusal. This differs from a lost answer in that the server is reached.
    /// </summary>
    private int _refusedReadsBack;
    /// <summary>
    /// Whether horse 1 is in the private race. It decides both what the race's details say and
    /// whether a further entry is turned down.
    /// </summary>
    private bool _joined;
    /// <summary>
    /// Counts the private entries and withdrawals carried out, to show that a lost one is not sent
    /// again by itself.
    /// </summary>
    private int _entriesAsked;
    /// <summary>
    /// Ids of the horses in the private race: 1 is the player's, 3 another's. The entry scenarios
    /// put their own list in place; the removal starts from this one.
    /// </summary>
    private List<int> _entrants = [1, 3];

    /// <summary>
    /// The field initialisers have run by now, so the books are filled before the loop can send its
    /// first request.
    /// </summary>
    public LostAnswerTests() => _loop = ScreenLoop.Start(this);

    public void Dispose() => _loop.Dispose();

    /// <summary>
    /// Each case gets a new instance of the class, and so starts from the same balances. The last
    /// case has no name in the switch and is taken by its default arm.
    /// </summary>
    [Theory]
    [InlineData("pull", "FGP 400")]
    [InlineData("entry", "Registered, closed")]
    [InlineData("stall", "4 stalls, bought, RGP 700")]
    [InlineData("stall, read back lost too", "4 stalls, bought, RGP 700")]
    [InlineData("stall, read back refused, pressed again", "4 stalls, bought, RGP 700")]
    [InlineData("offer", "4 stalls, RGP 700")]
    [InlineData("private entry", "PRI_BTN_CANCEL, entrants 2, RGP 900, asks PRI_CANCEL_RACE")]
    [InlineData("private withdrawal", "RACE_REGISTER, entrants 1, RGP 1,050, asks PRI_MESSAGE_REGISTER")]
    [InlineData("removal", "entrants 1")]
    [InlineData("private entry, read back refused, entered again", "PRI_BTN_CANCEL, entrants 2, RGP 900")]
    public void After_a_lost_answer_the_screen_shows_what_the_server_did(string change, string shown) =>
        Assert.Equal(shown, change switch
        {
            "pull" => Pull(),
            "entry" => Entry(),
            "stall" => Stall(),
            "stall, read back lost too" => Stall(lostReadsBack: int.MaxValue),
            "stall, read back refused, pressed again" => Stall(refusedReadsBack: 1),
            "offer" => Offer(),
            "private entry" => PrivateEntry(joined: false),
            "private withdrawal" => PrivateEntry(joined: true),
            "removal" => Removal(),
            _ => PrivateEntryTwice(),
        });

    private string Pull()
    {
        GameCenter.Instance.GameData.Gachas = [new GachaData { id = 1, type = 0, packet = 1, point = 100 }];
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.GachaSelectModePopup);
        _loop.RunFor(1);
        var shop = Scenes.Find<GachaSelectModePopupController>()!;

        // The pack costs 100 FGP. The wait that follows lets the failure bring up the popup whose
        // button Reconnect presses.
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
        // The race is built before the entry and so says not registered. "Registered, closed" can
        // only show once the popup has taken in newer details.
        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NewPublicRaceInfoPopup, new NewPublicRaceInfoPopupProperties { raceStoryData = Race() });
        _loop.RunFor(1);
        var popup = Scenes.Find<NewPublicRaceInfoPopupController>()!;

        popup.OnConfirmRegisterRace();
        _loop.RunFor(2);
        Reconnect();

        // Compared with the localised text, so the result does not hang on the language. An
        // unexpected label is passed on as it is, to be read in the failure message.
        var text = popup.textRegister.Text == LocalizationManager.GetText("RACE_REGISTERED") ? "Registered" : popup.textRegister.Text;
        return $"{text}, {(popup.buttonRegister.Interactable ? "open" : "closed")}";
    }

    private string Stall(int lostReadsBack = 0, int refusedReadsBack = 0)
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.MainMenu);
        _loop.RunFor(3);
        var bar = Scenes.Find<UITopBarHandle>()!;
        // The game starts from the server's count of 3, so a 4 at the end has come from a change
        // made since.
        HorseStableManager.Instance.currentStableCount = _stalls;
        var bought = 0;
        (_lostReadsBack, _refusedReadsBack) = (lostReadsBack, refusedReadsBack);

        // With no further trouble the purchase is read back without a press on Reconnect. The
        // callback must run exactly once over the whole scenario; none or two both read "not
        // bought".
        StallPurchase.Buy(bar, () => bought++);
        _loop.RunFor(3);
        // A read-back lost in its turn, until the player is back in touch, is offered again: else a second press would buy a
        // second stall.
        if (lostReadsBack > 0)
        {
            // Cleared before reconnecting, or the repeated read would be lost as well.
            _lostReadsBack = 0;
            Reconnect();
        }

        // A refused read-back leaves the stable unknown: the next press reads it first, and finds the stall bought.
        if (refusedReadsBack > 0)
        {
            // Closes the popups the refusal left behind. The limit of three keeps a window that
            // will not close from looping for ever.
            for (var popups = 0; popups < 3 && UIManager.Instance.UIFrame.GetCurrentWindow() is not null; popups++)
                UIManager.Instance.UIFrame.CloseCurrentWindow();
            // The one refusal is used up, so this press can read the stable. A second purchase
            // would show as 5 stalls and 400 RGP instead of 4 and 700.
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

        // Confirms the offer. Nobody reconnects here either: the count and the balance must be up
        // to date three seconds later.
        Scenes.Find<UnlockRoomConfirmPopup>()!.OnUnlockButtonClicked();
        _loop.RunFor(3);

        return $"{HorseStableManager.Instance.currentStableCount} stalls, RGP {Scenes.Find<UITopBarHandle>()!.txtRPoint.Text}";
    }

    // The join window enters or withdraws the race horse; once its answer is lost, the button offers what the server would
    // take next, and asks as that does.
    private string PrivateEntry(bool joined)
    {
        // The books come before the screen, as JoinInformation below copies _joined into what the
        // window opens with. An entry takes the entrants from [3] to [3, 1], a withdrawal from [3,
        // 1] to [3].
        _joined = joined;
        _entrants = joined ? [3, 1] : [3];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = JoinInformation();
        GameSceneManager.Instance.GoToScene(SceneNameType.InformationJoinRace);
        _loop.RunFor(4);
        var join = Scenes.Find<InformationJoinRaceWindowController>()!;

        if (joined)
            join.OnConfirmCancel();
        else
            join.OnConfirmRegister();
        _loop.RunFor(3);
        // The lost answer is told as it came, and nothing asks for the change again.
        Assert.Equal(("network_error", 1), (Scenes.Find<MessagePopupController>()!.Properties.message, _entriesAsked));
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(2);
        // Pressing the button only brings up its question, which shows that what it would do has
        // changed along with its label.
        join.m_registerBtn.Click();
        _loop.RunFor(2);

        // The question is recognised by formatting both candidates with the amounts expected: 50
        // back for a withdrawal, 100 to pay for an entry. A wrong amount matches neither, and the
        // raw text ends up in the result.
        var asked = Scenes.Find<MessageConfirmPopupController>()!.Properties.content;
        var asks = asked == LocalizationManager.Format("PRI_CANCEL_RACE", "Friendly Cup", 50) ? "PRI_CANCEL_RACE"
            : asked == LocalizationManager.Format("PRI_MESSAGE_REGISTER", 100, "Friendly Cup") ? "PRI_MESSAGE_REGISTER" : asked;
        var label = join.m_register.Text == LocalizationManager.GetText("PRI_BTN_CANCEL") ? "PRI_BTN_CANCEL"
            : join.m_register.Text == LocalizationManager.GetText("RACE_REGISTER") ? "RACE_REGISTER" : join.m_register.Text;
        return $"{label}, entrants {join.m_horseListRace.m_txtJoined.Text}, RGP {Scenes.Find<UITopBarHandle>()!.txtRPoint.Text}, asks {asks}";
    }

    // A lost entry whose read-back is refused still offers Register; the server's "already entered" then reads it back.
    private string PrivateEntryTwice()
    {
        _entrants = [3];
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameCenter.Instance.GameData.GetRaceInformationJoinRace = JoinInformation();
        GameSceneManager.Instance.GoToScene(SceneNameType.InformationJoinRace);
        _loop.RunFor(4);
        var join = Scenes.Find<InformationJoinRaceWindowController>()!;
        // Set only once the window is open, so that a read made while opening cannot use up the
        // refusal meant for the read-back.
        _refusedReadsBack = 1;

        join.OnConfirmRegister();
        _loop.RunFor(3);
        // The lost answer's popup, and the refused read-back's.
        ClickOk();
        ClickOk();
        // The server has the horse by now and answers 406 without changing anything. So the
        // balance stays at 900, where a second entry would make it 800, and the entrants stay at
        // 2.
        join.OnConfirmRegister();
        _loop.RunFor(3);
        ClickOk();
        _loop.RunFor(2);

        var label = join.m_register.Text == LocalizationManager.GetText("PRI_BTN_CANCEL") ? "PRI_BTN_CANCEL" : join.m_register.Text;
        return $"{label}, entrants {join.m_horseListRace.m_txtJoined.Text}, RGP {Scenes.Find<UITopBarHandle>()!.txtRPoint.Text}";
    }

    // The creator's record removes another player's horse; once the answer is lost, the list shows the entrants left.
    private string Removal()
    {
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        GameCenter.Instance.GameData.GetDetailPrivateRaceResponseData = new() { id = RaceId, title = "Friendly Cup", fee = 100, horseLimitMax = 8 };
        GameSceneManager.Instance.GoToScene(SceneNameType.PrivateRaceInformationRecord);
        _loop.RunFor(4);
        var list = Scenes.Find<PrivateRaceInformationRecordWindowController>()!.m_horseListRace;

        // Single demands exactly one row for horse 3, so the scenario fails here if the list did
        // not load. Of the entrants [1, 3] one row must be left.
        list.m_content.Children.Select(row => row.Require<PublicRaceHorseRecord>()).Single(row => row.horseId == 3).OnConfirmCancel();
        _loop.RunFor(3);

        return $"entrants {list.m_content.Children.Count}";
    }

    /// <summary>
    /// Used both to open the window and as the server's answer to the price-structure read. It is
    /// built anew on each call, so isRegistered follows _joined. Closing in one hour and starting
    /// in two keeps the race open to entries.
    /// </summary>
    private GetRaceInformationJoinRaceModel JoinInformation() => new()
    {
        id = RaceId,
        title = "Friendly Cup",
        fee = 100,
        horseLimitMax = 8,
        privateRaceType = "COMMON",
        closeRegister = Time.UtcNow.AddHours(1).ToUnixTimeMilliseconds(),
        startDate = Time.UtcNow.AddHours(2).ToUnixTimeMilliseconds(),
        horseDetailsDto = new() { horseId = 1, horseName = "Horse 1" },
        isRegistered = _joined,
    };

    /// <summary>
    /// Does nothing when no OK button is active, so it does not prove that a popup was there. The
    /// second that follows gives the next popup time to appear.
    /// </summary>
    private void ClickOk()
    {
        Scenes.FindAll<Button>().FirstOrDefault(button => button.Owner.Name == "OK" && button.IsActiveAndEnabled)?.Click();
        _loop.RunFor(1);
    }

    /// <summary>
    /// First throws if no active Reconnect button is found, so a scenario that calls this also
    /// checks that the player was told of the lost connection. The four seconds leave room for the
    /// repeated request and the redraw.
    /// </summary>
    private void Reconnect()
    {
        Scenes.FindAll<Button>().First(button => button.Owner.Name == "Reconnect" && button.IsActiveAndEnabled).Click();
        _loop.RunFor(4);
    }

    /// <summary>
    /// Follows _entered at the time of the call: the same method gives the popup its race before
    /// the entry and the server's answer after it.
    /// </summary>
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

        // The HTTP status is 200 and the refusal stands in the envelope, so the game sees an
        // answer and not a broken connection. The action passed in counts down the refusals left.
        HttpReply Refused(Action counted)
        {
            counted();
            return new HttpReply(200, """{"status":400,"message":"invalid_request"}""");
        }

        // The first arm that fits wins, so the order matters: the arms for a horse already
        // entered, and for reads to be lost or refused, stand before the plain arm for the same
        // path. Behind it they would never be reached. Only the chosen arm runs, so a request
        // changes the books once at most. Paths not listed fall to the shared training menu
        // replies, or else to empty data.
        return Task.FromResult(path switch
        {
            _ when path.EndsWith("/gacha/open") => Lost(() => _fgp -= 100),
            _ when path.EndsWith("/public-race/register") => Lost(() => (_entered, _rgp) = (true, _rgp - 100)),
            _ when path.EndsWith("/stables/upgrade-capacity") => Lost(() => (_stalls, _rgp) = (_stalls + 1, _rgp - 300)),
            _ when path.EndsWith($"/public-race/detail/{RaceId}") => TrainingMenuReplies.Data(Race()),
            _ when path.EndsWith($"/horse/1/private-race/{RaceId}/register") && _joined =>
                new HttpReply(200, """{"status":406,"message":"horse_is_entered_in_this_race"}"""),
            _ when path.EndsWith($"/horse/1/private-race/{RaceId}/register") => Lost(() => (_joined, _rgp, _entrants, _entriesAsked) = (true, _rgp - 100, [.. _entrants, 1], _entriesAsked + 1)),
            _ when path.EndsWith($"/horse/1/private-race/{RaceId}/cancel") => Lost(() => (_joined, _rgp, _entrants, _entriesAsked) = (false, _rgp + 50, [.. _entrants.Where(horse => horse != 1)], _entriesAsked + 1)),
            _ when path.EndsWith($"/private-race/{RaceId}/horse/3/remove") => Lost(() => _entrants.Remove(3)),
            _ when path.EndsWith($"/horse/1/private-race/{RaceId}/price-structure") && _refusedReadsBack > 0 => Refused(() => _refusedReadsBack--),
            _ when path.EndsWith($"/horse/1/private-race/{RaceId}/price-structure") => TrainingMenuReplies.Data(JoinInformation()),
            _ when path.EndsWith($"/private-race/{RaceId}/horses-joined") => TrainingMenuReplies.Data(new GetListHorseDetailsResponseDto
            {
                list_horse_details = [.. _entrants.Select(horse => new HorseDetailsDto { horseId = horse, horseName = $"Horse {horse}" })],
                numberOfHorseJoined = _entrants.Count,
                numberOfMaxHorse = 8,
            }),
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
