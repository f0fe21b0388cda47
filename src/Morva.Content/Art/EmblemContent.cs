using Morva.Catalog;

namespace Morva.Content;

/// <summary>Offers the emblems under the codes by which server records name their pictures.</summary>
internal sealed class EmblemContent : IContentArea
{
    public void Register(ContentRegistry content)
    {
        foreach (var code in Emblems.TraitCodes)
            content.Picture(PictureKind.Skill, code, () => Emblems.Trait(code));
        foreach (var weather in GameCatalog.Weathers)
            content.Picture(PictureKind.Weather, weather.Code, () => Emblems.Weather(weather.Code));
    }
}
