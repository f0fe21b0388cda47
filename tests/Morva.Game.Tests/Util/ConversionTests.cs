using System.Globalization;
using Morva.Engine;
using Morva.Game.Util;
using Qzw = Morva.Game.Util.QZW.Math;

namespace Morva.Game.Tests;

/// <summary>Runs five hours west of Greenwich in a culture that groups digits with dots.</summary>
public sealed class ConversionTests : IDisposable
{
    private readonly GameLoop _loop = GameLoop.Headless();
    private readonly string? _zone = Environment.GetEnvironmentVariable("TZ");

    public ConversionTests()
    {
        SetZone("Etc/GMT+5");
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
    }

    public void Dispose()
    {
        SetZone(_zone);
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        _loop.Dispose();
    }

    [Theory]
    [InlineData("", "", "")]
    [InlineData("0", "1", "1")]
    [InlineData("-3", "1", "1")]
    [InlineData("abc", "1", "")]
    [InlineData("720", "720", "720")]
    [InlineData("1000", "1,000", "720")]
    [InlineData("1,234.567", "1,234,567", "")]
    [InlineData("99999999999", "2,147,483,647", "")]
    public void Prices_and_hours_are_kept_in_range(string typed, string price, string hours) =>
        Assert.Equal((price, hours), (CommonValidationText.ValidationPrice(typed), CommonValidationText.ValidationHour(typed)));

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

        Assert.Equal(new DateTime(1970, 1, 1, 9, 0, 0), TimeConverter.ConvertToDateTime(0.4).AddHours(9).DateTime);
        Assert.Equal(TimeSpan.FromMinutes(1), TimeConverter.GetCurrentDateTime(9) - shown.Offset - shown);
        Assert.Equal(90, ConvertTime.InputTime(now + 90_500));
        Assert.Equal(0, TimeConverter.ConvertSecondsToMilliseconds(0.0004));
        Assert.Equal(-1, TimeStamp.CompareDayVsDay(86_399, 86_400));
        Assert.Equal(TimeStamp.SecondUTC(), TimeStamp.ConvertLocalToUTC(TimeStamp.Second()));
        Assert.Equal(["60 seconds", "2 minutes", "1 hours"], new long[] { 60, 90, 3601 }.Select(TimeStamp.GetTimeString));
    }

    [Fact]
    public void Curves_bits_and_the_small_generator_give_their_known_values()
    {
        Assert.Equal(15, EaseFunctions_Double.QuadEaseIn(5, 10, 20, 10));
        Assert.Equal(10, EaseFunctions_Double.ExpoEaseIn(0, 10, 20, 10));
        Assert.Equal(1f, EaseFunctions_Base.EaseInExpo(0, 1024, 0));
        Assert.Equal(2.25f, EaseFunctions_Base.EaseInQuad(0, 1, 1.5f));
        Assert.Equal(0.765625f, EaseFunctions_Base.EaseOutBounce(0, 1, 0.5f), 5);
        Assert.Equal(1.0876975f, EaseFunctions_Ext.EaseOutBack(0, 1, 0.5f, 1), 5);
        Assert.Equal(1.015625f, EaseFunctions_Ext.EaseOutElastic(0, 1, 0.5f, 1, 0.3f), 5);
        Assert.Equal(360f, EaseFunctions_Base.Clerp(350, 10, 0.5f));
        Assert.Equal(0x11224433, Bit.SwapBit(0x11223344));
        Assert.True(Bit.HasBit(0b10, 33));

        Qzw.g_seed = 0;
        Assert.Equal((0u, 54236u), (Qzw.RandomGet(), Qzw.RandomGet()));
        Assert.Equal(0.5f, Qzw.SmoothInOutFactor(3.5f, 0, 1, 3, 1));
    }

    [Fact]
    public void A_pool_reuses_the_last_released_and_lets_go_beyond_its_limit()
    {
        var pool = new ObjectPool<object>(() => new object(), maxSize: 2);
        object[] taken = [pool.Get(), pool.Get(), pool.Get()];
        Array.ForEach(taken, pool.Release);

        Assert.Equal((3, 2), (pool.CountAll, pool.CountInactive));
        Assert.Same(taken[1], pool.Get());
    }

    [Fact]
    public void Saved_records_come_back_and_clearing_them_spares_the_rest_of_the_data_folder()
    {
        var folder = Directory.CreateTempSubdirectory();
        using var loop = new GameLoop(new Platform { DataFolder = folder.FullName });
        File.WriteAllText(Path.Combine(folder.FullName, "database"), "");
        DataAccess.Save("scores", new List<int> { 3, 1 });

        Assert.Equal([3, 1], DataAccess.Load<List<int>>("scores", []));
        Assert.Equal("default", DataAccess.Load("scores", new TypePool { Name = "default" }).Name);
        DataAccess.Clear();
        Assert.Equal("database", Assert.Single(folder.GetFileSystemInfos()).Name);
        folder.Delete(recursive: true);
    }

    private static void SetZone(string? zone)
    {
        Environment.SetEnvironmentVariable("TZ", zone);
        TimeZoneInfo.ClearCachedData();
    }
}
