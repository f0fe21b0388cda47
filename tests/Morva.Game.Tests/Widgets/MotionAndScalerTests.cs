/*
 * Checks components that move, resize or fade objects: a follower, a drifter, screen-dependent
 * scalers, a grid, a panel that avoids the keyboard, and a button with a flashing note. Each test
 * sets up the scene, advances the simulated loop by frames or seconds, and compares positions,
 * sizes or alpha. The times given to the loop matter, because several checks fall just before or
 * just after a delay ends. The grid test also changes the shared scene manager and has to restore
 * it.
 */
using Morva.Engine;
using Morva.Engine.UI;
using Morva.Game.Shell;
using Morva.Game.Widgets;
using Morva.Tests;

namespace Morva.Game.Tests.Widgets;

public sealed class MotionAndScalerTests : IDisposable
{
    private readonly UIRig _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The target stands at x = 10, turned 90 degrees about the vertical axis, so its own forward
    /// points along x. An offset of 2 along z therefore gives (12, 0, 0) in the target's space and
    /// (10, 0, 2) in world space.
    /// </summary>
    [Theory]
    [InlineData(OffsetSpace.Self, 12, 0)]
    [InlineData(OffsetSpace.World, 10, 2)]
    public void A_follower_keeps_its_offset_and_stays_where_its_target_vanished(OffsetSpace space, float x, float z)
    {
        var target = Scenes.Add(new SceneObject().At(10, 0, 0).Turned(0, 90, 0));
        var follower = Scenes.Add(new TransformFollower { m_target = target, m_offsetPosition = new(0, 0, 2), m_offsetPositionSpace = space });

        _ui.Loop.RunFrames(1);
        target.Destroy();
        _ui.Loop.RunFrames(1);

        Assert.Equal(0, Vector3.Distance(new(x, 0, z), follower.Owner.Position), 0.001);
        // Two units ahead of the follower lies the target's last position, so it also faces the
        // target from wherever the offset puts it.
        Assert.Equal(0, Vector3.Distance(new(10, 0, 0), follower.Owner.Position + 2 * follower.Owner.Forward), 0.001);
    }

    [Fact]
    public void A_drifter_waits_then_flies_off_and_vanishes()
    {
        var drifter = Scenes.Add(new DomoveObject()).Owner;

        // The first check comes shortly before the wait ends. By 10.2 seconds in all, the object
        // has travelled and switched itself off.
        _ui.Loop.RunFor(1.9f);
        Assert.Equal(Vector3.Zero, drifter.LocalPosition);
        _ui.Loop.RunFor(8.3f);

        Assert.True(drifter is { ActiveSelf: false, LocalPosition: { X: >= 250 and < 300, Z: >= 250 and < 300 } });
    }

    [Fact]
    public void Scalers_follow_the_screens_shape_within_their_limits()
    {
        _ui.Window.Width = 2340;
        var higher = _ui.Show(new ResizeComponent { initHeight = 100, isChangeHeight = true });
        // Differs from the one above only in the direction flag, so the same wide window makes
        // this one lower than 100 and the other higher.
        var lower = _ui.Show(new ResizeComponent { initHeight = 100, isChangeHeight = true, isIncreaseHeight = false });
        var dynamic = _ui.Show(new DynamicHeightUI { baseRatioScreen = 4, minHeight = 100, maxHeight = 300 });
        var capped = _ui.Show(new LocalScaleWithRect { parentRect = _ui.Canvas.Rect, baseSize = new(0, 540), maxScale = 1.5f });

        float[] results = [higher.Rect.Height, lower.Rect.Height, dynamic.Rect.Height, capped.Owner.LocalScale.X];

        // Rounding to one decimal absorbs float error. The last value sits exactly on its maximum
        // scale of 1.5.
        Assert.Equal([114.5f, 87.4f, 183.3f, 1.5f], results.Select(result => MathF.Round(result, 1)));
    }

    [Theory]
    [InlineData(SceneNameType.Auction, 468.4, 468.4)]
    [InlineData(SceneNameType.InventoryBox, 317.5, 232.6)]
    [InlineData(SceneNameType.TrainingBreeding, 317.5, 270.3)]
    [InlineData(SceneNameType.ItemBox, 317.5, 188.7)]
    public void A_grid_takes_its_cells_from_its_width_in_the_proportions_of_its_scene(SceneNameType scene, float width, float height)
    {
        // The scene type has to be set before the grid is shown, because the cell proportions
        // depend on it. The manager is shared, so the finally block resets it even when the
        // assertion fails.
        GameSceneManager.Instance.currentSceneNameType = scene;
        try
        {
            var grid = Ui.Grid(0).Size(1000, 600);
            _ui.Show(grid.With(new AutoCell { container = grid, rt = grid.Rect }));

            var cell = grid.Require<GridLayout>().CellSize;
            Assert.Equal((width, height), (MathF.Round(cell.X, 1), MathF.Round(cell.Y, 1)));
        }
        finally
        {
            GameSceneManager.Instance.currentSceneNameType = default;
        }
    }

    [Fact]
    public void A_panel_rises_above_the_keyboard_while_its_field_is_selected()
    {
        var field = Ui.TextField(new Label(), new Label(), default).Size(400, 60);
        // The delegate replaces the platform's answer and reports a visible area 900 units shorter
        // than the screen, as if a keyboard covered the rest.
        var panel = _ui.Show(new KeyboardInputPadding { inputField = field, visibleFrameHeight = () => Screen.Height - 900 }.Holding(field));

        _ui.Click(field);
        _ui.Loop.RunFor(0.6f);
        Assert.Equal(242, panel.Rect.Position.Y);

        // Leaving the field puts the panel back at once, as no time passes before the check.
        _ui.Tap(Key.Escape);
        Assert.Equal(0, panel.Rect.Position.Y);
    }

    // A desktop window has no soft keyboard: selecting and leaving the field leaves the panel where the window put it.
    [Fact]
    public void Without_a_keyboard_the_panel_stays_where_it_is()
    {
        var field = Ui.TextField(new Label(), new Label(), default).Size(400, 60);
        var panel = _ui.Show(new KeyboardInputPadding { inputField = field }.Holding(field));
        // Starting away from zero exposes a panel that is reset to 0 as well as one that is
        // raised.
        panel.Rect.Position = new Vector2(0, 40);

        _ui.Click(field);
        _ui.Loop.RunFor(0.6f);
        Assert.Equal(40, panel.Rect.Position.Y);

        _ui.Tap(Key.Escape);
        Assert.Equal(40, panel.Rect.Position.Y);
    }

    [Fact]
    public void A_guarded_press_and_a_flash_each_come_once_a_second()
    {
        var presses = 0;
        var button = new Button().Size(200);
        button.Owner.Add(new PressHandler()).OnPress.Add(() => presses++);
        var note = Ui.Label("Saved", 20, Color.White.WithAlpha(0));
        _ui.Show(button.Holding(note.Owner.With(new TextFadeAnim { _button = button })));

        // The second click comes 0.45 seconds after the first and is swallowed, while the note is
        // still almost opaque. At 1.05 seconds the note has faded out and the guard has ended, so
        // the third click counts.
        _ui.Click(button);
        _ui.Loop.RunFor(0.45f);
        _ui.Click(button);
        Assert.InRange(note.Alpha, 0.9f, 1);
        _ui.Loop.RunFor(0.6f);
        Assert.Equal((1, 0f), (presses, note.Alpha));

        _ui.Click(button);
        Assert.Equal(2, presses);
    }
}
