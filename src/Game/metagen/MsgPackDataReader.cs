using System.Runtime.CompilerServices;

namespace metagen;

/// <summary>
/// Reads records from MessagePack arrays. Values left at the end of a container are skipped when it
/// is left, so newer data with appended fields stays readable.
/// </summary>
public sealed class MsgPackDataReader : IDataReader
{
    private Stream _stream = null!;
    private MsgPackReader _io = null!;
    // The containers entered: the innermost in _top, the ones around it in _stack.
    private ContainerPosition[] _stack = new ContainerPosition[16];
    private ContainerPosition _top;
    /// <summary>
    /// Number of open containers; at 0 the reader is at top level and _top means nothing.
    /// </summary>
    private int _depth;

    public MsgPackDataReader(Stream stream)
    {
        reset(stream);
    }

    public Stream Stream => _stream;

    /// <summary>
    /// Drops the open containers and starts at the stream's current Position. The same stream keeps
    /// its decoder, but the decoder's window must be forgotten because the contents may have
    /// changed.
    /// </summary>
    public void reset(Stream stream)
    {
        _stream = stream ?? throw new ArgumentNullException(nameof(stream));
        _depth = 0;
        if (_io?.Stream != stream)
            _io = new MsgPackReader(stream);
        else
            _io.Invalidate();
    }

    /// <summary>
    /// Invalidate makes the decoder take its window again from the new Position; without it,
    /// reading would go on from the old place.
    /// </summary>
    public void setPos(long pos)
    {
        _stream.Position = pos;
        _io.Invalidate();
        _depth = 0;
    }

    /// <summary>
    /// The bytes not read yet, when the reader stands between top-level values of a memory stream whose
    /// buffer it may see; a fast path reads them and moves on with <see cref="setPos"/>.
    /// </summary>
    public bool TryGetUnread(out ArraySegment<byte> unread, out long position)
    {
        unread = default;
        position = 0;
        if (_depth != 0 || _stream is not MemoryStream memory || !memory.TryGetBuffer(out var whole))
            return false;
        position = Math.Min(memory.Position, whole.Count);
        unread = whole[(int)position..];
        return true;
    }

    /// <summary>Entries left in the current container, minus one; the top level is always readable.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int ContainerEntriesLeft() => _depth == 0 ? 0 : _top.max - _top.curr;

    /// <summary>
    /// With 3 elements max is 2, so the difference runs 2, 1, 0 and reaches -1 once all are read;
    /// an empty container starts at -1.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool ContainerPositionValid() => ContainerEntriesLeft() >= 0;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void ContainerPositionMoveNext()
    {
        if (_depth > 0)
            _top.curr++;
    }

    public MetaIoError ReadI32(out int v)
    {
        v = 0;
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        // Counted before the type check, since Start has already consumed the header: a mismatched
        // number still uses up its element.
        ContainerPositionMoveNext();
        if (_io.IsSigned)
            v = _io.ValueSigned;
        else if (_io.IsUnsigned)
            v = (int)_io.ValueUnsigned;
        else
            return Mismatch();
        return MetaIoError.NONE;
    }

    public MetaIoError ReadU32(out uint v)
    {
        v = 0;
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        ContainerPositionMoveNext();
        // Small positive numbers count as both signed and unsigned; 64-bit integers count as
        // neither and end in Mismatch.
        if (_io.IsUnsigned)
            v = _io.ValueUnsigned;
        else if (_io.IsSigned)
            v = (uint)_io.ValueSigned;
        else
            return Mismatch();
        return MetaIoError.NONE;
    }

    public MetaIoError ReadBool(out bool v)
    {
        v = false;
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        ContainerPositionMoveNext();
        if (_io.IsBoolean)
            v = _io.ValueBoolean;
        else if (_io.IsUnsigned)
            v = _io.ValueUnsigned != 0;
        else if (_io.IsSigned)
            v = _io.ValueSigned != 0;
        else
            return Mismatch();
        return MetaIoError.NONE;
    }

    public MetaIoError ReadFloat(out float v)
    {
        v = 0f;
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        switch (_io.Type)
        {
            case TypePrefixes.Float:
                v = _io.ValueFloat;
                break;
            case TypePrefixes.Double:
                v = (float)_io.ValueDouble;
                break;
            // Integers are accepted too, so a stored 5 reads as 5f.
            default:
                if (_io.IsUnsigned)
                    v = _io.ValueUnsigned;
                else if (_io.IsSigned)
                    v = _io.ValueSigned;
                else
                    return Mismatch();
                break;
        }
        ContainerPositionMoveNext();
        return MetaIoError.NONE;
    }

    public MetaIoError ReadString(out string v)
    {
        v = "";
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        if (!_io.IsRaw)
            return Mismatch();
        // Checked here so that a cut-off string gives an error code; ReadRawString would throw for
        // the same length.
        if (_io.Length > _io.BytesLeft)
            return MetaIoError.FAIL_READ;
        v = _io.ReadRawString();
        // Start published the position just after the header; the text bytes have been read since.
        if (_depth == 0)
            _io.SyncPosition();
        ContainerPositionMoveNext();
        return MetaIoError.NONE;
    }

    public MetaIoError BeginContainer()
    {
        var start = Start();
        if (start != MetaIoError.NONE)
            return start;
        if (!_io.IsArray)
            return Mismatch();

        // Every element takes a byte at least: a longer array is damaged, and its length must not be trusted.
        if (_io.Length > _io.BytesLeft)
            return MetaIoError.FAIL_READ;
        // The enclosing position is saved unadvanced; EndContainer counts this container as one
        // element of it.
        if (_depth > 0)
        {
            if (_depth > _stack.Length)
                Array.Resize(ref _stack, _stack.Length * 2);
            _stack[_depth - 1] = _top;
        }
        _top = new ContainerPosition { max = (int)_io.Length - 1, curr = 0 };
        _depth++;
        return MetaIoError.NONE;
    }

    /// <summary>
    /// Answers from the last decoded header, so call it straight after BeginContainer, before
    /// another read replaces that header.
    /// </summary>
    public MetaIoError GetContainerSize(out int n)
    {
        if (_io.IsArray)
        {
            n = (int)_io.Length;
            return MetaIoError.NONE;
        }
        n = 0;
        return Mismatch();
    }

    public MetaIoError EndContainer()
    {
        if (_depth == 0)
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        SkipTrailingFields();
        _depth--;
        if (_depth > 0)
            _top = _stack[_depth - 1];
        ContainerPositionMoveNext();
        if (_depth == 0)
            _io.SyncPosition();
        return MetaIoError.NONE;
    }

    /// <summary>
    /// Skips one whole value, nested containers included, without recursion; false when the stream
    /// ended first.
    /// </summary>
    public bool SkipField()
    {
        // Counts values still to be skipped. For [1, [2, 3]] it goes 1, 2, 1, 2, 1, 0. A long
        // holds the sum of large declared lengths.
        long pending = 1;
        while (pending > 0)
        {
            pending--;
            if (!_io.Read())
                return false;
            if (_io.IsArray)
                pending += _io.Length;
            else if (_io.IsMap)
                pending += 2L * _io.Length;
            else if (_io.IsRaw && !_io.SkipValueRaw(_io.Length))
                return false;
        }
        return true;
    }

    public void SkipTrailingFields()
    {
        // With 5 declared and 3 read, max is 4 and curr is 3, so two values are skipped.
        while (_depth > 0 && ContainerEntriesLeft() >= 0)
        {
            if (!SkipField())
            {
                // Nothing is left to skip: the container is used up, however many entries it declared.
                _top.curr = _top.max + 1;
                return;
            }
            ContainerPositionMoveNext();
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private MetaIoError Start()
    {
        // Must come before Read: otherwise a used-up container would consume a value belonging to
        // the one around it.
        if (!ContainerPositionValid())
            return MetaIoError.DATA_MISSING;
        if (!_io.Read())
            return MetaIoError.FAIL_READ;
        if (_depth == 0)
            _io.SyncPosition();
        return MetaIoError.NONE;
    }

    private MetaIoError Mismatch()
    {
        Meta.LogWarn("Got type: " + _io.Type);
        return MetaIoError.TYPE_DONT_MATCH;
    }
}
