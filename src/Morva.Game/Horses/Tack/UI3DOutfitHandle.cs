using Morva.Game.Breeding;

namespace Morva.Game.Horses;

/// <summary>Shows the tack that the server reports for the player's race horse.</summary>
public sealed class UI3DOutfitHandle : OutfitView
{
    public Material? outfitMat;

    /// <summary>A story race shows the tack that the outfit screens last cached.</summary>
    public bool isStoryRace;

    private readonly LatestRequest _outfitRequests = new();
    private HouseHorseData? _currentHorse;

    /// <summary>Only the latest request's reply is worn: an earlier one may come later, for a horse no longer shown.</summary>
    public void OnUpdateOutfitSignal()
    {
        _currentHorse = HorsesManager.Instance.GetCurrentHorseInfoRace();
        if (_currentHorse is not { } horse)
            return;

        // A lost connection takes the tack off; a refusal leaves it on.
        ServerCall.For(this, new OutfitAPIHelper().GetOutfitItemHorse(horse.id))
            .Uncovered().UnreadableAsLost().AnnouncesReconnect().Latest(_outfitRequests)
            .OnLost(OnConnectionLost)
            .Send<OutfitDataSub[]>(OnGetOutfitItemHorse);
    }

    public void UpdateOutfit(OutfitDataSub[] items) => Update3dOutfit(_currentHorse is { IsSpecialHorse: true } ? [] : items);

    public void Update3dOutfit(OutfitDataSub[] items) =>
        Wear(items, item => item.code, (part, item, slot) => part.UpdateOutfit3D(item, slot, outfitMat));

    protected override void OnEnable()
    {
        KeepSingle<UI3DOutfitHandle>(_ => true);
        Signals.Get<UpdateOutfitSignal>().AddListener(OnUpdateOutfitSignal);
    }

    protected override void OnDisable() => Signals.Get<UpdateOutfitSignal>().RemoveListener(OnUpdateOutfitSignal);

    private void OnConnectionLost()
    {
        DLog.LogError("OnGetOutfitItemHorse network");
        Reset3dItem();
    }

    private void OnGetOutfitItemHorse(OutfitDataSub[] items)
    {
        var cached = GameCenter.Instance.GameData.outfitData;
        if (!isStoryRace)
            cached.horseItems = items;
        UpdateOutfit(cached.horseItems);
    }
}

/// <summary>Shows the tack of one entrant of a public or private race.</summary>
public sealed class UI3DPublicOutfitHandle : OutfitView
{
    public static bool IsSpecialHorse(string horseCode) => HouseHorseData.IsSpecialCode(horseCode);

    /// <summary>An entrant's tack comes from the race, not from the outfit screens, so this view listens to no signal.</summary>
    public void OnUpdateOutfitSignal()
    {
    }

    public void UpdateOutfit(ItemPublic[] items, string horseCode) => Update3dOutfit(IsSpecialHorse(horseCode) ? [] : items);

    public void Update3dOutfit(ItemPublic[] items) =>
        Wear(items, worn => worn.item.code, (part, worn, slot) => part.UpdateOutfit3D(worn.item, slot, material: null));
}
