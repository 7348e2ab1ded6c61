namespace metagen;

/// <summary>The source of a read sync.</summary>
public interface IDataReader
{
    MetaIoError ReadI32(out int v);

    MetaIoError ReadU32(out uint v);

    MetaIoError ReadFloat(out float v);

    MetaIoError ReadBool(out bool v);

    MetaIoError ReadString(out string v);

    /// <summary>Enters the next value, which must be a container.</summary>
    MetaIoError BeginContainer();

    /// <summary>The element count of the container just entered.</summary>
    MetaIoError GetContainerSize(out int n);

    /// <summary>Skips what is left of the current container and leaves it.</summary>
    MetaIoError EndContainer();
}
