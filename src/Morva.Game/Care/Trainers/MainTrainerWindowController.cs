using System.Globalization;
using Morva.Game.Market;

namespace Morva.Game.Care;

/// <summary>The trainer menu: the trainers offered for the training horse, to hire once and put in charge of any horse.</summary>
public sealed class TrainerManager : MenuManagerBase
{
    protected override void Awake()
    {
        m_musicBgPlay = MusicList.HOME_BGM;
        m_uiSettingsLoad = UIManager.MenuUISettings.Trainer;
        m_windowShow = ScreenIds.MainTrainerWindow;
    }

    protected override void OnSceneLoadFinished()
    {
        base.OnSceneLoadFinished();
        if (TutorialManager.Instance is { } tutorial && tutorial._CurTutStep._SceneType == SceneNameType.TrainerMenu)
            tutorial.StartTutorial();
    }
}

/// <summary>The name of the current horse's trainer, wherever it is shown.</summary>
public sealed class TrainerNameUpdate : Component
{
    public required Label txtTrainerName;

    protected override void OnEnable()
    {
        if (HorsesManager.Instance.GetCurrentHorseInfo() is { } horse)
            txtTrainerName.Text = horse.trainer.name;
    }
}

/// <summary>
/// The trainers of the training horse: their faces along the bottom, the one on show with its picture, record and rates, and
/// the buttons to hire a trainer or to put the horse in a hired trainer's hands.
/// </summary>
public sealed class MainTrainerWindowController : AWindowController
{
    private const int NotSelectedChild = 1;
    private const int LockChild = 2;

    public required Image imageTrainerPicture;
    public required Image imageTrainerPictureLock;
    public required Image imageTrainerAvatar;
    public required SceneObject imageLockCover;
    public required Button buttonUnlock;
    public required Button buttonSelect;
    public required Button buttonSelected;
    public required Button[] listBtnIcon;
    public required Label textTrainerName;
    public required Label textTrainerName2;
    public required Label textTrainerName3;
    public required Label textTrainerAge;
    public required Label textTrainerWinrate;
    public required Label textTrainerDescription;
    public required Label textInfectedRate;
    public required Label textInjuryRate;
    public required Label textFailureRate;
    public required SceneObject iconCoin;
    public required Image imgCoin;
    public Sprite? rgpCoin;
    public Sprite? fgpCoin;
    public Sprite? wgpCoin;

    /// <summary>The pictures, the record and the faces, shown once there is a trainer to show.</summary>
    public SceneObject? trainersShown;

    /// <summary>What the window shows in their place when the trainers could not be had.</summary>
    public SceneObject? trainersUnreached;

    /// <summary>What the window shows in their place when the stable has no horse in training to choose trainers for.</summary>
    public SceneObject? trainersWithoutHorse;

    /// <summary>Each picture by the name of the texture that it came from.</summary>
    public readonly List<(string Name, Sprite Sprite)> trainerSprites = [];
    public TrainerInfoData[] trainerInfos = [];
    public TrainerInfoData? currentTrainerInfo;
    public int currentSelectedTrainerID;
    public int currentSelectedTrainerIndex;
    public TrainerInfoData? currentChooseTrainer;
    private readonly CoverHold listCover = new();

    private static HorsesManager Horses => HorsesManager.Instance;

    /// <summary>The tutorial's sample trainers.</summary>
    public static TrainerInfoData[] TrainerInfoFaceData =>
        TutorialManager.ShownRaceData is { } samples
            ? Json.Read<ServerResultDataModel<HorseTrainerData>>(samples.trainerData)?.data?.available_trainers ?? []
            : [];

    /// <summary>The first price entry of priority 1 that is enabled: the currency that the trainer is sold for.</summary>
    public static TrainerCurrencyDataModel? MainCurrency(TrainerInfoData trainer) =>
        Array.Find(trainer.currencies, entry => entry.priority == 1 && entry.is_enabled);

    public void OnButtonLoadTrainer(int position)
    {
        if (position < 0 || position >= trainerInfos.Length)
            return;

        currentSelectedTrainerIndex = position;
        foreach (var (index, icon) in listBtnIcon.Index())
            icon.Owner.Children.ElementAtOrDefault(NotSelectedChild)?.SetActive(trainerInfos.ElementAtOrDefault(index)?.id != trainerInfos[position].id);
        SetTrainerData(trainerInfos[position]);
    }

    /// <summary>The training horse's own trainer, in the pictures and the avatar, until the list has come.</summary>
    public void ShowCurrentTrainerImage()
    {
        if (Horses.CurrentTrainingHorse is not { } horse)
            return;

        var code = horse.trainer.code;
        TexturesManager.GetSprite(code, sprite =>
        {
            if (this.IsAlive())
                imageTrainerPicture.Sprite = imageTrainerPictureLock.Sprite = sprite;
        });
        TexturesManager.GetSprite(code + "_avatar", sprite =>
        {
            if (this.IsAlive())
                imageTrainerAvatar.Sprite = sprite;
        });
    }

    /// <summary>The tutorial shows the second of its sample trainers.</summary>
    public void LoadHorseListTrainer()
    {
        if (Horses.CurrentTrainingHorse is not { } horse)
        {
            DLog.Log("Horse is null");
            ShowInstead(trainersWithoutHorse);
            return;
        }

        if (TutorialManager.IsShowTutorial)
        {
            // Covered like the real list, until the sample trainers' pictures are in and the panel is filled.
            listCover.Hold(true);
            trainerInfos = TrainerInfoFaceData;
            StartRoutine(LoadImageTrainers(trainerInfos, () =>
            {
                OnButtonLoadTrainer(1);
                listCover.Hold(false);
            }));
            return;
        }

        // The window stays covered until the pictures are in and the panel is filled, not only until the list has come.
        listCover.Hold(true);
        ServerCall.For(this, TrainerAPIHelper.Instance.GetHorseTrainer(horse.id))
            .Uncovered()
            .UnreadableAsLost()
            .OnFailure(() =>
            {
                listCover.Hold(false);
                ShowInstead(trainersUnreached);
            })
            .ThenOnReconnect(() =>
            {
                LoadHorseListTrainer();
                Scenes.Find<UITopBarHandle>()?.UpdatePoint();
            })
            .Send<HorseTrainerData>(OnTrainers);
    }

    public void SetTrainerData(TrainerInfoData trainer)
    {
        ShowInstead(null);
        currentChooseTrainer = trainer;
        imageTrainerPicture.Sprite = imageTrainerPictureLock.Sprite = SpriteNamed(trainer.code);
        imageTrainerAvatar.Sprite = SpriteNamed(trainer.code + "_avatar");
        textTrainerName.Text = trainer.name;
        textTrainerName3.SetActive(!trainer.locked);
        textTrainerName2.SetActive(trainer.locked);
        iconCoin.SetActive(trainer.locked);
        if (trainer.locked)
            textTrainerName2.Text = $"{trainer.point}";
        else
            textTrainerName3.Text = trainer.name;

        textTrainerAge.Text = trainer.age.ToString();
        textTrainerWinrate.Text = trainer.win_ratio;
        textTrainerDescription.Text = LocalizationManager.GetText(trainer.code + "_description");
        // A trainer sent without its rates keeps those shown before.
        if (trainer.parameter is { } rates)
        {
            textInfectedRate.Text = $"{rates.infected_rate} %";
            textInjuryRate.Text = $"{rates.injury_rate} %";
            textFailureRate.Text = $"{rates.failure_rate} %";
        }

        var isCurrent = currentTrainerInfo is { } current && current.id == trainer.id;
        imageLockCover.SetActive(trainer.locked);
        buttonUnlock.SetActive(trainer.locked);
        buttonSelect.SetActive(!trainer.locked && !isCurrent);
        buttonSelected.SetActive(!trainer.locked && isCurrent);
        if (MainCurrency(trainer) is { } price)
            imgCoin.Sprite = price.currency.name switch { "RGP" => rgpCoin, "FGP" => fgpCoin, _ => wgpCoin };
    }

    protected override void Awake()
    {
        base.Awake();
        foreach (var (index, icon) in listBtnIcon.Index())
            icon.Clicked.Add(() => OnButtonLoadTrainer(index));
        ShowCurrentTrainerImage();
    }

    // Not on waking: the window set puts every window away once it is made, and that would end the pictures' loading.
    protected override void Start() => LoadHorseListTrainer();

    protected override void AddListeners()
    {
        base.AddListeners();
        Listen(buttonUnlock.Clicked, OnUnlock);
        Listen(buttonSelect.Clicked, OnSelect);
    }

    protected override void OnPropertiesSet() => Signals.Get<CloseOnTopBarSignal>().AddListener(GoBack, replace: true);

    protected override void WhileHiding() => Signals.Get<CloseOnTopBarSignal>().RemoveListener(GoBack);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        listCover.Hold(false);
        trainerSprites.Clear();
    }

    private static void GoBack() => GameSceneManager.Instance.GoBackScene();

    // Without a trainer on show the card would offer its buttons over blank values, and the faces would be empty rings: a
    // notice takes their place, or none while a trainer is on show.
    private void ShowInstead(SceneObject? notice)
    {
        trainersShown?.SetActive(notice is null);
        trainersUnreached?.SetActive(notice is not null && notice == trainersUnreached);
        trainersWithoutHorse?.SetActive(notice is not null && notice == trainersWithoutHorse);
    }

    private Sprite? SpriteNamed(string name) => trainerSprites.Find(entry => entry.Name == name).Sprite;

    private void OnTrainers(HorseTrainerData list)
    {
        trainerInfos = list.available_trainers;
        StartRoutine(LoadImageTrainers(trainerInfos, () =>
        {
            currentSelectedTrainerID = list.current_trainer_id;
            var index = Array.FindIndex(trainerInfos, trainer => trainer.id == currentSelectedTrainerID);
            if (index >= 0)
            {
                currentTrainerInfo = trainerInfos[index];
                currentSelectedTrainerIndex = index;
            }

            // A list without the horse's trainer opens on its first trainer; an empty one has nothing to show.
            if (currentTrainerInfo is not null)
                OnButtonLoadTrainer(currentSelectedTrainerIndex);
            else if (trainerInfos.Length > 0)
                OnButtonLoadTrainer(0);
            else
                ShowInstead(trainersUnreached);
            listCover.Hold(false);
        }));
    }

    private IEnumerator LoadImageTrainers(TrainerInfoData[] trainers, Action done)
    {
        foreach (var suffix in (string[])["", "_avatar"])
        {
            foreach (var trainer in trainers)
            {
                var arrived = false;
                TexturesManager.GetSprite(trainer.code + suffix, sprite =>
                {
                    trainerSprites.Add((trainer.code + suffix, sprite));
                    arrived = true;
                });
                yield return Wait.Until(() => arrived);
            }
        }

        var horse = Horses.CurrentTrainingHorse;
        foreach (var (index, icon) in listBtnIcon.Index())
        {
            if (index >= trainers.Length)
                break;

            icon.Owner.Children.ElementAtOrDefault(LockChild)?.SetActive(trainers[index].locked);
            icon.Owner.Children.ElementAtOrDefault(NotSelectedChild)?.SetActive(trainers[index].id != horse?.trainer.id);
            if (icon.Owner.Children.FirstOrDefault()?.Get<Image>() is { } face)
                face.Sprite = SpriteNamed(trainers[index].code + "_avatar");
        }

        yield return null;
        done();
    }

    private void OnUnlock()
    {
        if (TutorialManager.IsShowTutorial)
        {
            buttonSelected.SetActive(false);
            buttonUnlock.SetActive(false);
            imageLockCover.SetActive(false);
            buttonSelect.SetActive(true);
            return;
        }

        if (currentChooseTrainer is not { } trainer)
            return;

        UIManager.Instance.UIFrame.OpenWindow(WindowKeys.PurchaseTrainerConfirmPopup, new PurchaseTrainerConfirmWindowProperties
        {
            trainerData = trainer,
            confirmRentTrainer = yes =>
            {
                if (yes)
                    Buy(trainerInfos[currentSelectedTrainerIndex]);
            },
        });
    }

    // A reply that came at all means the server made the hire, even one that cannot be read: the bar then reads what it took.
    private void Buy(TrainerInfoData trainer) => ServerCall.For(this, TrainerAPIHelper.Instance.PostBuyTrainer(trainer.id))
        .WithoutRetry()
        .AnnouncesReconnect()
        .UnreadableAsLost(UnreadableLoss.Wholly)
        .OnMessage("not_enough_point", () =>
        {
            UIManager.Instance.Condition_Popup = UIManager.ConditionPopup.NewPublicisFail;
            UIManager.Instance.ShowMessagePopup("not_enough_point", () => OfferPoints(trainer), useLocalize: true);
        })
        .Send<TrainerInfoData>(reply =>
        {
            // A hire answered with a trainer of defaults is a hire of the trainer asked for, not of one without a name.
            var bought = reply.id > 0 ? reply : trainer;
            UIManager.Instance.UIFrame.OpenWindow(WindowKeys.NotifySuccessPurchaseTrainerPopup);
            if (Array.Find(trainerInfos, entry => entry.id == bought.id) is { } entry)
                entry.locked = false;
            Signals.Get<UpdatePointOnTopBarSignal>().Dispatch();
            SetTrainerData(bought);
            var icon = listBtnIcon.ElementAtOrDefault(currentSelectedTrainerIndex);
            // The mark follows the list, which the reply has just unlocked.
            var listed = trainerInfos.ElementAtOrDefault(currentSelectedTrainerIndex);
            icon?.Owner.Children.ElementAtOrDefault(LockChild)?.SetActive(listed?.locked ?? bought.locked);
            icon?.Owner.Children.ElementAtOrDefault(NotSelectedChild)?.SetActive(false);
        });

    // The top-up opens on the kind of point the trainer is priced in, since trainers are not all paid for in RGP.
    private static void OfferPoints(TrainerInfoData trainer)
    {
        ChargePointPopup.coinType = (int)PointType.RGP;
        ChargePointPopup.Preselect(MainCurrency(trainer)?.currency.code);
        Scenes.Find<UITopBarHandle>()?.OnBuyCoinsButtonClick();
    }

    private void OnSelect()
    {
        if (TutorialManager.IsShowTutorial)
        {
            buttonSelected.SetActive(true);
            buttonSelect.SetActive(false);
            return;
        }

        if (Horses.CurrentTrainingHorse is not { } horse)
        {
            DLog.Log("Horse is null");
            return;
        }

        // The list may never have come, as when its request failed.
        if (currentSelectedTrainerIndex < 0 || currentSelectedTrainerIndex >= trainerInfos.Length)
            return;

        var trainer = trainerInfos[currentSelectedTrainerIndex];

        // The switch is taken over once the server has made it, and then by the horse's whole summary.
        ServerCall.For(this, TrainerAPIHelper.Instance.PostSwitchTrainer(horse.id, trainer.id))
            .WithoutRetry()
            .AnnouncesReconnect()
            .UnreadableAsLost(UnreadableLoss.Wholly)
            .Send<TrainerInfoData>(reply =>
            {
                // A switch answered with a trainer of defaults is made all the same: the horse takes the trainer asked for,
                // for one of no code would leave it without a trainer, its picture and face with it.
                var chosen = reply.id > 0 ? reply : trainer;
                currentSelectedTrainerIndex = Math.Max(0, Array.FindIndex(trainerInfos, entry => entry.id == chosen.id));
                currentTrainerInfo = chosen;
                currentSelectedTrainerID = chosen.id;
                horse.trainer.id = chosen.id;
                horse.trainer.code = chosen.code;
                horse.trainer.name = chosen.name;
                horse.trainer.nameKana = chosen.name_kana;
                horse.trainer.age = chosen.age;
                OnButtonLoadTrainer(currentSelectedTrainerIndex);
            });
    }
}

public sealed class PurchaseTrainerConfirmWindowProperties : WindowProperties
{
    public TrainerInfoData trainerData = new();
    public Action<bool>? confirmRentTrainer;
}

/// <summary>Asks whether to hire a trainer for its price.</summary>
public sealed class PurchaseTrainerConfirmPopupController : AWindowController<PurchaseTrainerConfirmWindowProperties>
{
    public required Label textCoin;
    public required Button buttonYes;
    public required Button buttonNo;

    public static int SpriteIndexOf(string? currencyName) => currencyName switch { "RGP" => 3, "FGP" => 5, "WGP" => 4, _ => 0 };

    protected override void Start()
    {
        buttonYes.Clicked.Add(() => Answer(true));
        buttonNo.Clicked.Add(() => Answer(false));
    }

    protected override void OnPropertiesSet()
    {
        var trainer = Properties.trainerData;
        if (MainTrainerWindowController.MainCurrency(trainer) is { } price)
            textCoin.Text = string.Format(CultureInfo.InvariantCulture, "{0}   <sprite={1}>?", trainer.point, SpriteIndexOf(price.currency.name));
    }

    private void Answer(bool yes)
    {
        var answer = Properties.confirmRentTrainer;
        UI_Close();
        answer?.Invoke(yes);
    }
}

/// <summary>Tells the player that the trainer is hired.</summary>
public sealed class NotifySuccessPurchaseTrainerPopupController : AWindowController
{
    public required Button buttonOk;

    protected override void Start() => buttonOk.Clicked.Add(UI_Close);
}
