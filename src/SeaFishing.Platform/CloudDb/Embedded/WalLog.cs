using System.Buffers.Binary;

namespace SeaFishing.Platform.CloudDb.Embedded;

/// <summary>
/// Reads SQLite's write-ahead log, which holds the last writes after a crash, before SQLite does. SQLite takes the first
/// frame that fails its checksum for the end of the log and drops every frame after it, so one damaged byte would take back
/// writes that were acknowledged, and the rows' own checksums cannot see it: the older rows are sound.
/// </summary>
internal static class WalLog
{
    private const int HeaderBytes = 32;
    private const int FrameHeaderBytes = 24;
    private const uint LittleEndianSums = 0x377f0682;
    private const uint BigEndianSums = 0x377f0683;
    private const uint Version = 3007000;

    /// <summary>What is wrong with the log; null when it is sound, missing, empty or only ends in a torn transaction.</summary>
    /// <remarks>
    /// Frames of a transaction that a crash cut short, with no commit after them, are what a crash leaves and are dropped, as
    /// SQLite drops them. Frames of an earlier round of the log carry other salts and are dropped too. Damage is a frame that
    /// fails its checksum, or has lost its salts, followed by a whole frame of the log's own salts that commits.
    /// </remarks>
    public static string? DamageOf(string log)
    {
        if (!File.Exists(log))
            return null;

        using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1 << 16);
        if (file.Length <= HeaderBytes)
            return null;

        byte[] header = new byte[HeaderBytes];
        file.ReadExactly(header);
        uint magic = BinaryPrimitives.ReadUInt32BigEndian(header);
        uint pageSize = BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(8));
        pageSize = pageSize == 1 ? 65536 : pageSize;
        bool bigEndian = magic == BigEndianSums;
        bool soundHeader = magic is LittleEndianSums or BigEndianSums
            && BinaryPrimitives.ReadUInt32BigEndian(header.AsSpan(4)) == Version
            && pageSize is >= 512 and <= 65536 && (pageSize & (pageSize - 1)) == 0
            && Sums(header.AsSpan(0, 24), 0, 0, bigEndian) == (Word(header, 24), Word(header, 28));
        if (!soundHeader)
            return "the header of its log does not match its checksum, and SQLite would drop the whole log";

        (uint salt1, uint salt2) = (Word(header, 16), Word(header, 20));
        (uint, uint) running = (Word(header, 24), Word(header, 28));
        long frames = (file.Length - HeaderBytes) / (FrameHeaderBytes + pageSize);
        byte[] frame = new byte[FrameHeaderBytes + pageSize];
        long firstBad = -1;
        for (long index = 0; index < frames; index++)
        {
            file.ReadExactly(frame);
            bool ours = Word(frame, 8) == salt1 && Word(frame, 12) == salt2;
            if (firstBad >= 0)
            {
                if (ours && Word(frame, 4) != 0)
                    return $"frame {firstBad + 1} of its log does not match its checksum, and SQLite would drop the writes that follow it";
                continue;
            }

            (uint, uint) sums = Sums(frame.AsSpan(0, 8), running.Item1, running.Item2, bigEndian);
            sums = Sums(frame.AsSpan(FrameHeaderBytes), sums.Item1, sums.Item2, bigEndian);
            if (!ours || sums != (Word(frame, 16), Word(frame, 20)))
                firstBad = index;
            running = sums;
        }

        return null;
    }

    private static uint Word(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));

    /// <summary>SQLite's checksum of the log, over pairs of words in the byte order that the log's header names.</summary>
    private static (uint, uint) Sums(ReadOnlySpan<byte> bytes, uint s0, uint s1, bool bigEndian)
    {
        for (int at = 0; at + 8 <= bytes.Length; at += 8)
        {
            uint x0 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes[at..]) : BinaryPrimitives.ReadUInt32LittleEndian(bytes[at..]);
            uint x1 = bigEndian ? BinaryPrimitives.ReadUInt32BigEndian(bytes[(at + 4)..]) : BinaryPrimitives.ReadUInt32LittleEndian(bytes[(at + 4)..]);
            s0 = unchecked(s0 + x0 + s1);
            s1 = unchecked(s1 + x1 + s0);
        }

        return (s0, s1);
    }
}
