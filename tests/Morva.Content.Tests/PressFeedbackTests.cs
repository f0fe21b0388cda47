/*
 * Plays clicks on single controls in a headless loop and checks what their pictures do afterwards.
 * Each test builds a control, puts it on a canvas with Show, which runs two frames, and then
 * presses it with Click, which sends pointer input at its middle and runs the loop for 0.6 s. Show
 * has to come first, because Click aims by the control's laid-out pixel bounds.
 */
using Morva.Content.Race;
using Morva.Content.Shell;
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Race;
using Morva.Tests;

namespace Morva.Content.Tests;

public sealed class PressFeedbackTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();

    public void Dispose() => _loop.Dispose();

    [Theory]
    [InlineData(RaceState.Playing, true)]
    [InlineData(RaceState.Pause, false)]
    [InlineData(RaceState.Ready, false)]
    public void The_race_camera_button_swaps_its_icon_only_while_the_race_is_run(RaceState state, bool swaps)
    {
        BareRaces.Add().m_raceState = state;
        var camera = Show(RidingControls.Toggling("Camera", Icons.Video, Icons.Rotate, Key.C));
        var icon = camera.Owner.GetAllInChildren<Image>().Single(image => image.Owner.Name == "Icon");

        Click(camera);
        var afterOne = icon.Sprite;
        Click(camera);

        Assert.Same(swaps ? Icons.Rotate.Sprite : Icons.Video.Sprite, afterOne);
        Assert.Same(Icons.Video.Sprite, icon.Sprite);
    }

    [Fact]
    public void The_gacha_star_spins_on_a_click_and_then_pulses_again()
    {
        var gacha = Kit.TileButton("MENU_GACHA", Icons.Gacha).OnClick(() => { });
        var star = Bars.Twinkle(gacha);
        Show(gacha);
        star.Play("Loop", loop: true);

        Click(gacha);
        // Click has already run 0.6 s, so the turn is sampled about 0.85 s after the press, and
        // the star must be back on "Loop" by about 1.85 s.
        _loop.RunFor(0.25f);
        var spun = star.Owner.LocalRotation;
        _loop.RunFor(1);

        Assert.NotEqual(Quaternion.Identity, spun);
        Assert.Equal("Loop", star.Current);
    }

    private T Show<T>(T control) where T : Component
    {
        Scenes.Add(Ui.Canvas("Test", 0, control.Owner));
        _loop.RunFrames(2);
        return control;
    }

    private void Click(Component control)
    {
        Input.Send(InputEvent.PointerMove(control.Rect.PixelBounds.Center), InputEvent.PointerDown, InputEvent.PointerUp);
        _loop.RunFor(0.6f);
    }
}
