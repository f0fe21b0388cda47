using System.Numerics;
using Morva.Content.Horses;

namespace Morva.Content.Tests;

public sealed class RasterTests
{
    // A portrait reuses the rasters of the one before; a hit left over would put a piece of that horse into the next.
    [Fact]
    public void ARasterStartsEmptyAfterAnotherOfItsSizeWasDisposed()
    {
        using (var first = new Raster(16, 16))
            first.Draw(1, new Vector3(0, 0, 1), new Vector3(16, 0, 1), new Vector3(0, 16, 1));

        using var next = new Raster(16, 16);

        Assert.All(next.Hits, hit => Assert.Equal(default, hit));
    }

    // The place within the triangle is worked out again from the pixel; a pixel read as another would shade with its neighbour's.
    [Fact]
    public void APlaceWorkedOutAgainIsWhereTheHitWasDrawn()
    {
        var (a, b, c) = (new Vector3(1, 2, 1), new Vector3(30, 5, 3), new Vector3(4, 20, 2));
        using var raster = new Raster(32, 24);
        raster.Draw(7, a, b, c);

        var covered = raster.Hits.Select((hit, pixel) => (hit, pixel)).Where(seen => seen.hit.Id == 7).ToList();
        Assert.NotEmpty(covered);
        Assert.All(covered, seen =>
        {
            var place = Raster.PlaceOf(seen.pixel, 32, a, b, c);
            Assert.Equal(seen.hit.Z, place.Mix(a, b, c).Z, 5);
            var middle = new Vector2(seen.pixel % 32 + 0.5f, seen.pixel / 32 + 0.5f);
            Assert.InRange(Vector2.Distance(middle, place.Mix(a.AsVector2(), b.AsVector2(), c.AsVector2())), 0, 1e-4f);
        });
    }
}
