using System.Text.Json;
using static Morva.LocalServer.SkillCodes;

namespace Morva.LocalServer;

/// <summary>One sample of a recorded run, as the race scene plays it back.</summary>
/// <param name="Time">Milliseconds since the start.</param>
/// <param name="Speed">Metres a second.</param>
/// <param name="Distance">Metres run.</param>
/// <param name="Effects">
/// The effects switched on or off at this moment, as a JSON list, or a switch of the sprint's wind on its own ("vfx_sprint", or
/// "!vfx_sprint" for off), which the race scene reads only in that form; or empty.
/// </param>
internal sealed record RunStep(float Time, float Speed, float Distance, string Effects = "");

/// <summary>One switch of a skill's effect, in the form that the race scene reads from a replay step.</summary>
/// <param name="Timing">For an effect that the race scene cycles by itself, without a switch off; null for one that stays on.</param>
internal sealed record RunEffect(string Name, string VfxIds, bool On, EffectTiming? Timing = null);

/// <summary>An effect that shows for some seconds, then rests for some, over and over; a rest of 0 shows it once.</summary>
internal sealed record EffectTiming(int Duration, int Cooldown);

/// <summary>How one runner ran. Gates count from 0; the margin is to the horse one place ahead.</summary>
internal sealed record RunnerResult(int HorseId, int Gate, int Place, long DurationMs, string Gap, IReadOnlyList<RunStep> Steps);

/// <summary>
/// Runs a server race with the story race's rules at a coarser step: a cruising speed from speed, stamina that runs out,
/// the start from accuracy, a last spurt from spirit and muscle, the temperament's running style, weekly form, equipped
/// skills, lanes in which a horse is held up behind another until it moves out, and dice of the race's own seed.
/// </summary>
internal static class RaceEngine
{
    private const float KmhPerSpeedPoint = 0.05f;
    private const float BaseKmh = 40;
    private const float KmhToMs = 1 / 3.6f;
    private const float TiredFraction = 0.82f;
    private const float SpurtStaminaCost = 1.6f;
    private const float MaxAcceleration = 3.2f; // m/s²
    private const float MaxDeceleration = 2.4f; // m/s²
    private const float BlockingMetres = 2.6f;
    private const float LaneWidth = 1.1f;
    private const float RunOutSeconds = 4;

    private const float StartDashBonus = 0.1f;
    private const float StartDashSeconds = 3;
    private const float LastSpurtBonus = 0.05f;
    private const float LastSpurtMetres = 300;
    private const float TacticianBonus = 0.02f;
    private const float WeatherBonus = 0.02f;

    /// <summary>A horse with a pig's or a boar's spirit turns into the animal in mid-race as often as not, once, somewhere in this stretch.</summary>
    private const float TransformChance = 0.5f;
    private const float TransformFrom = 0.2f;
    private const float TransformTo = 0.75f;

    /// <summary>
    /// The chance of a perfect start, which a start dash turns into speed, grows from nothing at this accuracy to a certainty
    /// this much higher.
    /// </summary>
    private const float PerfectStartFrom = 100;
    private const float PerfectStartRange = 500;

    private static readonly string[] SunnyWeathers = ["w_01", "w_02"];
    private static readonly string[] RainyWeathers = ["w_03", "w_04"];

    /// <summary>
    /// The basic skills act by their own rules, below or after the race, and add nothing to the spurt; every other equipped
    /// skill does.
    /// </summary>
    private static readonly string[] RaceSkills = [StartDash, CornerCraft, LastSpurt, Tactician, Hardy, SunChaser, RainDancer];

    /// <summary>The effect of a skill that quickens the horse, switched on or off.</summary>
    private static RunEffect SpeedUp(string skill, bool on) => new(skill, """["speed_up"]""", on);

    /// <summary>A skill that, like the others beyond the basic ones, adds to the spurt, and shows an effect of its own.</summary>
    private const string BoxedIn = "skill_029";

    /// <summary>
    /// The effect of boxing rivals in: on for five seconds in every ten from the start, with the skill's bubble each time it
    /// comes back, until the horse falls back or the race scene takes it away 500 m from the line.
    /// </summary>
    private static readonly RunEffect BoxingIn = new(BoxedIn, """["no_sprint"]""", On: true, new EffectTiming(Duration: 5, Cooldown: 5));

    /// <summary>
    /// A horse more than eight lengths behind the leader, once the field has settled, has no rivals about it to box in: its
    /// effect is switched off, and it shows once, for three seconds, that it has let its rivals go. In the last 500 m the race
    /// scene has taken the effect away by itself, so a box broken there changes nothing.
    /// </summary>
    private static readonly RunEffect[] BoxBroken =
    [
        BoxingIn with { On = false },
        new(BoxedIn, """["release"]""", On: true, new EffectTiming(Duration: 3, Cooldown: 0)),
    ];

    private const float BoxingEndsMetres = 500;
    private const float OutOfTouchMetres = 20;

    /// <summary>The field strings out from the gates; gaps tell only after this share of the race.</summary>
    private const float SettledFraction = 0.25f;

    /// <summary>The key under which the race scene blows the wind past a sprinting horse; led by "!" it stops.</summary>
    private const string SprintWind = "vfx_sprint";

    /// <summary>
    /// Draws the gates of a field with the race's seed, runs it, and writes each entry's result and prize into it. The entries
    /// come back in gate order; nothing is saved.
    /// </summary>
    public static List<PublicEntry> Decide(
        UnitOfWork work, IReadOnlyList<PublicEntry> entries, CourseChoice course, string weather, int seed, Func<int, int> prizeFor)
    {
        var dice = new Random(seed);
        var byGate = entries.OrderBy(entry => entry.Id).ToArray();
        dice.Shuffle(byGate);
        var field = HorseStore.LoadAll(work, [.. byGate.Select(entry => entry.HorseId)]);
        var results = Run(field, course, weather, seed);
        var prizes = Prizes([.. results.Select(result => result.Place)], prizeFor);
        foreach (var (result, prize) in results.Zip(prizes))
        {
            var entry = byGate[result.Gate];
            entry.Gate = result.Gate;
            entry.Position = result.Place;
            entry.DurationMs = result.DurationMs;
            entry.Gap = result.Gap;
            entry.Reward = prize;
            entry.Steps = JsonSerializer.Serialize(result.Steps.Select(step => new { time = step.Time, speed = step.Speed, distance = step.Distance, effects = step.Effects }));
        }

        return [.. byGate];
    }

    /// <summary>
    /// The prize of each place in finishing order. Horses that dead-heat share the prizes of the places that they take between
    /// them, the first of them taking what does not divide, so the field is paid what its places are worth and no more.
    /// </summary>
    public static int[] Prizes(IReadOnlyList<int> places, Func<int, int> prizeFor)
    {
        var prizes = new int[places.Count];
        for (var first = 0; first < places.Count;)
        {
            var tied = places.Skip(first).TakeWhile(place => place == places[first]).Count();
            var shared = Enumerable.Range(first + 1, tied).Sum(place => (long)prizeFor(place));
            for (var index = first; index < first + tied; index++)
            {
                prizes[index] = (int)(shared / tied + (index == first ? shared % tied : 0));
            }

            first += tied;
        }

        return prizes;
    }

    public static IReadOnlyList<RunnerResult> Run(IReadOnlyList<Horse> field, CourseChoice course, string weather, int seed)
    {
        var rules = ServerData.PublicRaces;
        var dice = new Random(seed);
        var dirt = GameCatalog.Surfaces[course.Surface].Kind == SurfaceKind.Dirt;
        var going = GameCatalog.Weathers[weather].GoingPercent / 100f;
        // The starts have dice of their own, so that a perfect start leaves the rest of the race's draws as they were.
        var starts = new Random(~seed);
        var turns = new Random(seed ^ 0x7019);
        var runners = field.Select((horse, gate) =>
            new Runner(horse, gate, course.Metres, dirt, going, weather, dice, starts.NextSingle() < (horse.Accuracy - PerfectStartFrom) / PerfectStartRange)
            {
                TurnsAt = TurningPoint(horse, course.Metres, turns),
            })
            .ToList();
        float dt = rules.StepMs / 1000f, sampleEvery = rules.SampleMs / 1000f, time = 0, nextSample = 0;

        while (runners.Any(runner => runner.RunOutLeft > 0))
        {
            if (time >= nextSample)
            {
                runners.ForEach(runner => runner.Sample(time));
                nextSample += sampleEvery;
            }

            var order = runners.OrderByDescending(runner => runner.Distance).ToList();
            foreach (var runner in order)
            {
                runner.Move(time, dt, order, dice);
            }

            time += dt;
        }

        return Placed(runners);
    }

    /// <summary>The metres at which a horse turns into its spirit's animal, and into which; none for most horses.</summary>
    private static (float Metres, string Ability)? TurningPoint(Horse horse, float metres, Random turns)
    {
        if (horse.Abilities.FirstOrDefault(held => held.Ability.Kind == AbilityKind.Transform) is not { } held)
        {
            return null;
        }

        // Both draws are made for every such horse, so that one's turn leaves the next one's as it was.
        var (chance, at) = (turns.NextSingle(), turns.NextSingle());
        return chance < TransformChance ? (metres * (TransformFrom + (TransformTo - TransformFrom) * at), held.Ability.Code) : null;
    }

    private static List<RunnerResult> Placed(List<Runner> runners)
    {
        var finished = runners.OrderBy(runner => runner.FinishMs).ThenBy(runner => runner.Gate).ToList();

        // Every gap is measured at the one pace at which the field reaches the line, so that a longer time behind is never a
        // shorter margin.
        var pace = finished.Average(runner => runner.FinishSpeed);
        return
        [
            .. finished.Select((runner, index) =>
            {
                var ahead = index == 0 ? null : finished[index - 1];
                var tie = ahead is not null && ahead.FinishMs == runner.FinishMs;
                var place = tie ? finished.IndexOf(finished.First(other => other.FinishMs == runner.FinishMs)) + 1 : index + 1;
                var gap = ahead is null ? WinnersGap : FinishMargins.ByMetres((runner.FinishMs - ahead.FinishMs) / 1000f * pace);
                return new RunnerResult(runner.Horse.Id, runner.Gate, place, runner.FinishMs, gap, runner.Steps);
            }),
        ];
    }

    /// <summary>The winner has no margin to anyone ahead; its code reads as a dash in the result tables.</summary>
    public const string WinnersGap = "NODE";

    private sealed class Runner
    {
        private readonly float _metres;
        private readonly float _cruise;
        private readonly float _spurt;
        private readonly float _startSeconds;
        private readonly float _staminaMetres;
        private readonly float _spurtFrom;
        private readonly int _style;
        private readonly float _patience;
        private readonly float _skillBonus;
        private readonly bool _startDash;
        private readonly bool _lastSpurt;
        private readonly bool _tactician;
        private readonly float _weatherBonus;
        private readonly List<RunEffect> _switches = [];
        private readonly Queue<string> _windSwitches = new();
        private bool _boxing;
        private bool _startDashOver;
        private bool _turned;
        private bool _inLastSpurt;
        private bool _sprinting;
        private bool _spurting;
        private float _staminaUsed;
        private float _form;
        private float _lane;

        /// <param name="going">The share of its pace that a horse keeps on the race's going; a stayer loses less of it.</param>
        public Runner(Horse horse, int gate, float metres, bool dirt, float going, string weather, Random dice, bool perfectStart)
        {
            Horse = horse;
            Gate = gate;
            _metres = metres;
            var condition = 1 + (horse.ConditionPercent - 100) / 400f;
            var ground = (dirt ? 0.975f + horse.Muscle / 32_000f : 1) * (1 - (1 - going) * (1 - horse.Stamina / 1600f));
            _cruise = (BaseKmh + KmhPerSpeedPoint * horse.Speed) * KmhToMs * condition * ground * (0.99f + 0.02f * dice.NextSingle());
            _spurt = _cruise * (1.06f + horse.Spirit / 800f * 0.06f);
            _startSeconds = 2.5f * MathF.Pow(0.99748f, horse.Accuracy) + 1.2f;
            _staminaMetres = 1000 * MathF.Pow(1.001568f, horse.Stamina) * (horse.IsShy ? 0.92f : 1);
            _spurtFrom = metres - (320 + horse.Muscle * 0.25f);
            _style = horse.Temperament.RunningStyleId;
            _patience = 0.15f + horse.IQ / 800f * 0.6f;
            _skillBonus = horse.EquippedSkills.Count(skill => !RaceSkills.Contains(skill.Code)) * 0.012f;
            _lane = gate * LaneWidth;

            _startDash = horse.HasEquipped(StartDash) && perfectStart;
            _lastSpurt = horse.HasEquipped(LastSpurt);
            _tactician = horse.HasEquipped(Tactician);
            var weatherSkill = SunnyWeathers.Contains(weather) ? SunChaser : RainyWeathers.Contains(weather) ? RainDancer : null;
            if (weatherSkill is not null && horse.HasEquipped(weatherSkill))
            {
                _weatherBonus = WeatherBonus;
                _switches.Add(SpeedUp(weatherSkill, on: true));
            }

            if (_startDash)
            {
                _switches.Add(SpeedUp(StartDash, on: true));
            }

            if (horse.HasEquipped(BoxedIn))
            {
                _boxing = true;
                _switches.Add(BoxingIn);
            }
        }

        public Horse Horse { get; }
        public int Gate { get; }
        public float Distance { get; private set; }
        public float Speed { get; private set; }
        public long FinishMs { get; private set; } = long.MaxValue;
        public float FinishSpeed { get; private set; }
        public float RunOutLeft { get; private set; } = RunOutSeconds;
        public List<RunStep> Steps { get; } = [];

        /// <summary>Where the horse turns into its spirit's animal, which the race scene reads from the ability's switch.</summary>
        public (float Metres, string Ability)? TurnsAt { get; init; }

        private bool Finished => FinishMs != long.MaxValue;

        public void Sample(float time) => Steps.Add(new RunStep(MathF.Round(time * 1000), Speed, Distance, TakeSwitches()));

        /// <summary>
        /// The effects switched since the last sample, written once into the next one. A step carries one form only, so a
        /// switch of the wind waits for a sample that has no other switches.
        /// </summary>
        private string TakeSwitches()
        {
            if (_switches.Count == 0)
            {
                return _windSwitches.Count == 0 ? "" : _windSwitches.Dequeue();
            }

            var text = JsonSerializer.Serialize(_switches.Select(effect => effect.Timing is { } timing
                ? (object)new
                {
                    effName = effect.Name,
                    vfxId = effect.VfxIds,
                    status = effect.On,
                    vfxActiveType = new { duration = timing.Duration, cooldown = timing.Cooldown },
                }
                : new { effName = effect.Name, vfxId = effect.VfxIds, status = effect.On }));
            _switches.Clear();
            return text;
        }

        /// <summary>Switches the skills that act at this moment of the run on and off, and gives the speed they add.</summary>
        private float SkillBonus(float time)
        {
            var bonus = _weatherBonus;
            if (_startDash && !_startDashOver)
            {
                if (time < StartDashSeconds)
                {
                    bonus += StartDashBonus;
                }
                else
                {
                    _startDashOver = true;
                    _switches.Add(SpeedUp(StartDash, on: false));
                }
            }

            if (TurnsAt is { } turn && !_turned && Distance >= turn.Metres)
            {
                _turned = true;
                _switches.Add(new RunEffect(turn.Ability, "[]", On: true));
            }

            if (_lastSpurt && !_inLastSpurt && Distance >= _metres - LastSpurtMetres)
            {
                _inLastSpurt = true;
                _switches.Add(SpeedUp(LastSpurt, on: true));
            }

            if (!_spurting && Distance >= _spurtFrom)
            {
                _spurting = true;
                _windSwitches.Enqueue(SprintWind);
            }

            if (_tactician && !_sprinting && Distance >= _spurtFrom)
            {
                _sprinting = true;
                _switches.Add(SpeedUp(Tactician, on: true));
            }

            return bonus + (_inLastSpurt ? LastSpurtBonus : 0) + (_sprinting ? TacticianBonus : 0);
        }

        public void Move(float time, float dt, List<Runner> order, Random dice)
        {
            FallBack(order[0].Distance);
            // A slow wander of form, so that places change without any horse lurching.
            _form = Math.Clamp(_form + (dice.NextSingle() - 0.5f) * 0.012f, -0.025f, 0.025f);
            var target = Finished ? Speed * 0.9f : Target(time) * (1 + _form + SkillBonus(time));
            target = HeldUp(target, order, dice);

            var change = Math.Clamp(target - Speed, -MaxDeceleration * dt, MaxAcceleration * dt);
            var before = Speed;
            Speed = Math.Max(0, Speed + change);
            var run = (before + Speed) / 2 * dt;
            if (!Finished)
            {
                _staminaUsed += run * (Distance >= _spurtFrom ? SpurtStaminaCost : 1);
                if (Distance + run >= _metres)
                {
                    // The speed changes evenly through the step, so the line is crossed at the speed of that moment.
                    var rate = (Speed - before) / dt;
                    var seconds = SecondsToCover(_metres - Distance, before, rate);
                    // The sample keeps the moment to a fraction of a millisecond: at the line's 20 m/s a rounded one would
                    // put the horse a centimetre away from where its speed can take it before the next sample.
                    var finish = (time + seconds) * 1000;
                    FinishMs = (long)MathF.Round(finish);
                    FinishSpeed = before + rate * seconds;
                    // The skills that quicken a horse to the line end with its run.
                    if (_inLastSpurt)
                    {
                        _switches.Add(SpeedUp(LastSpurt, on: false));
                    }

                    if (_sprinting)
                    {
                        _switches.Add(SpeedUp(Tactician, on: false));
                    }

                    if (_spurting)
                    {
                        _windSwitches.Enqueue("!" + SprintWind);
                    }

                    Steps.Add(new RunStep(finish, FinishSpeed, _metres, TakeSwitches()));
                    Distance += run;
                    return;
                }
            }
            else
            {
                RunOutLeft -= dt;
            }

            Distance += run;
            if (!Finished)
            {
                _lane = Math.Max(0, _lane - 0.12f * dt * LaneWidth);
            }
        }

        /// <summary>
        /// Ends the boxing-in of a horse that is out of touch with the leader once the field has settled, short of the last
        /// 500 m.
        /// </summary>
        private void FallBack(float leader)
        {
            if (_boxing && leader - Distance > OutOfTouchMetres
                && Distance >= _metres * SettledFraction && Distance < _metres - BoxingEndsMetres)
            {
                _boxing = false;
                _switches.AddRange(BoxBroken);
            }
        }

        /// <summary>The seconds in which a horse at a speed that changes at a steady rate covers some metres.</summary>
        private static float SecondsToCover(float metres, float speed, float rate) =>
            2 * metres / (speed + MathF.Sqrt(MathF.Max(0, speed * speed + 2 * rate * metres)));

        private float Target(float time)
        {
            if (time < _startSeconds)
            {
                return _cruise * 0.9f * (time + 0.4f) / (_startSeconds + 0.4f);
            }

            var part = Distance / _metres;
            var styled = _style switch
            {
                1 => part < 0.45f ? 1.035f : 0.99f,
                2 => part < 0.5f ? 1.015f : 1f,
                4 => part < 0.6f ? 0.975f : part > 0.75f ? 1.03f : 1f,
                _ => part < 0.5f ? 0.995f : 1.01f,
            };
            var speed = Distance >= _spurtFrom ? _spurt * (1 + _skillBonus) : _cruise * styled;
            return _staminaUsed > _staminaMetres ? speed * TiredFraction : speed;
        }

        /// <summary>A horse close behind another in its lane can go no faster than it, unless it finds a way out.</summary>
        private float HeldUp(float target, List<Runner> order, Random dice)
        {
            if (Finished)
            {
                return target;
            }

            foreach (var ahead in order)
            {
                var gap = ahead.Distance - Distance;
                if (ahead == this || gap <= 0 || gap > BlockingMetres || Math.Abs(ahead._lane - _lane) >= LaneWidth * 0.8f
                    || ahead.Speed >= target)
                {
                    continue;
                }

                if (dice.NextSingle() < _patience * 0.25f)
                {
                    _lane += LaneWidth;
                    return target;
                }

                return Math.Max(ahead.Speed, target * 0.97f);
            }

            return target;
        }
    }
}
