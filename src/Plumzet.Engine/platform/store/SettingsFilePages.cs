/*
 * Parses SQLite's on-disk format by hand and hands back raw column values, which
 * SettingsStore.Salvage turns into entries for keys its SQL reads did not find. Rows loads the
 * whole file into a dictionary of pages by number, lets OverlayJournal replace pages with journal
 * copies, and has FreePages name those to ignore. Each remaining index leaf goes through ReadLeaf,
 * which joins a cell's bytes in Payload and decodes them in Record. The overlay must come first,
 * because the free list, leaves and overflow chains are all looked up in that dictionary. Damage
 * surfaces as exceptions, caught per cell and per page.
 */
using System.Buffers.Binary;
using System.Text;

namespace Plumzet.Platform;

/// <summary>
/// Reads the settings rows straight from the pages of a damaged file, without SQLite: every leaf
/// page of the table that is still whole (in the file or, newer, in its write-ahead journal)
/// gives its rows, whatever happened to the pages that lead to it. Used only for what the
/// table's own reading can no longer reach, such as the rows of a file cut short.
/// </summary>
internal static class SettingsFilePages
{
    private const int FileHeader = 100;
    /// <summary>
    /// The table is created WITHOUT ROWID, so SQLite keeps its rows in an index b-tree; ordinary
    /// table leaves carry another type byte and are passed over.
    /// </summary>
    private const byte IndexLeaf = 0x0A;
    private const int WalHeader = 32;
    private const int FrameHeader = 24;
    private const int Columns = 5;

    /// <summary>The rows found as (key, kind, int, float, text) values; nothing when the file is not one of ours.</summary>
    public static List<object?[]> Rows(string path)
    {
        var rows = new List<object?[]>();
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return rows;
        }
        // The length check also guarantees that the fixed header offsets read below (16, 20 and
        // 32) exist.
        if (file.Length < FileHeader || !file.AsSpan(0, 16).SequenceEqual("SQLite format 3\0"u8))
        {
            return rows;
        }
        // The two-byte field cannot hold 65536, so the format writes 1 for it.
        var pageSize = (int)BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(16));
        pageSize = pageSize == 1 ? 65536 : pageSize;
        if (pageSize < 512 || (pageSize & (pageSize - 1)) != 0)
        {
            return rows;
        }
        // Byte 20 counts the bytes reserved at the end of every page; the cell size formulas work
        // on what is left.
        var usable = pageSize - file[20];
        var pages = new Dictionary<int, byte[]>();
        // Page numbers start at 1, and a partial page at the end of a cut file is left out.
        for (var p = 0; (p + 1) * pageSize <= file.Length; p++)
        {
            pages[p + 1] = file.AsSpan(p * pageSize, pageSize).ToArray();
        }
        OverlayJournal(path + "-wal", pageSize, pages);
        // Page 1 is taken after the overlay, so a newer free list from the journal counts; a file
        // shorter than one page falls back to its raw header bytes.
        var free = FreePages(pages, pages.TryGetValue(1, out var first) ? first : file);
        foreach (var (number, page) in pages)
        {
            if (free.Contains(number))
            {
                continue;
            }
            // Page 1 carries the file header before its b-tree header, so its type byte sits at
            // 100 instead of 0.
            var start = number == 1 ? FileHeader : 0;
            if (page[start] != IndexLeaf)
            {
                continue;
            }
            try
            {
                // Rows are appended as they are decoded, so those read before a failure on this
                // page stay in the list.
                ReadLeaf(page, start, usable, pages, rows);
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or DecoderFallbackException)
            {
                // A page scribbled over: its rows are lost, the others stand.
            }
        }
        return rows;
    }

    /// <summary>Pages of the journal's current generation replace those of the file, later frames winning.</summary>
    private static void OverlayJournal(string wal, int pageSize, Dictionary<int, byte[]> pages)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(wal))
            {
                return;
            }
            bytes = File.ReadAllBytes(wal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        if (bytes.Length < WalHeader || BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(8)) != pageSize)
        {
            return;
        }
        var salt = bytes.AsSpan(16, 8).ToArray();
        for (var at = WalHeader; at + FrameHeader + pageSize <= bytes.Length; at += FrameHeader + pageSize)
        {
            // Restarting the journal changes the salt and overwrites from the front, so the first
            // frame with another salt begins leftovers of an earlier generation, whose older pages
            // must not win.
            if (!bytes.AsSpan(at + 8, 8).SequenceEqual(salt))
            {
                break;
            }
            var number = (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(at));
            pages[number] = bytes.AsSpan(at + FrameHeader, pageSize).ToArray();
        }
    }

    /// <summary>Pages on the free list hold rows that were moved or deleted long ago: they are left out.</summary>
    private static HashSet<int> FreePages(Dictionary<int, byte[]> pages, byte[] first)
    {
        var free = new HashSet<int>();
        var trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(first.AsSpan(32));
        // A trunk page holds the next trunk's number, a count, then that many page numbers. Zero
        // ends the chain, and a failed Add stops a damaged chain that loops.
        while (trunk > 0 && free.Add(trunk) && pages.TryGetValue(trunk, out var page))
        {
            var count = (int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(4));
            // The page length bounds the loop as well, since a damaged count could run past the
            // end.
            for (var i = 0; i < count && 8 + i * 4 + 4 <= page.Length; i++)
            {
                free.Add((int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(8 + i * 4)));
            }
            trunk = (int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(0));
        }
        return free;
    }

    private static void ReadLeaf(byte[] page, int start, int usable, Dictionary<int, byte[]> pages, List<object?[]> rows)
    {
        var cells = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(start + 3));
        for (var i = 0; i < cells; i++)
        {
            // Cell offsets count from the start of the page, even on page 1, so start is added
            // only to find the pointer array. A bad cell is skipped alone; a pointer outside the
            // page ends the whole leaf.
            var at = BinaryPrimitives.ReadUInt16BigEndian(page.AsSpan(start + 8 + i * 2));
            try
            {
                if (Record(Payload(page, at, usable, pages)) is { } row)
                {
                    rows.Add(row);
                }
            }
            catch (Exception e) when (e is ArgumentException or IndexOutOfRangeException or DecoderFallbackException)
            {
            }
        }
    }

    /// <summary>The payload of an index cell, its overflow pages followed.</summary>
    private static byte[] Payload(byte[] page, int at, int usable, Dictionary<int, byte[]> pages)
    {
        var size = (long)Varint(page, ref at);
        // SQLite's limit for a payload kept wholly in its cell: with 4096 usable bytes, 4084 * 64
        // / 255 - 23 = 1002.
        var maxLocal = (usable - 12) * 64 / 255 - 23;
        if (size <= maxLocal)
        {
            return page.AsSpan(at, (int)size).ToArray();
        }
        var minLocal = (usable - 12) * 32 / 255 - 23;
        // A longer payload keeps a part here chosen to fill its overflow pages. With 4096 usable
        // bytes minLocal is 489: size 5000 keeps 489 + 4511 % 4092 = 908, leaving exactly one page
        // of 4092; size 2000 gives 2000, over 1002, so it keeps 489.
        var local = minLocal + (int)((size - minLocal) % (usable - 4));
        if (local > maxLocal)
        {
            local = minLocal;
        }
        // Checked before allocating, so a garbage size cannot demand a huge array.
        if (size > 1 << 24)
        {
            throw new ArgumentException("a cell larger than any setting");
        }
        var payload = new byte[size];
        page.AsSpan(at, local).CopyTo(payload);
        var filled = local;
        var next = (int)BinaryPrimitives.ReadUInt32BigEndian(page.AsSpan(at + local));
        var seen = new HashSet<int>();
        while (filled < size)
        {
            // A page met twice means the chain loops; like a missing page, it costs this cell
            // only.
            if (!seen.Add(next) || !pages.TryGetValue(next, out var overflow))
            {
                throw new ArgumentException("an overflow page is missing");
            }
            // The first four bytes of an overflow page name the next one, leaving usable - 4 for
            // data.
            var take = (int)Math.Min(usable - 4, size - filled);
            overflow.AsSpan(4, take).CopyTo(payload.AsSpan(filled));
            filled += take;
            next = (int)BinaryPrimitives.ReadUInt32BigEndian(overflow.AsSpan(0));
        }
        return payload;
    }

    /// <summary>A record of the table's five columns, or null when it has another shape.</summary>
    private static object?[]? Record(byte[] payload)
    {
        var at = 0;
        // The header size counts its own varint, so the types end, and the values begin, at
        // exactly this offset.
        var headerSize = (int)Varint(payload, ref at);
        var types = new List<long>();
        while (at < headerSize)
        {
            types.Add(Varint(payload, ref at));
        }
        if (types.Count != Columns)
        {
            return null;
        }
        var values = new object?[Columns];
        at = headerSize;
        for (var c = 0; c < Columns; c++)
        {
            var t = types[c];
            switch (t)
            {
                case 0:
                    values[c] = null;
                    break;
                case >= 1 and <= 6:
                    // Types 1 to 4 are their own width in bytes; 5 means six bytes and 6 means
                    // eight.
                    var width = t switch { 5 => 6, 6 => 8, _ => (int)t };
                    // The first byte is read signed so that negatives extend: FF 38 gives -1, then
                    // -256 | 56 = -200.
                    long v = (sbyte)payload[at];
                    for (var k = 1; k < width; k++)
                    {
                        v = (v << 8) | payload[at + k];
                    }
                    values[c] = v;
                    at += width;
                    break;
                case 7:
                    values[c] = BinaryPrimitives.ReadDoubleBigEndian(payload.AsSpan(at));
                    at += 8;
                    break;
                case 8 or 9:
                    // The type itself is the value, 0 or 1, with no bytes in the body. It stays a
                    // long, which SettingsStore.Entry matches on.
                    values[c] = t - 8;
                    break;
                case >= 13 when t % 2 == 1:
                    var length = (int)((t - 13) / 2);
                    // Odd types give the text length, so 19 means 3 bytes. Strict decoding throws
                    // on invalid UTF-8, which drops the row instead of keeping a garbled key or
                    // text.
                    values[c] = new UTF8Encoding(false, true).GetString(payload, at, length);
                    at += length;
                    break;
                default:
                    return null;
            }
        }
        return values[0] is string && values[1] is string ? values : null;
    }

    /// <summary>
    /// Reads a big-endian varint and moves at past it: seven bits per byte while the high bit is
    /// set, and all eight bits of a ninth byte. For example, 81 00 gives 1 * 128 + 0 = 128.
    /// </summary>
    private static long Varint(byte[] bytes, ref int at)
    {
        long v = 0;
        for (var i = 0; i < 9; i++)
        {
            var b = bytes[at++];
            if (i == 8)
            {
                return (v << 8) | b;
            }
            v = (v << 7) | (long)(b & 0x7F);
            if ((b & 0x80) == 0)
            {
                return v;
            }
        }
        return v;
    }
}
