/*
 * Tests services that have files, network or sound behind them: JSON reading, saved preferences,
 * cached content, HTTP requests and the audio mixer. Tests that store something do so in a
 * temporary folder, which NewLoop hands to the loop as data and cache folder alike and Dispose
 * deletes. Loops are disposed within the tests, before that folder goes.
 */
namespace Morva.Engine.Tests;

public sealed class ServiceTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("morva-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The expected texts show the rules: 2.9 is cut to 2, a number becomes text where a string is
    /// wanted, 99999999999 is too large for an int and leaves the initial 7, and "Rate" does not
    /// fill rate. Text that is no valid JSON object gives null as a whole.
    /// </summary>
    [Theory]
    [InlineData("""{"id":"12","rate":"1.1","name":34,"on":1,"tags":["a",null],"child":{"id":2.9}}""",
        """{"id":12,"rate":1.1,"name":"34","on":true,"tags":["a",""],"child":{"id":2}}""")]
    [InlineData("""{"id":null,"name":null,"tags":null,"Rate":5,"unknown":[1],"Property":3}""",
        """{"id":7,"rate":0,"name":"","on":false,"tags":[],"child":null}""")]
    [InlineData("""{"id":99999999999,"rate":"x","name":"馬\"","on":"True","tags":{},"child":[],"on":"False"}""",
        """{"id":7,"rate":0,"name":"馬\"","on":false,"tags":[],"child":null}""")]
    [InlineData("", "null")]
    [InlineData("<html>", "null")]
    [InlineData("[1]", "null")]
    [InlineData("""{"name":"\ud800"}""", "null")]
    public void Json_coerces_what_it_can_and_keeps_initialisers_otherwise(string text, string expected) =>
        Assert.Equal(expected, Json.Write(Json.Read<Record>(text)));

    [Fact]
    public void Preferences_last_are_private_and_a_damaged_file_is_set_aside()
    {
        string file = Path.Combine(_folder, Prefs.FileName);
        using (NewLoop())
            Prefs.SetFloat("volume", 0.25f);
        using (NewLoop())
            Assert.Equal(0.25f, Prefs.GetFloat("volume", 1f));
        Assert.Equal([file], Directory.GetFiles(_folder));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        File.WriteAllText(file, "{\"volume\": \"0.");
        using (NewLoop())
            Assert.Equal(1f, Prefs.GetFloat("volume", 1f));
        Assert.Equal("{\"volume\": \"0.", File.ReadAllText(file + ".damaged"));
    }

    [Fact]
    public void Downloaded_content_is_made_once_and_again_when_damaged_or_outdated()
    {
        using var loop = NewLoop();
        int made = 0;
        // The third byte is the number of times the content has been made, so reading it back
        // tells a stored copy from a newly made one.
        CachedContent Music(string version) => new("music", version, 3, () => [1, 2, (byte)++made]);
        AssetStore.Current.Register(new AssetEntry("track", () => "") { Labels = ["start"], Content = [Music("1")] });
        Assert.Equal(3, AssetStore.Current.DownloadSize("start"));

        var download = AssetStore.Current.Download("start");
        loop.RunUntil(() => download.Succeeded);
        Assert.Equal((0L, (byte)1), (AssetStore.Current.DownloadSize("start"), Music("1").Read()[2]));

        // Single also demands that just one file is stored. The extra byte spoils that file, so
        // the next read makes the content a second time.
        File.AppendAllText(Directory.GetFiles(_folder).Single(), "x");
        Assert.Equal(2, Music("1").Read()[2]);
        Assert.Equal(3, Music("2").Read()[2]);

        // Made where it is used, it is stored from there, and read the next time.
        var face = new CachedContent("face", "1", 3);
        // The first call returns null although its function supplies bytes. The second must not
        // run its function, which would throw.
        Assert.Null(face.ReadOr(() => [7, 8, 9]));
        Assert.Equal([7, 8, 9], face.ReadOr(() => throw new InvalidOperationException("made twice")));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1:1/")]
    public void A_request_that_reaches_nobody_ends_later_with_status_0(string url)
    {
        using var loop = NewLoop();
        var reply = Http.Send(new HttpRequest("GET", url));
        Assert.False(reply.IsDone);
        loop.RunFrames(1);
        Assert.Equal(0, reply.Result?.Status);
    }

    [Fact]
    public void The_mixer_loops_a_clip_and_rounds_off_peaks()
    {
        var mixer = new Mixer();
        for (int i = 0; i < 3; i++)
            mixer.Add(new Voice(channels: 1) { Samples = [short.MaxValue, 3277], Volume = 1f, Loops = true });

        float[] output = new float[8];
        mixer.Fill(output);
        // Both places checked lie in a later pass of the two-sample loop. Three full-scale voices
        // add up to about 3 and are pressed to at most 1, while three times 3277 / 32768 comes out
        // unchanged as 0.3.
        Assert.InRange(output[4], 0.95f, 1f);
        Assert.Equal(0.3f, output[7], 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_loop_with_a_sound_device_fetches_the_samples_of_what_it_plays(bool hasDevice)
    {
        int fetched = 0;
        var clip = new AudioClip("song", length: 60, channels: 2, () =>
        {
            Interlocked.Increment(ref fetched);
            return new short[64];
        });
        using var loop = new GameLoop(new Platform { DataFolder = _folder, Audio = new Output(hasDevice) });
        var source = new AudioSource { Clip = clip, Loop = true };
        Scenes.Add(new SceneObject("Speaker", source));
        source.Play();
        loop.RunFrames(1);

        // Nothing drains a mixer without a device, so whatever it was given would stay for good, stopped or not.
        SpinWait.SpinUntil(() => Volatile.Read(ref fetched) > 0, TimeSpan.FromSeconds(1));
        // The fetch may run on another thread, hence the wait of up to a second above. With no
        // device the whole second passes before the zero is confirmed.
        Assert.Equal(hasDevice ? 1 : 0, Volatile.Read(ref fetched));
        Assert.True(source.IsPlaying);
    }

    private GameLoop NewLoop() => new(new Platform { DataFolder = _folder, CacheFolder = _folder });

    private sealed class Output(bool hasDevice) : IAudioOutput
    {
        public bool Start(Mixer mixer) => hasDevice;
    }

    /// <summary>
    /// The initial 7 differs from an int's default of 0, so the JSON rows can show that an
    /// initialiser was kept.
    /// </summary>
    public class Identified
    {
        public int id = 7;
    }

    public sealed class Record : Identified
    {
        public float rate;
        public string name = "";
        public bool on;
        public List<string> tags = [];
        public Identified? child;

        public int Property { get; set; }
    }
}
