namespace Orvanta.LiveOps.Metrics;

/// <summary>The event and parameter names that the pipeline itself uses.</summary>
public static class MetricsKeys
{
    public const string PARAM_TIME_IN_APP = "timeInApp";
    public const string PARAM_SEQUENCE_ID = "sequenceID";
    public const string PARAM_CLIENT_VERSION = "clientVersion";
    public const string EVENT_OPTIONS = "options";
    public const string PARAM_OPTION = "option";
    public const string PARAM_ACTION = "action";
    public const string PARAM_OPTION_TYPE = "optionType";
    public const string PARAM_FIRST_RUN_VERSION = "firstRunVersion";
    public const string PARAM_INSTALL_ID = "installID";

    /// <summary>The keys that may not be global parameters.</summary>
    public static readonly IReadOnlySet<string> RESERVED_KEYS = new HashSet<string> { PARAM_TIME_IN_APP, PARAM_SEQUENCE_ID };
}
