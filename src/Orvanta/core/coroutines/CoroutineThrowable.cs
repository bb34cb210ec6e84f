namespace Orvanta.Core.Coroutines;

/// <summary>Steps another routine and keeps its failure for whoever waits on it.</summary>
public sealed class CoroutineThrowable(IEnumerator<Wait?>? source_enumerator)
{
    private readonly IEnumerator<Wait?>? m_enumerator = source_enumerator;

    /// <summary>Setting it from outside ends the routine after its next step.</summary>
    public Exception? CoroutineException { get; set; }

    public IEnumerator<Wait?> coroutine()
    {
        while (m_enumerator is not null && try_advance(m_enumerator) && CoroutineException is null)
            yield return m_enumerator.Current;
    }

    private bool try_advance(IEnumerator<Wait?> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            CoroutineException = exception;
            return false;
        }
    }
}
