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
}
