using System.Collections;
using Morva.Game.Race;

namespace Morva.Game.Horses;

/// <summary>The horse that represents a profile.</summary>
public sealed class UI3DUserProfileHorseHandle : UI3DHorse, IAssetLoader
{
    public const string ObjectName = "ui3D_user_profile";

    private string? pendingCode;
    private Routine? reveal;

    public bool IsHorseEnabled => MHorseModel.ActiveInHierarchy;

    public IEnumerator LoadAssets() => DressAndLoad();

    /// <summary>Shows the player's own profile horse.</summary>
    public override void UpdateUI()
    {
        var horse = GameCenter.Instance.GameData.UserProfileInfo.data?.user_horse_info;
        if (horse is not { horse_id: not 0 })
            return;

        MHorseModel.SetActive(true);
        Dress(horse.code);
    }

    /// <summary>
    /// Shows another horse. A view that is not shown yet, as in a window filled before it opens, reveals it once it is shown:
    /// a routine cannot run on a hidden object.
    /// </summary>
    public void UpdateUI(UserHorseInfoModel horse)
    {
        pendingCode = horse.code;
        if (IsActiveAndEnabled)
            Reveal();
    }

    /// <summary>Hides the horse, and keeps it hidden from a reveal that an earlier horse started.</summary>
    public void Clean()
    {
        reveal?.Stop();
        MHorseModel.SetActive(false);
    }

    public void ActiveHorse(bool value) => SetActive(value);

    public void HorseEating() => Eat(HorseStates.Eating);

    protected override void Awake()
    {
        Signals.Get<ChangeHorseSignal>().AddListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().AddListener(HorseEating);
        Signals.Get<UpdatePosZUI3DHorseSignal>().AddListener(SetDepth);
    }

    protected override void OnEnable()
    {
        if (pendingCode is not null)
            Reveal();
    }

    protected override void OnDisable() => Clean();

    protected override void OnDestroy()
    {
        Signals.Get<ChangeHorseSignal>().RemoveListener(UpdateUI);
        Signals.Get<DietMenuEatingSignal>().RemoveListener(HorseEating);
        Signals.Get<UpdatePosZUI3DHorseSignal>().RemoveListener(SetDepth);
    }

    private void SetDepth(float z) => Owner.LocalPosition = Owner.LocalPosition with { Z = z };

    private void Reveal()
    {
        var code = pendingCode!;
        pendingCode = null;
        reveal?.Stop();
        reveal = StartRoutine(DressAndReveal(code));
    }
}

/// <summary>The player's own profile horse, fetched whenever the top bar receives the user's information.</summary>
public sealed class UI3DHorseFavoriteHandle : UI3DHorse
{
    /// <summary>Raised once the view has shown the profile's horse, or hidden itself for want of one.</summary>
    public readonly UIEvent Changed = new();

    /// <summary>The horse of the stable that the player's profile names, if any.</summary>
    public static HouseHorseData? Shown =>
        OwnHorse is { horse_id: var id and not 0 } ? Array.Find(HorsesManager.Instance.houseHorseInfos, horse => horse.id == id) : null;

    /// <summary>Whether any answer to the profile request has come yet, so that the profile's horse, or its want of one, is known.</summary>
    public static bool IsProfileKnown => GameCenter.Instance.GameData.UserProfileInfo.data is not null;

    private static UserHorseInfoModel? OwnHorse => GameCenter.Instance.GameData.UserProfileInfo.data?.user_horse_info;

    private UserAPIManager? _profile;

    // Set from a wake until the fresh answer, while the profile last answered is known to be out of date.
    private bool _awaitingProfile;

    public void SetupHorseFavorite() => (_profile ??= new UserAPIManager(this)).HandleGetUserProfileInfo(UpdateUI);

    /// <summary>
    /// Shows the view hidden for want of a horse, its model still hidden, and asks the profile again: a change that may have
    /// brought the profile a horse, such as a week that filled an empty stable, has come while the view could not hear of it.
    /// </summary>
    public void Wake()
    {
        if (Owner.ActiveSelf)
            return;

        _awaitingProfile = true;
        SetActive(true);
        SetupHorseFavorite();
    }

    public override void UpdateUI()
    {
        if (!this.IsAlive())
            return;

        _awaitingProfile = false;
        var horse = OwnHorse;
        if (HorsesManager.Instance.houseHorseInfos.Length == 0 || horse is not { horse_id: not 0 })
            SetActive(false);
        else
        {
            Dress(horse.code);
            MHorseModel.SetActive(true);
        }

        Changed.Invoke();
    }

    // The paddock stands the horse of the profile last answered, as the card beside it tells, until a fresh answer changes it: a
    // refused or lost request then leaves the two agreeing. A woken view waits for the fresh answer, as the last one is stale.
    protected override void OnEnable()
    {
        Signals.Get<UserProfileSignal>().AddListener(SetupHorseFavorite);
        if (IsProfileKnown && !_awaitingProfile)
            UpdateUI();
        else
            MHorseModel.SetActive(false);
    }

    protected override void OnDisable() => Signals.Get<UserProfileSignal>().RemoveListener(SetupHorseFavorite);
}
