/*
 * Keeps the raw table and reads big-endian words from it on demand. The constructor walks the
 * features once and notes where the pair subtables start. Between answers from a cache, or has
 * Look try those subtables in order until one lists the pair. The helpers pass absolute byte
 * offsets into the table, and a null from a search means that the glyph is not listed.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Velmora.Engine.UI;

/// <summary>
/// Reads the pair adjustments of a font's "kern" feature from its OpenType GPOS table, which Skia does not apply.
/// </summary>
internal sealed class KerningTable
{
    private const uint PositioningTag = 0x47504F53;
    private const int PairLookup = 2;
    private const int ExtensionLookup = 9;
    private const int AdvanceFlag = 4;

    private readonly byte[] table;
    private readonly float unitsPerEm;
    private readonly List<int> subtables = [];
    private readonly Dictionary<(ushort, ushort), float> pairs = [];

    public KerningTable(SKTypeface typeface)
    {
        unitsPerEm = typeface.UnitsPerEm;
        // Without this table no subtables are found, and every pair gets 0.
        table = typeface.TryGetTableData(PositioningTag, out var data) ? data : [];
        if (table.Length > 0)
        {
            FindSubtables();
        }
    }

    /// <summary>What to add to the first glyph's advance, in ems.</summary>
    public float Between(ushort first, ushort second)
    {
        if (!pairs.TryGetValue((first, second), out var kerning))
        {
            kerning = pairs[(first, second)] = Look(first, second) / unitsPerEm;
        }

        return kerning;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(table.AsSpan(offset));

    /// <summary>
    /// Follows the offset that is stored at <paramref name="field"/> in the record at <paramref name="start"/>.
    /// </summary>
    private int Follow(int start, int field) => start + Word(start + field);

    private void FindSubtables()
    {
        // Both list offsets count from the table's start. A feature record takes six bytes: a
        // four-byte tag, then an offset from the list.
        var (features, lookups) = (Word(6), Word(8));
        var used = new SortedSet<int>();
        for (var i = 0; i < Word(features); i++)
        {
            if (table.AsSpan(features + 2 + i * 6, 4).SequenceEqual("kern"u8))
            {
                var feature = Follow(features, 6 + i * 6);
                // Several features may share a lookup. The sorted set visits each once, by index,
                // and this order matters because Look stops at the first hit.
                used.UnionWith(Enumerable.Range(0, Word(feature + 2)).Select(index => Word(feature + 4 + index * 2)));
            }
        }

        foreach (var lookup in used.Select(index => Follow(lookups, 2 + index * 2)))
        {
            for (var i = 0; i < Word(lookup + 4); i++)
            {
                var subtable = Follow(lookup, 6 + i * 2);
                if (Word(lookup) == PairLookup)
                {
                    subtables.Add(subtable);
                }
                else if (Word(lookup) == ExtensionLookup && Word(subtable + 2) == PairLookup)
                {
                    // An extension wraps the real subtable and points to it with four bytes, not
                    // the usual two.
                    subtables.Add(subtable + BinaryPrimitives.ReadInt32BigEndian(table.AsSpan(subtable + 4)));
                }
            }
        }
    }

    private int Look(int first, int second)
    {
        foreach (var subtable in subtables)
        {
            var format = Word(subtable + 4);
            if ((format & AdvanceFlag) != 0 && FindValues(subtable, first, second) is { } values)
            {
                // Each lower flag that is set puts a two-byte field before the advance: format 4
                // reads at 0, format 5 at 2. The cast restores the sign, so 0xFFCE is -50.
                return (short)Word(values + 2 * int.PopCount(format & (AdvanceFlag - 1)));
            }
        }

        return 0;
    }

    private int? FindValues(int subtable, int first, int second)
    {
        if (CoverageIndex(Follow(subtable, 2), first) is not { } covered)
        {
            return null;
        }

        var valuesSize = 2 * (int.PopCount(Word(subtable + 4)) + int.PopCount(Word(subtable + 6)));
        if (Word(subtable) == 2)
        {
            // The grid has a row for each class of the first glyph. With 10 second classes,
            // classes 2 and 3 give cell 23. A covered first glyph gets an answer here even if it
            // is 0, so later subtables are not tried.
            var cell = ClassOf(Follow(subtable, 8), first) * Word(subtable + 14) + ClassOf(Follow(subtable, 10), second);
            return subtable + 16 + cell * valuesSize;
        }

        // A missing pair stays null through the addition, and Look goes on. The 2 skips the second
        // glyph's id.
        return FindRecord(Follow(subtable, 10 + covered * 2), 2 + valuesSize, second, isRange: false) + 2;
    }

    private int? CoverageIndex(int coverage, int glyph)
    {
        if (Word(coverage) == 1)
        {
            // Turns the position into an index: a hit at coverage + 10 gives (10 - 4) / 2 = 3.
            return (FindRecord(coverage + 2, 2, glyph, isRange: false) - coverage - 4) / 2;
        }

        return FindRecord(coverage + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) + glyph - Word(range) : null;
    }

    private int ClassOf(int classes, int glyph)
    {
        if (Word(classes) == 1)
        {
            var index = glyph - Word(classes + 2);
            return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + index * 2) : 0;
        }

        return FindRecord(classes + 2, 6, glyph, isRange: true) is { } range ? Word(range + 4) : 0;
    }

    /// <summary>Searches a counted list of records that begin with a glyph, or with the first and last of a range.</summary>
    private int? FindRecord(int list, int recordSize, int glyph, bool isRange)
    {
        for (int record = list + 2, end = record + Word(list) * recordSize; record < end; record += recordSize)
        {
            if (glyph >= Word(record) && glyph <= Word(isRange ? record + 2 : record))
            {
                return record;
            }
        }

        return null;
    }
}
