/*
 * Draws a poster for each course in the catalogue, captioned with its English name, three to a
 * row.
 */
using Morva.Catalog;
using Morva.Content.Race;
using Morva.Game.Assets;

namespace Morva.Dev;

public static class PosterSheet
{
    [Sheet("posters")]
    public static byte[] Posters(DrivenGame game) =>
        ContactSheet.Compose(
            [.. GameCatalog.Courses.Select(course => (course.Name.En, TexturesManager.ToTexture(CoursePictures.Of(course.Code)).ToPng()))],
            columns: 3,
            cellWidth: 480);
}
