namespace metagen;

/// <summary>The sink of a write sync.</summary>
public interface IDataWriter
{
    MetaIoError WriteI32(int v);

    MetaIoError WriteU32(uint v);

    MetaIoError WriteFloat(float v);

    MetaIoError WriteBool(bool v);

    MetaIoError WriteString(string? v);

    /// <summary>Opens a container that will hold exactly <paramref name="len"/> values.</summary>
    MetaIoError BeginContainer(int len);

    MetaIoError EndContainer();
}
