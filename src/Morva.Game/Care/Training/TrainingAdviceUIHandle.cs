/*
 * Fills the training window's trainer panel and its three risk rates for the horse in
 * HorsesManager.CurrentTrainingHorse. A remark needs the advice table first: UpdateTrainerTxt
 * requests it, OnAdvice stores it and calls back, and then the horse's age and class decide the
 * text or, if they match nothing, a server reply about maxed stats does. The rates wait for a
 * skills request, whose result picks their colour. Replies about a horse are ignored once another
 * one is current.
 */
using System.Globalization;

namespace Morva.Game.Care;

/// <summary>The trainer's panel of the training window: who trains the horse, and what they make of it.</summary>
public sealed class TrainingAdviceUIHandle : Component
{
    public required Label trainerAdviceText;
    public required Image trainerAvatar;
    public required Label m_txtNameTrainer;

    /// <summary>
    /// Null until the advice arrives, which is what makes UpdateTrainerTxt request it; an empty
    /// table counts as loaded.
    /// </summary>
    private Dictionary<int, string>? _trainerAdvicesDict;

    private static HorsesManager Horses => HorsesManager.Instance;

    public void UpdateTrainerTxt()
    {
        if (_trainerAdvicesDict is null)
        {
            TrainerRemarks.WithAdvice(this, OnAdvice);
            return;
        }

        if (Horses.CurrentTrainingHorse is not { } horse)
            return;

        var classId = horse.horse_class.id;
        // The first match wins, so order matters: at 5 years a class 2 horse gets adv_026 and any
        // other class adv_022. A class 2 horse of 3 years and 8 months gets ADV_ATTENTION_4Y,
        // while a 4-year-old of another class matches nothing and goes on to the server request.
        var remark = horse.year_age >= 7 ? TrainerRemarks.WithName("adv_025", horse)
            : horse.year_age is 5 or 6 && classId == 2 ? TrainerRemarks.WithName("adv_026", horse)
            : horse.year_age is 5 or 6 ? LocalizationManager.GetText("adv_022")
            : horse.year_age == 4 && classId == 2 ? TrainerRemarks.WithName("adv_026", horse)
            : horse.year_age == 3 && horse.month_age is >= 6 and <= 11 && classId == 2 ? LocalizationManager.GetText("ADV_ATTENTION_4Y")
            : null;
        if (remark is not null)
        {
            trainerAdviceText.Text = remark;
            return;
        }

        var table = _trainerAdvicesDict;
        ServerCall.For(this, GameCenter.Instance.GetInforHorseMaxStats(horse.id)).Uncovered().WithoutReconnect()
            .Send<ComputeTrainingData>(flags =>
            {
                flags.Init();
                // The player may have switched horses while the request ran. A null remark leaves
                // the panel's present text standing.
                if (Horses.CurrentTrainingHorse?.id == horse.id && TrainerRemarks.MaxRemark(flags, table, horse) is { } text)
                    trainerAdviceText.Text = text;
            });
    }

    public void UpdateTrainerTxt(string text) => trainerAdviceText.Text = text;

    public void LoadTrainerAvatar()
    {
        if (Horses.CurrentTrainingHorse is not { } horse || Horses.GetHorseNumber() == 0)
            return;

        m_txtNameTrainer.Text = horse.trainer.name;
        TrainerRemarks.ShowAvatar(trainerAvatar, horse.trainer.code);
    }

    /// <summary>The stat master id of the training horse's weakest stat; -1 without a horse.</summary>
    public int GetTrainerStatAdviceId() => TrainerRemarks.WeakestStat(Horses.CurrentTrainingHorse);

    private void OnAdvice(Dictionary<int, string> table)
    {
        // Stored before UpdateTrainerTxt runs, which would otherwise find null and request the
        // advice again.
        _trainerAdvicesDict = table;
        // The weakest stat's id doubles as the table key. Keys start at 1, so the -1 for a missing
        // horse never matches and the text stays as it is.
        if (table.ContainsKey(GetTrainerStatAdviceId()))
            UpdateTrainerTxt();
    }
}

/// <summary>The failure, injury and infection rates of the week's training under the horse's trainer.</summary>
public sealed class TrainingFailUIHandle : Component
{
    private const string COLOR_STRING = "#4D7CA8";
    private readonly string[] _trainingEffectSkillCodes = ["skill_005", "skill_030"];

    public required Label failureText;
    public required Label injuryText;
    public required Label infectedText;
    public Color defaultColor = Color.Black;
    public SceneObject? imageSkillTraining;

    /// <summary>
    /// The horse of the latest skills request, so that OnSkills can tell an outdated reply.
    /// </summary>
    private int _lastHorseId;

    public void UpdateText()
    {
        if (HorsesManager.Instance.CurrentTrainingHorse is not { } horse)
        {
            Show(hasSkill: false);
            return;
        }

        _lastHorseId = horse.id;
        // Success and failure both end in OnSkills, so the rates appear even when the request
        // fails, coloured by whatever skill data is held.
        ServerCall.For(this, GameCenter.Instance.GetSkills(horse.id)).Silent()
            .OnFailure(() => OnSkills(horse.id))
            .Send(() => OnSkills(horse.id));
    }

    private void OnSkills(int horseId)
    {
        if (HorsesManager.Instance.CurrentTrainingHorse?.id != horseId || horseId != _lastHorseId)
            return;

        // Missing skill data counts as no skills, and one matching code is enough for the
        // highlight.
        var skills = GameCenter.Instance.GameData.HorseSkill.data?.skills ?? [];
        Show(skills.Any(skill => _trainingEffectSkillCodes.Contains(skill.code)));
    }

    /// <summary>A rate as the panel writes it: up to seven significant digits and a percent sign, such as "12.5%".</summary>
    public static string Rate(float rate) => rate.ToString("G7", CultureInfo.InvariantCulture) + "%";

    private void Show(bool hasSkill)
    {
        var color = hasSkill ? Color.Hex(COLOR_STRING) : defaultColor;
        failureText.Color = injuryText.Color = infectedText.Color = color;
        imageSkillTraining?.SetActive(hasSkill);
        // The rates come from the last computed training, not from the skills reply; without one,
        // dashes replace them.
        if (GameCenter.Instance.User.ComputeTrainingDataRoot?.data?.trainer_parameter is { } rates)
        {
            injuryText.Text = Rate(rates.injury_rate);
            failureText.Text = Rate(rates.failure_rate);
            infectedText.Text = Rate(rates.infected_rate);
        }
        else
        {
            injuryText.Text = failureText.Text = infectedText.Text = "--";
        }
    }
}
