namespace metagen;

/// <summary>
/// Writes records as MessagePack arrays, checking that every container gets exactly the values it
/// declared. The bytes reach the stream each time a top-level value is complete.
/// </summary>
public sealed class MsgPackDataWriter : IDataWriter
{
    private Stream _stream = null!;
    private MsgPackWriter _io = null!;

    // Values each open container may still take: the innermost in _top, the ones around it in
    // _space; the outermost entry is the top level's single value.
    private int[] _space = new int[16];
    private int _top;
    private int _depth;

    public MsgPackDataWriter(Stream stream)
    {
        reset(stream);
    }

    public Stream Stream => _stream;

    public void reset(Stream stream)
    {
        _stream = stream ?? throw new ArgumentNullException(nameof(stream));
        if (_io?.Stream != stream)
            _io = new MsgPackWriter(stream);
        else
            _io.Flush();
        _depth = 0;
        Push(1);
    }

    public MetaIoError WriteI32(int v)
    {
        _io.Write(v);
        return TakeSlot();
    }

    public MetaIoError WriteU32(uint v)
    {
        _io.Write(v);
        return TakeSlot();
    }

    public MetaIoError WriteFloat(float v)
    {
        _io.Write(v);
        return TakeSlot();
    }

    public MetaIoError WriteBool(bool v)
    {
        _io.Write(v);
        return TakeSlot();
    }

    public MetaIoError WriteString(string? v)
    {
        _io.Write(v ?? "");
        return TakeSlot();
    }

    /// <summary>Writes one value already encoded elsewhere (a generated fast path's output) into the next slot.</summary>
    public MetaIoError WriteEncoded(ReadOnlySpan<byte> encoded)
    {
        var result = TakeSlot();
        if (result != MetaIoError.NONE)
            return result;
        _io.WriteRaw(encoded);
        if (_depth == 1)
            _io.Flush();
        return result;
    }

    public MetaIoError BeginContainer(int len)
    {
        var result = TakeSlot();
        if (result == MetaIoError.NONE)
        {
            Push(len);
            _io.WriteArrayHeader(len);
        }
        return result;
    }

    public MetaIoError EndContainer()
    {
        if (_depth < 2)
            return MetaIoError.ARRAY_STACK_IS_EMPTY;
        var left = _top;
        Pop();
        if (_depth == 1)
            _io.Flush();
        return left != 0 ? MetaIoError.HAS_LEFT_SPACE : MetaIoError.NONE;
    }

    private MetaIoError TakeSlot()
    {
        if (_depth > 1 && _top > 0)
        {
            _top--;
            return MetaIoError.NONE;
        }
        _io.Flush();
        if (_depth == 0)
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;
        if (_top < 1)
        {
            Pop();
            return MetaIoError.NO_SPACE_LEFT_IN_ARRAY;
        }
        _top--;
        return MetaIoError.NONE;
    }

    private void Push(int count)
    {
        if (_depth > 0)
        {
            if (_depth > _space.Length)
                Array.Resize(ref _space, _space.Length * 2);
            _space[_depth - 1] = _top;
        }
        _top = count;
        _depth++;
    }

    private void Pop()
    {
        _depth--;
        if (_depth > 0)
            _top = _space[_depth - 1];
    }
}
