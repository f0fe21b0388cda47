namespace Morva.LocalServer;

/// <summary>The values are the wire's race statuses.</summary>
internal enum PublicRaceStatus { Progressing, Success, Refund }

/// <summary>One race of the schedule. Open until <see cref="CloseAt"/>, decided then, started at <see cref="StartAt"/>.</summary>
internal sealed class PublicRace
{
    public int Id { get; init; }
    public long Slot { get; init; }
    public required string Course { get; init; }
    public required string Surface { get; init; }
    public required string Weather { get; init; }
    public int Metres { get; init; }
    public int? ClassId { get; init; }

    /// <summary>Sires only (true), mares only (false), or both.</summary>
    public bool? Gender { get; init; }
    public int Fee { get; init; }
    public int MinRunners { get; init; }
    public int MaxRunners { get; init; }
    public int SystemFeePercent { get; init; }
    public long OpenAt { get; init; }
    public long CloseAt { get; init; }
    public long StartAt { get; init; }

    /// <summary>How long the run lasts from the start; never 0, and known once the race is decided.</summary>
    public long DurationMs { get; set; }

    public int Seed { get; init; }
    public PublicRaceStatus Status { get; set; }
    public bool IsDecided { get; set; }
    public bool IsSettled { get; set; }

    public static PublicRaceRules Rules => ServerData.PublicRaces;

    public CourseChoice Choice => new(Course, Surface, Metres);

    public ClassEntry? Class => ClassId is { } id ? GameCatalog.Classes[id] : null;

    public LocalText Name
    {
        get
        {
            var pattern = Rules.Names[(int)(Slot % Rules.Names.Length)];
            var course = GameCatalog.Courses[Course].Name;
            return new(string.Format(pattern.En, course.En), string.Format(pattern.Ja, course.Ja));
        }
    }

    public long EndsAt => StartAt + DurationMs;

    public bool IsOpen(long now) => OpenAt <= now && now < CloseAt;

    /// <summary>The fees of the field less the system's share.</summary>
    public int Pool(int runners) => (int)((long)Fee * runners * (100 - SystemFeePercent) / 100);

    /// <summary>A place's part of the pool, which the field shares out whole however few ran.</summary>
    public int PrizeFor(int place, int runners) => place >= 1 && place <= runners
        ? PrizeSplit.Of(Pool(runners), Rules.PrizePercents.Select((percent, index) => (index + 1, (double)percent)), runners)[place - 1]
        : 0;
}

/// <summary>A horse's place in a race, and after the race its record.</summary>
internal sealed class PublicEntry
{
    public int Id { get; set; }
    public int RaceId { get; init; }
    public int HorseId { get; init; }
    public int PlayerId { get; init; }
    public long RegisteredAt { get; init; }
    public int? Gate { get; set; }
    public int? Position { get; set; }
    public long DurationMs { get; set; }
    public string Gap { get; set; } = "NONE";
    public int Reward { get; set; }

    /// <summary>The weekly form at the race, in percent.</summary>
    public int Condition { get; set; }

    /// <summary>The recorded run as JSON, from the start instant.</summary>
    public string? Steps { get; set; }

    public bool IsNew { get; set; }
    public bool IsClaimed { get; set; }

    /// <summary>
    /// Whether the horse has run the race to the line by <paramref name="nowMs"/>: from then its prize is known and can be paid,
    /// its record is listed and the horse is free, though the rest of the field may still be running.
    /// </summary>
    public bool HasCrossedLine(long raceStartAt, long nowMs) => nowMs >= raceStartAt + DurationMs;

    /// <summary>The same rule in SQL, for an entry <c>e</c> of a race <c>r</c>, at the parameter <c>@now</c>.</summary>
    public const string CrossedLineSql = "r.StartAt + e.DurationMs <= @now";
}
