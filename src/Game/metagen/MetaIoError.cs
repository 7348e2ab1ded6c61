namespace metagen;

/// <summary>The result of every reader and writer operation.</summary>
public enum MetaIoError
{
    NONE = 0,
    NO_SPACE_LEFT_IN_ARRAY = 1,
    HAS_LEFT_SPACE = 2,
    ARRAY_STACK_IS_EMPTY = 3,
    FAIL_READ = 4,
    TYPE_DONT_MATCH = 5,
    DATA_MISSING = 7,
    GENERIC = 10,
}
