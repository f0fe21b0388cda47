/*
 * Checks that ModelStage sets 3D models on UI rectangles so that they line up in the picture its
 * camera takes. The test shows an 800 by 400 picture with two boxes in it, places a model on each,
 * and runs a frame before it measures, then projects points of the models back through the stage's
 * own camera. It goes on to hide a box and to place a model a second time.
 */
using Morva.Engine.Graphics;
using Morva.Engine.UI;
using Morva.Tests;

namespace Morva.Engine.Tests;

public sealed class ModelStageTests : IDisposable
{
    private readonly UIRig _ui = new(1280, 720);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Models_stand_on_their_rectangles_at_their_size_and_show_only_with_them()
    {
        var stage = ModelStage.Picture(800, 400);
        var tall = Ui.Box().Size(100, 200).At(Anchor.BottomLeft, 50, 20);
        var small = Ui.Box().Size(60, 60).At(Anchor.TopRight, 40, 30);
        _ui.Show(Ui.Box(stage.Owner.Fill(), tall, small).Size(800, 400).At(Anchor.Center, 120, -40));
        var (one, two) = (new SceneObject("One"), new SceneObject("Two"));
        stage.Place(one, tall.Rect, 100);
        stage.Place(two, small.Rect, 30);
        _ui.Loop.RunFrames(1);

        var camera = stage.Owner.GetInChildren<Camera>()!;
        Vector2 Seen(SceneObject model, float metresUp) =>
            camera.WorldToViewport(model.Position + new Vector3(0, metresUp * model.LocalScale.Y, 0)).AsVector2();

        // Feet on the middle of the bottom edge, as shares of the picture; a metre is the given units tall.
        AssertNear(new Vector2(100 / 800f, 20 / 400f), Seen(one, 0));
        // The feet are 20 up and a metre is 100 tall, so a point one metre up is at 120 of 400.
        AssertNear(new Vector2(100 / 800f, 120 / 400f), Seen(one, 1));
        // From the right edge, 800 - 40 - 60 / 2 = 730 is the box's middle; from the top, 400 - 30
        // - 60 = 310 is its bottom edge.
        AssertNear(new Vector2(730 / 800f, 310 / 400f), Seen(two, 0));
        AssertNear(new Vector2(730 / 800f, 340 / 400f), Seen(two, 1));
        Assert.Equal(2, stage.Models.Count());

        small.SetActive(false);
        _ui.Loop.RunFrames(1);
        Assert.False(two.ActiveSelf);
        Assert.True(one.ActiveSelf);

        small.SetActive(true);
        stage.Place(one, small.Rect, 30);
        _ui.Loop.RunFrames(1);
        Assert.True(two.ActiveSelf);
        AssertNear(Seen(two, 1), Seen(one, 1));
        // Placing a model again moves it and adds no second entry.
        Assert.Equal(2, stage.Models.Count());
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.002f, $"{actual} is not {expected}");
}
