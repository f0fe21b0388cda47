/*
 * Builds one stall as a tree of scene objects and switches its parts to suit the horse that lives
 * there. The constructor assembles the gates, padlock, horse, bay and name board once, then calls
 * Show(null) to start out empty. StableScene places the stall through Dresser.Owner, calls Show
 * when a stall is dressed and Focus when another stall comes into view. Show can be called again
 * and again, as it sets each part anew.
 */
using static Morva.Content.Horses.Joinery;

namespace Morva.Content.Horses;

/// <summary>One stall of the row, and the parts of its look that follow whoever lives there.</summary>
internal sealed class Stall
{
    private const float HorseYaw = 118;
    private const float ShownReachMetres = 9;
    private const float NeighbourReachMetres = 3;

    private static readonly Vector3 Standing = new(-0.05f, 0, 1.25f);

    private readonly int _number;
    private readonly Text3D _name = new() { Height = 0.2f, MaxWidth = 1.7f, Tint = Theme.GoldLight };
    private readonly SceneObject _occupied = new("Occupied", StallFittings.OpenGates());
    private readonly SceneObject _nursery = new("Nursery");
    private readonly OutfitView _tack;
    /// <summary>
    /// Stays null until the first pony arrives, then is kept for later ones.
    /// </summary>
    private HorseModel? _pony;

    public Stall(int number)
    {
        _number = number;
        var door = StallFittings.ClosedGates();
        var padlock = StallFittings.Padlock().Inactive();
        // Its tack is shown as the stable list gives it, without asking the server once more for each stall.
        var horse = HorseModel.Standing(tack: HorseModel.Tack.Entrant);
        _tack = horse.Root.GetInChildren<OutfitView>(includeInactive: true)!;
        horse.Root.At(Standing).Turned(0, HorseYaw, 0).Inactive();
        _name.Owner.At(0, StallFittings.BoardHeight, StallFittings.BoardFront);

        // The row expects the horse as a stall's third child.
        var stall = new SceneObject($"Stall{number}", door, padlock, horse, _nursery, _occupied, _name);
        // Added after the constructor's own list, so that the horse keeps its place as third
        // child.
        stall.WithChildren(BarnBay.Build(), StallFittings.Bedded(), StallFittings.NameBoard(), Motes());
        Dresser = stall.Add(new SetTextureHorseStable { horseTexture = horse.Skin, door3d = door, locl3d = padlock });
        Show(null);
    }

    public SetTextureHorseStable Dresser { get; }

    public void Show(HouseHorseData? horse)
    {
        // An empty stall, or a horse without a name, shows the stall's number.
        _name.Text = horse?.horse_name ?? $"{_number}";
        _occupied.SetActive(horse is not null);
        _nursery.SetActive(horse is { is_pony: true });
        // Empty stalls and special horses are given an empty list of codes.
        _tack.WearCodes(horse is { IsSpecialHorse: false } ? horse.horse_outfits : []);
        if (horse is not { is_pony: true })
            return;

        if (_pony is null)
        {
            _pony = HorseModel.Pony(horse.code);
            // The pony stands nearer the aisle than the horse, at z 0.9 instead of 1.25, and is
            // turned 14 degrees further.
            _nursery.AddChild(_pony.Root.At(Standing with { Z = 0.9f }).Turned(0, HorseYaw + 14, 0));
        }

        // Runs for a pony just built as well as for one kept from before, whose code may differ.
        _pony.Skin.Dress(horse.code);
    }

    /// <summary>At low quality only the horse on show gets its finest model.</summary>
    public void Focus(bool isShown)
    {
        // Inactive parts are included, so a horse that is hidden now has the right reach once it
        // appears.
        foreach (var part in Dresser.Owner.GetAllInChildren<SkinnedMeshRenderer>(includeInactive: true))
            HorseModel.ReachFinest(part, isShown ? ShownReachMetres : NeighbourReachMetres);
    }

    private static SceneObject Motes()
    {
        // Three motes a second that live seven seconds make about 21 at a time, just under the cap
        // of 24.
        var dust = new ParticleSystem
        {
            MaxParticles = 24,
            Rate = 3,
            Prewarm = true,
            Area = new Vector3(BayWidth - 0.6f, 2.2f, BayDepth),
            Scatter = new Vector3(0.04f),
            Lifetime = 7,
            Size = (0.018f, 0.04f),
            Flutter = 0.04f,
            FadeIn = 0.3f,
            StartColor = new Color(1, 0.92f, 0.7f, 0.7f),
        };
        return dust.Owner.At(0, 1.7f, 1.2f);
    }
}
