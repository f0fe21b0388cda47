/*
 * Checks the game's small helpers: text and number validation, time conversion, easing curves,
 * object pools, wrapped routines and saved records. The constructor moves the process to another
 * time zone and culture so that code relying on the machine's own settings gives visibly different
 * results, and Dispose puts the zone back. A headless loop runs throughout, for the helpers that
 * need the engine's clock or scene. Most tests are tables of input and expected output chosen
 * around a limit or a rounding step.
 */
using System.Collections;
using System.Globalization;
using Morva.Engine;
using Morva.Game.Util;
using Qzw = Morva.Game.Util.QZW.Math;

namespace Morva.Game.Tests;

/// <summary>Runs five hours west of Greenwich in a culture that groups digits with dots.</summary>
public sealed class ConversionTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    /// <summary>
    /// Read before the constructor's body changes the variable, since field initialisers run first;
    /// null means it was not set.
    /// </summary>
    private readonly string? _zone = Environment.GetEnvironmentVariable("TZ");

    public ConversionTests()
    {
        // The sign in Etc zone names is reversed, so GMT+5 lies five hours behind UTC.
        SetZone("Etc/GMT+5");
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
    }

    public void Dispose()
    {
        SetZone(_zone);
        // The culture is left invariant, not returned to what it was before the test.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _loop.Dispose();
    }

    /// <summary>
    /// Prices ignore separators on input and get the culture's own on output, so "1,234.567" is
    /// read as 1234567 and shown as "1.234.567". Hours refuse separators and turn empty, and are
    /// held between 1 and 720. A number too large for an int is treated like letters: the price
    /// becomes 1 and the hours empty.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("0", "1", "1")]
    [InlineData("-3", "-3", "1")]
    [InlineData("abc", "1", "")]
    [InlineData("720", "720", "720")]
    [InlineData("1000", "1.000", "720")]
    [InlineData("1,234.567", "1.234.567", "")]
    [InlineData("99999999999", "1", "")]
    [InlineData("0,000", "1", "")]
    public void Prices_and_hours_are_kept_in_range(string typed, string price, string hours) =>
        Assert.Equal((price, hours), (CommonValidationText.ValidationPrice(typed), CommonValidationText.ValidationHour(typed)));

    /// <summary>
    /// The limit counts only the characters kept, so 7 of 10 letters plus the dots is as long as
    /// the full name. A name exactly at the limit is left whole. The two helpers are separate
    /// implementations that must agree.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 7, "abcdefg...")]
    [InlineData("abcdefghij", 10, "abcdefghij")]
    [InlineData("abcdefghij", 0, "...")]
    [InlineData("", 0, "")]
    public void Names_longer_than_their_room_end_in_dots(string name, int limit, string shown) =>
        Assert.Equal((shown, shown), (CommonValidationText.Truncate(name, limit), StringRender.GetStringLimit(name, limit)));

    /// <summary>
    /// Comma and dot are both removed as separators, so "1,234.567" is a whole number, not a
    /// fraction. Spaces around the number are accepted; letters or a value beyond an int give 0.
    /// </summary>
    [Theory]
    [InlineData("1,234.567", 1_234_567)]
    [InlineData(" -42 ", -42)]
    [InlineData("12a", 0)]
    [InlineData("99999999999", 0)]
    [InlineData("", 0)]
    public void Typed_numbers_lose_their_separators(string typed, int number) =>
        Assert.Equal(number, CommonValidationText.RemoveCommanAndDot(typed));

    /// <summary>
    /// "abc\ndefg" has seven letters, but the line break splits them into runs of 3 and 4, both
    /// short of six.
    /// </summary>
    [Theory]
    [InlineData("", Validator.ValidatePasswordState.Empty)]
    [InlineData("12345", Validator.ValidatePasswordState.TooLessTooMuch)]
    [InlineData("abc\ndefg", Validator.ValidatePasswordState.TooLessTooMuch)]
    [InlineData("123456", Validator.ValidatePasswordState.Valid)]
    [InlineData("a password that is forty characters long", Validator.ValidatePasswordState.Valid)]
    public void Passwords_need_six_characters_in_a_row(string password, Validator.ValidatePasswordState result) =>
        Assert.Equal(result, Validator.ValidatePassword(password.Replace("\\n", "\n")));

    /// <summary>
    /// Values are rounded to whole milliseconds, halves away from zero: 0.0005 s is 0.5 ms and
    /// becomes 1, -0.0005 s becomes -1, and 0.0004 s becomes 0. The converters are found by name
    /// through reflection, so renaming or overloading one fails only when the test runs.
    /// </summary>
    [Theory]
    [InlineData("ConvertDaysToHours", 1, 24)]
    [InlineData("ConvertMillisecondsToMinutes", 90_000, 1.5)]
    [InlineData("ConvertSecondsToMilliseconds", 0.0004, 0)]
    [InlineData("ConvertSecondsToMilliseconds", 0.0005, 1)]
    [InlineData("ConvertSecondsToMilliseconds", -0.0005, -1)]
    [InlineData("ConvertHoursToDays", 36, 1.5)]
    [InlineData("ConvertMinutesToSeconds", 0.0125, 0.75)]
    [InlineData("ConvertMillisecondsToDays", 129_600_000, 1.5)]
    public void Units_convert_through_whole_milliseconds(string converter, double value, double converted) =>
        Assert.Equal(converted, (double)typeof(TimeConverter).GetMethod(converter)!.Invoke(null, [value])!, 9);

    /// <summary>
    /// The rough text rounds to the nearest unit: 5400 s is 1.5 hours and reads "2 hours". Exactly
    /// 3600 s still reads in minutes, as the larger unit starts only above its limit. The timer
    /// never carries minutes into hours, so 6000 s is "100:00".
    /// </summary>
    [Theory]
    [InlineData(61, "1 minutes", "01:01")]
    [InlineData(125, "2 minutes", "02:05")]
    [InlineData(3600, "60 minutes", "60:00")]
    [InlineData(5400, "2 hours", "90:00")]
    [InlineData(6000, "2 hours", "100:00")]
    public void Durations_read_roughly_or_to_the_second(long seconds, string rough, string timer) =>
        Assert.Equal((rough, timer), (TimeStamp.GetTimeString(seconds), TimeStamp.GetTimerString(seconds)));

    [Fact]
    public void A_stopwatch_completes_a_frame_after_its_target_and_never_when_stopped()
    {
        var counter = Scenes.Add(new TimeCounter());
        int completions = 0;
        counter.OnCompleted = () => completions++;

        // Even a target of 0 does not complete inside StartCounting; it takes the next frame.
        counter.StartCounting(0);
        _loop.RunFrames(1);
        Assert.Equal((1, false), (completions, counter.Counting));

        counter.StartCounting(10);
        _loop.RunFor(1);
        counter.Stop();
        _loop.RunFor(11);
        // Stopping sets the shown time back to zero, and the 11 seconds run afterwards would have
        // passed the target of 10 had counting gone on.
        Assert.Equal((1, "00:00:00"), (completions, counter.ConvertTime()));

        counter.StartCounting(59.6f);
        _loop.RunFor(61);
        // The fraction of a second is cut, not rounded: 59.6 reads as 59.
        Assert.Equal((2, "00:00:59"), (completions, counter.ConvertTime()));
    }

    /// <summary>
    /// Dots may not begin, end or double up in the local part, while a quoted local part may hold a
    /// space. The domain needs a dot and more than one letter after it.
    /// </summary>
    [Theory]
    [InlineData("Rider.One@Example.co.jp", true)]
    [InlineData("\"a b\"@example.com", true)]
    [InlineData(".a@example.com", false)]
    [InlineData("a..b@example.com", false)]
    [InlineData("a.@example.com", false)]
    [InlineData("a@example", false)]
    [InlineData("a@b.com", false)]
    [InlineData("a@example.c", false)]
    public void Email_addresses_are_checked(string address, bool valid) => Assert.Equal(valid, Validator.EmailIsValid(address));

    /// <summary>
    /// Rounding happens before the split into units: 59.9996 s is 59,999.6 ms, which becomes 60,000
    /// and carries into the minutes. Hours are not limited to two digits: 360,000 / 3600 = 100.
    /// </summary>
    [Theory]
    [InlineData(0, "00h 00m 00s")]
    [InlineData(59.9996, "00h 01m 00s")]
    [InlineData(93_605, "26h 00m 05s")]
    [InlineData(360_000, "100h 00m 00s")]
    public void Countdowns_round_to_milliseconds_and_count_days_as_hours(double seconds, string text) =>
        Assert.Equal(text, ConvertTime.CountdownTimer(seconds));

    [Fact]
    public void Server_times_do_not_depend_on_the_machines_zone()
    {
        long now = Time.UtcNow.ToUnixTimeMilliseconds();
        var shown = TimeConverter.ConvertToDateTime(now - 60_000).AddHours(9);

        // 0.4 ms rounds to 0, so this is the Unix epoch moved nine hours on. With the machine five
        // hours behind UTC, any use of local time would show another hour.
        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), TimeConverter.ConvertToDateTime(0.4).AddHours(9).DateTime);
        Assert.Equal(TimeSpan.FromMinutes(1), TimeConverter.GetCurrentDateTime(9) - shown.Offset - shown);
        // The 90.5 seconds left give 90. The next line shows that fractions are cut towards zero
        // on both sides: 1.5 gives 1 and -1.5 gives -1.
        Assert.Equal(90, ConvertTime.InputTime(now + 90_500));
        Assert.Equal((1, -1), (ConvertTime.InputTime(now, now + 1_500), ConvertTime.InputTime(now, now - 1_500)));
        Assert.Equal(0, TimeConverter.ConvertSecondsToMilliseconds(0.0004));
        // 86,399 is the last second of one day and 86,400 the first of the next, so one second
        // apart still compares as an earlier day.
        Assert.Equal(-1, TimeStamp.CompareDayVsDay(86_399, 86_400));
        Assert.Equal(TimeStamp.SecondUTC(), TimeStamp.ConvertLocalToUTC(TimeStamp.Second()));
        // 60 and 3601 lie on either side of the unit changes: 60 still counts as seconds, and 3601
        // is the first whole second told in hours.
        Assert.Equal(["60 seconds", "2 minutes", "1 hours"], new long[] { 60, 90, 3601 }.Select(TimeStamp.GetTimeString));
    }

    [Fact]
    public void Curves_bits_and_the_small_generator_give_their_known_values()
    {
        // Half of the time gives a quarter of the change: 10 + 20 × 0.5² = 15.
        Assert.Equal(15, EaseFunctions_Double.QuadEaseIn(5, 10, 20, 10));
        // At time 0 this returns the start exactly, whereas the formula alone would add 20 ×
        // 2^-10. The version on the next line does add it: 1024 × 2^-10 = 1.
        Assert.Equal(10, EaseFunctions_Double.ExpoEaseIn(0, 10, 20, 10));
        Assert.Equal(1f, EaseFunctions_Base.EaseInExpo(0, 1024, 0));
        // Progress beyond 1 is not clamped: 1.5² = 2.25.
        Assert.Equal(2.25f, EaseFunctions_Base.EaseInQuad(0, 1, 1.5f));
        Assert.Equal(0.765625f, EaseFunctions_Base.EaseOutBounce(0, 1, 0.5f), 5);
        Assert.Equal(1.0876975f, EaseFunctions_Ext.EaseOutBack(0, 1, 0.5f, 1), 5);
        Assert.Equal(1.015625f, EaseFunctions_Ext.EaseOutElastic(0, 1, 0.5f, 1, 0.3f), 5);
        // Angles take the short way round: from 350 to 10 is 20 degrees forward, and half of that
        // gives 360, which is not wrapped back to 0.
        Assert.Equal(360f, EaseFunctions_Base.Clerp(350, 10, 0.5f));
        // Only the two lowest bytes change places; the upper half stays as it is.
        Assert.Equal(0x11224433, Bit.SwapBit(0x11223344));
        // C# uses only the low five bits of an int's shift count, so bit 33 is the same as bit 1.
        Assert.True(Bit.HasBit(0b10, 33));

        // The seed is static and moves on with each draw, so it must be set here for the two
        // values, drawn left to right, to be repeatable.
        Qzw.g_seed = 0;
        Assert.Equal((0u, 54236u), (Qzw.RandomGet(), Qzw.RandomGet()));
        Assert.Equal(0.5f, Qzw.SmoothInOutFactor(3.5f, 0, 1, 3, 1));
    }

    // A negative score carries one minus sign in front, not one in each group of digits.
    [Theory]
    [InlineData(0, "!", "Score 0!")]
    [InlineData(1000, null, "Score 1 000")]
    [InlineData(12_345_678, " pts", "Score 12 345 678 pts")]
    [InlineData(-1_002_003, null, "Score -1 002 003")]
    public void Scores_are_appended_in_groups_of_three_digits(long score, string? suffix, string expected)
    {
        var text = "Score ";
        // The groups are split by spaces even though the current culture would use dots, and the
        // result is added to the text already there. A null suffix adds nothing.
        QZWHelper.FormatScoreString(ref text, score, suffix);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void A_pool_reuses_the_last_released_and_lets_go_beyond_its_limit()
    {
        var pool = new ObjectPool<object>(() => new object(), maxSize: 2);
        object[] taken = [pool.Get(), pool.Get(), pool.Get()];
        Array.ForEach(taken, pool.Release);

        // The third object released finds the pool full and is not kept, yet it still counts among
        // those created. The last one kept is taken[1], and it comes out first.
        Assert.Equal((3, 2), (pool.CountAll, pool.CountInactive));
        Assert.Same(taken[1], pool.Get());
    }

    [Fact]
    public void A_warmed_pool_keeps_only_its_limit_and_a_handle_gives_back_its_own_object()
    {
        int releases = 0;
        var pool = new ObjectPool<object>(() => new object(), actionOnRelease: _ => releases++, maxSize: 3);
        pool.PreWarm(5);
        // Warming creates all five and passes each through the release action, but only three fit.
        Assert.Equal((5, 3, 5), (pool.CountAll, pool.CountInactive, releases));

        // The object is out of the stack while the handle is open; leaving the using block returns
        // it, which is the sixth release.
        using (pool.Get(out var held))
            Assert.DoesNotContain(held, pool.GetStack());
        Assert.Equal((3, 6), (pool.CountInactive, releases));

        pool.Clear();
        // Clearing also resets the count of created objects and does not run the release action,
        // so releases stays at 6.
        Assert.Equal((0, 0, 6), (pool.CountAll, pool.CountInactive, releases));
        Assert.Equal("maxSize", Assert.Throws<ArgumentException>(() => new ObjectPool<object>(() => new(), maxSize: 0)).ParamName);
        // A concurrent pool refuses a default capacity, and the parameter name shows which
        // argument was rejected.
        Assert.Equal(
            "defaultCapacity",
            Assert.Throws<ArgumentException>(() => new ObjectPool<object>(() => new(), concurrent: true, defaultCapacity: 4)).ParamName);
    }

    [Fact]
    public void A_wrapped_routine_reports_its_end_or_its_first_failure_once()
    {
        static IEnumerator TwoSteps()
        {
            yield return 1;
            yield return 2;
        }

        static IEnumerator Failing()
        {
            // An iterator's body runs on the first MoveNext, not when it is called, so this is
            // thrown inside the wrapper's loop.
            throw new InvalidOperationException("broken");
#pragma warning disable CS0162 // A routine needs a yield to be one.
            yield break;
#pragma warning restore CS0162
        }

        var ends = new List<Exception?>();
        var yielded = new List<object?>();
        foreach (var routine in new[] { TwoSteps(), Failing() })
        {
            var wrapper = RoutineUtils.RunThrowingIterator(routine, ends.Add);
            // The failure must not escape from MoveNext: the wrapper passes it to the callback and
            // ends, so the loop simply stops.
            while (wrapper.MoveNext())
                yielded.Add(wrapper.Current);
        }

        Assert.Equal([1, 2], yielded);
        // One entry per routine shows that each reported once, with null for a normal end.
        Assert.Equal([null, "broken"], ends.Select(end => end?.Message));
    }

    [Fact]
    public void A_stored_dictionary_keeps_its_order_and_sorts_in_place()
    {
        var entries = new VxDictionary<int, string> { [3] = "c", [1] = "a", [2] = "b" };
        entries.OnBeforeSerialize();
        Assert.Equal([3, 1, 2], entries.m_keys!);
        Assert.Equal(["c", "a", "b"], entries.m_values!);

        // Two values no longer match the three stored keys, so reading them back leaves the
        // entries as they were.
        entries.m_values = ["x", "y"];
        entries.OnAfterDeserialize();
        Assert.Equal("c", entries[3]);
        Assert.NotNull(entries.m_keys);

        VxDictionary<int, string>.SortByKey(entries, (a, b) => a.CompareTo(b));
        Assert.Equal([1, 2, 3], entries.Keys);
        Assert.Equal(["a", "b", "c"], entries.Values);
    }

    [Fact]
    public void Saved_records_come_back_and_clearing_them_spares_the_rest_of_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory();
        using var loop = new GameLoop(new Platform { DataFolder = folder.FullName });
        File.WriteAllText(Path.Combine(folder.FullName, "database"), "");
        DataAccess.Save("scores", new List<int> { 3, 1 });

        Assert.Equal([3, 1], DataAccess.Load<List<int>>("scores", []));
        // Nothing was saved under this name as a TypePool, so the given default comes back.
        Assert.Equal("default", DataAccess.Load("scores", new TypePool { Name = "default" }).Name);
        // Text that cannot be parsed is answered with the default too, instead of an exception.
        File.WriteAllText(Path.Combine(folder.FullName, "saved", "scores"), "{ damaged");
        Assert.Equal([7], DataAccess.Load<List<int>>("scores", [7]));

        // A name that leads out of the records' folder reaches nothing beside it.
        var database = Path.Combine(folder.FullName, "database");
        // One name climbs out with "..", the other is a full path, which Path.Combine would take
        // in place of the folder.
        foreach (var outside in (string[])["../database", database])
        {
            DataAccess.Save(outside, new List<int> { 9 });
            DataAccess.DeleteSave(outside);
            Assert.Equal([7], DataAccess.Load<List<int>>(outside, [7]));
            Assert.False(DataAccess.CheckEsists(outside));
        }
        // Still empty and still there, so the file was neither written by Save nor removed by
        // DeleteSave.
        Assert.Equal("", File.ReadAllText(database));

        DataAccess.Clear();
        Assert.Equal("database", Assert.Single(folder.GetFileSystemInfos()).Name);
        folder.Delete(recursive: true);
    }

    private static void SetZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        // .NET caches the local zone, so without this the changed variable could go unnoticed.
        TimeZoneInfo.ClearCachedData();
    }
}
