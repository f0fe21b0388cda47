/*
 * Checks a set of small independent widgets: shortened names, links in text, zoom and pop-in
 * animations, a background with its viewport, and the shadow map's focus. Most tests show one
 * widget, let the loop run long enough for it to settle and check its final state. The link test
 * runs its own loop, because it has to replace the platform's browser call. The shadow test needs
 * no frames and calls the focus update directly.
 */
using Morva.Engine;
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Game.Util;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Of the ten characters, five fit into 160 units along with the dots. At 40 units no character
    /// is left and the dots stand alone, while a name that fits gets no dots.
    /// </summary>
    [Theory]
    [InlineData(160, "モーニンググローリー", "モーニング...")]
    [InlineData(40, "モーニンググローリー", "...")]
    [InlineData(160, "モーニング", "モーニング")]
    public void A_cut_name_ends_in_dots_however_little_room_it_has(float width, string name, string shown)
    {
        var label = new Label { Text = name, FontSize = 20, Overflow = TextOverflow.Truncate }.Size(width, 26);
        _ui.Show(label.Owner.With(new IsTruncateText { m_textPro = label }));

        _ui.Loop.RunFor(0.1f);

        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData("https://morva.test/terms", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("", false)]
    public void Only_a_web_link_is_opened(string address, bool opens)
    {
        var opened = new List<Uri>();
        // The browser call only adds the address to a list, so the test sees what would have been
        // opened.
        using var loop = new GameLoop(new Platform { OpenBrowser = opened.Add });
        var label = Ui.Label($"<link=\"{address}\">Terms</link>");
        Scenes.Add(Ui.Canvas("Canvas", 0, label.Owner.With(new OpenHyperlinks { m_TextLink = label })));

        Input.Send(InputEvent.PointerMove(UIRig.Middle(label)), InputEvent.PointerDown, InputEvent.PointerUp);
        loop.RunFrames(3);

        // The Uri is built only when a link should open, since an empty address would make its
        // constructor throw.
        Assert.Equal(opens ? [new Uri(address)] : [], opened);
    }

    [Fact]
    public void A_zoom_that_is_cut_short_never_calls_back()
    {
        var zoom = _ui.Show(new LegacyZoomUIHandler());
        var heard = new List<string>();

        zoom.DoZoomIn(() => heard.Add("in"));
        // Two frames leave the zoom in unfinished, so the zoom out replaces it and the first
        // callback must be dropped.
        _ui.Loop.RunFrames(2);
        zoom.DoZoomOut(() => heard.Add("out"));
        _ui.Loop.RunFor(1);

        Assert.Equal(["out"], heard);
        Assert.Equal(0.5f, zoom.Owner.LocalScale.X);
    }

    [Fact]
    public void A_pop_in_shown_again_at_once_ends_at_full_size()
    {
        var pop = _ui.Show(new OnEnableAnimation());

        // No frame passes between hiding and showing, so the animation restarts from its very
        // beginning and must still take full size as its goal.
        pop.SetActive(false);
        pop.SetActive(true);
        _ui.Loop.RunFor(1);

        Assert.Equal(Vector3.One, pop.Owner.LocalScale);
    }

    [Fact]
    public void The_background_follows_the_windows_shape_and_a_viewport_its_scrollbar()
    {
        var (wide, square) = (new Sprite(new Texture(16, 9)), new Sprite(new Texture(4, 3)));
        var (image, bar) = (Ui.Image().Fill(), Ui.Box());
        // One image serves as both the background and the viewport, so a single change of window
        // width exercises all three components.
        image.Owner.With(
            new WindowsSizeChange(),
            new BackgroundScalse { backgroundLand = wide, bagroudSquare = square },
            new MyScrollViewPortController { rtfViewPort = image.Rect, goScrollbar = bar, targetScaleXNotExtend = 24, durationDoScaleViewPort = 0.2f });
        _ui.Show(image.Holding(bar));
        Assert.Same(wide, image.Sprite);

        _ui.Window.Width = 1000;
        _ui.Loop.RunFor(0.5f);

        Assert.Same(square, image.Sprite);
        // The right edge ends 24 units further in, leaving room for the visible scrollbar, once
        // the 0.2 second animation is over.
        Assert.Equal(-24, image.Rect.OffsetMax.X, 0.01);
    }

    [Fact]
    public void The_shadow_map_moves_only_by_whole_texels()
    {
        var camera = Scenes.Add(new Camera());
        var shadow = new MobileShadow { SunLight = new Lighting() };
        var texels = Enumerable.Range(0, 40).Select(step =>
        {
            camera.Owner.Position = new Vector3(300 + step * 0.013f, 2, 0);
            shadow.UpdateFocus(camera);
            // Projects one fixed world point into the shadow map and converts the range from -1 to
            // 1 into texels, so any movement comes from the map and not from the point.
            return Vector3.Transform(new Vector3(300, 0, 24), shadow.ShadowMatrix).X * (int)shadow.TextureSize / 2;
        }).ToList();

        // The distance to the nearest whole texel must be about 0 at each step.
        Assert.All(texels, texel => Assert.Equal(0, MathF.IEEERemainder(texel - texels[0], 1), 0.01));
        // The camera moves about half a unit in all, so the map must have shifted by at least one
        // texel. A map that never moved would pass the check above.
        Assert.InRange(Math.Abs(texels[^1] - texels[0]), 1, 10);
    }
}
