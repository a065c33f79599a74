using System.Security.Cryptography;
using System.Text;
using Deepcrust.Engine.Platform;

namespace Deepcrust.Engine.Audio;

/// <summary>
/// Keeps synthesised sound groups in a folder between launches, one file per group holding the key of
/// the recipe it was made from and its clips' samples, then the hash of all that (<see cref="HashedFile"/>).
/// A file whose key differs (the recipe or the synthesiser changed), that fails its hash or that cannot
/// be read is a miss: the group is synthesised again and the file replaced atomically.
/// </summary>
public sealed class SoundCache
{
    // The second form carries the hash of its content; files of the first are a miss and are replaced.
    private static readonly byte[] Magic = "DCSOUND2"u8.ToArray();

    // Raised whenever the synthesiser's output for the same recipe changes, so old files are not used.
    private const string SYNTH_VERSION = "synth 1";

    public SoundCache(string folder) => Folder = Path.GetFullPath(folder);

    public string Folder { get; }

    /// <summary>The key of a recipe's text.</summary>
    public static byte[] KeyOf(string recipeText) => SHA256.HashData(Encoding.UTF8.GetBytes(SYNTH_VERSION + "\n" + recipeText));

    private string FileOf(string group)
    {
        var safe = new StringBuilder(group.Length);
        foreach (var c in group) safe.Append(char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_');
        return Path.Combine(Folder, safe + ".pcm");
    }

    /// <summary>
    /// The clips stored for the group under exactly this key; null when there are none, or when the
    /// file fails its own hash, cannot be parsed or cannot be read (logged; the group is synthesised
    /// again and the file replaced).
    /// </summary>
    public IReadOnlyList<PcmClip>? TryLoad(string group, byte[] key)
    {
        var path = FileOf(group);
        try
        {
            if (FileKinds.Of(path, followLinks: true) == FileKind.Missing) return null;
            return HashedFile.Read(path, stream => Parse(stream, key));
        }
        catch (Exception ex)
        {
            EngineConsole.Warning($"Sound cache: {path} cannot be read ({ex.Message}); the group is synthesised again");
            return null;
        }
    }

    private static PcmClip[]? Parse(Stream stream, byte[] key)
    {
        using var reader = new BinaryReader(stream, Encoding.UTF8, leaveOpen: true);
        if (!Exactly(reader, Magic.Length).AsSpan().SequenceEqual(Magic)) throw new InvalidDataException("not a sound file");
        if (!Exactly(reader, key.Length).AsSpan().SequenceEqual(key)) return null;
        var count = reader.ReadInt32();
        if (count is < 0 or > 1000) throw new InvalidDataException("clip count " + count);
        var clips = new PcmClip[count];
        for (var i = 0; i < count; i++)
        {
            var name = reader.ReadString();
            var rate = reader.ReadInt32();
            var length = reader.ReadInt32();
            if (rate <= 0 || length < 0 || length > (stream.Length - stream.Position) / 2) throw new InvalidDataException("clip " + name);
            var samples = new short[length];
            stream.ReadExactly(System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan()));
            if (!BitConverter.IsLittleEndian)
                for (var s = 0; s < samples.Length; s++) samples[s] = System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(samples[s]);
            clips[i] = new PcmClip(name, samples, rate);
        }
        return clips;
    }

    /// <summary>Stores the group's clips under the key; a failure is logged and only costs the next launch a synthesis.</summary>
    public void Store(string group, byte[] key, IReadOnlyList<PcmClip> clips)
    {
        var path = FileOf(group);
        try
        {
            HashedFile.Write(path, stream =>
            {
                using var writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
                writer.Write(Magic);
                writer.Write(key);
                writer.Write(clips.Count);
                foreach (var clip in clips)
                {
                    writer.Write(clip.Name);
                    writer.Write(clip.SampleRate);
                    writer.Write(clip.Samples.Length);
                    writer.Flush();
                    stream.Write(clip.ToBytes());
                }
            });
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineConsole.Warning($"Sound cache: could not write {path} ({ex.Message})");
        }
    }

    private static byte[] Exactly(BinaryReader reader, int count)
    {
        var bytes = reader.ReadBytes(count);
        return bytes.Length == count ? bytes : throw new EndOfStreamException("the file ends early");
    }
}
