using Morva.Content.Care;
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Care;
using Morva.Game.Horses;
using Morva.Game.Net;
using Morva.Game.Shell;

namespace Morva.Content.Tests.Care;

/// <summary>The cure menu's two places for a horse not yet sent, and the running cure's panel beside the scene's window.</summary>
public sealed class CurePlacesTests : IHttpTransport, IDisposable
{
    private readonly GameLoop _loop;

    public CurePlacesTests()
    {
        _loop = ScreenLoop.Start(this);
        HorsesManager.Instance.houseHorseInfos = [TrainingMenuReplies.Horse(1)];
        HorsesManager.Instance.CurrentTrainingHorse = HorsesManager.Instance.houseHorseInfos[0];
        HorsesManager.Instance.CurrentSelectedCureHorse = new HorseCure { id = 1, status = CureManager.Injured, horse_name = "Horse 1" };
    }

    public void Dispose() => _loop.Dispose();

    private static UIFrame Frame => UIManager.Instance.UIFrame;

    // Each place opens its own window, which shows no running cure; its ways out lead where the place says, and a suspend
    // that is called off shows the place again.
    [Theory]
    [InlineData("ranch", "close", SceneNameType.CureMenu, ScreenIds.MainCureMenuWindow)]
    [InlineData("ranch", "skip", SceneNameType.TrainingMenu, null)]
    [InlineData("ranch", "suspend-no", SceneNameType.CureMenu, ScreenIds.InTheRankCureWindow)]
    [InlineData("ranch", "suspend-yes", SceneNameType.TrainingMenu, null)]
    [InlineData("onsen", "close", SceneNameType.StableMenu, null)]
    [InlineData("onsen", "skip", SceneNameType.StableMenu, null)]
    [InlineData("onsen", "suspend-no", SceneNameType.CureMenu, ScreenIds.OnSenCureWindow)]
    public void A_place_of_the_cure_menu_leads_where_it_says(string place, string way, SceneNameType scene, ScreenIds? front)
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.CureMenu);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.MainCureMenuWindow), timeout: 20);
        var menu = Scenes.Find<MainCureMenuWindowController>()!;
        (place == "ranch" ? menu.ranchButton : menu.onsenButton).Click();
        _loop.RunFor(1);

        var opened = place == "ranch" ? ScreenIds.InTheRankCureWindow : ScreenIds.OnSenCureWindow;
        Assert.Equal(opened.ToString(), Frame.GetCurrentWindow()?.ScreenId);
        Assert.Null(Scenes.Find<OnsenUIHandle>());
        var (skip, suspend) = place == "ranch"
            ? (Scenes.Find<InTheRankCureWindowController>()!.skipButton, Scenes.Find<InTheRankCureWindowController>()!.suspendButton)
            : (Scenes.Find<OnSenCureWindowController>()!.skipButton, Scenes.Find<OnSenCureWindowController>()!.suspendButton);

        switch (way)
        {
            case "close":
                Signals.Get<CloseOnTopBarSignal>().Dispatch();
                break;
            case "skip":
                skip.Click();
                break;
            default:
                suspend.Click();
                _loop.RunFor(1);
                Assert.True(Frame.IsWindowsOpen(ScreenIds.SuspendCureConfirmPopup));
                var popup = Scenes.Find<SuspendCureConfirmPopupController>()!;
                (way == "suspend-yes" ? popup.yesButton : popup.noButton).Click();
                break;
        }

        _loop.RunFor(2);
        Assert.Equal(scene, GameSceneManager.Instance.currentSceneNameType);
        if (front is { } window)
            Assert.Equal(window.ToString(), Frame.GetCurrentWindow()?.ScreenId);
    }

    // The scene of a running cure holds its panel itself, beneath its first window: the panel's Skip is pressed where it
    // stands, and a popup over the window covers it.
    [Fact]
    public void The_running_cure_stands_beside_the_scene_window_and_under_its_popups()
    {
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.OnSenCureWindow), timeout: 20);
        _loop.RunFor(3);

        var panel = Scenes.Find<OnsenUIHandle>()!;
        var window = Scenes.Find<OnSenCureWindowController>()!;
        Assert.False(panel.Owner.IsUnder(window.Owner));
        Assert.StartsWith("3/8 ", panel.timeRemainStatus.textWeek.Text);
        Assert.True(UIInput.IsReachable(panel.skipBtn.Owner));
        Assert.True(UIInput.IsReachable(window.suspendButton.Owner));

        window.suspendButton.Click();
        _loop.RunFor(1);
        Assert.False(UIInput.IsReachable(panel.skipBtn.Owner));
        Scenes.Find<SuspendCureConfirmPopupController>()!.noButton.Click();
        _loop.RunFor(1);
        Assert.Equal(nameof(ScreenIds.OnSenCureWindow), Frame.GetCurrentWindow()?.ScreenId);
        Assert.True(UIInput.IsReachable(panel.skipBtn.Owner));
    }

    // The hills behind the onsen reach past both sides of the view on a usual and on a wide screen, and show their picture
    // as it was painted, neither stretched nor squashed.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2400, 1080)]
    public void The_onsen_s_hills_span_the_view_in_their_own_proportions(int width, int height)
    {
        HorsesManager.Instance.CurrentSelectedCureHorse!.status = CureManager.Infected;
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.OnSenCureWindow), timeout: 20);
        _loop.RunFor(3);

        var set = Scenes.Find<SwitchBgCure>()!.m_onsen;
        var camera = set.GetInChildren<Camera>()!;
        camera.Target = new Texture(width, height);
        var backdrop = set.Find("Backdrop")!;
        var picture = backdrop.Get<MeshRenderer>()!.Material!.Texture!;
        var corners = backdrop.Get<MeshRenderer>()!.Mesh!.Vertices.ToArray()
            .Select(vertex => (vertex.Uv, Seen: camera.WorldToScreen(backdrop.TransformPoint(vertex.Position)))).ToArray();

        var seenEnds = corners.Where(corner => corner.Uv.X is 0 or 1 && corner.Seen.Z > 0).Select(corner => corner.Seen.X);
        Assert.All(seenEnds, x => Assert.True(x < 0 || x > width, $"an end of the hills shows at x {x}"));

        // Across one strip of the picture near the middle of the view, a pixel of the picture is as wide as it is tall.
        var middle = corners.Where(corner => corner.Seen.Z > 0).MinBy(corner => MathF.Abs(corner.Seen.X - width / 2f));
        var beside = corners.Where(corner => corner.Uv.Y == middle.Uv.Y && corner.Uv.X != middle.Uv.X)
            .MinBy(corner => MathF.Abs(corner.Uv.X - middle.Uv.X));
        var above = corners.Where(corner => corner.Uv.X == middle.Uv.X && corner.Uv.Y != middle.Uv.Y).First();
        var across = Vector2.Distance(beside.Seen.AsVector2(), middle.Seen.AsVector2()) / (MathF.Abs(beside.Uv.X - middle.Uv.X) * picture.Width);
        var up = Vector2.Distance(above.Seen.AsVector2(), middle.Seen.AsVector2()) / (MathF.Abs(above.Uv.Y - middle.Uv.Y) * picture.Height);
        Assert.InRange(across / up, 0.8f, 1.25f);
    }

    // The panel's sign is the onsen's as built; an injured horse's cure puts up the ranch's sign and stills the water.
    [Theory]
    [InlineData(CureManager.Injured, true)]
    [InlineData(CureManager.Infected, false)]
    public void The_place_of_the_cure_shows_its_sign_and_water(int status, bool ranch)
    {
        HorsesManager.Instance.CurrentSelectedCureHorse!.status = status;
        GameSceneManager.Instance.GoToScene(SceneNameType.Onsen);
        _loop.RunUntil(() => Frame.IsWindowsOpen(ScreenIds.OnSenCureWindow), timeout: 20);
        _loop.RunFor(3);

        var place = Scenes.Find<StableBackgroundUIHandle>()!;
        Assert.Same(ranch ? OnsenArt.Ranch : OnsenArt.Onsen, place.m_bg!.Sprite);
        Assert.Equal(!ranch, place.waterObject!.ActiveSelf);
    }

    Task<HttpReply> IHttpTransport.Send(HttpRequest request, CancellationToken cancellation)
    {
        var path = new Uri(request.Url).AbsolutePath;
        return Task.FromResult(
            path.EndsWith("/cure/curing")
                ? TrainingMenuReplies.Data(new[]
                {
                    new HorseCuring
                    {
                        horse_id = 1,
                        horse_name = "Horse 1",
                        week_cured = 3,
                        total_week_curing = 8,
                        skip_cost = new() { currency_code = "FGP", point = 30 },
                    },
                })
                : TrainingMenuReplies.For(path, [TrainingMenuReplies.Horse(1)]) ?? TrainingMenuReplies.Data(new { }));
    }
}
