using static Morva.Content.Horses.Joinery;

namespace Morva.Content.Horses;

/// <summary>The barn: eight stalls along an aisle, between bays of stores.</summary>
internal static class StableScene
{
    public const int StallCount = 8;

    // The row measures drags in units of its own. At this size a drag of about a seventh of the screen moves on a stall.
    private const float MetresPerUnit = 0.0055f;

    private static readonly int[] StoreBays = [-2, -1, StallCount, StallCount + 1, StallCount + 2];

    public static SceneObject Build()
    {
        Stall[] stalls = [.. Enumerable.Range(1, StallCount).Select(number => new Stall(number))];
        var camera = new Camera { FieldOfView = 41, MostlyRests = true };
        var row = new SceneObject("Row", camera).Scaled(MetresPerUnit);
        camera.Owner.At(new Vector3(UI3DStableHandle.RestOffset * MetresPerUnit, 1.72f, -5.5f) / MetresPerUnit).Turned(1.2f, 14, 0);
        foreach (var (index, stall) in stalls.Index())
            row.AddChild(stall.Dresser.Owner.At(index * BayWidth / MetresPerUnit, 0, 0).Scaled(1 / MetresPerUnit));

        var handle = row.Add(
            new UI3DStableHandle { instanceHorseInfor = [.. stalls.Select(stall => stall.Dresser)], uiCamera = camera });
        handle.StallDressed.Bind(dressed => stalls[dressed.Stall].Show(dressed.Horse));
        handle.StallShown.Bind(shown => Array.ForEach(stalls, stall => stall.Focus(stall == stalls[shown])));

        var stores = new SceneObject("Stores");
        foreach (var bay in StoreBays)
            stores.AddChild(BarnBay.Build().WithChildren(StallFittings.Stores()).At(bay * BayWidth, 0, 0));

        var (sky, picture) = BarnSky.Build();
        return new SceneObject("StableMenu", new StableMenuManager(), row, stores, Seasonal(BarnOutlook.Build, picture), sky);
    }

    /// <summary>Scenery that is built anew whenever a skipped week brings another season, and the season's picture if given an image.</summary>
    public static SceneObject Seasonal(Func<Seasons, SceneObject> build, Image? picture = null)
    {
        var background = new StableBackgroundUIHandle { m_bg = picture };
        background.SeasonChanged.Bind(season =>
        {
            background.Owner.DestroyChildren();
            background.Owner.AddChild(build(season));
        });
        return background;
    }
}
