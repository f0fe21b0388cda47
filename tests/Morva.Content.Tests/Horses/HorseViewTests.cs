/*
 * Puts the horse views of the menus, results, profile and outfit screens into a running screen
 * loop and checks which coat, tack and visibility they end up with. The test class is itself the
 * loop's HTTP transport: whatever _reply holds when a request is sent is the answer, so a test
 * sets it before dispatching the signal that asks. Show and View place a component on a canvas and
 * run two frames, and CoatOf lets half a second pass before it reads the body's texture. The
 * singletons that the views read, such as the stable's list and the profile, are filled directly
 * by the constructor or the test.
 */
using Morva.Catalog;
using Morva.Content.Horses;
using Morva.Content.Race;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Breeding;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Race;
using Morva.Game.Shell;
using Morva.Game.Tutorial;

namespace Morva.Content.Tests.Horses;

/// <summary>A pony stands first in the stable, so that the stall's horse and the race horse differ.</summary>
public sealed class HorseViewTests : IHttpTransport, IDisposable
{
    /// <summary>
    /// The glow theory names these by index, and ResultView hands the same array to the view, so
    /// reordering them changes what its cases mean.
    /// </summary>
    private static readonly Color[] PlaceColours = [Color.Yellow, Color.White, Color.Red, Color.Green, Color.Black];

    private readonly GameLoop _loop;
    private HttpReply _reply = new(200, "");

    public HorseViewTests()
    {
        _loop = ScreenLoop.Start(this);
        GameSceneManager.Instance.GoToScene(SceneNameType.RetiredMenu);
        // From here requests get a well-formed record without fields, which the retired card test
        // relies on as its card of defaults.
        _reply = Data("{}");
        _loop.RunFor(2);
        // Filled directly instead of through a reply. Daisy, the second entry, is the race horse
        // that the tests below expect as body_d_004, and her name carries a tag to show whether
        // labels take it literally.
        HorsesManager.Instance.houseHorseInfos =
        [
            new() { id = 1, code = "g_s_005", is_pony = true },
            new() { id = 2, code = "g_d_004", horse_name = "<i>Daisy" },
            new() { id = 3, code = "g_s_048" },
        ];
    }

    public void Dispose() => _loop.Dispose();

    // The card that a retired horse became, come as a record of defaults, is shown as it came, its picture empty and not missing.
    [Fact]
    public void A_retired_horse_s_card_of_defaults_is_shown_as_it_came()
    {
        var window = Scenes.Find<RetireMenuWindowController>()!;
        // Counted beforehand, so that only complaints raised by showing the card can fail the
        // test.
        var missing = MissingContent.Complaints.Count;

        window.ShowCard(5);
        _loop.RunFor(2);

        Assert.Equal((true, false, missing), (window.turnCardSuccessPopup.Owner.ActiveInHierarchy,
            UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup), MissingContent.Complaints.Count));
    }

    [Fact]
    public void The_race_menu_keeps_one_view_which_follows_the_race_horse()
    {
        // The views are made in turn, and the second of the same kind is the one that must give
        // way. The coat is read after the change signal, so it also proves that the surviving view
        // follows the race horse and not the pony in front.
        var (view, twin) = (Show(HorseViews.RaceMenu(64, 64)), Show(HorseViews.RaceMenu(64, 64)));
        Signals.Get<ChangeHorseSignal>().Dispatch();
        Assert.Equal(("body_d_004", false), (CoatOf(view), twin.IsAlive()));

        Signals.Get<CureSceneActiveSignal>().Dispatch(true);
        Assert.True(view.MHorseModel.Require<Animator>().IsPlaying(HorseStates.Onsen));
        // The same view must react to both signals: the cure scene changes its animation, and
        // choosing an empty stall hides its model altogether.
        Signals.Get<SelectEmptyStableSignal>().Dispatch(true);
        Assert.False(view.MHorseModel.ActiveSelf);
    }

    [Fact]
    public void The_ranking_names_the_race_horse_literally()
    {
        var view = View(skin => new UI3DHorseForRaceInfo { m_horseSetTexture = skin, m_horseName = new Label() });

        // PlainText still holds the tag, so a label that treated the name as markup would fail
        // here.
        Assert.Equal(("body_d_004", "<i>Daisy"), (CoatOf(view), view.m_horseName.PlainText));
    }

    /// <summary>
    /// Places 1 to 3 are highlighted and take the colour one below their number. Place 4 still has
    /// its own colour but no highlight, 7 takes the last colour, and 0 takes the first colour
    /// without the highlight, so colour and highlight have to be decided separately.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(4, 3, false)]
    [InlineData(7, 4, false)]
    [InlineData(0, 0, false)]
    public void The_result_glows_in_the_colour_of_the_place(int place, int colour, bool highlighted)
    {
        var view = ResultView();

        view.SetPlacePosition(place);

        Assert.Equal((PlaceColours[colour], highlighted), (view.imageGlows[0].Color, view.imageHorseHighlight.Owner.ActiveSelf));
        Assert.Equal("body_d_004", CoatOf(view));
    }

    [Fact]
    public void The_result_shows_the_sample_foal_during_the_tutorial()
    {
        var tutorial = TutorialManager.Instance!;
        // The tutorial's state has to stand before ResultView builds the view. The two parents
        // have different codes, so the expected coat shows that the sample follows KeySireHorse
        // and not KeyDamHorse.
        tutorial.isForTestTutorial = true;
        (tutorial._TutData!.KeyDamHorse, tutorial._TutData.KeySireHorse) = ("g_d_018", "g_s_017");

        Assert.Equal("body_s_017", CoatOf(ResultView()));
    }

    [Fact]
    public void A_private_race_reveals_its_horse_a_second_after_dressing_it()
    {
        var view = View(skin => new UI3DPrivateRaceInfo { m_horseSetTexture = skin });
        // Hidden by hand first, so that the model being active at the end can only come from the
        // delayed reveal.
        view.MHorseModel.SetActive(false);

        view.UpdateUI("g_d_046");
        // CoatOf uses up half a second, in which the coat is already on and the model still
        // hidden; the further second brings the total to 1.5 s, past the reveal. The coat's
        // number, 020, differs from the horse code's 046, so it cannot be made from the code by
        // swapping the prefix.
        Assert.Equal(("body_d_020", false), (CoatOf(view), view.MHorseModel.ActiveSelf));
        _loop.RunFor(1);
        Assert.True(view.MHorseModel.ActiveSelf);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_favourite_shows_once_the_profile_names_a_horse(int horseId, bool shown)
    {
        var view = View(skin => new UI3DHorseFavoriteHandle { m_horseSetTexture = skin });
        Assert.False(view.MHorseModel.ActiveInHierarchy);

        // The code is Daisy's in both cases, so horse_id alone decides whether a horse is shown.
        _reply = Data($$"""{"user_horse_info":{"horse_id":{{horseId}},"code":"g_d_004"} }""");
        Signals.Get<UserProfileSignal>().Dispatch();

        // The tuple is evaluated from left to right: CoatOf first gives the view half a second to
        // act on the reply, and only then is visibility read. With id 0 the coat must not be
        // Daisy's either.
        Assert.Equal((shown, shown), (CoatOf(view) == "body_d_004", view.MHorseModel.ActiveInHierarchy));
    }

    // The pony is the current horse. With the profile naming Daisy, Daisy stands in the paddock and the summary tells of her; with
    // the profile naming none, the paddock stands empty and so does the summary, not telling of a horse that is not there.
    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)]
    public void The_main_menu_stands_the_profile_horse_in_its_paddock_and_tells_of_the_same(int profileHorse, bool stands)
    {
        var menu = Scenes.Add(Shell.MainMenuScene.Build());
        _loop.RunFrames(2);
        var view = menu.GetInChildren<UI3DHorseFavoriteHandle>()!;
        HouseHorseData? summarised = null;
        // Keeps the latest horse that the summary announces; null stands for none, which is what
        // the case with profile 0 expects.
        menu.GetInChildren<HomeHorse>()!.HorseChanged.Bind(horse => summarised = horse);

        _reply = Data($$"""{"user_horse_info":{"horse_id":{{profileHorse}},"code":"g_d_004"} }""");
        Signals.Get<UserProfileSignal>().Dispatch();
        _loop.RunFrames(1);

        Assert.Equal((stands, stands ? 2 : (int?)null), (view.MHorseModel.ActiveInHierarchy, summarised?.id));
        if (stands)
            Assert.Equal(("body_d_004", true), (CoatOf(view), view.MHorseModel.Require<Animator>().IsPlaying(HorseStates.Idle3)));
    }

    // An empty stable's paddock stands empty until a week brings the first horse. The paddock wakes empty while the profile is
    // asked again, shows nothing of the profile answered before the week, and stands the horse as soon as the answer names it.
    [Fact]
    public void A_week_that_brings_the_first_horse_stands_it_in_the_paddock_once_the_profile_names_it()
    {
        // Replaces the constructor's stable and gives a profile already answered with no horse, so
        // the menu starts from a known empty state and not from an unanswered one.
        HorsesManager.Instance.houseHorseInfos = [];
        GameCenter.Instance.GameData.UserProfileInfo = new() { data = new() { user_horse_info = new() { horse_id = 0 } } };
        var menu = Scenes.Add(Shell.MainMenuScene.Build());
        _loop.RunFrames(2);
        // The paddock itself is inactive in an empty stable, so an ordinary search would not be
        // enough to find the view.
        var view = menu.GetInChildren<UI3DHorseFavoriteHandle>(includeInactive: true)!;
        Assert.False(view.Owner.ActiveInHierarchy);

        // One reply serves both the stable's request and the profile's, each a second on its way.
        _reply = Data("""
            {"horses":[{"id":2,"code":"g_d_004","horse_name":"Night Owl"}],"current_slot":1,"max_slot":3,
             "user_horse_info":{"horse_id":2,"code":"g_d_004"}}
            """) with { Latency = 1 };
        Signals.Get<BuyCalendarSignal>().Dispatch();
        // The two requests follow one another. At 1.5 s the stable's answer is in and has woken
        // the paddock, but the profile's is still on its way; at 2.5 s both have arrived and the
        // model may stand.
        _loop.RunFor(1.5f);
        Assert.Equal((true, false), (view.Owner.ActiveInHierarchy, view.MHorseModel.ActiveInHierarchy));

        _loop.RunFor(1);
        Assert.Equal((true, 2), (view.MHorseModel.ActiveInHierarchy, HomeHorse.Horse?.id));
        Assert.Equal("body_d_004", CoatOf(view));
    }

    // The main menu's card writes the age as the other screens do, after the sex and a single blank, with no blank left over.
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 5)]
    public void The_main_menu_card_writes_the_age_with_single_blanks(int years, int monthAge)
    {
        var card = Shell.HomeHorseCard.Build();
        Scenes.Add(Ui.Canvas("Card", 0, card.Owner));
        var horse = new HouseHorseData { id = 2, year_age = years, month_age = monthAge, gender = true, horse_class = new() { id = 1 } };

        card.Show(horse);

        // The expected text is put together from the same HorseTexts helpers, so this pins the
        // blanks between the parts and not their wording. With 2 years and 0 months a part may be
        // left out, which is where a stray blank would show.
        Assert.Equal($"{HorseTexts.Sex(true)} {HorseTexts.YearsAndMonths(years, monthAge)}", Scenes.Find("HorseAge")!.Require<Label>().Text);
    }

    // Coming back to the main menu, a refused profile request leaves the paddock and the summary on the profile last answered:
    // Daisy in both, or, before any answer, neither telling of a horse nor of none chosen.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_profile_leaves_the_paddock_and_its_summary_agreeing(bool answeredBefore)
    {
        // Set before the menu is built, because the menu starts from the last answer. A profile
        // without data means that none has come yet, which differs from a profile that names horse
        // 0.
        GameCenter.Instance.GameData.UserProfileInfo = answeredBefore
            ? new() { data = new() { user_horse_info = new() { horse_id = 2, code = "g_d_004" } } }
            : new();
        _reply = new(400, """{"status":400,"message":"invalid_request"}""");
        var menu = Scenes.Add(Shell.MainMenuScene.Build());
        var view = menu.GetInChildren<UI3DHorseFavoriteHandle>()!;
        Signals.Get<UserProfileSignal>().Dispatch();
        _loop.RunFrames(2);

        // IsKnown separates the two ways of having no horse: before any answer it is false and
        // Horse is null, so the summary cannot claim that none was chosen.
        Assert.Equal((answeredBefore, answeredBefore, answeredBefore ? 2 : (int?)null),
            (view.MHorseModel.ActiveInHierarchy, HomeHorse.IsKnown, HomeHorse.Horse?.id));
        if (answeredBefore)
            Assert.Equal("body_d_004", CoatOf(view));
    }

    [Fact]
    public void The_profile_adopts_its_horse_which_steps_aside_for_popups()
    {
        var view = Show(HorseViews.Profile(64, 64));
        // The background is shown before the controller that takes the view in. The view was
        // standing on a canvas of its own, so finding it under the background proves that the
        // controller moved it there.
        var controller = Show(new Ui3dUserProfileController { backgroundForHorse = Show(new Image()) });
        Assert.Same(controller.backgroundForHorse, view.Owner.Parent);

        Signals.Get<UpdatePosZUI3DHorseSignal>().Dispatch(-5000);
        _loop.RunFrames(2);
        Assert.Equal(-5000, view.Owner.LocalPosition.Z);
        controller.Active3dUi(false);
        Assert.False(view.IsHorseEnabled);
    }

    [Fact]
    public void A_cleaned_profile_horse_waits_a_second_for_the_next_one()
    {
        var view = View(skin => new UI3DUserProfileHorseHandle { m_horseSetTexture = skin });
        view.Clean();
        view.UpdateUI(new UserHorseInfoModel { horse_id = 2, code = "g_d_004" });
        // At the second Clean 0.6 s have passed, and at the check 1.2 s since the first. A wait
        // still running from the first Clean would have shown the horse by then, so the second
        // must have called it off.
        _loop.RunFor(0.6f);
        view.Clean();
        _loop.RunFor(0.6f);
        Assert.False(view.IsHorseEnabled);

        view.UpdateUI(new UserHorseInfoModel { horse_id = 3, code = "g_d_046" });
        // Now nothing interrupts, and 1.2 s is enough for the one-second wait to end with the new
        // horse's coat on.
        _loop.RunFor(1.2f);
        Assert.Equal(("body_d_020", true), (CoatOf(view), view.IsHorseEnabled));
    }

    [Theory]
    [InlineData(0, false, true)]
    [InlineData(1, false, false)]
    [InlineData(0, true, false)]
    public void The_race_horse_wears_its_tack_unless_it_is_special_or_the_server_is_out_of_reach(int index, bool offline, bool wears)
    {
        var horse = Scenes.Add(HorseModel.Saddled("g_d_004", HorseModel.Tack.Player).Root);
        _reply = Data("""[{"code":"i_oh_041"}]""");
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        // A good answer is handled first, so the second update starts from a view that has already
        // been through one and not from its untouched state.
        _loop.RunFor(1);

        HorseStableManager.Instance.currentStableIndex = index;
        // Status 0 with an empty body plays a server that cannot be reached; otherwise the outfit
        // answer stays as it was.
        _reply = offline ? new HttpReply(0, "") : _reply;
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        _loop.RunFor(1);

        Assert.Equal(wears, horse.GetInChildren<UI3DOutfitHandle>()!.Owner.GetAllInChildren<Renderer>().Count > 0);
    }

    [Fact]
    public void The_race_horse_wears_the_tack_of_the_latest_reply_and_an_unreadable_one_offers_to_reconnect()
    {
        var horse = Scenes.Add(HorseModel.Saddled("g_d_004", HorseModel.Tack.Player).Root);
        var view = horse.GetInChildren<UI3DOutfitHandle>()!;
        _reply = Data("""[{"code":"i_oh_041"}]""") with { Latency = 3 };
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        // This frame lets the first request leave with the slow reply before _reply is replaced.
        // The second request is answered at once and the first only after 3 s, so at 4 s the older
        // answer has come last and must not dress the horse.
        _loop.RunFrames(1);
        _reply = Data("[]");
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        _loop.RunFor(4);

        Assert.Equal((0, 0), (view.Owner.GetAllInChildren<Renderer>().Count, GameCenter.Instance.GameData.outfitData.horseItems.Length));

        // A successful status with a body that is not JSON, so the failure lies in reading the
        // reply and not in the connection.
        _reply = new HttpReply(200, "<html>");
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        _loop.RunFor(1);
        Assert.True(UIManager.Instance.UIFrame.IsWindowsOpen(ScreenIds.ReconnectPopup));
    }

    // The outfit screens cached what the horse wears when the race was started; the answer as the race loads changes neither.
    [Fact]
    public void The_story_race_horse_wears_the_tack_that_the_outfit_screens_cached()
    {
        var outfit = GameCenter.Instance.GameData.outfitData;
        outfit.horseItems = [new OutfitDataSub { code = "i_oh_041" }];
        // The server answers with no tack while the cache holds one piece, so whichever the horse
        // wears tells where it came from.
        _reply = Data("[]");
        var course = GameCatalog.Courses.First().Code;
        var horse = new Runners(new CameraAnchors(course, TrackShapes.Of(course)), innerSide: 1).Player();
        var view = horse.Owner.GetInChildren<UI3DOutfitHandle>(includeInactive: true)!;
        Scenes.Add(view.Owner);
        Signals.Get<UpdateOutfitSignal>().Dispatch();
        _loop.RunFor(1);

        Assert.Equal((true, "i_oh_041"), (view.Owner.GetAllInChildren<Renderer>().Count > 0, outfit.horseItems.Single().code));
    }

    /// <summary>
    /// A plain coat keeps both meshes. The other two hide one each, the body for body_d_049 and the
    /// hair for body_s_048, while the body's material still gets the texture of the coat.
    /// </summary>
    [Theory]
    [InlineData("body_s_002", true, true)]
    [InlineData("body_d_049", false, true)]
    [InlineData("body_s_048", true, false)]
    public void The_reduced_dresser_hides_what_a_special_body_replaces(string coat, bool hasBody, bool hasHair)
    {
        var pony = HorseModel.Pony();
        var (body, hair) = (pony.Skin.m_bodyMeshRenderer!, pony.Skin.m_hairMeshRenderer!);
        var dresser = Scenes.Add(pony.Root).Add(new NewHorseSetTexture { m_bodyMeshRenderer = body, m_hairMeshRenderer = hair });

        dresser.SetBodySkin(coat);
        // Waits for the loading to end instead of a fixed time, since the texture's name is
        // compared next.
        _loop.RunUntil(() => !TexturesManager.IsTextureLoading());

        Assert.Equal((coat, hasBody, hasHair), (body.Material.Texture?.Name, body.Owner.ActiveSelf, hair.Owner.ActiveSelf));
    }

    [Fact]
    public void The_skin_preview_stops_at_both_ends_of_its_coats()
    {
        var pony = HorseModel.Pony();
        Texture[] coats = [new(1, 1) { Name = "first" }, new(1, 1) { Name = "last" }];
        var tool = Scenes.Add(pony.Root).Add(new TestHorseTexture
        {
            m_bodys = coats,
            m_hairs = coats,
            m_nextBtn = new(),
            m_preBtn = new(),
            bodyMat = pony.Skin.m_bodyMeshRenderer!,
            hairMat = pony.Skin.m_hairMeshRenderer!,
            horse = pony,
            infoTxt = new(),
        });

        // Select is lazy, so the buttons are clicked in order only when ToList runs in the
        // assertion. From the first coat, back stays on it, forward reaches the last, forward
        // again stays, and back returns to the first.
        var shown = new[] { tool.m_preBtn, tool.m_nextBtn, tool.m_nextBtn, tool.m_preBtn }.Select(button =>
        {
            button.Clicked.Invoke();
            return tool.bodyMat.Material.Texture?.Name;
        });

        Assert.Equal(["first", "last", "last", "first"], shown.ToList());
    }

    /// <summary>
    /// Reads _reply at the moment of sending and ignores the address, so a later change reaches
    /// only later requests, and different requests in one step share an answer.
    /// </summary>
    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation) => Task.FromResult(_reply);

    /// <summary>
    /// Wraps the JSON in the envelope of a success: the status inside the body is separate from the
    /// HTTP status, and both are 200 here.
    /// </summary>
    private static HttpReply Data(string json) => new(200, $$"""{"status":200,"data":{{json}}}""");

    private T Show<T>(T component) where T : Component
    {
        Scenes.Add(Ui.Canvas("Menu", 0, component));
        _loop.RunFrames(2);
        return component;
    }

    private T View<T>(Func<HorseSetTexture, T> make) where T : UI3DHorse => Show(HorseViews.View("View", 64, 64, make));

    private UI3DHorseRaceResult ResultView() => View(skin => new UI3DHorseRaceResult
    {
        m_horseSetTexture = skin,
        imageGlows = [new()],
        imageHorseHighlight = new(),
        colorGlowEffects = PlaceColours,
    });

    /// <summary>
    /// Advances the game by half a second so that the coat can load. Tests that measure a delay
    /// have to count that time in.
    /// </summary>
    private string? CoatOf(UI3DHorse view)
    {
        _loop.RunFor(0.5f);
        return view.m_horseSetTexture.m_bodyMeshRenderer?.Material.Texture?.Name;
    }
}
