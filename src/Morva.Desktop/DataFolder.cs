using System.Globalization;
using Morva.Engine;

namespace Morva.Desktop;

/// <summary>Holds the data folder for one running game, and writes the log into it.</summary>
public sealed class DataFolder : IDisposable
{
    public const string LogName = "morva.log";

    private const long LongestLogBytes = 16 << 20;

    private static readonly string[] LevelNames = [" Info    ", " Warning ", " Error   "];

    private readonly FileStream _lock;
    private readonly StreamWriter _log;

    /// <exception cref="StartUpException">The folder cannot be written, or another copy of the game has it.</exception>
    public DataFolder(string path)
    {
        string lockPath = Path.Combine(path, "running.lock");
        string logPath = Path.Combine(path, LogName);
        try
        {
            Directory.CreateDirectory(path);
            _lock = Lock(lockPath) ?? throw new StartUpException($"Morva is already running with the data folder {path}.");
            if (File.Exists(logPath))
                File.Move(logPath, Path.ChangeExtension(logPath, ".previous.log"), overwrite: true);
            _log = new StreamWriter(logPath) { AutoFlush = true };
        }
        catch (Exception error) when (PrivateFile.IsDiskError(error))
        {
            throw new StartUpException($"The data folder {path} cannot be written: {error.Message}", error);
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        _log.BaseStream.Dispose();
        _lock.Dispose();
    }

    // The system drops the lock with the process, so a crash never leaves the folder taken.
    private static FileStream? Lock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    // In pieces, so that a line that the race writes often leaves no garbage behind.
    private void WriteLine(LogLevel level, string text)
    {
        Span<char> stamp = stackalloc char[12];
        DateTime.Now.TryFormat(stamp, out int length, "HH:mm:ss.fff", CultureInfo.InvariantCulture);
        _log.Write(stamp[..length]);
        _log.Write(LevelNames[(int)level]);
        _log.WriteLine(text);
    }

    private void Write(LogLevel level, string text)
    {
        lock (_log)
        {
            try
            {
                if (_log.BaseStream.Position < LongestLogBytes)
                    WriteLine(level, text);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException)
            {
                // A full disk must not end the game.
            }
        }
    }
}
