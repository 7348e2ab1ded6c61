namespace metagen;

/// <summary>A record that moves between memory and a stream by listing its fields in one method.</summary>
public interface IMetaStruct
{
    uint CLASS_ID();

    /// <summary>Serialized fields, inherited ones included.</summary>
    int getFieldsCount();

    /// <summary>Fields written when the mask is used.</summary>
    int getWritableFieldsCount();

    /// <summary>Reads or writes the inherited fields, then the own fields, in declaration order.</summary>
    void syncFields(MetaSyncContext ctx);

    /// <summary>Sets every field to its default.</summary>
    void reset();
}
