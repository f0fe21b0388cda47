using Morva.Game.Care;

namespace Morva.Game.Shell;

/// <summary>
/// Says for a few seconds what a week did: the energy that it took, and how each horse's health and condition moved, where it
/// did. It lets the pointer through, so nothing under it waits for it to go. It stands where its screen leaves it room, clear of
/// everything there that takes the pointer: at the foot of the screen where it can, narrower and wrapped where it must, and a
/// few lines at a time where no room holds it whole. A screen with no room for any of it keeps it, and the next screen that has
/// room shows it whole, unless a newer week's summary comes first.
/// </summary>
public sealed class WeekSummary : Component
{
    private const float ShownSeconds = 5;
    private const float PageSeconds = 2.5f;
    private const int HorsesNamed = 3;
    private const float CheckSeconds = 0.25f;

    // The room kept between the summary and the edge of the screen, and between it and what takes the pointer.
    private const float EdgeRoom = 24;
    private const float ClearRoom = 12;

    // A screen's backdrop takes the pointer over nearly all of it, and is no content to keep clear of.
    private const float BackdropShare = 0.9f;

    private static readonly float[] Narrowings = [1, 0.85f, 0.7f, 0.55f, 0.45f];

    public required SceneObject panel;
    public required Label text;

    private Routine? _hiding;
    private bool _isShown;
    private bool _isPlaced;
    private float _sinceCheck;
    private Rect _placedOn;
    private IReadOnlyList<string> _lines = [];
    private bool _hasShown;

    // The summary that no screen has had room for yet, and the one that keeps it.
    private static (IReadOnlyList<string> Lines, WeekSummary By)? s_kept;

    // Where the layout puts the summary: the middle of its foot, in units from the middle of the foot of the screen.
    private Vector2 _foot;

    // A screen behind the loading window takes no pointer yet, so it would seem to have room everywhere.
    private static bool IsLoading =>
        GameSceneManager.Instance?.IsLoading == true || LoadingScreen.Instance is { LoadingWindow.Owner.ActiveSelf: true };

    // A popup's title stands where the summary does, so the summary makes way for it.
    private static bool IsPopupOpen => UIManager.Instance.UIFrame.GetCurrentWindow() is { IsPopup: true };

    /// <summary>Compares the energy and the horses before the week with what the server has after it.</summary>
    public void Report(int energyBefore, IReadOnlyList<HouseHorseData> before)
    {
        var kept = before.Select(horse => (horse.id, horse.horse_name, horse.health, Condition: horse.ConditionLevel)).ToArray();
        (int? energy, HouseHorseData[]? after) = (null, null);
        ServerCall.For(this, GameCenter.Instance.NewGetUpdateEnergy).Silent().Send<UpdateEnergyData>(reply =>
        {
            energy = reply.current_energy;
            ShowWhenBoth();
        });
        ServerCall.For(this, GameCenter.Instance.GetHouseHorse).Silent().Send<StableHorseData>(stable =>
        {
            after = stable.horses;
            ShowWhenBoth();
        });

        void ShowWhenBoth()
        {
            if (energy is not { } now || after is null)
                return;

            var changed = kept.Join(after, then => then.id, horse => horse.id,
                    (then, horse) => HorseLine(horse.horse_name, (then.health, horse.health), (then.Condition, horse.ConditionLevel)))
                .OfType<string>().ToArray();
            Show(Lines(Math.Max(0, energyBefore - now), changed));
        }
    }

    /// <summary>The summary's lines: the energy that the week took, then the first few horses that changed and how many more did.</summary>
    public static List<string> Lines(int energyTaken, IReadOnlyList<string> changed)
    {
        List<string> lines = [LocalizationManager.Format("WEEK_SUMMARY_ENERGY", energyTaken), .. changed.Take(HorsesNamed)];
        if (changed.Count > HorsesNamed)
            lines.Add(LocalizationManager.Format("WEEK_SUMMARY_MORE", changed.Count - HorsesNamed));
        return lines;
    }

    /// <summary>What a week did to one horse, naming only what moved; none when neither its health nor its condition did.</summary>
    public static string? HorseLine(string name, (int Before, int After) health, (int Before, int After) condition) =>
        (health.Before != health.After, condition.Before != condition.After) switch
        {
            (true, true) => LocalizationManager.Format("WEEK_SUMMARY_HORSE", name, health.Before, health.After,
                ConditionName(condition.Before), ConditionName(condition.After)),
            (true, false) => LocalizationManager.Format("WEEK_SUMMARY_HEALTH", name, health.Before, health.After),
            (false, true) => LocalizationManager.Format("WEEK_SUMMARY_CONDITION", name,
                ConditionName(condition.Before), ConditionName(condition.After)),
            _ => null,
        };

    private static string ConditionName(int level) => LocalizationManager.GetText($"HOME_CONDITION_{level}");

    /// <summary>Shows the lines of a summary, as many together as its screen has room for; it takes the place of a kept one.</summary>
    public void Show(IReadOnlyList<string> lines)
    {
        if (s_kept is { By: var keeper } && keeper != this)
            keeper.Drop();
        s_kept = null;
        Begin(lines);
    }

    private void Begin(IReadOnlyList<string> lines)
    {
        OnScreen();
        (_lines, _isShown, _hasShown) = (lines, true, false);
        var pages = Pages(lines);
        SoundManager.Instance?.Play("skill_shine");
        _hiding?.Stop();
        _hiding = StartRoutine(ShowPages(pages));
    }

    // The panel is placed on the screen that holds the bar, as the bar covers only the top of it.
    private void OnScreen()
    {
        if (Owner.Parent is { } screen && panel.Parent != screen)
            panel.SetParent(screen);
    }

    private void Drop()
    {
        if (!this.IsAlive())
            return;

        _hiding?.Stop();
        _isShown = false;
        panel.SetActive(false);
    }

    // A kept summary is shown whole by the bar of the window in front, once that window has room for it.
    private void TakeKept()
    {
        if (s_kept is not var (lines, keeper) || keeper == this || IsPopupOpen || IsLoading
            || UIManager.Instance.UIFrame.GetCurrentWindow() is not Component { Owner: var window } || !Owner.IsUnder(window))
            return;

        // A line is the least that a screen shows of the summary; the whole is paged as the screen has room.
        OnScreen();
        var fits = Place(lines[0], Taken());
        panel.SetActive(false);
        if (!fits)
            return;

        keeper.Drop();
        s_kept = null;
        Begin(lines);
    }

    /// <summary>The lines in as few pages as the screen holds, a line a page where it holds fewer.</summary>
    private List<string> Pages(IReadOnlyList<string> lines)
    {
        var taken = Taken();
        for (var perPage = lines.Count; perPage > 1; perPage--)
        {
            var pages = lines.Chunk(perPage).Select(page => string.Join("\n", page)).ToList();
            if (pages.All(page => Place(page, taken)))
                return pages;
        }
        return [.. lines];
    }

    private IEnumerator ShowPages(List<string> pages)
    {
        foreach (var page in pages)
        {
            _isPlaced = Place(page, Taken());
            ShowIfPlaced();
            yield return Wait.Seconds(pages.Count == 1 ? ShownSeconds : PageSeconds);
        }
        _isShown = false;
        ShowIfPlaced();
    }

    // A screen with no room even for a line shows none of the summary, rather than hide what is on it; it shows once room is made,
    // and until then the summary is kept for the next screen.
    private void ShowIfPlaced()
    {
        var shows = _isShown && _isPlaced && !IsPopupOpen;
        panel.SetActive(shows);
        if (shows && !_hasShown)
        {
            _hasShown = true;
            if (s_kept?.By == this)
                s_kept = null;
        }
        else if (_isShown && !_isPlaced && !_hasShown)
            s_kept = (_lines, this);
    }

    /// <summary>
    /// Puts a text where the panel that holds it stands clear of whatever takes the pointer, nearest the foot of the screen,
    /// as wide as it likes or narrower; false when no place holds it.
    /// </summary>
    private bool Place(string summary, List<Rect> taken)
    {
        text.Text = summary;
        if (panel.Parent is not { } screen)
            return false;

        // Laid out and measured on show, where it takes nothing that it would keep clear of.
        panel.SetActive(true);
        var bounds = screen.Rect.PixelBounds;
        var scale = PixelsPerUnit(screen);
        _placedOn = bounds;
        var room = Rect.FromCorners(bounds.Min + new Vector2(EdgeRoom * scale), bounds.Max - new Vector2(EdgeRoom * scale));
        var foot = new Vector2(bounds.Center.X + _foot.X * scale, bounds.Y + _foot.Y * scale);

        panel.Rect.MaxSize = Vector2.PositiveInfinity;
        panel.Rect.Refresh();
        var natural = panel.Rect.Size.X;
        foreach (var narrowing in Narrowings)
        {
            panel.Rect.MaxSize = new Vector2(natural * narrowing, float.PositiveInfinity);
            panel.Rect.Refresh();
            if (FreePlace(panel.Rect.Size * scale, room, taken, foot) is { } corner)
            {
                panel.Pivot(0, 0).At(Anchor.BottomLeft, (corner.X - bounds.X) / scale, (corner.Y - bounds.Y) / scale);
                return true;
            }
        }

        panel.SetActive(false);
        return false;
    }

    private static float PixelsPerUnit(SceneObject screen) => screen.Rect.PixelBounds.Width / Math.Max(1, screen.Rect.Size.X);

    // What takes the pointer on the screen, with the room kept around it; the summary itself and backdrops aside.
    private List<Rect> Taken()
    {
        if (panel.Parent is not { } screen)
            return [];

        var (bounds, scale) = (screen.Rect.PixelBounds, PixelsPerUnit(screen));
        return
        [
            .. UIInput.Blocking()
                .Where(hit => !hit.Object.IsUnder(panel) && hit.Bounds.Width * hit.Bounds.Height < BackdropShare * bounds.Width * bounds.Height)
                .Select(hit => hit.Bounds.Inflate(ClearRoom * scale))
                .Distinct(),
        ];
    }

    /// <summary>The lower left corner, in pixels (y up), of the free place for a size nearest to the foot, or none.</summary>
    private static Vector2? FreePlace(Vector2 size, Rect room, List<Rect> taken, Vector2 foot)
    {
        // A free place that is nearest the foot touches the room's edges or what is taken, or is centred on the foot.
        float[] lefts =
        [
            .. ((float[])[foot.X - size.X / 2, room.X, room.XMax - size.X, .. taken.SelectMany(rect => (float[])[rect.XMax, rect.X - size.X])])
                .Where(left => left >= room.X && left + size.X <= room.XMax).Distinct(),
        ];
        float[] bottoms =
        [
            .. ((float[])[foot.Y, room.Y, room.YMax - size.Y, .. taken.SelectMany(rect => (float[])[rect.YMax, rect.Y - size.Y])])
                .Where(bottom => bottom >= room.Y && bottom + size.Y <= room.YMax).Distinct(),
        ];
        Vector2? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var left in lefts)
        {
            foreach (var bottom in bottoms)
            {
                var place = new Rect(left, bottom, size.X, size.Y);
                var distance = Vector2.DistanceSquared(new Vector2(place.Center.X, place.Y), foot);
                if (distance < bestDistance && !taken.Any(place.Overlaps))
                    (best, bestDistance) = (place.Min, distance);
            }
        }
        return best;
    }

    protected override void Awake()
    {
        var rect = panel.Rect;
        _foot = rect.Position + new Vector2(0, rect.Size.Y * rect.Pivot.Y);
        panel.SetActive(false);
    }

    protected override void Update()
    {
        _sinceCheck += Time.Delta;
        if (!_isShown)
        {
            if (s_kept is not null && _sinceCheck >= CheckSeconds)
            {
                _sinceCheck = 0;
                TakeKept();
            }
            return;
        }

        if (panel.ActiveSelf != (_isPlaced && !IsPopupOpen))
            ShowIfPlaced();

        // A list that fills in after the week, or a screen of another size, may take the summary's place; it moves aside.
        if (_sinceCheck < CheckSeconds || IsPopupOpen || panel.Parent is not { } screen)
            return;

        _sinceCheck = 0;
        var taken = Taken();
        if (!_isPlaced || screen.Rect.PixelBounds != _placedOn || taken.Any(panel.Rect.PixelBounds.Overlaps))
        {
            _isPlaced = Place(text.Text, taken);
            ShowIfPlaced();
        }
    }
}
