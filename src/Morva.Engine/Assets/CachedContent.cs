using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Morva.Engine;

/// <summary>Costly bytes, such as music, kept in the cache folder. A missing, damaged or outdated entry is made again.</summary>
public sealed class CachedContent(string name, string version, long estimatedBytes, Func<byte[]>? make = null)
{
    private readonly string? _folder = GameLoop.Running?.Platform.CacheFolder;
    private readonly byte[] _stamp = SHA256.HashData(Encoding.UTF8.GetBytes(version));
    private readonly Lock _making = new();

    /// <summary>About how large it is, to weigh it in a progress bar.</summary>
    public long EstimatedBytes => estimatedBytes;

    /// <summary>Whether there is a cache and it lacks this version.</summary>
    public bool NeedsPreparing => FilePath is not null && !FromCache(_ => true);

    /// <summary>Whether the cache holds another version.</summary>
    public bool IsOutdated => File.Exists(FilePath) && NeedsPreparing;

    private string? FilePath => _folder is null ? null : Path.Combine(_folder, Uri.EscapeDataString(name) + ".bin");

    /// <summary>The bytes from the cache, or made now and stored. Any thread may ask if the maker allows it.</summary>
    public byte[] Read() => Read<byte>();

    /// <summary>The same as wider values, such as samples. They are read straight into their array, as a track is many megabytes.</summary>
    public T[] Read<T>() where T : unmanaged
    {
        lock (_making)
        {
            if (FromCache(ReadContent<T>) is { } cached)
                return cached;

            byte[] content = (make ?? throw new InvalidOperationException($"{name} has no maker of its own."))();
            Store(content);
            return content as T[] ?? MemoryMarshal.Cast<byte, T>(content).ToArray();
        }
    }

    /// <summary>
    /// The bytes from the cache; or, where it lacks them, null once <paramref name="makeInPlace"/> has made what they stand for
    /// where it is used (a picture into its own pixels) and handed back the bytes to store.
    /// </summary>
    public byte[]? ReadOr(Func<byte[]> makeInPlace)
    {
        lock (_making)
        {
            if (FromCache(ReadContent<byte>) is { } cached)
                return cached;

            Store(makeInPlace());
            return null;
        }
    }

    private void Store(byte[] content)
    {
        if (FilePath is not null)
            PrivateFile.TryWrite(FilePath, [.. _stamp, .. SHA256.HashData(content), .. content]);
    }

    private static T[]? ReadContent<T>(FileStream file) where T : unmanaged
    {
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        file.ReadExactly(hash);
        var content = GC.AllocateUninitializedArray<T>((int)((file.Length - file.Position) / Unsafe.SizeOf<T>()));
        var bytes = MemoryMarshal.AsBytes(content.AsSpan());
        file.ReadExactly(bytes);
        return hash.SequenceEqual(SHA256.HashData(bytes)) ? content : null;
    }

    // An entry is the hash of its version, the hash of its content, and the content.
    private T? FromCache<T>(Func<FileStream, T?> readRest)
    {
        if (!File.Exists(FilePath))
            return default;

        try
        {
            using var file = File.OpenRead(FilePath);
            Span<byte> stamp = stackalloc byte[_stamp.Length];
            file.ReadExactly(stamp);
            return stamp.SequenceEqual(_stamp) ? readRest(file) : default;
        }
        catch (Exception error) when (PrivateFile.IsDiskError(error))
        {
            return default;
        }
    }
}
