/// <summary>Searches along an exception's chain of inner exceptions.</summary>
public static class ExceptionExtensions
{
    public static Exception? get_innermost_exception(this Exception? ex) => get_chain(ex).LastOrDefault();

    public static T? get_exception_of_type<T>(this Exception? ex, bool exact_match = false) where T : Exception =>
        get_chain(ex).OfType<T>().FirstOrDefault(found => !exact_match || found.GetType() == typeof(T));

    private static IEnumerable<Exception> get_chain(Exception? outermost)
    {
        for (Exception? link = outermost; link is not null; link = link.InnerException)
            yield return link;
    }
}
