/*
 * Steps a game loop by hand to check how assets are loaded, shared and released, and how the
 * pictures and backgrounds built on them behave. A loading test makes its loop, registers loaders
 * in the store, starts its requests and then runs frames, so whatever it does between request and
 * frames happens while the load is still under way. Ownership is the common thread: a reference, a
 * label or the scene helper starts a load, and the tests release them in different orders and
 * count what is left. The avatar tests put a canned web reply in place of the store, while the
 * resizing and season tests need no loop at all.
 */
using System.Globalization;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Assets;
using Morva.Game.Horses;
using Morva.Game.Shell;
using Morva.Game.Tests.Net;

namespace Morva.Game.Tests.Assets;

public class AssetTests
{
    /// <summary>
    /// Reads Current anew at each use instead of keeping a store in a field, so a test registers
    /// with whichever store is current once its own loop exists.
    /// </summary>
    private static AssetStore Store => AssetStore.Current;

    /// <summary>
    /// Two requests for one reference end with the same object, one entry among the loaded assets
    /// and one event. The dropped reference is unloaded before any frame has run, so its load is
    /// cut off midway and must leave no trace in either list.
    /// </summary>
    [Fact]
    public void RequestsShareOneLoad_AndAReleasedLoadIsNotRecorded()
    {
        using var loop = GameLoop.Headless();
        var (shared, dropped) = (Store.Register("shared", () => new object()), Store.Register("dropped", () => new object()));
        List<string> heard = [];
        AssetManager.OnAssetLoaded += (key, _) => heard.Add(key);

        // False means not ready yet, but the handle is still given out and fills in once frames
        // run. The last assertion shows the other side: with the asset loaded, the call returns
        // true and its handle is already done.
        Assert.False(AssetManager.TryGetOrLoadObjectAsync<object>(shared, out var first));
        AssetManager.TryGetOrLoadObjectAsync<object>(shared, out var second);
        AssetManager.TryGetOrLoadObjectAsync<object>(dropped, out _);
        AssetManager.Unload(dropped);
        loop.RunFrames(3);

        Assert.Same(first.Result, second.Result);
        Assert.Equal([first.Result], AssetManager.LoadedAssets);
        Assert.Equal([shared.Key], heard);
        Assert.True(AssetManager.TryGetOrLoadObjectAsync<object>(shared, out var third) && third.IsDone);
    }

    /// <summary>
    /// UnLoad has nothing to release while the asset is still on its way, so the asset survives
    /// that call and both callbacks still hear it. The helper must nevertheless remember it, since
    /// the next UnLoad is what lets it go, and one call is enough for both requests.
    /// </summary>
    [Fact]
    public void AnAssetThatArrivesAfterASceneChange_IsReleasedAtTheNext()
    {
        using var loop = GameLoop.Headless();
        var late = Store.Register("late", () => new object());
        var helper = AssetBundleHelper.Instance;
        List<object?> heard = [];

        helper.StartRoutine(helper.TryGetOrLoadObjectAsync(late, "late", unload: true, (asset, _) => heard.Add(asset)));
        helper.StartRoutine(helper.TryGetOrLoadObjectAsync(late, "late", unload: true, (asset, _) => heard.Add(asset)));
        // Comes after both routines have started but before any frame, which is what makes the
        // asset late. Running frames first would turn this into a plain release.
        helper.UnLoad();
        loop.RunFrames(3);

        Assert.True(heard is [{ } first, { } second] && first == second && AssetManager.IsLoaded(late));
        helper.UnLoad();
        Assert.False(AssetManager.IsLoaded(late));
    }

    // A key that another load has on its way stays that load's: each release lets go of its own, and nothing is left over.
    [Fact]
    public void AKeyStillLoadingElsewhere_IsReleasedOnceByTheLoadThatStartedIt()
    {
        using var loop = GameLoop.Headless();
        // The shared asset carries both labels and the other only "yard", so the yard load should
        // give two results and the barn load one.
        var (shared, own) = (Store.Register("shared", () => new object(), "yard", "barn"), Store.Register("own", () => new object(), "yard"));

        // Started before either label load, which makes this reference the owner of the shared
        // asset. The labels still get it in their results, but releasing them frees only what they
        // started themselves.
        AssetManager.TryGetOrLoadObjectAsync<object>(shared, out _);
        var yard = AssetManager.LoadAssetsByLabelAsync("yard");
        var barn = AssetManager.LoadAssetsByLabelAsync("barn");
        loop.RunFrames(3);
        Assert.True(yard.Result is [{ }, { }] && barn.Result is [{ }]);

        // After both labels are released the shared asset is still loaded and the yard's own one
        // is gone. Unloading the reference then brings the loaded and loading counts to zero.
        AssetManager.UnloadByLabel("yard");
        AssetManager.UnloadByLabel("barn");
        Assert.Equal((true, false), (AssetManager.IsLoaded(shared), AssetManager.IsLoaded(own)));
        AssetManager.Unload(shared);
        Assert.Equal((0, 0), (AssetManager.loadedAssetsCount, AssetManager.loadingAssetsCount));

        // With no load by reference this time, the yard label comes first and owns the shared
        // asset. Releasing the barn label therefore leaves it loaded, and releasing the yard label
        // frees everything.
        var first = AssetManager.LoadAssetsByLabelAsync("yard");
        AssetManager.LoadAssetsByLabelAsync("barn");
        loop.RunFrames(3);
        AssetManager.UnloadByLabel("barn");
        Assert.True(first.IsDone && AssetManager.IsLoaded(shared));
        AssetManager.UnloadByLabel("yard");
        Assert.Equal(0, AssetManager.loadedAssetsCount);
    }

    // However a label load and a load by reference meet, the asset has one owner, and once that owner lets it go the store
    // holds nothing more: the next load makes the asset anew.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_label_and_a_reference_leave_one_owner_and_no_hold_behind(bool referenceFirst)
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        // Counts how often the loader runs, and each run returns the count as the asset: 0 the
        // first time, 1 the second.
        int made = 0;
        var shared = Store.Register("shared", () => made++, "yard");
        Load<object?>? byReference = null;

        if (referenceFirst)
        {
            AssetManager.TryGetOrLoadObjectAsync(shared, out byReference);
            loop.RunFrames(2);
        }

        var yard = AssetManager.LoadAssetsByLabelAsync("yard");
        if (!referenceFirst)
            AssetManager.TryGetOrLoadObjectAsync(shared, out byReference);
        loop.RunFrames(3);
        // The assets are boxed numbers compared as objects, so this holds only if both loads gave
        // the very same box. Equal numbers from two runs of the loader would not pass.
        Assert.True(yard.Result is [{ } asset] && asset == byReference!.Result);

        AssetManager.UnloadByLabel("yard");
        // With the reference first, the label's release leaves the asset loaded. With the label
        // first, the asset goes with it, even though the reference was also handed the result.
        Assert.Equal(referenceFirst, AssetManager.IsLoaded(shared));
        AssetManager.Unload(shared);
        AssetManager.TryGetOrLoadObjectAsync<object>(shared, out _);
        loop.RunFrames(2);
        // Two runs are the first load and the one after the release. A hold left behind in the
        // store would hand back the old asset and keep the count at 1.
        Assert.Equal(2, made);
    }

    /// <summary>
    /// One of the two listed assets throws while loading. The list must still carry its progress to
    /// 1 and place the other asset, and a single UnLoad must both destroy the placed instance and
    /// release what was loaded.
    /// </summary>
    [Fact]
    public void AListLoadsPastAFailedAsset_AndItsInstancesGoWithTheLabel()
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        var broken = Store.Register("broken", () => throw new IOException("Damaged."), "yard");
        // The outer function is the loader and the inner one is the asset it yields: a template
        // that builds a new scene object each time it is called.
        var barn = Store.Register("barn", () => (Func<SceneObject>)(() => new SceneObject("Barn")), "yard");
        var list = Scenes.Add(new AssetInstanceListHandle
        {
            m_assetsListSetting = new([new("yard")],
            [new("broken", broken), new("barn", barn)])
        });
        List<float> progress = [];

        list.StartRoutine(list.LoadAndInstanceList(progress.Add));
        loop.RunFor(1);

        // Rounded to two places because the steps are floating-point values. Repeated values are
        // expected, so a change that reports progress only when it moves would break this.
        Assert.Equal([0, 0.8f, 0.8f, 0.9f, 1, 1], progress.Select(value => MathF.Round(value, 2)));
        Assert.NotNull(Scenes.Find("Barn"));
        AssetBundleHelper.Instance.UnLoad();
        Assert.Null(Scenes.Find("Barn"));
        Assert.Equal(0, AssetManager.loadedAssetsCount);
    }

    /// <summary>
    /// Both requests load the same label and differ only in the asset they name. The callback for
    /// the broken one must not run at all, as it would add "broken" to the list. The other adds its
    /// name only if the asset is not null, so the single entry proves both points.
    /// </summary>
    [Fact]
    public void A_label_hands_out_only_a_named_asset_that_came_and_is_let_go_either_way()
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        Store.Register("broken", () => throw new IOException("Damaged."), "yard");
        var barn = Store.Register("barn", () => new object(), "yard");
        var helper = AssetBundleHelper.Instance;
        List<string> heard = [];

        helper.StartRoutine(helper.LoadBundle("yard", unload: true, "broken", (asset, name) => heard.Add(name)));
        helper.StartRoutine(helper.LoadBundle("yard", unload: true, "barn", (asset, name) => heard.Add(asset is null ? "" : name)));
        loop.RunFor(1);

        Assert.Equal(["barn"], heard);
        Assert.True(AssetManager.IsLoaded(barn));
        helper.UnLoad();
        Assert.Equal(0, AssetManager.loadedAssetsCount);
    }

    /// <summary>
    /// Asking for two copies before the template has loaded returns false, and the copies appear in
    /// the handle later. They must be tracked like any others: destroying one brings the count from
    /// 2 to 1. A template that fails to load ends its handle as done but not succeeded.
    /// </summary>
    [Fact]
    public void InstancesThatWaitForTheirTemplateAreTracked_AndAFailedTemplateMakesNone()
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        var horn = Store.Register("horn", () => (Func<SceneObject>)(() => new SceneObject("Horn").With(new AudioSource())));
        var broken = Store.Register("broken", () => throw new IOException("Damaged."));

        Assert.False(AssetManager.TryInstantiateMultiOrLoadAsync<AudioSource>(horn, count: 2, default, out var horns));
        AssetManager.TryInstantiateOrLoadAsync(broken, default, out var none);
        loop.RunFrames(3);
        horns.Result![0].Owner.Destroy();
        // Gives the destroyed copy a frame to leave the scene before the copies are counted.
        loop.RunFrames(1);

        Assert.Equal((1, 1), (AssetManager.InstantiatedCount(horn), Scenes.FindAll<AudioSource>().Count));
        Assert.Equal((true, false), (none.IsDone, none.Succeeded));
        Assert.Throws<ConversionException>(() => AssetManager.TryGetComponentSync<Camera>(horn, out _));
    }

    // A template without the component asked for: the load that the lookup starts answers with none (and so makes no copy), a
    // load already under way fails, and a loaded template raises at once.
    [Theory]
    [InlineData("fresh", false, "done empty")]
    [InlineData("loading", false, "failed Cannot Get of Type Camera.")]
    [InlineData("loaded", false, "raised Cannot Get of Type Camera.")]
    [InlineData("fresh", true, "failed Instantiated Object of type 'Camera' is null.")]
    [InlineData("loading", true, "failed Cannot Get of Type Camera.")]
    [InlineData("loaded", true, "raised Cannot Get of Type Camera.")]
    public void A_component_the_template_lacks_is_answered_as_far_as_its_load_has_come(string stage, bool instantiate, string answer)
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        var horn = Store.Register("horn", () => (Func<SceneObject>)(() => new SceneObject("Horn").With(new AudioSource())));
        // Sets up the three stages. "fresh" starts nothing, "loading" starts a load but runs no
        // frame, and "loaded" also runs the frames that finish it.
        if (stage != "fresh")
            AssetManager.TryGetOrLoadObjectAsync<object>(horn, out _);
        if (stage == "loaded")
            loop.RunFrames(3);

        string heard;
        // The call itself may raise, so it sits inside the try along with the frames that finish
        // the handle. Each outcome becomes one line of text, with the error looked at before the
        // value because a failed handle must not be read as merely empty.
        try
        {
            Load handle;
            if (instantiate)
            {
                AssetManager.TryInstantiateOrLoadAsync<Camera>(horn, default, out var copy);
                handle = copy;
            }
            else
            {
                AssetManager.TryGetOrLoadComponentAsync<Camera>(horn, out var found);
                handle = found;
            }

            loop.RunFrames(3);
            heard = handle.Error is { } error ? $"failed {error.Message}" : handle.Value is null ? "done empty" : "done";
        }
        catch (ConversionException error)
        {
            heard = $"raised {error.Message}";
        }

        Assert.Equal((answer, 0), (heard, AssetManager.InstantiatedCount(horn)));
    }

    /// <summary>
    /// Nothing is registered here. The result starts as null so that a callback that never comes
    /// fails the assertion just as a false answer would.
    /// </summary>
    [Fact]
    public void An_empty_store_still_lets_the_start_go_on()
    {
        using var loop = GameLoop.Headless();
        bool? started = null;

        AssetBundleHelper.Instance.InitAssetBundleManager(result => started = result);
        loop.RunFrames(3);

        Assert.True(started);
    }

    /// <summary>
    /// Each answer is appended, so a picture given twice would read "skysky". A name that is null,
    /// unknown to the loader or broken is answered with the texture named "empty", while cleaning
    /// before the frames run silences the answer. In every case no texture may still count as
    /// loading.
    /// </summary>
    [Theory]
    [InlineData("sky", false, "sky")]
    [InlineData("sky", true, "")]
    [InlineData("broken", false, "empty")]
    [InlineData("invalid", false, "empty")]
    [InlineData(null, false, "empty")]
    public void A_picture_is_answered_once_unless_the_scene_changes(string? name, bool clean, string answers)
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        Scenes.Add(new TexturesManager
        {
            m_tmpUIBgTexturesList =
            [
                new("sky", Store.Register("sky", () => new Texture(1, 1) { Name = "sky" })),
                new("broken", Store.Register("broken", () => throw new IOException("Damaged."))),
                new("invalid", new AssetReference("")),
            ],
        });
        var heard = "";

        TexturesManager.GetTexture(name, texture => heard += texture.Name);
        if (clean)
            TexturesManager.Clean();

        loop.RunFrames(3);
        Assert.Equal((answers, false), (heard, TexturesManager.IsTextureLoading()));
    }

    /// <summary>
    /// The reply is a valid PNG whatever the address, so only the address or the size can turn a
    /// picture away: 8 by 8 arrives and 3000 by 8 does not. The callback still runs exactly once on
    /// refusal, with null.
    /// </summary>
    [Theory]
    [InlineData("https://pictures.example/a.png", 8, true)]
    [InlineData("https://pictures.example/a.png", 3000, false)]
    [InlineData("file:///etc/hostname", 8, false)]
    [InlineData("", 8, false)]
    public void Avatars_come_only_from_the_web_and_within_limits(string url, int width, bool arrives)
    {
        using var rig = new NetRig { Reply = _ => new HttpReply(200, new Texture(width, 8).ToPng()) };
        List<Texture?> heard = [];

        WebImage.Fetch(url, heard.Add);
        rig.Settle();

        Assert.Equal(arrives, Assert.Single(heard) is not null);
    }

    // Without a fade a picture stands at once, and a row asked for a player without one shows the default, not the last picture.
    [Fact]
    public void An_avatar_without_a_fade_stands_at_once_and_an_empty_address_shows_the_default()
    {
        using var rig = new NetRig { Reply = _ => new HttpReply(200, new Texture(8, 8).ToPng()) };
        var avatar = Scenes.Add(new SceneObject("Avatar")).Add(new Image()).Owner.Add(new LoadOnlineImageToCanvas { fadeIn = false });
        var image = avatar.Owner.Require<Image>();

        avatar.GetImage("https://pictures.example/a.png");
        rig.Settle();
        var picture = image.Sprite;
        Assert.Equal(1, image.Alpha);

        avatar.GetImage("");
        rig.Settle();
        Assert.NotSame(picture, image.Sprite);
        Assert.Equal(1, image.Alpha);
    }

    /// <summary>
    /// A 400 by 200 picture fitted into 100 by 100 shrinks to 100 by 50, leaving 25 rows of bar
    /// above and below, so rows 25 to 74 are red. The crop fills all 100 rows.
    /// </summary>
    [Fact]
    public void A_letterbox_has_bars_and_a_crop_has_none()
    {
        // A row is 100 pixels of 4 bytes, so row * 400 is the red byte of its first pixel. Blue
        // bars have 0 there.
        static IEnumerable<int> RedRows(Texture texture) => Enumerable.Range(0, 100).Where(row => texture.Pixels[row * 400] > 127);
        var wide = Texture.Painted(400, 200, canvas => canvas.Clear(Color.Red));

        Assert.Equal(Enumerable.Range(25, 50), RedRows(TextureTools.ResizeLetterbox(wide, 100, 100, Color.Blue)));
        Assert.Equal(100, RedRows(TextureTools.ResizeAndCrop(wide, 100, 100)).Count());
    }

    // Sample points fall at whole multiples of the step from the offset, the mix is truncated, and a point past the last
    // column or row is held at it. A letterbox row that truncation lifts from -0.5 to 0 is the picture's first row.
    [Fact]
    public void Resizing_samples_from_the_corner_of_each_pixel_and_truncates_the_mix()
    {
        // Red and green are both read because red alone cannot tell a bar (255, 0) from white
        // (255, 255). Grey is 127 because half of 255 is 127.5, truncated.
        var (bar, black, grey, white) = ((255, 0), (0, 0), (127, 127), (255, 255));

        // Two columns stretched to four give a step of 0.5, so the points are 0, 0.5, 1 and 1.5.
        // The last is held at column 1, which makes two whites.
        Assert.Equal([black, grey, white, white], RedAndGreen(TextureTools.ResizeAndCrop(BlackThenWhite(2, 1, 1, 0), 4, 2), 0, 1, 4));
        // The picture doubles to 8 by 4 with an offset of 2 rows, so row r samples (r - 2) * 0.5.
        // Rows 1 to 5 give -0.5, 0, 0.5, 1 and 1.5, while row 0 at -1 and rows 6 and 7 at 2 and
        // beyond fall outside and stay bar.
        Assert.Equal(
            [bar, black, black, grey, white, white, bar, bar],
            RedAndGreen(TextureTools.ResizeLetterbox(BlackThenWhite(4, 2, 0, 1), 8, 8, Color.Red), 0, 8, 8));
    }

    /// <summary>
    /// The rectangle starts at the given column and row and keeps the full width and height. It
    /// runs past the edges and is clipped there, so everything right of and below its corner is
    /// white.
    /// </summary>
    private static Texture BlackThenWhite(int width, int height, int whiteFromColumn, int whiteFromRow) =>
        Texture.Painted(width, height, canvas =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White };
            canvas.Clear(SkiaSharp.SKColors.Black);
            canvas.DrawRect(whiteFromColumn, whiteFromRow, width, height, paint);
        });

    /// <summary>
    /// Position and step count pixels, and the factor 4 turns them into bytes. A step of 1 walks
    /// along a row, and a step of 8 walks down a column of a picture 8 wide.
    /// </summary>
    private static IEnumerable<(int, int)> RedAndGreen(Texture texture, int firstPixel, int step, int count) =>
        Enumerable.Range(0, count).Select(index => (firstPixel + index * step) * 4)
            .Select(at => ((int)texture.Pixels[at], (int)texture.Pixels[at + 1]));

    /// <summary>
    /// Months 0 and 12 both count as winter. By date, spring starts on 21 March and winter on 21
    /// December. 20 March 2028 is day 80 of a leap year, the number 21 March has in other years, so
    /// comparing plain day numbers would wrongly call it spring.
    /// </summary>
    [Theory]
    [InlineData(3, "spring", "2026-01-01", "winter")]
    [InlineData(11, "autumn", "2027-03-21", "spring")]
    [InlineData(12, "winter", "2028-03-20", "winter")]
    [InlineData(0, "winter", "2026-12-21", "winter")]
    [InlineData(6, "summer", "2026-12-20", "autumn")]
    public void Months_and_days_fall_in_their_seasons_and_a_leap_year_counts_as_any_other(
        int month, string seasonOfMonth, string date, string seasonOfDate)
    {
        Assert.Equal(seasonOfMonth, LoadBackgroundManager.Season(month).GetString());
        Assert.Equal(seasonOfDate, LoadBackgroundManager.Season(DateTime.Parse(date, CultureInfo.InvariantCulture)).GetString());
        // A number with no season behind it gives empty text instead of an exception.
        Assert.Equal("", ((Seasons)7).GetString());
    }

    // The stable's background shows the picture named for the season of the calendar's month, and a bought week that
    // brings another season brings its picture.
    [Fact]
    public void The_stable_background_shows_the_picture_of_the_months_season()
    {
        using var loop = new GameLoop(new Platform { FailOnError = false });
        Scenes.Add(new TexturesManager
        {
            m_tmpUIBgTexturesList =
            [
                .. Enum.GetValues<Seasons>().Select(season => season.GetString())
                    .Select(name => new TextureInfo(name, Store.Register(name, () => new Texture(1, 1) { Name = name }))),
            ],
        });
        // Set before the background enters the scene, so the first picture it asks for is already
        // December's.
        TimeInGameManager.Instance.TimeInGameData = new TimeInGameData { currentMonth = 12 };
        var background = new StableBackgroundUIHandle { m_bg = new Image() };
        Scenes.Add(new SceneObject("Background", background, new SceneObject("Picture", background.m_bg)));

        loop.RunFrames(3);
        Assert.Equal("winter", background.m_bg.Sprite?.Texture?.Name);

        TimeInGameManager.Instance.TimeInGameData = new TimeInGameData { currentMonth = 3 };
        // Sent after the calendar data has been replaced, so that a listener reading the month
        // finds March and not December.
        Signals.Get<BuyCalendarSignal>().Dispatch();
        loop.RunFrames(3);
        Assert.Equal("spring", background.m_bg.Sprite?.Texture?.Name);
    }
}
