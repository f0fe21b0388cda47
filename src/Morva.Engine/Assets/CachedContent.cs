using System.Security.Cryptography;
using System.Text;

namespace Morva.Engine;

/// <summary>Costly bytes, such as music, kept in the cache folder. A missing, damaged or outdated entry is made again.</summary>
public sealed class CachedContent(string name, string version, long estimatedBytes, Func<byte[]> make)
{
    private readonly string? _folder = GameLoop.Running?.Platform.CacheFolder;
    private readonly byte[] _stamp = SHA256.HashData(Encoding.UTF8.GetBytes(version));
    private readonly Lock _making = new();

    /// <summary>About how large it is, to weigh it in a progress bar.</summary>
    public long EstimatedBytes => estimatedBytes;

    /// <summary>Whether there is a cache and it lacks this version.</summary>
    public bool NeedsPreparing => FilePath is not null && !HasStamp(FilePath);

    /// <summary>Whether the cache holds another version.</summary>
    public bool IsOutdated => File.Exists(FilePath) && NeedsPreparing;

    private string? FilePath => _folder is null ? null : Path.Combine(_folder, Uri.EscapeDataString(name) + ".bin");

    /// <summary>The bytes from the cache, or made now and stored. Any thread may ask if the maker allows it.</summary>
    public byte[] Read()
    {
        lock (_making)
        {
            if (FilePath is not null && PrivateFile.TryRead(FilePath) is { } file && Unwrap(file) is { } cached)
                return cached;

            byte[] content = make();
            if (FilePath is not null)
                PrivateFile.TryWrite(FilePath, [.. _stamp, .. SHA256.HashData(content), .. content]);
            return content;
        }
    }

    // An entry is the hash of its version, the hash of its content, and the content.
    private byte[]? Unwrap(ReadOnlySpan<byte> file)
    {
        const int hash = SHA256.HashSizeInBytes;
        if (file.Length < 2 * hash || !file.StartsWith(_stamp))
            return null;

        var content = file[(2 * hash)..];
        return file[hash..].StartsWith(SHA256.HashData(content)) ? content.ToArray() : null;
    }

    private bool HasStamp(string path)
    {
        try
        {
            using var file = File.OpenRead(path);
            Span<byte> stamp = stackalloc byte[_stamp.Length];
            file.ReadExactly(stamp);
            return stamp.SequenceEqual(_stamp);
        }
        catch (Exception error) when (PrivateFile.IsDiskError(error))
        {
            return false;
        }
    }
}
