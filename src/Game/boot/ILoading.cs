using System.Collections;

/// <summary>Anything with a loading step that runs across frames.</summary>
public interface ILoading
{
    IEnumerator Load();
}
