/*
 * Gives record classes neutral defaults, with zero id and counts and empty sync and reset, for
 * subclasses to override.
 */
namespace metagen;

/// <summary>The base of every record class.</summary>
public class BaseMetaStruct : IMetaStruct
{
    public virtual uint CLASS_ID() => 0;

    public virtual int getFieldsCount() => 0;

    public virtual int getWritableFieldsCount() => 0;

    public virtual void syncFields(MetaSyncContext ctx)
    {
    }

    public virtual void reset()
    {
    }
}
