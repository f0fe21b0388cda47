/*
 * Checks the rectangle of pixels that PixelBox works out for a box seen through a camera. The
 * theory projects random points of the box by itself and demands that those landing in the window
 * lie in the rectangle, then that the rectangle is not needlessly large. The last test covers a
 * box around the eye, where projecting corners gives no usable outline.
 */
using Morva.Engine.Graphics;

namespace Morva.Engine.Tests;

public class PixelBoxTests
{
    private const int Width = 320, Height = 180;

    private static readonly Matrix4x4 ViewProjection =
        Matrix4x4.CreateLookAt(new Vector3(0, 1.6f, -6), new Vector3(0, 1, 0), Vector3.UnitY)
        * Matrix4x4.CreatePerspectiveFieldOfView(40 * MathF.PI / 180, (float)Width / Height, 0.1f, 500);

    [Theory]
    // Before the eye, in the middle, off to a side and partly off the window.
    [InlineData(0, 1, 0, 1, 1, 1)]
    [InlineData(2.5f, 0.2f, 4, 0.6f, 0.2f, 2)]
    [InlineData(-6, 1, 10, 1.5f, 1, 1.5f)]
    public void The_pixels_covering_a_box_hold_every_point_of_it_that_the_window_shows(
        float x, float y, float z, float halfX, float halfY, float halfZ)
    {
        var box = new Bounds(new Vector3(x, y, z), new Vector3(halfX, halfY, halfZ));
        var turned = Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0.3f, 0, -0.2f);

        var covering = PixelBox.Covering(box, turned * ViewProjection, Width, Height);

        // The fixed seed gives the same points on each run, so a failure can be repeated.
        var random = new Random(3);
        int seen = 0;
        for (int i = 0; i < 2000; i++)
        {
            var point = box.Center + box.Extents * new Vector3(Spread(random), Spread(random), Spread(random));
            var clip = Vector4.Transform(new Vector4(point, 1), turned * ViewProjection);
            // Dividing by W gives -1 to 1 across the window, which is moved to 0 to 1 and scaled
            // to pixels: 0 lands at 160 of 320. Rows count from the bottom.
            int px = (int)MathF.Floor((clip.X / clip.W + 1) / 2 * Width), py = (int)MathF.Floor((clip.Y / clip.W + 1) / 2 * Height);
            if (px < 0 || px >= Width || py < 0 || py >= Height)
                continue;
            seen++;
            // Left and Bottom belong to the rectangle, Right and Top lie just past it.
            Assert.True(px >= covering.Left && px < covering.Right && py >= covering.Bottom && py < covering.Top, $"{px},{py} is outside {covering}");
        }
        // Without this the test would pass if the loop had skipped all the points.
        Assert.True(seen > 0);

        // Tight enough to spare the rest of the window.
        Assert.True(covering.Width * covering.Height < Width * Height / 2);
    }

    [Fact]
    public void A_box_that_reaches_behind_the_eye_may_cover_the_whole_window()
    {
        var box = new Bounds(new Vector3(0, 1.6f, -6), new Vector3(0.5f));

        Assert.Equal(new PixelBox(0, 0, Width, Height), PixelBox.Covering(box, ViewProjection, Width, Height));
    }

    private static float Spread(Random random) => random.NextSingle() * 2 - 1;
}
